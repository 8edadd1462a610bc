namespace Ketra.Engine;

/// <summary>
/// A row or a column. Children that grow share the spare room; when room is short, those that can give way.
/// </summary>
public class LinearLayout : Layout
{
    public bool IsVertical { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where the children sit along the line when none of them grows.</summary>
    public Align Justify { get; set; } = Align.Start;

    /// <summary>Crosswise. Null stretches the children of a column and centres those of a row.</summary>
    public Align? CrossAlign { get; set; }

    int Along => IsVertical ? Axis.Y : Axis.X;

    internal override Extent Measure(RectTransform rect, int axis)
    {
        if (axis != Along)
            return Largest(rect.Flow);
        var (rigid, growing, weight) = Totals(rect.Flow);
        float wantedPerWeight = 0;
        foreach (var child in rect.Flow)
            if (child.Grow > 0)
                wantedPerWeight = Math.Max(wantedPerWeight, child.Extent.Wanted / child.Grow);
        return rigid.Plus(new Extent(growing.Least, wantedPerWeight * weight));
    }

    internal override void Arrange(RectTransform rect, int axis, float start, float room)
    {
        if (axis == Along)
        {
            ArrangeAlong(rect.Flow, start, room);
            return;
        }
        foreach (var child in rect.Flow)
        {
            var align = child.AlignSelf ?? CrossAlign ?? (IsVertical ? Align.Stretch : Align.Center);
            child.Place(axis, start, room, align.Share(), align == Align.Stretch);
        }
    }

    void ArrangeAlong(List<RectTransform> children, float start, float room)
    {
        var (rigid, growing, weight) = Totals(children);
        float taken = rigid.Within(room - growing.Least), spare = room - taken;
        float kept = rigid.Wanted > rigid.Least ? (taken - rigid.Least) / (rigid.Wanted - rigid.Least) : 1;
        float perWeight = weight > 0 ? RoomPerWeight(children, spare, weight) : 0;

        float at = weight > 0 ? start : start + spare * Justify.Share();
        foreach (var child in children)
        {
            float length = child.Grow > 0
                ? Math.Max(child.Extent.Least, perWeight * child.Grow)
                : float.Lerp(child.Extent.Least, child.Extent.Wanted, kept);
            child.Place(Along, at, length, 0.5f, stretch: true);
            at += length + Spacing;
        }
    }

    // A child whose share would squeeze it keeps its least instead, which leaves less for the others.
    static float RoomPerWeight(List<RectTransform> children, float spare, float weight)
    {
        float share = spare / weight;
        while (true)
        {
            var (room, sharing) = (spare, 0f);
            foreach (var child in children)
            {
                if (child.Grow * share >= child.Extent.Least)
                    sharing += child.Grow;
                else if (child.Grow > 0)
                    room -= child.Extent.Least;
            }
            if (sharing == 0 || !(room / sharing < share))
                return share;
            share = room / sharing;
        }
    }

    (Extent Rigid, Extent Growing, float Weight) Totals(List<RectTransform> children)
    {
        Extent rigid = default, growing = default;
        float weight = 0;
        foreach (var child in children)
        {
            if (child.Grow > 0)
                (growing, weight) = (growing.Plus(child.Extent), weight + child.Grow);
            else
                rigid = rigid.Plus(child.Extent);
        }
        return (rigid.Plus(Spacing * Math.Max(0, children.Count - 1)), growing, weight);
    }
}
