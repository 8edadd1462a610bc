namespace Ketra.Engine;

/// <summary>Keeps a widget's pivot over a place in the 3D scene, as the main camera sees it.</summary>
public sealed class WorldPin : Component
{
    /// <summary>Null follows the widget's parent object.</summary>
    public Transform? Target { get; set; }

    public Vector3 WorldOffset { get; set; }

    /// <summary>False while there is no camera, or the place is behind it.</summary>
    internal bool TryPlace(Matrix3x2 parentToPixels, Vector2 pivot, out Vector2 position)
    {
        position = default;
        if ((Target ?? Object.Parent?.Transform) is not { } target || Camera.Main is not { } camera)
            return false;
        var seen = camera.WorldToScreen(target.Position + WorldOffset);
        if (seen.Z <= 0 || !Matrix3x2.Invert(parentToPixels, out var toParent))
            return false;
        position = Vector2.Transform(new Vector2(seen.X, seen.Y), toParent) - pivot;
        return true;
    }
}
