using Tarnvale.Content.Data;
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>The angler's rods, with their reels, their movements and their tuning.</summary>
public static class RodTemplates
{
    /// <summary>Metres a second: enough for 120 yards, and no more, so that ordinary casts still arc.</summary>
    private const float LaunchSpeed = 33f;

    /// <summary>Pounds.</summary>
    private const int BreakingStrain = 12;

    public static readonly ObjectTemplate Carp = TackleTemplate.Named(
        "Carp Rod",
        rod =>
        {
            var built = Build(rod, RodKind.Carp);
            (built.RodRestTemplate, built.UsesRodPod) = (RodRestTemplates.WithAlarm, true);
        }
    );

    public static readonly ObjectTemplate Float = TackleTemplate.Named(
        "Float Rod",
        rod =>
        {
            var built = Build(rod, RodKind.Float);
            (built.RodRestTemplate, built.RodStiffness) = (RodRestTemplates.WithAlarm, 4f);
            built.FloatRig = (VOSKResourceData.Instance?.Rigs ?? GameData.Shipped.Rigs).First(rig =>
                rig.rigType == VOSKRigDefinition.RigType.Float
            );
        }
    );

    /// <summary>What hangs at a rod's tip to make a slack line lag.</summary>
    public static readonly ObjectTemplate LineHandle = TackleTemplate.Named(
        "FishingLineStartHandle",
        handle =>
        {
            handle.Add(new Body { Mass = 0.05f, UseGravity = false });
            handle.Add(new ConfigurableJoint { LinearLimit = 0.8f });
        }
    );

    private static readonly ObjectTemplate WaterTrail = TackleTemplate.Named(
        "Water Trail",
        trail => WaterEffects.AddWake(trail, width: 0.5f)
    );

    /// <summary>Makes an object a rod of some kind, without a rest or end tackle.</summary>
    public static VoskRodAndReel Build(SceneObject rod, RodKind kind)
    {
        // The root is the angler's to move; the fight, the cast and the strike each have an object below it.
        var stance = rod.AddChild("Stance");
        var swing = stance.AddChild("Swing");
        var strike = swing.AddChild("Strike");
        var model = RodModel.AddTo(strike, kind);
        MakeTip(model.Tip);
        FirstPersonArms.AddGrip(model.ReelSeat);
        var compact = AddReel(model.ReelSeat, ReelKind.Compact);
        rod.Add(new LineRenderer { CastsShadows = false });
        rod.Add(new rodJoystickControl { tiltAngle = 24f, SmoothSpeed = 3f });

        bool isFloatRod = kind == RodKind.Float;
        var built = rod.Add(
            new VoskRodAndReel
            {
                RodDefinition = new()
                {
                    rodType = isFloatRod ? VOSKRodDefinition.RodType.Float : VOSKRodDefinition.RodType.Carp,
                },
                LineDefinition = new() { LineStrength = BreakingStrain },
                ReelDefinition = new(),
                lineStrength = BreakingStrain,
                // Holds a twenty on a locked clutch, but not a thirty for long.
                LineStrengthMultiplier = 1.1f,
                FishPullPowerCurve = [(0f, 1f), (20f, 0.8f), (60f, 0.5f)],
                MaxReelSpeed = 0.25f,
                SpeedUpSpeed = 1.5f,
                // Slow under load, so that the clutch sounds when the fish runs and not whenever the handle turns.
                ReelSpeedUnderTensionCurve = Curve.Linear((0.3f, 1f), (2.5f, 0.4f)),
                CastSpeed = LaunchSpeed,
                CastPowerMultiply = LaunchSpeed,

                reelSelection = isFloatRod
                    ? VoskRodAndReel.reelType.Simano
                    : VoskRodAndReel.reelType.Crosscast,
                SimanoReelObject = compact.Object,
                CrosscastReelObject = AddReel(model.ReelSeat, ReelKind.BigPit).Object,
                HandObject = rod.AddChild("Reel Hand"),
                rodTip = model.Tip,
                LinePoints = [.. Enumerable.Repeat(compact.ReelLinePoint, 3), .. model.Rings, model.Tip],
                FishingLineStartHandle = LineHandle,
                DrawWaterTrail = true,
                WaterTrail = WaterTrail,

                bones = model.Bones,
                bendCurve = BendAlongBlank,
                rodBendCurve = BendByPull,
                RodStiffness = 2.5f,
                strikeTweener = strike.Add(
                    new TweenPlayer(tweens => tweens.PunchRotation(strike, new(-38f, 0f, 0f), 0.9f))
                    {
                        Enabled = false,
                    }
                ),

                ReelInSource = AddLoop(rod, TackleSounds.ReelIn),
                DragSoundSource = AddLoop(rod, TackleSounds.Clutch),
                DragAdjustSource = rod.Add(new AudioSource()),
                // The swish is played at a twentieth of its strength, which birdsong would drown.
                RodAudioSource = rod.Add(new AudioSource { Volume = 6f }),
                DragAdjustSound = TackleSounds.DragClick,
                RodSwipeSound = TackleSounds.RodSwish,
                LineSnapSound = TackleSounds.LineSnap,
            }
        );
        rod.Add(new LineHiss(built, rod.Add(new AudioSource { Clip = TackleSounds.LineOffReel })));
        stance.Add(new FightStance(built));
        built.RodAnimation = swing.Add(new ClipPlayer(swing, BackCast, ForwardCast(built.doCast)));
        return built;
    }

