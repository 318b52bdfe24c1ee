using System.Runtime.CompilerServices;
using Tarnvale.Content.Lakes;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Content.Scenes;

/// <summary>The fishes' share of a venue scene: who stocks the lake, where they can swim, and where a small one is shown.</summary>
public static class FishScene
{
    /// <summary>Metres from the eye: between the camera's near plane and the rod.</summary>
    private const float StandDistance = 0.24f,
        BackdropDistance = 0.36f;

    private static readonly ConditionalWeakTable<Lake, NavigationGrid> Grids = [];

    private static readonly Model Backdrop = new(
        Mesh.Built(
            "Backdrop",
            mesh =>
                mesh.Quad(
                    new(-0.55f, 0.24f, 0f),
                    new(0.55f, 0.24f, 0f),
                    new(0.55f, -0.24f, 0f),
                    new(-0.55f, -0.24f, 0f)
                )
        ),
        new Material { Texture = Texture.Computed("Backdrop", 512, 224, BlurredBank), Unlit = true }
    );

    /// <summary>Fish keep to water that is deep enough to net them in.</summary>
    public static NavigationGrid GridOf(Lake lake) =>
        Grids.GetValue(lake, each => new(each.Ground, spacing: 2f, maxHeight: -0.6f));

    /// <summary>Adds all but the fish manager, which a scene that spawns its own fish does without.</summary>
    public static void AddTo(SceneBuilder scene, Lake lake)
    {
        scene.Add("Feeding Areas").Add(new VoskGatherAreas());
        scene.Add("Path Finder").Add(new PathFinder(GridOf(lake)));
        scene.Add("Fish Land Manager").Add(new VOSKFishLandManager());
        AddShowcase(scene.Add("Fish Showcase"));
    }

    public static void Stock(SceneBuilder scene) =>
        scene.Add("Fish Manager").Add(new VOSKFishManager { FishSchoolTemplate = FishTemplates.School });

    private static void AddShowcase(SceneObject showcase)
    {
        // Side on, head to the left, and a little left of the middle to make room for the catch card.
        var stand = showcase.AddChild(
            "Camera Fish Pos",
            new(-0.04f, -0.008f, StandDistance),
            new(0f, -90f, 0f)
        );
        showcase.Add(new FishShowcase { Stand = stand, ShownLength = 0.3f });

        var backdrop = showcase.AddChild("Backdrop", Vectors.Forward * BackdropDistance);
        backdrop.Active = false;
        backdrop.Add(new ModelRenderer(Backdrop) { CastsShadows = false, IsReflected = false });
        backdrop
            .AddChild("Fill Light", new(-0.1f, 0.25f, -0.6f))
            .Add(new Light { Range = 2.5f, Intensity = 0.9f });
        showcase.Add(new VOSKFishDepthScreen { background = backdrop });
    }

    /// <summary>Leaves and water far out of focus.</summary>
    private static Colour BlurredBank(float u, float v)
    {
        var leaves = Colour.Lerp(
            Colour.Hex(0x16261A),
            Colour.Hex(0x55703C),
            0.5f + Noise.Fractal(u * 7f, v * 3f, 2, seed: 4)
        );
        var colour = Colour.Lerp(leaves, Colour.Hex(0x1C3430), Scalar.SmoothStep(0.45f, 0.8f, v));
        for (int disc = 0; disc < 40; disc++)
        {
            var centre = new Vector2(Noise.Cell(disc, 0) * 2.3f, Noise.Cell(disc, 1) * 0.8f);
            float radius = 0.03f + 0.05f * Noise.Cell(disc, 2);
            float inside = Scalar.SmoothStep(
                radius,
                radius * 0.7f,
                Vector2.Distance(new(u * 2.3f, v), centre)
            );
            colour = Colour.Lerp(colour, Colour.Hex(0xC4D090), inside * 0.16f * Noise.Cell(disc, 3));
        }
        return colour * (1.1f - 1.6f * Vector2.DistanceSquared(new(u, v), new(0.47f, 0.5f)));
    }
}
