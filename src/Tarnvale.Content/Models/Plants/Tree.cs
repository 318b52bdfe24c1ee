/*
 * Grows a tree's skeleton once, in the constructor, and turns it into meshes on request. The
 * boughs are placed first, each in the roomiest of eight random spots; Join then links them to the
 * wood that is already there, which begins as the bare trunk. AddWood and AddLeaves only read the
 * limbs and boughs, so the fine and the coarse mesh show the same tree. Random draws come from
 * sources seeded by the constructor's seed, so adding, dropping or reordering a draw reshapes the
 * trees.
 */
namespace Tarnvale.Content.Models;

/// <summary>
/// One tree, grown from a form and a seed. Boughs are spread through the crown first, and each is then joined
/// to the nearest wood below it, which thickens with all that it carries.
/// </summary>
internal sealed class Tree
{
    private readonly TreeForm _form;
    private readonly int _seed;
    /// <summary>
    /// The trunk comes first and is the one limb without a parent. Each later limb hangs from one
    /// that stands before it.
    /// </summary>
    private readonly List<Limb> _limbs = [];
    private readonly List<Vector3> _boughs = [];

    public Tree(TreeForm form, int seed)
    {
        (_form, _seed) = (form, seed);
        // One source serves both the boughs and the bends of the limbs, so the bends depend on how
        // many draws the boughs took.
        var random = new RandomSource(seed);
        var top = (random.InsideUnitCircle() * form.Crookedness).AtHeight(form.Height * form.TrunkShare);
        // Half a metre under the ground, so that the trunk still meets soil that slopes.
        var foot = new Vector3(0f, -0.5f, 0f);
        // Join searches the limbs for a parent, so the trunk must be in the list before the first
        // call.
        _limbs.Add(new(foot, (foot + top) / 2f + random.OnUnitSphere() * form.Crookedness, top, null));
        // Room measures against the boughs chosen so far, so each pick depends on those before it.
        for (int i = 0; i < form.Boughs; i++)
            _boughs.Add(Enumerable.Range(0, 8).Select(_ => InCrown(random)).ToList().MaxBy(Room));
        // Inner and lower boughs are joined first, so that outer ones can branch from their limbs
        // and not only from the trunk.
        foreach (var bough in _boughs.OrderBy(bough => bough.XZ().Length() + 0.3f * bough.Y))
            Join(bough, random);
    }

    private Vector3 CrownCentre => new(0f, float.Lerp(_form.CrownBase, _form.Height, 0.35f), 0f);

    /// <param name="isCoarse">Leaves out the thin branches, for a tree some way off.</param>
    public void AddWood(MeshBuilder mesh, bool isCoarse)
    {
        var trunk = _limbs[0];
        AddLimb(mesh, trunk, isCoarse ? 5 : 9, isCoarse ? 3 : 10, TrunkRadius);
        // A load of 1 or 2 means a limb that carries at most one other, and the coarse mesh leaves
        // it out.
        foreach (var limb in _limbs.Skip(1).Where(limb => !isCoarse || limb.Load > 2))
        {
            // The square root makes the cross-section, not the radius, follow the load. An oak's
            // trunk ends with a load of 47 (its own 1 and 46 boughs), so a limb of load 4 starts
            // 0.5 * 0.85 * sqrt(4 / 47), or about 0.12 m, thick in radius.
            float radius = _form.TrunkRadius * 0.85f * MathF.Sqrt(limb.Load / (float)trunk.Load);
            bool isStout = limb.Load > 2 && !isCoarse;
            AddLimb(mesh, limb, isStout ? 5 : 3, isStout ? 4 : 2, t => radius * (1f - 0.72f * t));
        }

        // The foot flares out into the roots.
        float TrunkRadius(float t) =>
            _form.TrunkRadius
            * (1f - _form.TrunkShare * t + 0.8f * MathF.Exp(-t * 18f * _form.TrunkShare))
            * (t < 0.99f ? 1f : 0.3f);
    }

