using Ketra.Game.Frontend;
using Ketra.Game.Progression;

namespace Ketra.Content;

/// <summary>
/// Trails the dolly along the route, and steps aside to make room for an opened island's cards. The route runs across
/// a wide screen and up an upright one.
/// </summary>
sealed class MapCamera(TimelinePlayer timeline, SceneObject dolly, SceneObject route, SceneObject[] spots) : Component
{
    const float FieldOfView = 30, Pitch = 38, EyeLevel = 1.5f, SharePerFrame = 0.17f;

    static readonly View Wide = new(Heading: 73, Roaming: new(-190, 4, 42), Visiting: new(-368, 0, 44));
    static readonly View Upright = new(Heading: 13, Roaming: new(-20, -170, 52), Visiting: new(0, 270, 54));

    [Inject] readonly WorldMapUiState map = null!;
    [Inject] readonly TimelineNavigator navigator = null!;

    View? view;
    Vector3 focus, framing;

    [Inject]
    public void Init() => map.SelectedIsland.WhereNotNull().Subscribe(TravelTo).AddTo(this);

    protected override void OnWake()
    {
        Require<Camera>().FieldOfView = FieldOfView;
        Object.Turned(Pitch, 0, 0);
    }

    protected override void OnEnable()
    {
        view = null;
        OnLateUpdate();
    }

    protected override void OnLateUpdate()
    {
        var wanted = App.Ui.IsUpright ? Upright : Wide;
        float share = ReferenceEquals(view, wanted) ? SharePerFrame : 1;
        if (!ReferenceEquals(view, wanted))
            LayOut(view = wanted);

        focus = Vector3.Lerp(focus, dolly.Transform.Position + Vector3.UnitY * EyeLevel, share);
        framing = Vector3.Lerp(framing, map.SelectedIsland.Value is null ? wanted.Roaming : wanted.Visiting, share);

        float heightInWorld = App.Screen.Height / App.Ui.PixelsPerUnit / framing.Z;
        float distance = heightInWorld / (2 * MathF.Tan(float.DegreesToRadians(FieldOfView / 2)));
        Transform.Position = focus - Transform.Forward * distance
            - (Transform.Right * framing.X + Transform.Up * framing.Y) / framing.Z;
    }

    void LayOut(View layout)
    {
        route.Turned(0, layout.Heading, 0);
        foreach (var spot in spots)
            spot.Turned(0, -layout.Heading, 0);
    }

    void TravelTo(WorldState island)
    {
        timeline.Time = WorldMap.TimeOf(island.Data.Name);
        navigator.SetDelta(0);
    }

    /// <summary>
    /// Each framing holds how far right of and above the screen's middle the dolly appears, in canvas units, and then
    /// how many canvas units one unit of the world spans there.
    /// </summary>
    sealed record View(float Heading, Vector3 Roaming, Vector3 Visiting);
}
