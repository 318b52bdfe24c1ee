namespace Tarnvale.Game.Ui;

/// <summary>Fits its children into a grid of equal cells. It takes the size that it is given.</summary>
public sealed class VOSKFlexibleGridLayout : Element
{
    public enum FitType
    {
        Uniform,
        Width,
        Height,
        FixedRows,
        FixedColumns,
    }

    public FitType fitType;
    public Vector2 Spacing;
    public int Rows;
    public Vector2 cellSize;

    /// <summary>Whether the cells' width, and height, follow from its own.</summary>
    public bool fitX,
        fitY;

    protected override Measurement MeasureContent(float availableWidth) => default;

    protected override void ArrangeContent(Rect inside)
    {
        // Inactive children count towards the size of the grid, but take no cell.
        CountCells(Math.Max(1, Object.Children.Count));
        var fitted = (inside.Size - 2f * Spacing) / new Vector2(Columns, Rows);
        cellSize = new(fitX ? fitted.X : cellSize.X, fitY ? fitted.Y : cellSize.Y);
        for (int i = 0; i < Children.Count; i++)
            Children[i]
                .Arrange(
                    new(
                        inside.Position + (cellSize + Spacing) * new Vector2(i % Columns, i / Columns),
                        cellSize
                    )
                );
    }

    private void CountCells(int count)
    {
        var (columns, rows) = (Math.Max(1, Columns), Math.Max(1, Rows));
        if (fitType is FitType.Uniform or FitType.Width or FitType.Height)
        {
            fitX = fitY = true;
            rows = columns = (int)Math.Ceiling(Math.Sqrt(count));
        }
        if (fitType is FitType.Width or FitType.FixedColumns)
            rows = (count + columns - 1) / columns;
        if (fitType is FitType.Height or FitType.FixedRows)
            columns = (count + rows - 1) / rows;
        (Columns, Rows) = (columns, rows);
    }
}