    /// <param name="isCoarse">Covers the same crown with fewer and larger sprays.</param>
    public void AddLeaves(MeshBuilder mesh, bool isCoarse)
    {
        // A source of its own keeps the leaves the same whether or not the wood was built before
        // them.
        var random = new RandomSource(_seed + 1);
        // A third, rounded up: 12 sprays become 4 and 14 become 5. Each is 1.45 times as long and
        // wide, so it covers about twice the area.
        int sprays = isCoarse ? (_form.SpraysPerBough + 2) / 3 : _form.SpraysPerBough;
        var size = _form.SpraySize * (isCoarse ? 1.45f : 1f);
        foreach (var bough in _boughs)
        {
            // The shade hangs on the bough's place and the seed alone, so a bough keeps it at both
            // levels of detail.
            float shade = 0.88f + 0.24f * Noise.Cell((int)(bough.X * 9f), (int)(bough.Y * 9f), _seed);
            for (int i = 0; i < sprays; i++)
                AddSpray(mesh, bough, size * random.Range(0.8f, 1.2f) * TaperAt(bough), shade, random);
        }
    }

    private void AddSpray(MeshBuilder mesh, Vector3 bough, Vector2 size, float shade, RandomSource random)
    {
        var reach = new Vector3(_form.BoughSize.X, _form.BoughSize.Y, _form.BoughSize.X) * TaperAt(bough);
        var outward = (random.OnUnitSphere() + 0.45f * (bough - CrownCentre).Normalized()).Normalized();
        var centre = bough + outward * reach * random.Range(0.45f, 0.9f);
        // At a droop of 0 the spray points outward, with some scatter; at 1 it points straight
        // down.
        var along = Vector3.Lerp(
            outward * reach / reach.X + 0.6f * random.OnUnitSphere(),
            Vectors.Down * 2f,
            _form.Droop
        );
        along = along.Normalized();
        var across = Vector3.Cross(along, outward + random.OnUnitSphere()).Normalized() * size.X / 2f;
        // Without droop the card is centred on its spot. With a willow's 0.66 only 0.24 of its
        // length lies behind the spot, so it hangs from there.
        var stalk = centre - along * size.Y * (0.5f - 0.4f * _form.Droop);
        var tip = stalk + along * size.Y;

        // The four corners go in row by row, tip first, because Grid is told only the index of the
        // first. The tip sways fully and the stalk at 0.4 of that.
        int first = Corner(tip - across, new(0f, 0f), 1f);
        Corner(tip + across, new(1f, 0f), 1f);
        Corner(stalk - across, new(0f, 1f), 0.4f);
        Corner(stalk + across, new(1f, 1f), 0.4f);
        mesh.Grid(first, 1, 1);

        // Leaves are lit as the rounded masses that they make up, not as the flat cards that they are.
        int Corner(Vector3 point, Vector2 uv, float sway)
        {
            // Dividing by the reach turns the flattened bough into a ball, which gives the
            // corner's direction within it.
            var inBough = ((point - bough) / reach).Normalized();
            var normal = inBough * 0.8f + (point - CrownCentre).Normalized() * 0.7f + Vectors.Up * 0.35f;
            float light = float.Lerp(0.74f, 1f, Exposure(point)) * (0.9f + 0.1f * inBough.Y);
            mesh.Colour = Colour.White * MathF.Min(light * shade, 1f);
            return mesh.Vertex(point, normal, uv, sway * Scalar.Clamp01(0.3f + point.Y / _form.Height));
        }
    }

    private void AddLimb(MeshBuilder mesh, Limb limb, int sides, int steps, Func<float, float> radius)
    {
        // The bark repeats once in 2.2 m of straight distance: 6.6 m gives three repeats.
        float repeats = Vector3.Distance(limb.From, limb.To) / 2.2f;
        // The remapped t keeps both ends but puts the halfway ring at 0.35, so rings crowd where
        // the limb is thick. Path, radius and bark coordinate must share the same remapping, or
        // the girth would slide along the limb and the bark would stretch.
        mesh.Edited(
            wood =>
                wood.Tube(
                    sides,
                    steps,
                    t => limb.At(t * (0.4f + 0.6f * t)),
                    t => radius(t * (0.4f + 0.6f * t))
                ),
            vertex =>
                vertex with
                {
                    Uv = new(vertex.Uv.X, vertex.Uv.Y * (0.4f + 0.6f * vertex.Uv.Y) * repeats),
                    Colour =
                        Colour.White
                        * (1f - 0.3f * Scalar.SmoothStep(0f, 3f, vertex.Position.Y - _form.CrownBase)),
                }
        );
    }

