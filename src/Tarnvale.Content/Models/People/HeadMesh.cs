using Tarnvale.Platform.Avatars;
using static Tarnvale.Content.Models.HeadSculpt;
using static Tarnvale.Content.Models.Sculpting;
using static Tarnvale.Platform.Maths.Scalar;

namespace Tarnvale.Content.Models;

/// <summary>
/// A grid cast on to a sculpted head from all round. One row lies along the shut eyes and one along the mouth, and
/// both are slit, so that lids and lips can part.
/// </summary>
internal sealed class HeadMesh
{
    /// <summary>Between these heights the rows are level; beyond them they fan out to the crown and the neck.</summary>
    private const float TopOfLevelRows = 2.5f,
        FootOfLevelRows = -7.8f;
    private const float FanRadius = 9f;
    private const float Slit = 0.004f;

    private static readonly Curve RowStep = Curve.Linear(
        (-22f, 1f),
        (-17f, 0.36f),
        (-9f, 0.3f),
        (-7.4f, 0.14f),
        (-5.8f, 0.14f),
        (-5.2f, 0.2f),
        (-4.4f, 0.11f),
        (-3f, 0.26f),
        (-1.3f, 0.22f),
        (0f, 0.12f),
        (1.4f, 0.2f),
        (3f, 0.45f),
        (8f, 0.8f),
        (16f, 1.3f)
    );
    private static readonly Curve ColumnStep = Curve.Linear(
        (0f, 0.018f),
        (0.6f, 0.024f),
        (1f, 0.07f),
        (MathF.PI, 0.17f)
    );

    private readonly HeadSculpt _sculpt;
    private readonly Vector3[] _shut;
    private readonly MeshData _data;

    public HeadMesh(HeadSculpt sculpt, float coarseness)
    {
        _sculpt = sculpt;
        const float Fan = FanRadius * MathF.PI / 2f;
        float[] rows =
        [
            .. Stops(TopOfLevelRows + Fan, Slit, RowStep, coarseness),
            .. Stops(-Slit, MouthY + Slit, RowStep, coarseness),
            .. Stops(MouthY - Slit, FootOfLevelRows - Fan, RowStep, coarseness),
        ];
        float[] columns = [.. Stops(MathF.PI, 0f, ColumnStep, coarseness)];
        var right = new Vertex[rows.Length * columns.Length];
        Parallel.For(
            0,
            right.Length,
            i => right[i] = Cast(rows[i / columns.Length], columns[i % columns.Length], coarseness)
        );

        var shut = Make(mesh =>
            mesh.WithMirrorImage(_ =>
            {
                mesh.Vertices.AddRange(right);
                mesh.Grid(0, columns.Length - 1, rows.Length - 1);
            })
        );
        _shut = Array.ConvertAll(shut.Vertices, vertex => vertex.Position);
        _data = new(
            [.. shut.Vertices.Select(Opened)],
            Triangles(shut.Indices, (a, b, c) => !IsInSlit(_shut[a], _shut[b], _shut[c]))
        );
    }

    public MeshData Skin => Finish(_data, _shut);

    /// <summary>The point of the face, seen from the front, that a place in its textures shows. They hold its right half.</summary>
    public static Vector2 FaceAt(float u, float v) => new(u * 8f, 6f - v * 18f);

    /// <summary>A second skin over part of the head, which moves with it: brows, stubble, lipstick.</summary>
    /// <param name="cover">Its alpha at a point of the right half of the shut head.</param>
    /// <param name="lift">How far it stands off there.</param>
    /// <param name="tile">The size at which its texture repeats; 0 for a texture of the face.</param>
    public MeshData Layer(
        Func<Vector3, float> cover,
        Func<Vector3, float> lift,
        float tile = 0f,
        int shells = 1
    )
    {
        float[] covers = Array.ConvertAll(_shut, point => cover(point.OnRight()));
        int[] kept = Triangles(_data.Indices, (a, b, c) => covers[a] + covers[b] + covers[c] > 0.01f);
        int[] used = [.. kept.Distinct()];
        var renumbered = used.Index().ToDictionary(each => each.Item, each => each.Index);
        var layers = Enumerable.Range(0, shells);
        return Finish(
            new(
                [.. layers.SelectMany(shell => used.Select(i => Raised(i, shell)))],
                [.. layers.SelectMany(shell => kept.Select(i => renumbered[i] + shell * used.Length))]
            ),
            [.. layers.SelectMany(_ => used.Select(i => _shut[i]))]
        );

        Vertex Raised(int index, int shell)
        {
            var (vertex, point) = (_data.Vertices[index], _shut[index].OnRight());
            float height = (shell + 1f) / shells;
            return vertex with
            {
                Position = vertex.Position + vertex.Normal * (0.025f + lift(point) * height * covers[index]),
                Uv =
                    tile > 0f
                        ? new Vector2(
                            MathF.Atan2(point.X, point.Z) * 8f + shell * 1.7f,
                            shell * 2.3f - point.Y + point.Z * 0.6f * SmoothStep(-8f, -11f, point.Y)
                        ) / tile
                        : vertex.Uv,
                Colour = (Colour.White * (vertex.Colour.R * (0.75f + 0.25f * height))).WithAlpha(
                    covers[index] * (1f - 0.55f * shell / shells)
                ),
            };
        }
    }

