/*
 * Builds a species' body, lips, eyes and fins as separate meshes on one chain of bones. The
 * constructor picks the list of blend shapes and hands each mesh its builder. Rigged and MakeFins
 * both end in Rig, which weights the vertices to bones by their place along the body and works out
 * how far each shape moves them. FishModel uses OnMouth, AlongOfBone and BoneAt to put its bones
 * and anchors where these meshes expect them.
 */
using static Tarnvale.Content.Models.FishForm;

namespace Tarnvale.Content.Models;

/// <summary>The four meshes of a species, each bound to the spine and carrying the same blend shapes.</summary>
internal sealed class FishMeshes
{
    public const int BoneCount = 12;

    /// <summary>The skull is stiff, so the first bone sits at the back of it.</summary>
    private const float FirstBone = 0.16f;
    private const float LastBone = 1.15f;

    private readonly FishDesign _design;
    private readonly FishForm _form;

    public FishMeshes(FishDesign design)
    {
        (_design, _form) = (design, design.Form);
        // Shapes is set first because Rig reads it when a mesh is made.
        Shapes = design.Variety == Variety.Crucian ? FishShapes.Older : FishShapes.Usual;
        Body = Rigged("body", AddBody);
        Flesh = Rigged("lips", AddFlesh);
        Eyes = Rigged("eyes", mesh => mesh.WithMirrorImage(AddEye));
        Fins = new($"{design.Name} fins", MakeFins);
    }

    /// <summary>
    /// The full list, in the order of the numbers that SetShape takes. Rig leaves out of a mesh the
    /// shapes that move none of its vertices, so a mesh's own shapes must be matched by name, not
    /// by number.
    /// </summary>
    public IReadOnlyList<FishShape> Shapes { get; }
    public Mesh Body { get; }

    /// <summary>Lips, barbels and scutes, coloured by vertex.</summary>
    public Mesh Flesh { get; }
    public Mesh Eyes { get; }
    public Mesh Fins { get; }

    /// <summary>
    /// Bones are 0.09 apart: bone 3 lies at 0.16 + 3 * 0.09 = 0.43, and BoneAt(0.43) gives 3 again.
    /// </summary>
    public static float AlongOfBone(int bone) => float.Lerp(FirstBone, LastBone, bone / (BoneCount - 1f));

    public static float BoneAt(float along) =>
        Scalar.InverseLerp(FirstBone, LastBone, along) * (BoneCount - 1);

    /// <summary>On the line of the lips, from the middle (0) to the right corner (1).</summary>
    /// <param name="lip">1 for the upper lip and -1 for the lower.</param>
    public Vector3 OnMouth(float round, float lip)
    {
        var mouth = _design.Mouth;
        float back = round * round;
        // The square root falls to 0 at the corner, so both lips meet there. Half way round, back
        // is 0.25 and the lips are still 97% open. A lip of 0 gives the line midway between them.
        float y =
            (float.Lerp(mouth.Front, mouth.Corner, back) + lip * mouth.Opening * MathF.Sqrt(1f - back * back))
            * Percent;
        float front = _form.FrontAt(y);
        // The corner stays at least 0.008 behind the front, even where Gape is smaller.
        return _form.AtHeight(float.Lerp(front, MathF.Max(mouth.Gape, front + 0.008f), back), y);
    }

    private Mesh Rigged(string part, Action<MeshBuilder> add) =>
        new(
            $"{_design.Name} {part}",
            () =>
            {
                var mesh = new MeshBuilder();
                add(mesh);
                // No shape rebuilds these parts, so their offsets come only from warping the
                // vertices where they stand.
                return Rig(mesh.ToData(), _ => null);
            }
        );

    /// <param name="reshaped">The mesh as a shape rebuilds it, if it does.</param>
    private MeshData Rig(MeshData data, Func<FishShape, MeshData?> reshaped) =>
        data.Skinned(vertex => BoneWeights.AlongChain(BoneAt(_form.Along(vertex.Position.Z)), BoneCount)) with
        {
            BlendShapes =
            [
                .. Shapes
                    .Select(shape => new BlendShape(
                        shape.Name,
                        [
                            .. data.Vertices.Zip(
                                (reshaped(shape) ?? data).Vertices,
                                (from, to) =>
                                    to.Position - from.Position + shape.Offset(_design, from.Position)
                            ),
                        ]
                    ))
                    .Where(shape => shape.Offsets.Any(offset => offset != Vector3.Zero)),
            ],
        };

