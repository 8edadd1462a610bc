namespace Ketra.Game.Frontend;

/// <summary>Hands the main camera to its canvas as soon as there is one, and then removes itself.</summary>
public sealed class SetCanvasScreenSpaceCamera : Component
{
    Canvas canvas = null!;

    public float PlaneDistance { get; set; }

    protected override void OnWake() => canvas = Require<Canvas>();

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        (canvas.WorldCamera, canvas.PlaneDistance) = (camera, PlaneDistance);
        Destroy();
    }
}
