/*
 * Rolls random blend shape weights and writes them through the `FishBody` on the same object,
 * which also moves the skin anchors. Two of the components draw straight onto the body at each
 * spawn and keep no record of the result. `RandomCarpShape` instead stores its draws in fields and
 * writes them again each frame, so on a shared body it overrides what the others set at the
 * indexes it covers. Shapes are addressed by their place in `ShapeNames`, so the numbers here must
 * follow the model's order.
 */
namespace Tarnvale.Game.Fish;

/// <summary>Gives a fish's blend shapes random weights, so that no two look alike.</summary>
public abstract class RandomShape : Component
{
    protected static Vector2 FullRange => new(0f, 100f);

    /// <summary>
    /// Looked up at first use and then kept, so the writes made every frame do not repeat the
    /// search.
    /// </summary>
    protected FishBody Body => field ??= Object.Require<FishBody>();

    public float rnd(float min, float max) => World.Random.Range(min, max);

    /// <summary>
    /// The range runs from X to Y on the 0 to 100 scale; `SetShape` divides by 100, so a draw of 25
    /// reaches the renderer as 0.25.
    /// </summary>
    protected void Draw(int index, Vector2 range) => Body.SetShape(index, rnd(range.X, range.Y));
}

/// <summary>Draws a carp's build and fins anew at each spawn. Mouth and gills are left alone.</summary>
public sealed class VoskRandomCarpShape : RandomShape
{
    public Vector2 TailCloseValues = FullRange,
        DorsalCloseValues = FullRange,
        HeadShapeValues = FullRange,
        BackLowerValues = FullRange,
        BellyValues = FullRange,
        BendValues = FullRange,
        BackHumpValues = FullRange,
        PelvicFinValues = FullRange,
        AnalFinValues = FullRange,
        TailDamageValues = FullRange,
        TailRoundValues = FullRange;

    /// <summary>Not read.</summary>
    public bool UseProceduralMaterial = true;

    protected override void OnSpawned()
    {
        // Indexes 0, 1 and 8 are skipped, so a respawned fish keeps the weights it had there.
        Draw(2, TailCloseValues);
        Draw(3, DorsalCloseValues);
        Draw(4, HeadShapeValues);
        Draw(5, BackLowerValues);
        Draw(6, BellyValues);
        Draw(7, BendValues);
        Draw(9, BackHumpValues);
        Draw(10, PelvicFinValues);
        Draw(11, AnalFinValues);
        Draw(12, TailDamageValues);
        Draw(13, TailRoundValues);
    }
}

/// <summary>Draws any list of blend shapes anew at each spawn.</summary>
public sealed class VoskRandomFishShape : RandomShape
{
    public List<FishShape> shapes = [];

    protected override void OnSpawned()
    {
        // An empty list changes nothing, and if an index is listed twice the later draw wins.
        foreach (var shape in shapes)
            Draw(shape.IndexNum, shape.MinMax);
    }

    /// <param name="Name">Only a label.</param>
    public sealed record FishShape(string Name, int IndexNum)
    {
        public Vector2 MinMax { get; init; } = FullRange;
    }
}

/// <summary>The older form: draws its values once, when started, and writes them every frame.</summary>
public sealed class RandomCarpShape : RandomShape
{
    /// <summary>
    /// The place in `values` decides the shape: `HeightVal` goes to 3 and `AnalFinVal`, eleventh,
    /// to 13. `VoskRandomCarpShape` gives these indexes other names, 3 being its
    /// `DorsalCloseValues`.
    /// </summary>
    private const int FirstIndex = 3;

    // csharpier-ignore-start
    public float HeightMin, HeightMax = 100f, HeightVal;
    public float LengthMin, LengthMax = 100f, LengthVal;
    public float BellyMin, BellyMax = 100f, BellyVal;
    public float BendMin, BendMax = 100f, BendVal;
    public float TailDroopMin, TailDroopMax = 100f, TailDroopVal;
    public float HeadDroopMin, HeadDroopMax = 100f, HeadDroopVal;
    public float TailSizeMin, TailSizeMax = 100f, TailSizeVal;
    public float TailShapeMin, TailShapeMax = 100f, TailShapeVal;
    public float TailCloseMin, TailCloseMax = 100f, TailCloseVal;
    public float DorsalFinMin, DorsalFinMax = 100f, DorsalFinVal;
    public float AnalFinMin, AnalFinMax = 100f, AnalFinVal;
    // csharpier-ignore-end

    protected override void OnStarted()
    {
        // Later changes to a Min or Max have no effect, while a changed Val shows at the next
        // frame.
        HeightVal = rnd(HeightMin, HeightMax);
        LengthVal = rnd(LengthMin, LengthMax);
        BellyVal = rnd(BellyMin, BellyMax);
        BendVal = rnd(BendMin, BendMax);
        TailDroopVal = rnd(TailDroopMin, TailDroopMax);
        HeadDroopVal = rnd(HeadDroopMin, HeadDroopMax);
        TailSizeVal = rnd(TailSizeMin, TailSizeMax);
        TailShapeVal = rnd(TailShapeMin, TailShapeMax);
        TailCloseVal = rnd(TailCloseMin, TailCloseMax);
        DorsalFinVal = rnd(DorsalFinMin, DorsalFinMax);
        AnalFinVal = rnd(AnalFinMin, AnalFinMax);
    }

    protected override void OnFrame()
    {
        // csharpier-ignore
        ReadOnlySpan<float> values =
        [
            HeightVal, LengthVal, BellyVal, BendVal, TailDroopVal, HeadDroopVal,
            TailSizeVal, TailShapeVal, TailCloseVal, DorsalFinVal, AnalFinVal,
        ];
        // Repeated writes stay cheap for the anchors, since `SetShape` reseats them only when the
        // renderer's `ShapeVersion` has changed.
        for (int i = 0; i < values.Length; i++)
            Body.SetShape(FirstIndex + i, values[i]);
    }
}
