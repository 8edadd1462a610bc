namespace Ketra.Engine;

/// <summary>Places the children of its rectangle, in place of their anchors.</summary>
public abstract class Layout : Component
{
    /// <summary>The room that the children need together; they are measured already.</summary>
    internal abstract Extent Measure(RectTransform rect, int axis);

    internal abstract void Arrange(RectTransform rect, int axis, float start, float room);

    internal static Extent Largest(List<RectTransform> children)
    {
        Extent largest = default;
        foreach (var child in children)
            largest = largest.Max(child.Extent);
        return largest;
    }
}
