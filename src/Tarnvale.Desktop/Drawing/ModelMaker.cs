using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Makes, on other threads, the meshes and textures of models that no load has made. A fish is painted while it
/// swims up to the bait, and the game neither stalls for it nor keeps every fish of the lake in memory.
/// </summary>
internal sealed class ModelMaker
{
    private const int Steps = 12;

    /// <summary>
    /// A smaller mesh would save too little to be worth a copy. Drawn in software, even the hundred triangles of an
    /// alarm's lamp cost more than the few pixels that it covers are worth, once it is far enough off.
    /// </summary>
    private const int FewestIndices = 96;

    private readonly ConditionalWeakTable<Mesh, Task<Mesh?>?[]> _simplified = [];
    private readonly ConditionalWeakTable<Model, Task> _work = [];
    private readonly ConditionalWeakTable<ModelRenderer, Model> _lastMade = [];

    /// <summary>A mesh as coarse as it can be while no vertex is out by more than so many metres, if that is made yet.</summary>
    public Mesh Simplified(Mesh mesh, float allowedError, bool waits)
    {
        // In steps of two, from half a millimetre up.
        int step = Math.Min(MathF.ILogB(allowedError * 2048f), Steps - 1);
        if (step < 0 || mesh.Data.Indices.Length < FewestIndices)
            return mesh;
        var steps = _simplified.GetValue(mesh, static _ => new Task<Mesh?>[Steps]);
        var work = steps[step] ??= Simplify(mesh, cell: (1 << step) / 2048f);
        return (waits || work.IsCompleted ? work.Result : null) ?? mesh;
    }

    /// <summary>Starts on a model, unless that has been done.</summary>
    public Task Begin(Model model) =>
        _work.GetValue(
            model,
            static model =>
                model.Assets.All(asset => asset is Mesh { IsMade: true } or Texture { IsMade: true })
                    ? Task.CompletedTask
                    : Task.WhenAll(model.Assets.Select(asset => Task.Run(asset.Prepare)))
        );

    /// <summary>A renderer's model, or while that is being made the one that it had before, if any.</summary>
    public Model? ModelOf(ModelRenderer renderer, bool waits)
    {
        _lastMade.TryGetValue(renderer, out var last);
        if (last == renderer.Model)
            return last;
        var work = Begin(renderer.Model);
        if (!waits && !work.IsCompleted)
            return last;
        work.GetAwaiter().GetResult();
        _lastMade.AddOrUpdate(renderer, renderer.Model);
        return renderer.Model;
    }

    /// <summary>Null where it would save too little to be worth a second copy.</summary>
    private static Task<Mesh?> Simplify(Mesh mesh, float cell) =>
        Task.Run(() =>
            MeshSimplifier.Simplify(mesh.Data, cell) is var coarse
            && coarse.Indices.Length < mesh.Data.Indices.Length * 0.8f
                ? new Mesh(mesh.Name, () => coarse)
                : null
        );
}
