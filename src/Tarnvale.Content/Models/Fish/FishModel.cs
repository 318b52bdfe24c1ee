/*
 * Joins a species' meshes, materials and weight curve into a model, and dresses a scene object
 * with it. Individual makes a variant that shares the species' meshes, painter and curve but has a
 * skin of its own. Build makes the spine first, since the anchors and the renderer hang on it,
 * then adds the components that animate the fish. Last, it sets an individual's build from its
 * seed, or gives any other fish components that hold ranges of shapes and colours.
 */
using Tarnvale.Game.Fish;

namespace Tarnvale.Content.Models;

/// <summary>
/// The looks of a species, or of one fish that is known by sight. It is one metre long with its head along +z;
/// <see cref="ScaleCurve"/> brings it to the length that a weight calls for.
/// </summary>
public sealed class FishModel
{
    private const int Pivot = 3;
    private const float KilogramsPerOunce = 0.02835f;

    /// <summary>Kilograms in a cubic metre: a fish weighs what the water that it displaces does.</summary>
    private const float Density = 1000f;

    private readonly FishDesign _design;
    private readonly FishMeshes _meshes;
    private readonly SkinPainter _painter;
    /// <summary>
    /// The seed of a fish known by sight, or null for the species as a whole. Build chooses between
    /// a fixed build and a varied one by it.
    /// </summary>
    private readonly int? _individual;
    private readonly Model _model;
    private readonly Material[] _skins;

    internal FishModel(FishDesign design)
    {
        (_design, _meshes, _painter) = (design, new(design), new(design, seed: 0));
        _skins = [_painter.Paint(Vector3.Zero)];
        // Mirror fish have four skins, the plain one and those of seeds 1 to 3, which AddVariety
        // passes on. SkinOf reads the design and the painter, so those are set first.
        if (design.Variety == Variety.Mirror)
            _skins = [.. _skins, .. Enumerable.Range(1, 3).Select(SkinOf)];
        _model = new(
            new(_meshes.Body, _skins[0]),
            new(_meshes.Flesh, FishMaterials.Flesh),
            new(_meshes.Eyes, FishMaterials.Eye(design)),
            new(_meshes.Fins, FishMaterials.Fins(design))
        );
        // Volume grows with the cube of length, so the scale is the cube root of the wanted volume
        // over that of the one-metre fish. If that were 0.01, 16 ounces would be 0.4536 kg or
        // 0.00045 cubic metres, and the cube root of 0.045 is 0.36. The keys double from 1 to 8192
        // ounces.
        float volume = design.Form.Volume;
        ScaleCurve = Curve.Smooth([
            .. Enumerable
                .Range(0, 14)
                .Select(step => (float)(1 << step))
                .Select(ounces => new CurveKey(
                    ounces,
                    MathF.Cbrt(ounces * KilogramsPerOunce / Density / volume)
                )),
        ]);
    }

    private FishModel(FishModel species, int seed)
    {
        (_design, _meshes, _painter, _individual) = (
            species._design,
            species._meshes,
            species._painter,
            seed
        );
        ScaleCurve = species.ScaleCurve;
        _skins = [SkinOf(seed)];
        // Skip(1) drops the species' body to make room for one with the new skin, so the body must
        // stay the first part.
        _model = new([new(_meshes.Body, _skins[0]), .. species._model.Parts.Skip(1)]);
    }

    public string Species => _design.Name;

    /// <summary>The model's scale, which is its length in metres, by its weight in ounces.</summary>
    public Curve ScaleCurve { get; }

    /// <summary>What to make ahead of the first bite.</summary>
    public IEnumerable<IAsset> Assets =>
        _model.Assets.Concat(_skins.SelectMany(skin => skin.Assets)).Distinct();

    /// <summary>A small picture of it, side on with its head to the left.</summary>
    public Texture Portrait => field ??= StillLife.Of(Species, 192, 96, new(0f, -90f, 0f), () => [_model]);

    /// <summary>One fish of this species, whose build and marks are the same each time it is caught.</summary>
    public FishModel Individual(int seed) => new(this, seed);

    /// <summary>Makes <paramref name="fish"/> look and swim like this, with hold points and a mouth.</summary>
    public FishBody Build(SceneObject fish)
    {
        var form = _design.Form;
        // The bones are children of the fish, not of one another, so their local positions are in
        // the fish's space, as Anchor needs.
        SceneObject[] spine =
        [
            .. Enumerable
                .Range(0, FishMeshes.BoneCount)
                .Select(bone =>
                    fish.AddChild($"Spine {bone}", Vectors.Forward * form.Z(FishMeshes.AlongOfBone(bone)))
                ),
        ];
        var mouth = Anchor(spine, "Mouth", _meshes.OnMouth(0f, 0f));
        var front = HoldPoint(spine, "Front Hold", _design.Suppleness > 0.3f ? 0.27f : _design.Head - 0.03f);
        var rear = HoldPoint(spine, "Rear Hold", _design.Suppleness > 0.3f ? 0.58f : 0.69f);
        var body = fish.Add(
            new FishBody
            {
                Renderer = fish.Add(new SkinnedRenderer(_model) { IsReflected = false }).Bind(spine),
                Mouth = mouth.Object,
                ShapeNames = [.. _meshes.Shapes.Select(shape => shape.Name)],
                Anchors = [mouth, front, rear],
                Trunk = form.Trunk,
            }
        );
        fish.Add(new VoskHandPositions { FrontPosObject = front.Object, RearPosObject = rear.Object });
        fish.Add(
            new FishAnimator
            {
                Spine = spine,
                Pivot = Pivot,
                Suppleness = _design.Suppleness,
            }
        );
        if (_design.Variety != Variety.Crucian)
            fish.Add(Breathing());

        if (_individual is { } seed)
            GiveBuild(body, new(seed));
        else
            AddVariety(fish);
        return body;
    }

