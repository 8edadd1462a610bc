/*
 * Recomputes a virtual camera's follow offset from the screen's aspect on every update, so a
 * turned or resized screen takes effect without any event.
 */
namespace Ketra.Game.Frontend;

/// <summary>Moves the virtual camera on its object nearer or further to suit the screen's shape.</summary>
public sealed class CameraOffsetOnAspectRatio : Component
{
    public const float Ratio16Per9 = 16f / 9, Ratio9Per16 = 9f / 16;

    VirtualCamera camera = null!;

    public Vector3 DefaultOffset { get; set; }
    public Vector3 OffsetOnRatio16Per9 { get; set; }
    public Vector3 OffsetOnRatio9Per16 { get; set; }

    protected override void OnWake() => camera = Require<VirtualCamera>();

    /// <summary>
    /// At 4:3 the share is 1.333 / 1.778 = 0.75 of the way to the wide offset; from 16:9 upwards
    /// the clamp holds it at 1.
    /// </summary>
    protected override void OnUpdate() => camera.FollowOffset = App.Screen.Aspect switch
    {
        > 1 and var wide => Vector3.Lerp(DefaultOffset, OffsetOnRatio16Per9, Maths.Clamp01(wide / Ratio16Per9)),
        < 1 and var tall => Vector3.Lerp(DefaultOffset, OffsetOnRatio9Per16, Maths.Clamp01(tall / Ratio9Per16)),
        _ => DefaultOffset,
    };
}
