namespace Ketra.Engine;

/// <summary>A rectangle whose y runs down, so that <see cref="Min"/> is its top left corner.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;
    public UiRect Intersect(UiRect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    public bool Overlaps(UiRect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;
    public UiRect Moved(Vector2 by) => new(Min + by, Max + by);
    public UiRect Grown(float by) => new(Min - new Vector2(by), Max + new Vector2(by));
}

/// <summary>A distance for each side; write one number for all, or (horizontal, vertical).</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Horizontal, float Vertical) both) =>
        new(both.Horizontal, both.Vertical, both.Horizontal, both.Vertical);

    internal float Before(int axis) => axis == Axis.X ? Left : Top;
    internal float Total(int axis) => axis == Axis.X ? Left + Right : Top + Bottom;
}

/// <summary>Where something sits in the room it is given; the start is the left or the top.</summary>
public enum Align { Start, Center, End, Stretch }

/// <summary>Turns an alignment into a number.</summary>
public static class AlignShares
{
    /// <summary>The share of the spare room that lies before the thing aligned.</summary>
    public static float Share(this Align align) => align switch { Align.Start => 0, Align.End => 1, _ => 0.5f };
}

/// <summary>The usual anchor points.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}

/// <summary>Indexes into vectors, so that layout is written once for both directions.</summary>
static class Axis
{
    public const int X = 0, Y = 1;
}

/// <summary>How long a widget would like to be along one axis, and how far it can be squeezed.</summary>
readonly record struct Extent(float Least, float Wanted)
{
    public Extent Plus(float length) => new(Least + length, Wanted + length);
    public Extent Plus(Extent other) => new(Least + other.Least, Wanted + other.Wanted);
    public Extent Max(Extent other) => new(Math.Max(Least, other.Least), Math.Max(Wanted, other.Wanted));
    public float Within(float room) => Math.Max(Least, Math.Min(Wanted, room));
}
