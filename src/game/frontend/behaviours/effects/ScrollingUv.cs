namespace Ketra.Game.Frontend;

/// <summary>Slides the pattern on its object's surface.</summary>
public sealed class ScrollingUv : Component
{
    MeshRenderer surface = null!;
    Vector2 offset;

    /// <summary>In texture units a second.</summary>
    public Vector2 ScrollingSpeed { get; set; }

    protected override void OnWake() => offset = (surface = Require<MeshRenderer>()).TextureOffset;

    protected override void OnLateUpdate()
    {
        var moved = offset + ScrollingSpeed * GameTime.DeltaTime;
        surface.TextureOffset = offset = new Vector2(moved.X % 1, moved.Y % 1);
    }
}
