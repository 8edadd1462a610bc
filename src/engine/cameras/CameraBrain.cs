/*
 * Once a frame, in the loop's camera phase, a single pass per application moves the running
 * virtual cameras, picks a winner and hands its view to the enabled brains. That pass is hooked up
 * when the application's list of brains is first made. Each brain keeps its own blend, so SwitchTo
 * has to record the old view before Show overwrites it.
 */
namespace Ketra.Engine;

/// <summary>Steers the camera on its object by the live virtual camera, and blends when another takes over.</summary>
public sealed class CameraBrain : Component
{
    static readonly AppLocal<List<CameraBrain>> running = new(app =>
    {
        List<CameraBrain> brains = [];
        app.Loop.On(FramePhase.Cameras, () => SteerAll(app, brains));
        return brains;
    });

    Camera camera = null!;
    Viewpoint blendStart;
    float blendTimeLeft;
    bool hasShown;

    /// <summary>The seconds that a change of virtual camera takes; 0 cuts.</summary>
    public float BlendTime { get; set; } = 1;

    /// <summary>The virtual camera that it shows, or is blending to.</summary>
    public VirtualCamera? Live { get => field.OrNull(); private set; }

    protected override void OnWake() => camera = Require<Camera>();

    protected override void OnEnable() => running.Of(App).Add(this);

    protected override void OnDisable() => running.Of(App).Remove(this);

    static void SteerAll(Application app, List<CameraBrain> brains)
    {
        VirtualCamera? best = null;
        foreach (var candidate in VirtualCamera.Running.Of(app))
        {
            // Losing cameras are tracked too, so one that takes over has already caught up; >=
            // lets the later of two equals win.
            candidate.Track();
            if (best is null || candidate.Priority >= best.Priority)
                best = candidate;
        }

        // Shot once for all brains, because each shot advances the phase of the camera's noise.
        var view = best?.Shoot();
        foreach (var brain in brains)
        {
            brain.SwitchTo(best);
            if (view is not null)
                brain.Show(view.Value);
        }
    }

    void SwitchTo(VirtualCamera? next)
    {
        // The old view is read from the camera itself, so a switch in mid-blend starts from the
        // picture then showing. Before anything was shown there is no such view, and the first
        // camera cuts in.
        if (next != Live && hasShown)
            (blendStart, blendTimeLeft) = (camera.Viewpoint, BlendTime);
        Live = next;
    }

    void Show(Viewpoint view)
    {
        blendTimeLeft = MathF.Max(0, blendTimeLeft - GameTime.DeltaTime);
        if (blendTimeLeft > 0)
        {
            var remaining = Ease.InOut.At(blendTimeLeft / BlendTime);
            view = new(
                Vector3.Lerp(view.Position, blendStart.Position, remaining),
                Quaternion.Slerp(view.Rotation, blendStart.Rotation, remaining),
                float.Lerp(view.FieldOfView, blendStart.FieldOfView, remaining));
        }
        (Transform.Position, Transform.Rotation, camera.FieldOfView) = (view.Position, view.Rotation, view.FieldOfView);
        hasShown = true;
    }
}