    private static IEnumerable<float> Stops(float from, float to, Curve step, float coarseness)
    {
        List<float> stops = [from];
        while (stops[^1] > to)
            stops.Add(stops[^1] - step.Evaluate(stops[^1]) * coarseness);
        float squeeze = (from - to) / (from - stops[^1]);
        return stops.Select(stop => from - (from - stop) * squeeze);
    }

    private static int[] Triangles(int[] indices, Func<int, int, int, bool> keep) =>
        [
            .. indices
                .Chunk(3)
                .Where(corners => keep(corners[0], corners[1], corners[2]))
                .SelectMany(corners => corners),
        ];

    private static bool IsInSlit(Vector3 a, Vector3 b, Vector3 c)
    {
        var middle = ((a + b + c) / 3f).OnRight();
        bool isThin = MathF.Abs(a.Y - b.Y) + MathF.Abs(b.Y - c.Y) < Slit * 6f;
        return isThin
            && middle.Z > 5f
            && (
                MathF.Abs(middle.Y) < 0.1f
                    ? Almond(middle) > 0f
                    : MathF.Abs(middle.Y - MouthY) < 0.1f && middle.X < MouthHalfWidth + 0.3f
            );
    }

    /// <summary>How wide the eye opens at a point's x: 0 at its corners and 1 in the middle.</summary>
    private static float Almond(Vector3 point)
    {
        float across = (MathF.Abs(point.X) - Skeleton.EyeCentre.X) / EyeHalfWidth;
        return MathF.Pow(MathF.Max(1f - across * across, 0f), 0.8f);
    }

    private static MeshData Finish(MeshData data, Vector3[] shut)
    {
        var blink = Array.ConvertAll(shut, point => point - Open(point));
        return data.Edited(vertex =>
                vertex with
                {
                    Position = vertex.Position + Skeleton.HeadCentre + FaceMoves.Resting(vertex.Position),
                }
            )
            .Skinned(vertex => NeckWeights(vertex.Position - Skeleton.HeadCentre)) with
        {
            BlendShapes =
            [
                .. FaceMoves
                    .All.Select(move => new BlendShape(
                        move.Name,
                        Array.ConvertAll(shut, point => move.Offset(point))
                    ))
                    .Append(new(Expressions.Blink, blink))
                    .Where(shape => shape.Offsets.Any(offset => offset != Vector3.Zero)),
            ],
        };
    }

    /// <summary>The skull ends at the line of the jaw; below it the neck gives way to the chest.</summary>
    private static BoneWeights NeckWeights(Vector3 point)
    {
        float head = SmoothStep(-11f, -6.5f, point.Y + point.Z * 0.6f);
        float chest = (1f - head) * SmoothStep(-12f, -18f, point.Y);
        return new(Skeleton.Head, Skeleton.Neck, Skeleton.Chest, 0, new(head, 1f - head - chest, chest, 0f));
    }

    /// <summary>Rolls the lids back over the eyeball.</summary>
    private static Vector3 Open(Vector3 point)
    {
        float almond = point.Z > 5f && MathF.Abs(point.Y) < 1.6f ? Almond(point) : 0f;
        if (almond == 0f)
            return point;
        var eye = Skeleton.EyeCentre.ForSideOf(point);
        float fromEdge = MathF.Abs(point.Y) / 1.6f;
        float degrees = (point.Y > 0f ? -16f : 14.5f) * almond * (1f - fromEdge) * (1f - fromEdge * 0.6f);
        var fromEye = Rotations.Around(Vectors.Right, degrees).Rotate(point - eye);
        // The edge of the lid lies on the eyeball, which gives the lid its thickness.
        return eye
            + (
                MathF.Abs(point.Y) < Slit * 3f
                    ? Vector3.Lerp(fromEye, fromEye.Normalized() * EyeballRadius, Clamp01(almond * 3f))
                    : fromEye
            );
    }

    private static Vertex Opened(Vertex vertex) => vertex with { Position = Open(vertex.Position) };

    private Vertex Cast(float row, float column, float coarseness)
    {
        Solid solid = _sculpt.Distance;
        float level = Math.Clamp(row, FootOfLevelRows, TopOfLevelRows);
        var (rise, run) = MathF.SinCos((row - level) / FanRadius);
        var (sin, cos) = MathF.SinCos(column);
        var origin = Vectors.Up * level;
        var point = solid.Trace(origin + new Vector3(sin * run, rise, cos * run) * 19f, origin);
        var normal = solid.NormalAt(point, 0.05f * coarseness);
        float shade = 1f - solid.Openness(point, normal, 1.3f);
        // Behind the ears the face's textures run out into plain skin.
        var uv = new Vector2((point.X + MathF.Max(2f - point.Z, 0f) * 1.5f) / 8f, (6f - point.Y) / 18f);
        // Skin in shadow goes red, not grey.
        return new(
            point,
            normal,
            Vector2.Clamp(uv, new(0.004f), new(0.996f)),
            new(1f - shade * 0.22f, 1f - shade * 0.32f, 1f - shade * 0.34f)
        );
    }
}
