/*
 * Assembles the computer-run people of a lake and the gear around them. AtPeg and MakeShopkeeper
 * both give a VoskAiAngler the shared Person template to spawn from, with peg gear handed over as
 * further templates or built straight onto the peg. MakeWanderer builds its walker in place
 * instead, with path finding on the root and the avatar on a child. Two small components finish
 * the job at run time: PlainLook dresses a spawned person, and FaceTheWay turns the walker along
 * its path.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Navigation;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>The other people at a lake: anglers at their pegs, the shopkeeper, and one who walks the bank.</summary>
public static class AiAnglerTemplates
{
    /// <summary>Metres beyond which their rods and belongings are not drawn.</summary>
    private const float SmallGearDistance = 40f;

    /// <summary>
    /// Metres within which the detailed rod is drawn. From here to 80 m (twice SmallGearDistance)
    /// only the outline is left.
    /// </summary>
    private const float FineRodDistance = 7f;

    /// <summary>A rod on its sticks with its line out, as seen from afar. Near by it is hidden inside the real thing.</summary>
    private static readonly Model RodOutline = new(
        Mesh.Built("Rod outline", AddRodOutline),
        new Material { Roughness = 0.5f }
    );

    private static readonly ObjectTemplate Person = new("AI Angler Model", BuildPerson);
    private static readonly ObjectTemplate Chair = Gear("AI Chair", BuildChair);

    /// <summary>Stands on a peg, with +z to the water.</summary>
    public static readonly ObjectTemplate AtPeg = new("AI Angler", BuildAtPeg)
    {
        PoolCategory = PoolCategories.AiAnglers,
    };

    /// <summary>
    /// Zero bounds leave no range for the position, unlike the ranges given at a peg. The voice is
    /// the last in the shipped list, so appending one changes the shopkeeper's, and an empty list
    /// throws.
    /// </summary>
    public static void MakeShopkeeper(SceneObject place) =>
        place.Add(
            new VoskAiAngler
            {
                anglerClass = VoskAiAngler.AnglerClass.Shopkeeper,
                SpawnAnglerAtStart = true,
                AnglerTemplate = Person,
                LeftRightBounds = Vector2.Zero,
                ForwardBackwardBounds = Vector2.Zero,
                Actor = GameData.Shipped.Voices[^1],
            }
        );

    /// <param name="graphMask">Chooses the path finder of the bank.</param>
    public static void MakeWanderer(SceneObject wanderer, int graphMask)
    {
        wanderer.Add(new Seeker { GraphMask = graphMask });
        wanderer.Add(new PathAgent { MaxSpeed = 1.1f });
        wanderer.Add(
            new AudioSource
            {
                SpatialBlend = 1f,
                MinDistance = 2f,
                MaxDistance = 20f,
            }
        );
        // Kept in a variable because the animator, made further down, has to be wired to it.
        var mind = wanderer.Add(
            new VOSKAdvancedAnglerAI
            {
                leftFootstep = StepSounds.Footsteps[0],
                rightFootstep = StepSounds.Footsteps[1],
                wanderOdds = [0.5f, 0.5f],
            }
        );

        var body = wanderer.AddChild("Model");
        PeopleTemplates.AddPerson(body, AnglerClips.Stroller).Load(AnglerKit.Bailiff);
        body.Add(
            new ExpressionPlayer
            {
                Set = PeopleTemplates.MaleExpressions,
                Blinking = true,
                Saccades = true,
            }
        );
        body.Add(new VoskAvatarLodLevels());
        var animator = body.Require<AvatarAnimator>();
        // Footsteps are timed by the animation's own steps, so they keep with the feet at any
        // pace.
        animator.Stepped += mind.PlayFootstep;
        wanderer.Add(new VOSKVelocityToAnimation { anim = animator });
        wanderer.Add(new FaceTheWay());
    }

    private static void BuildAtPeg(SceneObject peg)
    {
        // Reaches from 1.9 to 3.9 m in front of the peg's origin. The area behind the angler is
        // covered by the box in BuildPerson.
        var front = AddEarshot(peg, VoskAIVoice.FrontTrigger, new(0f, 1f, 2.9f), new(5f, 3f, 2f));
        // No setup asks for both a bivvy and a tent: every shelter is placed at the same spot, so
        // the two would stand inside each other.
        peg.Add(
            new VoskAiAngler
            {
                AnglerTemplate = Person,
                LeftRightBounds = new(-0.8f, 0.3f),
                ForwardBackwardBounds = new(0.2f, 1.2f),
                BivvyObjects =
                [
                    Shelter("AI Frame Tent", BivvyModels.Titan),
                    Shelter("AI Tunnel", BivvyModels.Armor),
                ],
                TentObjects =
                [
                    Shelter("AI Dome", BivvyModels.Compact),
                    Shelter("AI Brolly", BivvyModels.SuperBrolly),
                ],
                AnglerSetups =
                [
                    new(SpawnBivvy: true, SpawnTent: false, []),
                    new(SpawnBivvy: true, SpawnTent: false, [Chair]),
                    new(SpawnBivvy: false, SpawnTent: true, [Chair]),
                    new(SpawnBivvy: false, SpawnTent: false, [Chair]),
                ],
                frontTriggerEvent = front.Add(new VoskTriggerEvent()),
                ProHairColors = AnglerColours.ProHair,
                ProClothingColors = AnglerColours.ProClothing,
            }
        );
        // The height matches RodOutline, whose sticks end 0.55 m below the rod and so just meet
        // the peg's ground. Change them together.
        AddRod(peg.AddChild("Rod", new(0.9f, 0.55f, 2.65f)));
        AddRod(peg.AddChild("Rod", new(1.25f, 0.55f, 2.65f)));
        AddProp(peg, BanksideModels.Carryall, new(1.7f, 0f, -0.2f), turn: 60f);
        AddProp(peg, BanksideModels.Bucket, new(1.6f, 0f, 0.6f), turn: 0f);
    }

    private static void BuildPerson(SceneObject model)
    {
        PeopleTemplates.AddPerson(model);
        model.Add(
            new LipSync
            {
                Source = model
                    .AddChild("Voice", Vectors.Up * 1.5f)
                    .Add(
                        new AudioSource
                        {
                            SpatialBlend = 1f,
                            MinDistance = 4f,
                            MaxDistance = 40f,
                        }
                    ),
            }
        );
        model.Add(new VOSKRandomCharacter { avatarColors = AnglerColours.All }.Strangers());
        model.Add(new VoskAIVoice());
        model.Add(new VoskAvatarLodLevels());
        model.Add(new PlainLook());
        // The listening box sits on the model itself, so the solid capsule needs a child of its
        // own to have a different layer.
        model.Layer = Layers.Earshot;
        // Spans 0.6 to 3.2 m behind the person.
        model.Add(
            new BoxCollider
            {
                Centre = new(0f, 1f, -1.9f),
                Size = new(4f, 3f, 2.6f),
                IsTrigger = true,
            }
        );

        // Raised by half the capsule's height, so that its foot is at the model's origin.
        var body = model.AddChild("Body", Vectors.Up * 0.9f);
        body.Layer = Layers.Barrier;
        body.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
    }

    /// <summary>
    /// The box is centred on the new child, which is returned so that the caller can add a listener
    /// to it.
    /// </summary>
    private static SceneObject AddEarshot(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var trigger = parent.AddChild(name, centre);
        trigger.Layer = Layers.Earshot;
        trigger.Add(new BoxCollider { Size = size, IsTrigger = true });
        return trigger;
    }

    private static ObjectTemplate Gear(string name, Action<SceneObject> build) =>
        new(name, build) { PoolCategory = PoolCategories.AiTackle };

    /// <summary>
    /// The offset is on a child, so the gear's root can be placed at the peg's origin and the
    /// shelter still lands behind and to the left.
    /// </summary>
    private static ObjectTemplate Shelter(string name, Model model) =>
        Gear(
            name,
            gear =>
                gear.AddChild("Shelter", new(-2.4f, 0f, -3.6f), new(0f, 18f, 0f))
                    .Add(new ModelRenderer(model))
        );

    /// <summary>
    /// The child's name comes from VoskAiAngler and must stay tied to that constant.
    /// </summary>
    private static void BuildChair(SceneObject gear)
    {
        var seat = gear.AddChild(VoskAiAngler.SeatName, new(-0.3f, 0f, 0f));
        seat.Add(new ModelRenderer(BanksideModels.Chair) { DrawDistance = SmallGearDistance * 2f });
    }

    private static void AddRod(SceneObject rod)
    {
        OnlineTemplates.AddRod(rod);
        // Runs before the outline is added, so the outline keeps its longer distance instead of
        // vanishing with the detail at 7 m.
        foreach (var renderer in rod.GetAllInChildren<ModelRenderer>(includeInactive: true))
            (renderer.DrawDistance, renderer.IsReflected, renderer.CastsShadows) = (
                FineRodDistance,
                false,
                false
            );
        rod.Add(new ModelRenderer(RodOutline) { DrawDistance = SmallGearDistance * 2f });
    }

    private static void AddRodOutline(MeshBuilder mesh)
    {
        var tip = Vectors.Forward * RodModel.Reach;
        // Kept thin, since up close it has to stay hidden within the detailed rod.
        mesh.Painted(Colour.Hex(0x1E201E))
            .Cylinder(Vectors.Forward * -0.5f, tip, 0.007f, 0.001f, sides: 4)
            .Ellipsoid(new(0f, -0.085f, 0.01f), new(0.016f, 0.025f, 0.05f), sides: 5);
        // Taking the positions from RodRestModel keeps these sticks in line with the detailed
        // ones.
        foreach (float z in (ReadOnlySpan<float>)[RodRestModel.Front, RodRestModel.Rear])
            mesh.Cylinder(new(0f, -0.03f, z), new(0f, -0.55f, z), 0.004f, sides: 4);
        // The line drops 1 m over 6 m. From a rod 0.55 m up, it ends 0.45 m below the peg's
        // ground.
        mesh.Painted(Colour.Hex(0x8C947C)).Cylinder(tip, tip + new Vector3(0f, -1f, 6f), 0.001f, sides: 3);
    }

    private static void AddProp(SceneObject peg, Model model, Vector3 place, float turn) =>
        peg.AddChild("Belonging", place, Vectors.Up * turn)
            .Add(new ModelRenderer(model) { DrawDistance = SmallGearDistance, IsReflected = false });

    /// <summary>The look that a model has until it is given one of its own, and keeps if it never is.</summary>
    private sealed class PlainLook : Component
    {
        protected override void OnStarted()
        {
            // Read at start, so a gender set after building still counts. Any value but Female
            // gets the man's look.
            bool female =
                Object.Require<VOSKRandomCharacter>().startingGender
                == RandomAvatarMaker.StartingGender.Female;
            Object.Require<Avatar>().Load(female ? AnglerKit.PlainWoman : AnglerKit.PlainMan);
            // Clips and look follow the same flag and must stay a matching pair.
            Object.Require<AvatarAnimator>().Controller = female ? AnglerClips.Woman : AnglerClips.Man;
        }
    }

    /// <summary>
    /// Turns its object towards where it has just moved, at up to 240 degrees a second: about 4
    /// degrees a frame at 60 frames a second, or 0.75 s for a half turn.
    /// </summary>
    private sealed class FaceTheWay : Component
    {
        private Vector3 _last;

        /// <summary>
        /// Without this the first frame would measure its movement from the world's origin and turn
        /// the walker the wrong way.
        /// </summary>
        protected override void OnStarted() => _last = Object.Position;

        protected override void OnAfterFrame()
        {
            // Standing still gives no direction, so the last rotation is kept, even if a turn was
            // only partly done.
            if (Object.Position != _last)
                Object.Rotation = Rotations.RotateTowards(
                    Object.Rotation,
                    Rotations.Yaw((Object.Position - _last).Heading()),
                    240f * DeltaTime
                );
            _last = Object.Position;
        }
    }
}
