namespace Tarnvale.Platform.Maths;

/// <summary>
/// The height of the ground on a square grid centred on the world origin. Drawing, physics and path finding
/// all read this one map. Beyond its edge the edge's height goes on.
/// </summary>
public sealed class HeightMap
{
    private readonly float[] _heights;

    /// <param name="size">Metres along each side.</param>
    /// <param name="cells">Cells along each side.</param>
    /// <param name="heightAt">Called for every grid point, from several threads.</param>
    public HeightMap(float size, int cells, Func<Vector2, float> heightAt)
    {
        (Size, Cells) = (size, cells);
        _heights = new float[(cells + 1) * (cells + 1)];
        Parallel.For(
            0,
            cells + 1,
            row =>
            {
                for (int column = 0; column <= cells; column++)
                    _heights[row * (cells + 1) + column] = heightAt(PlaceOf(column, row));
            }
        );
    }

    public float Size { get; }
    public int Cells { get; }
    public float CellSize => Size / Cells;

    /// <summary>Row by row, rows running along +z; <see cref="Cells"/> + 1 points each way.</summary>
    public ReadOnlySpan<float> Heights => _heights;

    public float this[int column, int row] =>
        _heights[Math.Clamp(row, 0, Cells) * (Cells + 1) + Math.Clamp(column, 0, Cells)];

    public Vector2 PlaceOf(int column, int row) =>
        new Vector2(column, row) * CellSize - new Vector2(Size / 2f);

    public float HeightAt(Vector2 place)
    {
        var grid = Vector2.Clamp((place + new Vector2(Size / 2f)) / CellSize, Vector2.Zero, new(Cells));
        var (column, row) = ((int)grid.X, (int)grid.Y);
        float near = float.Lerp(this[column, row], this[column + 1, row], grid.X - column);
        float far = float.Lerp(this[column, row + 1], this[column + 1, row + 1], grid.X - column);
        return float.Lerp(near, far, grid.Y - row);
    }

    public Vector3 NormalAt(Vector2 place)
    {
        float step = CellSize / 2f;
        float alongX = HeightAt(place + new Vector2(step, 0f)) - HeightAt(place - new Vector2(step, 0f));
        float alongZ = HeightAt(place + new Vector2(0f, step)) - HeightAt(place - new Vector2(0f, step));
        return Vector3.Normalize(new(-alongX, CellSize, -alongZ));
    }

    /// <summary>The point on the ground above or below a place.</summary>
    public Vector3 GroundAt(Vector2 place) => place.AtHeight(HeightAt(place));
}