    private void AddBody(MeshBuilder mesh)
    {
        // The rings crowd towards the snout, where the outline turns fastest.
        static float AlongAt(float v) => v * v * (1.9f - 0.9f * v);
        // At v = 0.5, AlongAt gives 0.25 * 1.45 = 0.36. The second coordinate drops the sign of
        // down, so both flanks read the same skin, from 0.005 on the back to 0.995 on the belly.
        mesh.Edited(
            _ => mesh.Surface(36, 60, (u, v) => BodyPoint(AlongAt(v), 2f * u - 1f)),
            vertex =>
                vertex with
                {
                    Uv = new(AlongAt(vertex.Uv.Y), MathF.Abs(2f * vertex.Uv.X - 1f) * 0.99f + 0.005f),
                }
        );
    }

    /// <summary>The body thins to nothing in a rounded end that lies over the root of the tail.</summary>
    private Vector3 BodyPoint(float along, float down)
    {
        var point = _form.Point(along, down);
        float height = MathF.Cos(down * MathF.PI);
        point.X *= Scalar.SmoothStep(1.005f, 0.96f, along);
        // Back and belly, where height squared is 1, are drawn towards the head while the middle
        // of the flank stays put, which rounds the end.
        point.Z += height * height * _form.At(1f).HalfDepth * 0.4f * Scalar.SmoothStep(0.85f, 1f, along);
        return point;
    }

    private void AddFlesh(MeshBuilder mesh) =>
        mesh.WithMirrorImage(_ =>
        {
            AddMouth(mesh);
            foreach (var barbel in _design.Barbels)
                AddBarbel(mesh, barbel);
            foreach (float row in _design.ScuteRows)
                AddScutes(mesh, row);
        });

    private void AddMouth(MeshBuilder mesh)
    {
        var mouth = _design.Mouth;
        float radius = mouth.Lips * Percent;
        var colour = Colour.Hex(mouth.Colour);
        foreach (float lip in (ReadOnlySpan<float>)[1f, -1f])
        {
            mesh.Painted(Colour.Lerp(colour, _design.Skin.Shoulder, lip > 0f ? 0.6f : 0.25f))
                .Tube(
                    8,
                    16,
                    t => OnMouth(t, lip),
                    t => radius * (1f - 0.45f * t * t) * Scalar.SmoothStep(1.02f, 0.93f, t)
                );
        }
        // Lifts the dark lining of the mouth a little. The sideways part fades to 0 at the middle,
        // so that the sheet still meets its mirror image there.
        var proud = new Vector3(1f, 0f, 1f) * radius * 0.25f;
        mesh.Painted(Colour.Hex(0x2A1410))
            .Surface(12, 4, (u, v) => OnMouth(1f - u, 1f - 2f * v) + proud * new Vector3(1f - u, 0f, 1f));
    }

    private void AddBarbel(MeshBuilder mesh, Barbel barbel)
    {
        // The root starts 0.001 inside the skin, so that no gap shows round it.
        var root = _form.Point(barbel.Along, barbel.Down) - _form.Normal(barbel.Along, barbel.Down) * 0.001f;
        var reach = barbel.Direction * Percent;
        var droop = new Vector3(0f, -0.4f, -0.3f) * reach.Length();
        mesh.Painted(
                Colour.Lerp(Colour.Hex(_design.Mouth.Colour), _design.Skin.Shoulder, 1.15f - barbel.Down)
            )
            .Tube(
                6,
                10,
                t => root + reach * t * (1f - 0.3f * t) + droop * t * t,
                t => barbel.Radius * Percent * (1f - 0.85f * t)
            );
    }

