/*
 * Assembles the local player: a character controller, a head carrying the everyday and binocular
 * cameras, the component that handles tackle, then the avatar and the first-person arms. Positions
 * are measured from the middle of the body, and PeopleTemplates uses the same HalfHeight to drop
 * the avatar to the soles. Build runs in order of need, since each step hands objects to later
 * ones: the camera goes to the character controller and the arms, and the angler's cast target to
 * the feed thrower.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Net;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>The local player's angler. Its origin is the middle of its body, <see cref="HalfHeight"/> above its soles.</summary>
public static class PlayerTemplate
{
    public const float HalfHeight = 0.9f;

    private const float EyeHeight = 1.68f;

    /// <summary>How far the water lies below the ground of a peg.</summary>
    private const float BankHeight = 0.35f;

    public static readonly ObjectTemplate Controller = new("Player Controller", Build);

    /// <summary>A named camera that is off until it is switched to, with a lamp that follows the torch.</summary>
    public static Camera AddCamera(SceneObject eye, float fieldOfView, Light? lamp, bool litAtNight = false)
    {
        var camera = eye.Add(
            new Camera
            {
                FieldOfView = fieldOfView,
                Enabled = false,
                LayerMask = ~Layers.Mask(Layers.Hidden),
            }
        );
        // The object's own name becomes the camera's name, so renaming the object renames the
        // camera; Build names both of its eyes from VoskCamera's constants.
        eye.Add(new VoskCamera { CameraName = eye.Name, ForceLightAtNight = litAtNight });
        if (lamp is not null)
            eye.Add(new VoskLightSwitch { cam = camera, light = lamp });
        return camera;
    }

    private static void Build(SceneObject player)
    {
        (player.Tag, player.Layer) = (Tags.Player, Layers.Player);
        player.Add(new NetworkObject());
        player.Add(new CharacterController { Radius = 0.3f, Height = 2f * HalfHeight });

        // 1.68 less 0.9 puts the eyes 0.78 above the origin.
        var head = player.AddChild(VoskCamera.Player, new(0f, EyeHeight - HalfHeight, 0f));
        var camera = AddCamera(head, 60f, AddHeadlamp(head));
        camera.Enabled = true;
        // Hung from the head, so it turns and tilts with the main view, but it stays disabled and
        // gets no light switch.
        AddCamera(head.AddChild(VoskCamera.Binoculars), 9f, lamp: null).NearClip = 3f;

        // Only the head's SmoothLookAt is set to pitch, so what hangs from the head tilts with the
        // view.
        player.Add(
            new VOSKCharacterController
            {
                m_Camera = camera,
                PosRotUpdates = 5f,
                m_MouseLook = new()
                {
                    MinimumX = -75f,
                    MaximumX = 75f,
                    BodyLook = player.Add(new SmoothLookAt()),
                    HeadLook = head.Add(new SmoothLookAt { Pitches = true }),
                },
            }
        );

        var rodPosition = head.AddChild("Rod Position");
        // The target below lies level with the water: 0.9 down to the soles and 0.35 down the
        // bank, 1.25 below the origin.
        var castParent = player.AddChild("CastParent");
        var angler = player.Add(
            new VOSKPlayerAngler
            {
                TackleItems = PegLayout.Items(),
                audioSource = player.Add(new AudioSource()),
                SetupSound = TackleSounds.SetUp,
                UseRodSound = TackleSounds.TakeRod,
                UseBaitBoatSound = TackleSounds.BoatOn,
                RodPositionTransform = rodPosition,
                NormalPos = new(0.27f, -0.185f, 0.63f),
                RodHolderPosition = rodPosition.AddChild("Rod Holder", euler: new(-22f, -3f, 0f)),
                CastParent = castParent,
                CastTarget = castParent.AddChild("CastTarget", new(0f, -HalfHeight - BankHeight, 0f)),
                LandingNetOffset = new(0f, -0.55f, 0f),
                WaterLevel = 0.04f,
            }
        );
        // Must come before FirstPersonArms.AddTo, which requires the VOSKPlayerAvatar added here
        // and listens for its avatar's creation to load the same look.
        PeopleTemplates.AddPlayerAvatar(player, local: true);
        var feedHand = head.AddChild("Throwing Hand", new(-0.17f, -0.16f, 0.5f));
        angler.CastTarget.Add(new VoskCastTarget());
        FeedTemplates.AddThrower(feedHand, angler.CastTarget);
        FirstPersonArms.AddTo(camera, angler, feedHand);
    }

    private static Light AddHeadlamp(SceneObject head)
    {
        var lamp = head.AddChild("Headlamp", new(0f, 0.08f, 0f), new(6f, 0f, 0f));
        lamp.Add(new VOSKHeadlampColour());
        return lamp.Add(
            new Light
            {
                Intensity = 2f,
                Range = 28f,
                ConeAngle = 88f,
                Enabled = false,
            }
        );
    }
}
