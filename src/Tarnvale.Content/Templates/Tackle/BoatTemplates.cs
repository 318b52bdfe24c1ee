/*
 * Builds the bait boat, the marker for a point of interest and the echo by which a school shows on
 * the fish finder. The boat's root carries the control, sound, sonar and stops, while both hull
 * models hang from a separate child that can rock without tilting the rest. BuildBoat makes the
 * models, stern and lights first because the control takes references to them; the selection,
 * rocking, wash and stops then take the control. From there the small components read the
 * control's state as the game runs.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>The bait boat, and the marker that it leaves at a point of interest.</summary>
public static class BoatTemplates
{
    /// <summary>Metres a second.</summary>
    private const float TopSpeed = 1.8f;

    public static readonly ObjectTemplate Boat = TackleTemplate.Named("Bait Boat", BuildBoat);

    public static readonly ObjectTemplate PointMarker = TackleTemplate.Named(
        "Point Marker",
        marker =>
        {
            // The curve runs from 0.8 at 10 to 3 at 100, which gives 1.9 at 55.
            FloatTemplates.AddFarSeen(marker, BoatModels.PointMarker, Curve.Linear((10f, 0.8f), (100f, 3f)));
            marker.Add(new RadarIcon { Sprite = RadarSprites.Point });
            marker.Add(new VOSKSetRadarIconColour { iconType = VOSKSetRadarIconColour.IconType.POI });
        }
    );

    /// <summary>Makes a school, which has no body, show on the fish finder at the depth at which it swims.</summary>
    public static void AddEcho(SceneObject school)
    {
        // Nets and snags must not take it for a hooked fish.
        for (int layer = 0; layer <= Layers.Hidden; layer++)
            school.World.Physics.IgnoreCollisions(Layers.Echoes, layer);
        // The collisions switched off above belong to the whole physics world, not to this school,
        // so repeated calls only set them again. The echo is still found by the boat's sonar,
        // whose mask names the Echoes layer. Its box is wide and thin, 3 by 0.2 by 3, so it marks
        // a depth closely.
        var echo = school.AddChild("Echo");
        (echo.Tag, echo.Layer) = (Tags.Fish, Layers.Echoes);
        echo.Add(new BoxCollider { IsTrigger = true, Size = new(3f, 0.2f, 3f) });
    }

    private static void BuildBoat(SceneObject boat)
    {
        boat.Layer = Layers.Tackle;
        // Kinematic and without gravity, so forces do not move the boat; the control is likewise
        // told not to use physics.
        boat.Add(new Body { IsKinematic = true, UseGravity = false });
        var hull = boat.AddChild("Hull");
        // Both models are built on every boat, and each keeps its own lamps, so that the selection
        // and the control can tell them apart.
        var (atom, atomLamps) = AddModel(hull, "Atom", BoatModels.Atom);
        var (microDog, microLamps) = AddModel(hull, "MicroDog", BoatModels.MicroDog);
        var stern = boat.AddChild("Stern", new(0f, 0f, -0.34f));
        WaterEffects.AddWake(boat.AddChild("Bow", new(0f, 0f, 0.25f)), width: 2.5f);

        var headlamp = boat.AddChild("Headlamp", new(0f, 0.3f, 0.1f), new(8f, 0f, 0f));
        headlamp.Add(
            new Light
            {
                Colour = Colour.Hex(0xE6F0FF),
                Range = 16f,
                ConeAngle = 100f,
                Intensity = 2f,
            }
        );
        // The camera and the FollowCamera that steers it both start disabled, so spawning a boat
        // does not take the view from the player.
        var camera = boat.AddChild("Boat Camera");
        camera.Add(
            new Camera
            {
                Priority = 1,
                Enabled = false,
                LayerMask = ~Layers.Mask(Layers.Hidden),
            }
        );

        // MaxSpeed is a distance for each tick, hence the product: if a tick were 0.02 s, 1.8
        // metres a second would become 0.036 metres.
        var control = boat.Add(
            new VoskBaitboatControl
            {
                UsePhysics = false,
                MaxSpeed = TopSpeed * World.TickSeconds,
                AccelSpeed = 1.5f,
                SteerSpeed = 5f,
                LoosefeedTemplate = FeedTemplates.Boat,
                DropPoint = stern,
                RigPoint = boat.AddChild("Rig Point", new(0f, 0.17f, -0.16f)),
                BoatLight = headlamp,
                AtomFlares = atomLamps,
                MicroFlares = microLamps,
                virtualCamera = camera.Add(
                    new FollowCamera
                    {
                        Target = boat,
                        Offset = new(0f, 1.05f, -2.4f),
                        Aim = new(0f, 0.1f, 0.9f),
                        Enabled = false,
                    }
                ),
            }
        );
        boat.Add(
            new VoskBaitBoatSelection
            {
                AtomModel = atom,
                MicroSimModel = microDog,
                BoatControl = control,
            }
        );
        boat.Add(
            new VoskBaitBoatFx
            {
                audioSource = boat.Add(
                    new AudioSource
                    {
                        Clip = TackleSounds.BoatMotor,
                        Loop = true,
                        SpatialBlend = 1f,
                        Volume = 0.6f,
                    }
                ),
                particleSystem = WaterEffects.AddChurn(stern),
            }
        );
        // The lakebed is kept in a mask of its own, apart from what swims or lies above it;
        // without Echoes in the second mask, schools would not show.
        boat.Add(
            new VoskFishFinderSonar
            {
                LakebedLayer = Layers.Mask(Layers.Ground),
                OtherLayers = Layers.Mask(Layers.Fish, Layers.Echoes, Layers.Areas),
            }
        );
        // Rocks the hull alone, so the stern, headlamp, camera target and stops stay level with
        // the root.
        boat.Add(new Rocking(control, hull));
        stern.Add(new Wash(control));
        AddStop(boat, control, VoskBaitboatControl.FrontTrigger, 0.55f);
        AddStop(boat, control, VoskBaitboatControl.RearTrigger, -0.55f);
    }

    /// <summary>
    /// Returns the model with its four lamps, a bow pair and a stern pair, all unlit. Places are
    /// scaled by 1.05 to stand just proud of the shell.
    /// </summary>
    private static (SceneObject Model, List<LensFlare> Lamps) AddModel(
        SceneObject hull,
        string name,
        BoatModel boat
    )
    {
        var model = hull.AddChild(name);
        model.Add(new ModelRenderer(boat.Model));
        model.Add(new ShowsLoad(model.AddSmall("Load", boat.Load)));
        // The spreads run each lazy Pair exactly once, and the lists hold the results. Keeping the
        // query instead would add new lamp objects each time it was read.
        return (model, [.. Pair(boat.BowLamp * 1.05f, 0xDCE8FF), .. Pair(boat.SternLamp * 1.05f, 0xFF3020)]);

        // Mirrors one lamp across the keel: a place with X of 0.1 gives lamps at 0.1 and -0.1,
        // with height and length unchanged. A lamp on the centre line would be doubled.
        IEnumerable<LensFlare> Pair(Vector3 right, uint rgb) =>
            ((Vector3[])[right, right with { X = -right.X }]).Select(place =>
                model
                    .AddChild("Lamp", place)
                    .Add(
                        new LensFlare
                        {
                            Colour = Colour.Hex(rgb),
                            Size = 0.08f,
                            Enabled = false,
                        }
                    )
            );
    }

    /// <summary>
    /// A positive distance lies toward the bow and a negative one toward the stern. The trigger
    /// starts disabled and is handed to BankStop along with the layers that count as obstacles.
    /// </summary>
    private static void AddStop(SceneObject boat, VoskBaitboatControl control, string name, float ahead)
    {
        var stop = boat.AddChild(name, Vectors.Forward * ahead);
        var trigger = stop.Add(new SphereCollider { IsTrigger = true, Enabled = false });
        stop.Add(new VOSKBoatTriggers());
        stop.Add(new BankStop(control, trigger) { Obstacles = Layers.Mask(Layers.Ground, Layers.Default) });
    }

    /// <summary>Fills the hoppers with the chosen bait, until it is dropped.</summary>
    private sealed class ShowsLoad(ModelRenderer load) : Component
    {
        protected override void OnAfterFrame()
        {
            var feed = GameManager.Instance!.BaitManager.BoatBaitDefinition;
            // The control is looked up here, not passed in, because the models are built before it
            // exists. Bait is hidden when none is chosen, or when the boat is in use and has
            // dropped it; a boat not in use shows its bait even if BaitDropped is still set.
            load.Enabled =
                feed is not null
                && Object.GetInParents<VoskBaitboatControl>() is not { UsingBoat: true, BaitDropped: true };
            load.Tint = feed?.BaitColor ?? Colour.White;
        }
    }

    /// <summary>The white water that the propellers leave behind.</summary>
    private sealed class Wash(VoskBaitboatControl boat) : Component
    {
        /// <summary>
        /// Roughly eight rings a second.
        /// </summary>
        protected override void OnSpawned() => Every(0f, 0.12f, Churn);

        private void Churn()
        {
            // No throttle leaves no foam. The absolute value makes going astern churn as well:
            // BoatY of -0.5 gives foam of 0.3.
            if (boat.BoatY != 0f)
                World.Rings.Add(
                    Object.Position,
                    World.Random.Range(0.7f, 1.3f),
                    foam: 0.6f * MathF.Abs(boat.BoatY)
                );
        }
    }

    /// <summary>Rocks the hull on the ripples, lifts its bow under power and heels it in a turn.</summary>
    private sealed class Rocking(VoskBaitboatControl boat, SceneObject hull) : Component
    {
        /// <summary>
        /// Steering in X and throttle in Y, smoothed so that the hull leans gradually and does not
        /// snap to the controls.
        /// </summary>
        private Vector2 _trim;

        protected override void OnAfterFrame()
        {
            // Closes a share of the remaining gap each frame: at 60 frames a second, 3/60 or 5%.
            _trim += (new Vector2(boat.BoatX, boat.BoatY) - _trim) * 3f * DeltaTime;
            // Two sines of different rates keep the motion from looking regular. At full throttle
            // ahead the pitch settles between -5.2 and -2.8 degrees, and at full steer the heel
            // between 3.2 and 6.8.
            var rocking = new Vector3(
                1.2f * MathF.Sin(World.Time * 3.1f) - 4f * _trim.Y,
                0f,
                1.8f * MathF.Sin(World.Time * 2.3f) + 5f * _trim.X
            );
            // Once the boat is put down, the hull is levelled and then left alone, as its rotation
            // is the identity from then on.
            if (boat.UsingBoat || hull.LocalRotation != Quaternion.Identity)
                hull.LocalEuler = boat.UsingBoat ? rocking : Vector3.Zero;
        }
    }
}

/// <summary>What is drawn in the radar's discs.</summary>
public static class RadarSprites
{
    /// <summary>
    /// EndTackleTemplates.Build gives each rig all three rod icons, whichever rod it hangs from.
    /// </summary>
    public static readonly Icon Rod1 = new("M8.5 8.5L13 5v14");
    public static readonly Icon Rod2 = new("M7.5 9a4.5 4.2 0 1 1 7.8 3L7.5 19h9");
    public static readonly Icon Rod3 = new("M7.5 5h8.5l-5 5.5a4.3 4.3 0 1 1-3.7 6.5");
    public static readonly Icon Marker = new("M12 11v9", "M7 4h10l-5 9z");
    public static readonly Icon Point = new("M8 20V5l9 3.5L8 12", "M8 5l9 3.5L8 12z");
}
