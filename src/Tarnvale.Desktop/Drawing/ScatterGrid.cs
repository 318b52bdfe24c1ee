namespace Tarnvale.Desktop.Drawing;

/// <summary>The copies of a <see cref="ScatterRenderer"/>, sorted into squares so that most are ruled out wholesale.</summary>
internal sealed class ScatterGrid(ScatterRenderer renderer) : IDisposable
{
    // On another thread, while the first picture gets on with other things.
    private readonly Task<Square[]> _squares = Task.Run(() =>
        Sort(renderer.Placements, side: renderer.IsGroundCover ? 12f : 40f)
    );

    public Square[] Squares => _squares.Result;

    public void Dispose() { }

    private static Square[] Sort(IReadOnlyList<Placement> placements, float side) =>
        [
            .. Enumerable
                .Range(0, placements.Count)
                .GroupBy(i =>
                    (int)MathF.Floor(placements[i].Position.X / side) * 1000
                    + (int)MathF.Floor(placements[i].Position.Z / side)
                )
                .Select(indices => new Square([.. indices.Select(i => new Copy(placements[i], i))])),
        ];

    public readonly struct Copy(Placement placement, int index)
    {
        public readonly Vector3 Position = placement.Position;
        public readonly float Scale = placement.Scale;

        /// <summary>0 to 1, evenly spread: which copies go first when they are thinned out.</summary>
        public readonly float Rank = Noise.Cell(index, 0);

        public readonly Instance Instance = new(
            new Pose(placement.Position, placement.Rotation, placement.Scale).ToMatrix(),
            placement.Tint.ToLinear()
        );

        /// <summary>Radians.</summary>
        public readonly float Heading =
            placement.Rotation.Rotate(Vectors.Forward).Heading() * Scalar.DegreesToRadians;

        /// <summary>Shrunk about its root.</summary>
        public Instance Scaled(float share)
        {
            var scale = new Vector4(share, share, share, 1f);
            return new(
                Instance.Row0 * scale,
                Instance.Row1 * scale,
                Instance.Row2 * scale,
                Instance.Tint,
                default
            );
        }
    }

    public sealed class Square(Copy[] copies)
    {
        public Copy[] Copies { get; } = copies;
        public Bounds Roots { get; } = Bounds.Of([.. copies.Select(copy => copy.Position)]);
        public float LargestScale { get; } = copies.Max(copy => copy.Scale);
    }
}
