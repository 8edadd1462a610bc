namespace Ketra.Engine;

/// <summary>Keeps a widget's pivot over its parent object in the 3D scene, as the main camera sees it.</summary>
public sealed class WorldPin : Component
{
    public Vector3 WorldOffset { get; set; }

    /// <summary>False while there is no camera, or the place is behind it.</summary>
    internal bool TryPlace(Matrix3x2 parentToPixels, Vector2 pivot, out Vector2 position)
    {
        position = default;
        if (Object.Parent?.Transform is not { } target || Camera.Main is not { } camera)
            return false;
        var seen = camera.WorldToScreen(target.Position + WorldOffset);
        if (seen.Z <= 0 || !Matrix3x2.Invert(parentToPixels, out var toParent))
            return false;
        position = Vector2.Transform(new Vector2(seen.X, seen.Y), toParent) - pivot;
        return true;
    }
}
