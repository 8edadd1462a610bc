namespace Ketra.Engine;

/// <summary>Keeps a widget's pivot over its parent object in the 3D scene, as the main camera sees it.</summary>
public sealed class WorldPin : Component
{
    // The share of the way to its clear place that a lifted widget goes in one frame.
    const float LiftRate = 0.25f;
    const int MaxGlideFrames = 60;

    float lift;
    long liftedFrame = -1;

    public Vector3 WorldOffset { get; set; }

    /// <summary>Rises above the pins of the same kind that were placed before it, rather than covering them.</summary>
    public bool KeepsClear { get; init; }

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

    /// <summary>
    /// How far up, in pixels, a widget that would cover <paramref name="placed"/> goes to stand clear of those already
    /// <paramref name="taken"/>; its clear place is added to them. It glides there over a few frames.
    /// </summary>
    internal float LiftClear(UiRect placed, List<UiRect> taken)
    {
        var clear = placed;
        for (int pass = 0; pass <= taken.Count; pass++)
        {
            bool moved = false;
            foreach (var other in taken)
            {
                if (clear.Overlaps(other))
                {
                    clear = clear.Moved(new Vector2(0, other.Min.Y - clear.Max.Y));
                    moved = true;
                }
            }
            if (!moved)
                break;
        }
        taken.Add(clear);

        // The glide is timed in frames, not pictures, so that a widget laid out seldom is not left behind.
        float wanted = placed.Min.Y - clear.Min.Y;
        long frames = liftedFrame < 0 ? MaxGlideFrames : Math.Min(App.Time.Frame - liftedFrame, MaxGlideFrames);
        liftedFrame = App.Time.Frame;
        lift = wanted + (lift - wanted) * MathF.Pow(1 - LiftRate, frames);
        return lift;
    }
}
