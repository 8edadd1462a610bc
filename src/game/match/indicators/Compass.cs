/*
 * Moves and turns a needle each frame by the joystick's axes, hiding it while the offset is no
 * longer than MinDistance.
 */
namespace Ketra.Game.Match;

/// <summary>A needle under the local character that shows which way it is being steered.</summary>
public sealed class Compass : Component
{
    public SceneObject Needle = null!;
    public float MinDistance;
    public float MaxDistance;

    protected override void OnWake()
    {
        if (Object.GetComponentInParent<PlayerController>() is { IsLocal.Value: false })
            Object.Destroy();
    }

    protected override void OnUpdate()
    {
        var offset = JoystickInput.Axes.to3D() * MaxDistance;
        Needle.SetActive(offset.Length() > MinDistance);
        Needle.Transform.LocalPosition = offset;
        // A zero offset has no direction, so the needle keeps its last rotation.
        if (offset != Vector3.Zero)
            Needle.Transform.LocalRotation = Rotations.Look(offset);
    }

    /// <summary>
    /// Cancels rotation inherited from the character, keeping the needle's offset on world axes.
    /// </summary>
    protected override void OnLateUpdate() => Transform.Rotation = Quaternion.Identity;
}
