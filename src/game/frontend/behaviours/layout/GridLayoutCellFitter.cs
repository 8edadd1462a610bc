namespace Ketra.Game.Frontend;

/// <summary>Sizes a grid's cells so that its fixed number of columns or rows fills it.</summary>
public sealed class GridLayoutCellFitter : Component
{
    protected override void OnEnable()
    {
        var grid = Require<GridLayout>();
        App.Ui.ForgetLayout();
        var fitted = (Object.Rect().Size - (grid.ConstraintCount - 1) * grid.Spacing) / grid.ConstraintCount;
        grid.CellSize = grid.Constraint switch
        {
            GridConstraint.FixedColumnCount => grid.CellSize with { X = fitted.X },
            GridConstraint.FixedRowCount => grid.CellSize with { Y = fitted.Y },
            _ => grid.CellSize,
        };
    }
}
