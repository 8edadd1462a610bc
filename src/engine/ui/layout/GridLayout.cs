/*
 * Gives the children equal cells, line by line. The calls rely on their order: Measure then
 * Arrange across, then the same two down. Arrange across settles the columns field, which both
 * later calls read to count the lines and to pick each child's line.
 */
namespace Ketra.Engine;

/// <summary>What decides how many columns a grid has.</summary>
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Fills centred rows of equal cells from the top left; a flexible grid has as many columns as fit.</summary>
public sealed class GridLayout : Layout
{
    int columns = 1;

    public Vector2 CellSize { get; set; } = new(100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 1;

    internal override Extent Measure(RectTransform rect, int axis)
    {
        int count = rect.Flow.Count;
        float wanted = Length(axis, axis == Axis.X ? FixedColumns(count) ?? count : Lines(count, columns));
        bool wraps = axis == Axis.X && Constraint == GridConstraint.Flexible;
        // A flexible grid wants a single row but can shrink to one cell's width, because the rest
        // wrap.
        return new Extent(wraps ? Math.Min(wanted, CellSize.X) : wanted, wanted);
    }

    internal override void Arrange(RectTransform rect, int axis, float start, float room)
    {
        var pitch = CellSize + Spacing;
        if (axis == Axis.X)
        {
            // N cells have N - 1 gaps, so one spacing is added to the room: cells of 100 with gaps
            // of 10 in 320 give 330.01 / 110, so 3 columns.
            columns = Math.Max(1, FixedColumns(rect.Flow.Count) ?? (int)((room + Spacing.X + 0.01f) / pitch.X));
            start += (room - Length(Axis.X, columns)) / 2;
        }
        for (int i = 0; i < rect.Flow.Count; i++)
        {
            int line = axis == Axis.X ? i % columns : i / columns;
            rect.Flow[i].Place(axis, start + line * pitch[axis], CellSize[axis], 0.5f, stretch: true);
        }
    }

    /// <summary>
    /// A fixed row count is an upper bound: 4 children at 3 rows need 2 columns, which fill only 2
    /// rows.
    /// </summary>
    int? FixedColumns(int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => Lines(count, Math.Max(1, ConstraintCount)),
        _ => null,
    };

    float Length(int axis, int cells) => Math.Max(0, cells * (CellSize[axis] + Spacing[axis]) - Spacing[axis]);

    static int Lines(int count, int perLine) => (count + perLine - 1) / perLine;
}
