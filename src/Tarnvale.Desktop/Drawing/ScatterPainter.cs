/*
 * Turns the copies in scatter renderers into draws, one view at a time. Prepare comes first: it
 * starts the grids, bakes billboards and sets Signature, which the shadow maps and surroundings
 * are then updated with. Collect takes each renderer through Choose, a sort by distance and
 * HandOver, which splits the sorted copies between model levels and billboards. These steps share
 * working lists that are refilled for each renderer, so one renderer must be finished before the
 * next is chosen.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>Chooses, for each tree and tuft that a view sees, a model of the right detail, a billboard, or nothing.</summary>
internal sealed class ScatterPainter(Gpu gpu, Scene scene, MeshPainter meshes)
{
    private readonly GpuCache<ScatterRenderer, ScatterGrid> _grids = new(gpu, renderer => new(renderer));
    private readonly Billboards _billboards = new(gpu, scene, meshes);
    private readonly List<Model> _billboarded = [];
    private readonly List<Chosen> _chosen = [];
    private readonly List<float> _distances = [];
    private readonly List<Instance> _copies = [];

    /// <summary>Changes when what casts the cached shadows has: a season's trees have been swapped in, say.</summary>
    public int Signature { get; private set; }

    /// <summary>Bakes the billboards that are new. Call it before any view is begun.</summary>
    public void Prepare()
    {
        // Takes in the first-level models in the order the world lists them, so a change of order
        // counts too. HashCode is seeded per process, so compare the result only within a run.
        var signature = new HashCode();
        _billboarded.Clear();
        foreach (var renderer in scene.World.Enabled<ScatterRenderer>())
        {
            if (renderer.Levels.Count == 0)
                continue;
            // The lookup is made for its side effect: a new grid starts sorting on another thread,
            // and Choose waits for that sort when it reads Squares.
            _ = _grids[renderer];
            if (renderer.BillboardDistance > 0f)
                _billboarded.Add(renderer.Levels[0].Model);
            if (scene.Shows(renderer, Purpose.Shadow))
                signature.Add(renderer.Levels[0].Model);
        }
        Signature = signature.ToHashCode();
        _billboards.Prepare(_billboarded);
    }

    /// <summary>Hands the models to the <see cref="MeshPainter"/>, and keeps the billboards for <see cref="DrawBillboards"/>.</summary>
    public void Collect(in View view)
    {
        foreach (var renderer in scene.World.Enabled<ScatterRenderer>())
        {
            if (renderer.Levels.Count == 0 || !scene.Shows(renderer, view.Purpose))
                continue;
            Choose(renderer, view);
            // Nearest first, so that what is hidden is not shaded.
            CollectionsMarshal.AsSpan(_distances).Sort(CollectionsMarshal.AsSpan(_chosen));
            HandOver(renderer, view);
        }
    }

    public void DrawBillboards(in View view) => _billboards.Draw(view);

    /// <summary>What the levels' distances are multiplied by in a view.</summary>
    private float DetailIn(in View view)
    {
        // Grows in step with the bias up to 2 and by its square root from there to 16: a bias of 1
        // gives 0.5, 2 gives 1, 8 gives 2, and 16 or more about 2.83.
        float detail = MathF.Min(
            scene.Quality.LodBias / 2f,
            MathF.Sqrt(MathF.Min(scene.Quality.LodBias, 16f) / 2f)
        );
        return view.Purpose switch
        {
            Purpose.Picture => detail * Math.Clamp(50f / scene.Camera.FieldOfView, 1f, 3f),
            Purpose.Reflection => detail * 0.4f,
            _ => detail,
        };
    }

    private void Choose(ScatterRenderer renderer, in View view)
    {
        _chosen.Clear();
        _distances.Clear();
        float furthest = ReachOf(renderer, view);
        float density = renderer.IsGroundCover ? scene.Quality.GroundCoverDensity : 1f;
        var shape = BoundsOf(renderer.Levels[0].Model);
        // Copies are turned about their roots, so the centre's sideways offset is added: a radius
        // of 2 with an offset of 1 gives 3, which holds the model at any heading.
        float radius = shape.Radius + shape.Centre.XZ().Length();

        foreach (var square in _grids[renderer].Squares)
        {
            // A square's bounds hold only roots, so they are widened by the largest copy's reach,
            // or crowns leaning into view would be dropped with their square.
            var margin = new Vector3((radius + MathF.Abs(shape.Centre.Y)) * square.LargestScale);
            if (
                Vector3.Distance(square.Roots.ClosestPoint(view.Focus), view.Focus) > furthest
                || !view.Sees(new Bounds(square.Roots.Min - margin, square.Roots.Max + margin))
            )
                continue;
            for (int i = 0; i < square.Copies.Length; i++)
            {
                ref readonly var copy = ref square.Copies[i];
                float distance = Vector3.Distance(copy.Position, view.Focus);
                // Ground cover thins out towards its limit, each tuft sinking away at a distance of its own.
                float limit = renderer.IsGroundCover
                    ? furthest * (1f - 0.55f * copy.Rank / density)
                    : furthest;
                if (
                    distance >= limit
                    || copy.Rank > density
                    || !view.Sees(
                        copy.Position + Vectors.Up * shape.Centre.Y * copy.Scale,
                        radius * copy.Scale
                    )
                )
                    continue;
                // The size falls from 1 at 85% of the limit to 0 at the limit, so copies don't
                // pop: with a limit of 100, one at 92.5 is drawn at half size.
                _chosen.Add(new(square, i, Scalar.InverseLerp(limit, limit * 0.85f, distance)));
                _distances.Add(distance);
            }
        }
    }

    private float ReachOf(ScatterRenderer renderer, in View view) =>
        MathF.Max(renderer.Levels[^1].Distance * DetailIn(view), renderer.BillboardDistance);

    /// <summary>
    /// Relies on the distances being sorted, as one index walks all levels. With levels at 20 and
    /// 60 and a detail of 0.5, copies at 8 and 12 go to the first and second level, and one at 40
    /// is left for a billboard.
    /// </summary>
    private void HandOver(ScatterRenderer renderer, in View view)
    {
        float detail = DetailIn(view);
        int next = 0;
        for (int level = 0; level < renderer.Levels.Count && next < _chosen.Count; level++)
        {
            var (model, distance) = renderer.Levels[level];
            bool takesTheRest = level == renderer.Levels.Count - 1 && renderer.BillboardDistance == 0f;
            float nearest = _distances[next];
            _copies.Clear();
            for (; next < _chosen.Count && (takesTheRest || _distances[next] < distance * detail); next++)
                _copies.Add(_chosen[next].Copy.Scaled(_chosen[next].Size));
            // The span looks into _copies, which the next level clears, so it holds good only
            // during the call.
            for (int part = 0; part < model.Parts.Count && _copies.Count > 0; part++)
                meshes.Add(
                    meshes[model.Parts[part].Mesh],
                    model.Parts[part].Material,
                    CollectionsMarshal.AsSpan(_copies),
                    nearest
                );
        }
        if (next == _chosen.Count)
            return;

        // Copies are left over only if BillboardDistance exceeds the last level's reach, so the
        // model is one that Prepare listed for baking. Returning earlier spares the other
        // renderers this lookup.
        var shape = _billboards.ShapeOf(renderer.Levels[0].Model);
        for (; next < _chosen.Count; next++)
            _billboards.Add(shape, _chosen[next].Copy, _distances[next]);
    }

    private static Bounds BoundsOf(Model model)
    {
        var bounds = default(Bounds);
        for (int i = 0; i < model.Parts.Count; i++)
            bounds = bounds
                .Including(model.Parts[i].Mesh.Data.Bounds.Min)
                .Including(model.Parts[i].Mesh.Data.Bounds.Max);
        return bounds;
    }

    /// <summary>
    /// Points at a copy instead of holding it, so that sorting doesn't move whole instance matrices
    /// about.
    /// </summary>
    private readonly record struct Chosen(ScatterGrid.Square Square, int Index, float Size)
    {
        public ref readonly ScatterGrid.Copy Copy => ref Square.Copies[Index];
    }
}
