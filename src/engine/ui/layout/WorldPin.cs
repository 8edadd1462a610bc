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
    /// <paramref name="taken"/> and of the <paramref name="barriers"/>; its clear place is added to them. A barrier in
    /// the upper half of the screen sends it down instead, and so does every pin that it meets after that. It glides
    /// there over a few frames.
    /// </summary>
    internal float LiftClear(UiRect placed, List<UiRect> taken, List<UiRect> barriers, float middle)
    {
        var clear = placed;
        var down = false;
        for (int pass = 0; pass <= taken.Count + barriers.Count; pass++)
        {
            bool moved = false;
            foreach (var barrier in barriers)
            {
                if (clear.Overlaps(barrier))
                {
                    down |= (barrier.Min.Y + barrier.Max.Y) / 2 < middle;
                    clear = Past(clear, barrier, down);
                    moved = true;
                }
            }
            foreach (var other in taken)
            {
                if (clear.Overlaps(other))
                {
                    clear = Past(clear, other, down);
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

    /// <summary>How far, in pixels, a widget goes sideways to stand wholly on a screen so wide, if it can.</summary>
    internal static float InsideWidth(UiRect placed, float width) =>
        placed.Min.X < 0 ? Math.Min(-placed.Min.X, width - placed.Max.X)
        : placed.Max.X > width ? -Math.Min(placed.Max.X - width, placed.Min.X)
        : 0;

    static UiRect Past(UiRect moving, UiRect other, bool down) =>
        moving.Moved(new Vector2(0, down ? other.Max.Y - moving.Min.Y : other.Min.Y - moving.Max.Y));
}