    /// <summary>
    /// Full size at the crown's base and 1 - Taper at the top: 0.38 for a spruce. Room divides by
    /// the square of this, so Taper must stay below 1.
    /// </summary>
    private float TaperAt(Vector3 point) =>
        1f - _form.Taper * Scalar.InverseLerp(_form.CrownBase, _form.Height, point.Y);

    /// <summary>0 deep inside the crown, 1 on its skin.</summary>
    private float Exposure(Vector3 point)
    {
        float level = Scalar.InverseLerp(_form.CrownBase, _form.Height, point.Y);
        float outward = point.XZ().Length() / (_form.Crown.Evaluate(level) + _form.BoughSize.X * 0.5f);
        // Taking the larger of the two lets the crown's top count as skin even close to the axis.
        return Scalar.SmoothStep(0.2f, 1.15f, MathF.Max(outward, level) + 0.25f * (level - 0.4f));
    }

    private Vector3 InCrown(RandomSource random)
    {
        float level = random.Value();
        var (sin, cos) = MathF.SinCos(random.Range(0f, MathF.Tau));
        // Noise read around a circle meets itself after a full turn, so the lopsided crown has no
        // seam.
        float lopsided = 1f + 0.35f * Noise.Signed(cos + level * 2f, sin + level, _seed);
        // The power pushes points towards the skin: a draw of 0.5 lands at 0.81 of the radius.
        float radius = _form.Crown.Evaluate(level) * lopsided * MathF.Pow(random.Value(), 0.3f);
        float height = float.Lerp(
            _form.CrownBase + _form.BoughSize.Y,
            _form.Height - _form.BoughSize.Y,
            level
        );
        return new(cos * radius, height, sin * radius);
    }

    /// <summary>
    /// The first bough has no neighbours, so the highest candidate wins. After that the distance to
    /// the nearest bough counts, in proportion to the bough's size at that height, which packs the
    /// small upper ones closer.
    /// </summary>
    private float Room(Vector3 point) =>
        _boughs.Count == 0
            ? point.Y
            : _boughs.Min(bough => Vector3.DistanceSquared(bough, point)) / MathF.Pow(TaperAt(point), 2f);

    private void Join(Vector3 bough, RandomSource random)
    {
        // Steps 2 to 12 of 12 try points from a sixth of the way along a limb to its very tip, so
        // a bough can also carry a limb onward.
        var (parent, fork) = _limbs
            .SelectMany(limb => Enumerable.Range(2, 11).Select(step => (limb, point: limb.At(step / 12f))))
            .MinBy(each => Effort(each.point, bough));
        float length = Vector3.Distance(fork, bough);
        // Droop lifts the bend, so that the limb arches over before it comes down to its bough.
        var bend =
            (fork + bough) / 2f + (random.OnUnitSphere() + Vectors.Up * _form.Droop * 2f) * length * 0.17f;
        _limbs.Add(new(fork, bend, bough, parent));
        for (var limb = parent; limb is not null; limb = limb.Parent)
            limb.Load++;
    }

    /// <summary>A short branch is best, and one that climbs at the angle of its kind.</summary>
    private float Effort(Vector3 fork, Vector3 bough)
    {
        // For an oak, a bough 2 m out and 2.4 m up from the fork costs 3.12 for length and 1.5 *
        // (2.4 - 1.4) for steepness, 4.62 in all. A fork 1 m below 0.8 of the crown's base costs 3
        // more, which discourages it but does not forbid it.
        var span = bough - fork;
        // Nothing sprouts from the bare bole.
        return span.Length()
            + 3f * MathF.Max(_form.CrownBase * 0.8f - fork.Y, 0f)
            + 1.5f * MathF.Abs(span.Y - _form.LimbRise * span.XZ().Length());
    }

    /// <summary>A length of wood along a quadratic Bézier curve.</summary>
    private sealed record Limb(Vector3 From, Vector3 Bend, Vector3 To, Limb? Parent)
    {
        /// <summary>How many boughs it feeds.</summary>
        public int Load { get; set; } = 1;

        /// <summary>
        /// The curve starts at From and ends at To but is only drawn towards Bend: its middle lies
        /// halfway between Bend and the middle of the straight line.
        /// </summary>
        public Vector3 At(float t) => Vector3.Lerp(Vector3.Lerp(From, Bend, t), Vector3.Lerp(Bend, To, t), t);
    }
}