    /// <summary>
    /// Each curve ends at 2.2 on the value it began with, so a repeat of the cycle has no jump.
    /// </summary>
    private static VoskCarpMouth Breathing() =>
        new()
        {
            MouthCloseCurve = [(0f, 100f), (0.7f, 0f), (1.3f, 15f), (1.8f, 100f), (2.2f, 100f)],
            MouthSuckCurve = [(0f, 0f), (0.8f, 100f), (1.8f, 0f), (2.2f, 0f)],
            GillsOpenCurve = [(0f, 40f), (0.5f, 0f), (1.2f, 0f), (1.9f, 100f), (2.2f, 40f)],
        };

    private Material SkinOf(int seed)
    {
        var random = new RandomSource(seed);
        // A species with plates gets a new painter for the seed; any other shares the species'
        // painter and differs only by the offset below.
        var painter = _design.Skin.HasPlates ? new SkinPainter(_design, seed) : _painter;
        return painter.Paint(new Vector3(random.Value(), random.Value(), random.Value()) * 200f);
    }

    /// <summary>Under the belly, turned as a hand that cups it from the fish's left.</summary>
    private SkinAnchor HoldPoint(SceneObject[] spine, string name, float along)
    {
        var anchor = Anchor(spine, name, _design.Form.Point(along, 1f));
        anchor.Object.LocalRotation = Rotations.Look(Vectors.Right, _design.Form.Normal(along, 1f));
        return anchor;
    }

    private SkinAnchor Anchor(SceneObject[] spine, string name, Vector3 point)
    {
        // The nearest bone carries the point: at 0.27 along, BoneAt gives 1.22, so bone 1. The
        // result must lie from 0 to 11. The shape offsets kept with the anchor follow the order of
        // ShapeNames and are zero for shapes that only change a fin.
        var bone = spine[(int)MathF.Round(FishMeshes.BoneAt(_design.Form.Along(point.Z)))];
        var anchor = bone.AddChild(name, point - bone.LocalPosition);
        return new(
            anchor,
            anchor.LocalPosition,
            [.. _meshes.Shapes.Select(shape => shape.Offset(_design, point))]
        );
    }

    private static void GiveBuild(FishBody body, RandomSource random)
    {
        // Starts at 2 because both lists of shapes open with Mouth Close and Mouth Suck, which are
        // no part of a build. The draws follow the list, so adding or moving a shape changes the
        // build that a seed gives.
        for (int shape = 2; shape < body.ShapeNames.Count; shape++)
            body.SetShape(shape, random.Range(0f, 100f));
    }

    private void AddVariety(SceneObject fish)
    {
        // The numbers 2, 3, 5 and 6 are places in FishShapes.Usual and must follow any change to
        // that list. Crucians have the Older list instead.
        fish.Add<Component>(
            _design.Variety switch
            {
                Variety.Crucian => new RandomCarpShape { DorsalFinMax = 40f, TailCloseMax = 50f },
                Variety.Slight => new VoskRandomFishShape
                {
                    shapes =
                    [
                        new("Tail Close", 2) { MinMax = new(0f, 50f) },
                        new("Dorsal Close", 3) { MinMax = new(0f, 25f) },
                        new("Back Lower", 5) { MinMax = new(0f, 50f) },
                        new("Belly", 6) { MinMax = new(0f, 60f) },
                    ],
                },
                _ => new VoskRandomCarpShape
                {
                    DorsalCloseValues = new(0f, 60f),
                    TailCloseValues = new(0f, 60f),
                },
            }
        );
        if (_design.Variety == Variety.Mirror)
            fish.Add(new VoskRandomMaterial { materials = _skins });
        if (_design.Variety == Variety.Koi)
            fish.Add(new VOSKKoiCarp { materials = [.. CarpDesigns.KoiColourings.Select(Layered)] });
        fish.Add(
            new VoskRandomMaterialColour
            {
                colours = [new(0.86f, 0.88f, 0.84f), Colour.White, new(1f, 0.95f, 0.87f)],
            }
        );
    }

    /// <summary>
    /// Nothing is painted here: the painter runs when the caller supplies the offsets.
    /// </summary>
    private LayeredSkin Layered(IReadOnlyList<Marking> markings) =>
        offsets => _painter.Paint(offsets, markings);
}
