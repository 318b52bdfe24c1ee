using System.Runtime.CompilerServices;

namespace Tarnvale.Desktop.Drawing;

/// <summary>
/// Makes, on other threads, the meshes and textures of models that no load has made. A fish is painted while it
/// swims up to the bait, and the game neither stalls for it nor keeps every fish of the lake in memory.
/// </summary>
internal sealed class ModelMaker
{
    private readonly ConditionalWeakTable<Model, Task> _work = [];
    private readonly ConditionalWeakTable<ModelRenderer, Model> _lastMade = [];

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
}
