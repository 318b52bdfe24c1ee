/*
 * Builds the landing net, the fish care gear, the bivvy and the loose belongings that PegLayout
 * places around a peg. Gear that comes in several models gets them as hidden children from
 * AddChoice, and the component that receives them has the choice of which to show. The net differs
 * in that its parts move: NetReach poses the frame whenever the net's root has been moved, and the
 * bag and the catching trigger follow as children.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>What stands at a peg besides the rods.</summary>
public static class PegGearTemplates
{
    public static readonly ObjectTemplate LandingNet = TackleTemplate.Named("Landing Net", BuildNet);

    public static readonly ObjectTemplate FishCare = TackleTemplate.Named(
        "Fish Care",
        care =>
            care.Add(
                new VoskCarpCare
                {
                    LayerMask = Layers.Mask(Layers.Ground),
                    MatModel = AddChoice(care, "Mat", BanksideModels.Mat),
                    CradleModel = AddChoice(care, "Cradle", BanksideModels.Cradle),
                }
            )
    );

    public static readonly ObjectTemplate Bivvy = TackleTemplate.Named(
        "Bivvy",
        bivvy =>
        {
            // The camera sits 0.05 below and 0.45 in front of the seat's point, pitched by 2 about
            // x.
            var seat = bivvy.AddChild(
                VoskCamera.Bivvy,
                BivvyModels.Seat + new Vector3(0f, -0.05f, 0.45f),
                new(2f, 0f, 0f)
            );
            // Add returns the component, so this holds the Light itself, which AddCamera takes
            // along with the seat.
            var lantern = bivvy
                .AddChild("Lantern", new(0.2f, 1.1f, 0.1f))
                .Add(
                    new Light
                    {
                        Colour = Colour.Hex(0xFFD9A0),
                        Intensity = 1.5f,
                        Range = 5f,
                    }
                );
            PlayerTemplate.AddCamera(seat, 62f, lantern, litAtNight: true);
            bivvy.Add(new VoskEnterBivvy());
            bivvy.Add(
                new VoskBivvy
                {
                    CompactModel = AddChoice(bivvy, "Compact", BivvyModels.Compact),
                    TitanModel = AddChoice(bivvy, "Titan", BivvyModels.Titan),
                    SuperBrolly = AddChoice(bivvy, "Brolly", BivvyModels.SuperBrolly),
                    ArmorModel = AddChoice(bivvy, "Armor", BivvyModels.Armor),
                }
            );
        }
    );

    /// <summary>A chair with the bait bucket and the tackle bag to hand.</summary>
    public static readonly ObjectTemplate Belongings = TackleTemplate.Named(
        "Belongings",
        corner =>
        {
            corner.AddChild("Chair").Add(new ModelRenderer(BanksideModels.Chair));
            corner.AddChild("Bucket", new(0.65f, 0f, 0.35f)).Add(new ModelRenderer(BanksideModels.Bucket));
            corner
                .AddChild("Carryall", new(0.75f, 0f, -0.35f), new(0f, 70f, 0f))
                .Add(new ModelRenderer(BanksideModels.Carryall));
        }
    );

    /// <summary>The point near which the angler must be to take a rod.</summary>
    public static readonly ObjectTemplate PegMarker = TackleTemplate.Named("Peg Marker", _ => { });

    /// <summary>
    /// Choices share the parent's origin, so they start inactive: left active, a mat and a cradle
    /// would stand inside one another.
    /// </summary>
    private static SceneObject AddChoice(SceneObject parent, string name, Model model)
    {
        var choice = parent.AddChild(name);
        choice.Add(new ModelRenderer(model));
        choice.Active = false;
        return choice;
    }

    private static void BuildNet(SceneObject net)
    {
        var frame = net.AddChild("Frame");
        frame.Add(new ModelRenderer(BanksideModels.NetFrame));
        var bag = frame.AddChild("Bag");
        bag.Add(new ModelRenderer(BanksideModels.NetBag));
        // NetReach watches the pose of the net's root and moves only the frame, so its own
        // movements do not set off a new placing.
        net.Add(new NetReach(frame, bag));

        // NetReach puts the frame where NetCentre falls on the head's position, so a trigger at
        // NetCentre stays with the head. It hangs from the frame and not the bag, whose height is
        // squashed to as little as 0.02. For a fish 2 m away the head moves 0.75 m, leaving 1.25
        // m, inside the radius of 1.4.
        var mouth = frame.AddChild("Net Mouth", BanksideModels.NetCentre);
        mouth.Tag = Tags.LandingNet;
        mouth.Add(new SphereCollider { Radius = 1.4f, IsTrigger = true });
        mouth.Add(new VoskLandingNet { parentTransform = net });
    }
}
