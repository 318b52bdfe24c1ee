using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>What all people are made of, and the bodies of players.</summary>
public static class PeopleTemplates
{
    /// <summary>Metres by which a player's own body stands behind their eyes, so that they never see its head.</summary>
    private const float BehindTheEyes = 0.24f;

    public static ExpressionSet MaleExpressions { get; } = new();
    public static ExpressionSet FemaleExpressions { get; } = new(Smile: 0.95f, Brow: 0.85f, Jaw: 0.85f);

    /// <summary>Makes an object a person who is yet to be given a look.</summary>
    public static Avatar AddPerson(SceneObject person, AnimatorController? controller = null)
    {
        var avatar = person.Add(new Avatar(AnglerKit.Kit));
        person.Add(new AvatarAnimator { Controller = controller });
        person.Add(new EyeLook());
        return avatar;
    }

    /// <summary>Makes strangers, no two of whom have the same face or height.</summary>
    public static T Strangers<T>(this T maker)
        where T : RandomAvatarMaker
    {
        (maker.faceMinMaxAdjust, maker.minMaxHeight) = (new(0.28f, 0.72f), new(0.36f, 0.64f));
        return maker.Expressive();
    }

    public static T Expressive<T>(this T maker)
        where T : ExpressiveAvatar
    {
        (maker.maleController, maker.femaleController) = (AnglerClips.Man, AnglerClips.Woman);
        (maker.maleExpressionSet, maker.femaleExpressionSet) = (MaleExpressions, FemaleExpressions);
        return maker;
    }

    /// <param name="player">Its origin is <see cref="PlayerTemplate.HalfHeight"/> above its soles.</param>
    /// <param name="local">The player at this screen, who sees the body from within.</param>
    public static VOSKPlayerAvatar AddPlayerAvatar(SceneObject player, bool local)
    {
        var body = player.AddChild(
            "Avatar",
            new(0f, -PlayerTemplate.HalfHeight, local ? -BehindTheEyes : 0f)
        );
        var avatar = AddPerson(body, AnglerClips.Walker);
        var loader = body.Add(
            new VoskLoadAvatar { DefaultCharacter = AnglerKit.DefaultMan, SpawnAtStart = local }
        );
        if (local)
            MakeOwn(player, avatar);
        else
            MakeRemote(body);
        return player.Add(
            new VOSKPlayerAvatar
            {
                controller = AnglerClips.Walker,
                PlayerAvatarObject = body,
                AvatarLoader = loader,
            }
        );
    }

    private static void MakeOwn(SceneObject player, Avatar avatar)
    {
        // Mostly a shadow, and drawn in every picture.
        avatar.Simplification = 3;
        avatar.Head = HeadDetail.Outline;
        avatar.Created += built => built.Renderer!.IsReflected = false;
        avatar.Object.Add(new VOSKAvatarBodyIK { InitOnStart = true, PullBodyHorizontal = 1f });
        player.Add(
            new FootstepHandler
            {
                sounds = StepSounds.Footsteps,
                source = player.AddChild("Feet").Add(new AudioSource()),
                minInterval = 0.21f,
            }
        );

        var presence = player.AddChild(VoskAIVoice.PlayerTrigger);
        presence.Layer = Layers.Earshot;
        presence.Add(new SphereCollider { Radius = 0.35f, IsTrigger = true });
    }

    private static void MakeRemote(SceneObject body)
    {
        body.Add(new VoskAvatarLodLevels());
        body.Add(
            new ExpressionPlayer
            {
                Set = MaleExpressions,
                Blinking = true,
                Saccades = true,
            }
        );
        body.Require<AvatarAnimator>().Stepped += body.Add(new VOSKFootsteps()).PlayFootstep;
    }
}