    /// <summary>A stiff butt and a soft tip.</summary>
    public static Curve BendAlongBlank { get; } =
        Curve.Linear((0f, 0.03f), (0.4f, 0.14f), (0.75f, 0.3f), (1f, 0.42f));

    /// <summary>Quick to show a small fish, and with something left for a very big one.</summary>
    private static Curve BendByPull { get; } = Curve.Smooth((0f, 0f), (4f, 0.4f), (13f, 0.8f), (50f, 1.25f));

    /// <summary>Up beside the head and no further, so that the reel and the butt stay in sight.</summary>
    private static Clip BackCast { get; } =
        new(VoskRodAndReel.BackClip, new ClipKey(0.7f, new(-72f, 8f, 0f), new(0.14f, 0.18f, 0.04f)));

    /// <summary>Gives an object the body from which a line hangs.</summary>
    public static void MakeTip(SceneObject tip)
    {
        tip.Add(new Body { IsKinematic = true });
        tip.Add(new SpringJoint { Spring = 0.3f, Damper = 0.02f });
    }

    public static AudioSource AddLoop(SceneObject owner, Sound loop) =>
        owner.Add(new AudioSource { Clip = loop, Loop = true });

    private static Clip ForwardCast(Action release) =>
        new(
            VoskRodAndReel.CastClip,
            new ClipKey(0.16f, new(-92f, 8f, 0f), new(0.14f, 0.22f, 0f), Ease.OutQuad),
            new ClipKey(0.4f, new(-14f, 0f, 0f), new(0.02f, 0.05f, 0.12f), Ease.InQuad),
            new ClipKey(0.56f, new(8f, 0f, 0f), new(0.03f, -0.06f, 0.1f), Ease.OutQuad),
            new ClipKey(1.6f, Vector3.Zero)
        )
        {
            Events = [new(0.4f, release)],
        };

    private static VoskReelAnimation AddReel(SceneObject seat, ReelKind kind)
    {
        var model = ReelModel.AddTo(seat, kind);
        model.Root.Add(new AudioSource());
        return model.Root.Add(
            new VoskReelAnimation
            {
                reelHandle = model.Handle,
                reelGrip = model.Grip,
                reelSpool = model.Spool,
                reelBarrel = model.Rotor,
                ReelLinePoint = model.LinePoint,
                MinMaxBarrelPos = ReelModel.SpoolTravel,
                reelBailTweener = model.Root.Add(new TweenPlayer(SwingBail) { Enabled = false }),
                bailOpenSound = TackleSounds.BailOpen,
                bailCloseSound = TackleSounds.BailClose,
            }
        );

        Tween SwingBail(Tweens tweens) =>
            model.Root.Require<VoskReelAnimation>().IsBailOpen
                ? tweens.RotateLocally(model.Bail, Rotations.Euler(ReelModel.BailOpen), 0.15f)
                : tweens.RotateLocally(model.Bail, Quaternion.Identity, 0.08f);
    }

    /// <summary>The line pouring through the rings for as long as a cast is in the air.</summary>
    private sealed class LineHiss(VoskRodAndReel rod, AudioSource source) : Component
    {
        private bool _wasFlying;

        protected override void OnFrame()
        {
            bool isFlying = rod.endRigScript is { casted: true, underwaterDragScript.inWater: false };
            if (isFlying && !_wasFlying)
                source.Play();
            else if (!isFlying)
                source.Stop();
            _wasFlying = isFlying;
        }
    }
}