    private void AddScutes(MeshBuilder mesh, float down)
    {
        // Rows on the flank have 30 scutes and run to 0.97; rows nearer the back or belly have 13
        // and stop at 0.7. The test for more than 20 below tells the two kinds apart again.
        int count = down is > 0.2f and < 0.7f ? 30 : 13;
        float end = down is > 0.2f and < 0.7f ? 0.97f : 0.7f;
        mesh.Painted(Colour.Hex(0xCFCBB8));
        for (int i = 0; i < count; i++)
        {
            float along = float.Lerp(_design.Head + 0.02f, end, i / (count - 1f));
            float size = (end - _design.Head) / count * 0.42f * (1.15f - 0.45f * along);
            mesh.At(
                new(_form.Point(along, down), Rotations.Look(-Vectors.Forward, _form.Normal(along, down))),
                _ =>
                    mesh.Surface(
                        8,
                        3,
                        (u, v) =>
                        {
                            var (sin, cos) = MathF.SinCos(MathF.Tau * u);
                            // Dividing by the sum of the two sizes turns a circle into a diamond:
                            // 1 on the axes but 0.71 at 45 degrees.
                            float diamond = v / (MathF.Abs(sin) + MathF.Abs(cos));
                            float peak = (1f - v) * (1f - v);
                            return new Vector3(
                                    cos * diamond * (count > 20 ? 1.4f : 0.75f),
                                    peak * 0.5f + 0.02f,
                                    sin * diamond + peak * 0.4f
                                ) * size;
                        }
                    )
            );
        }
    }

    /// <summary>A low dome, mapped so that the middle of its texture is the pupil.</summary>
    private void AddEye(MeshBuilder mesh)
    {
        var eye = _design.Eye;
        float radius = eye.Radius * Percent;
        var outward = _form.Normal(eye.Along, eye.Down);
        mesh.At(
            new(
                _form.Point(eye.Along, eye.Down) - outward * radius * 0.12f,
                Rotations.Look(Vectors.Forward.ProjectOnPlane(outward), outward)
            ),
            _ =>
                mesh.Edited(
                    _ =>
                        mesh.Surface(
                            20,
                            8,
                            (u, v) => MeshBuilder.OnSphere(u, v * 0.62f) * new Vector3(1f, 0.52f, 1f) * radius
                        ),
                    vertex =>
                    {
                        // The dome goes on to 0.62 but the mapping stops at 0.5, so the last two
                        // rows share the rim of the texture.
                        var seen = MeshBuilder.OnSphere(vertex.Uv.X, MathF.Min(vertex.Uv.Y * 0.62f, 0.5f));
                        return vertex with { Uv = seen.XZ() * 0.49f + new Vector2(0.5f) };
                    }
                )
        );
    }

    /// <summary>
    /// The changed sheets are paired with the plain ones vertex by vertex, so a change to a fin
    /// must leave IsPaired alone, as that sets the size of the grid and whether it is mirrored.
    /// </summary>
    private MeshData MakeFins() =>
        Rig(FinSheets(fin => fin), shape => shape.ChangeFin is null ? null : FinSheets(shape.Apply));

    /// <summary>Each fin shows its own band of the species' fin texture.</summary>
    private MeshData FinSheets(Func<Fin, Fin> change)
    {
        var mesh = new MeshBuilder();
        foreach (var (band, fin) in _design.Fins.Select(change).Index())
        {
            var sheet = fin.Sheet(_form);
            if (fin.IsPaired)
                mesh.WithMirrorImage(Add);
            else
                Add(mesh);

            // OutAt in FishMaterials undoes this mapping: fin 2 of 5, at 0.5 outward, gets v =
            // 0.5. The margins keep a fin from picking up its neighbour's colours.
            void Add(MeshBuilder _) =>
                mesh.Edited(
                    _ => mesh.Surface(fin.IsPaired ? 12 : 28, 4, sheet),
                    vertex =>
                        vertex with
                        {
                            Uv = new(
                                vertex.Uv.X * 0.99f + 0.005f,
                                (band + 0.03f + vertex.Uv.Y * 0.94f) / _design.Fins.Count
                            ),
                        }
                );
        }
        return mesh.ToData();
    }
}
