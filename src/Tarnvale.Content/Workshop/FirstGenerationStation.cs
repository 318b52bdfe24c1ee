/*
 * Sets up a workshop bench for the first-generation rod, reel, line and pod, and drives them by
 * hand. AddTo assembles the rod and its components, then returns a panel whose keys mostly send
 * bus messages, as well as calling the station and line clip directly. The station component links
 * the parts while the scene runs: each frame it gives the line its hook object and sets the
 * swinger from the reel's state, and each physics step it applies the pretended pull of a fish.
 * The templates for bait, rig and splash are built on demand.
 */
using Tarnvale.Content.Data;
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Content.Views;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Sky;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>The first-generation rod on its pod, with a key for each of its messages.</summary>
internal sealed class FirstGenerationStation(reelPhysics reel, drawRodLine line, VoskSwinger swinger)
    : Component
{
    /// <summary>Newtons: enough to take line off the clutch, and too little to wear it.</summary>
    private const float FishPull = 450f;

    /// <summary>
    /// The object removes itself after three seconds through Lifetime, so repeated splashes don't
    /// pile up.
    /// </summary>
    private static readonly ObjectTemplate Splash = new(
        "Splash",
        splash =>
        {
            WaterEffects.AddSplash(splash, 1.2f);
            splash.Add(new AudioSource { SpatialBlend = 1f, MinDistance = 14f });
            splash.Add(new splashScript { splashSounds = WaterSounds.MediumSplashes });
            splash.Add(new Lifetime { Seconds = 3f });
        }
    );

    private static readonly ObjectTemplate Bait = new(
        "Bait",
        bait =>
        {
            // The names in baitData and the model both come from this one definition, so what the
            // bait is called and how it looks agree.
            var definition = GameData.Shipped.Baits[0];
            EndTackleTemplates.AddBody(bait, mass: 0.1f, radius: 0.015f);
            bait.Add(new SpringJoint());
            bait.Add(new UnderwaterDrag { SetBaitTag = true });
            bait.Add(new baitData { companyName = definition.CompanyName, baitName = definition.BaitName });
            AddLine(bait);
            bait.AddSmall("Model", BaitModels.Hookbait(definition));
        }
    );

    /// <summary>
    /// The rig refers to the bait template, and its splash component refers to the rig, so endRig
    /// is added before surfaceSplash.
    /// </summary>
    private static readonly ObjectTemplate Rig = new(
        "End Rig",
        lead =>
        {
            EndTackleTemplates.AddBody(lead, mass: 0.5f, radius: 0.03f).Drag = 0.2f;
            lead.Add(new UnderwaterDrag());
            // The wind zone is looked up in the lead's own world when a rig is built, not when the
            // template is declared.
            lead.Add(new WindzoneForce { WindZone = lead.World.Find<WindZone>(), WindInheritFactor = 0.5f });
            var label = Mounting.Template("Distance", () => Kit.Glass(Kit.Literal()));
            var rig = lead.Add(
                new endRig
                {
                    tempPower = 18f,
                    baitObject = Bait,
                    TextToSpawn = label,
                }
            );
            lead.Add(
                new surfaceSplash
                {
                    splash = Splash,
                    endRigScript = rig,
                    distanceFromSurface = 1f,
                }
            );
            lead.AddSmall("Model", EndTackleModels.Lead);
        }
    );

    /// <summary>
    /// Set by the Pull key while it is held, and read in the physics step.
    /// </summary>
    private bool _isPulled;
    private int _snaps;

    /// <summary>
    /// The order follows the references: the reel needs the blank's tip and rings, the line needs
    /// the reel's bend script, and the station needs reel, line and swinger.
    /// </summary>
    public static Element AddTo(SceneObject bench)
    {
        var (rod, blank, model, rest) = AddRod(bench, "Rod Root", across: -0.9f, RodKind.Carp);
        // Kinematic, so forces from whatever is joined to the tip don't move it.
        blank.Tip.Add(new Body { IsKinematic = true });
        rod.Add(new rodDetails { testCurve = rodDetails.rodTestCurve.three });
        rod.Add(new VoskSpawnGear { RodObject = rod });
        rod.Add(new castBombB { rodTip = blank.Tip, bombObject = Rig });
        var clip = rod.Add(new lineClip());
        AddLine(rod);
        // The bend curve maps 0 to 6 onto 0 to 1, so an input of 3 gives half the bend. The line
        // points run through the rings in order and end at the tip.
        var reel = rod.Add(
            new reelPhysics
            {
                rodTip = blank.Tip,
                LinePoints = [.. blank.Rings, blank.Tip],
                reelSpeed = 3f,
                dragTension = 4f,
                fishOn = true,
                rodBendCurve = Curve.Linear((0f, 0f), (6f, 1f)),
                reelAnimScript = AddSpinner(model),
                rodBendScript = AddBender(rod, blank),
                reelInSource = RodTemplates.AddLoop(rod, TackleSounds.ReelIn),
                dragSoundSource = RodTemplates.AddLoop(rod, TackleSounds.Clutch),
                DragAdjustSound = TackleSounds.DragClick,
            }
        );
        var line = AddRodLine(rod, blank, model, reel.rodBendScript!);
        line.UsesRodPod = true;
        var station = rod.Add(new FirstGenerationStation(reel, line, AddPod(rest)));

        var bus = bench.World.Bus;
        // Keys that go over the bus use the same message names as the listeners, so a changed name
        // must be changed on both sides. The clip key reads the state at each press and then picks
        // the opposite action.
        return Station(
            "First-generation rod",
            station.Figures,
            Key("Take / put down", () => bus.Send("Use_Rod1")),
            Key("Cast", station.Cast),
            Key("Close bail", () => bus.Send(TackleMessages.GripLine)),
            HeldKey("Reel in", held => bus.Send(held ? "ReelIn" : "ReelInStop")),
            Key("Drag +", () => bus.Send("Drag Up")),
            Key("Drag -", () => bus.Send("Drag Down")),
            Key("Clip", () => (clip.lineClipped ? clip.UnclipLine : (Action)clip.ClipLine)()),
            Key("Start fight", () => bus.Send("Start Fight")),
            HeldKey("Pull", held => station._isPulled = held),
            Key("Snag on a tree", () => bus.Send("Snagged", "Tree"))
        );
    }

    protected override void OnCreated() => Bus.Subscribe(TackleMessages.LineSnapped, CountSnap);

    protected override void OnPhysicsStep()
    {
        // Does nothing until the reel holds a rig. The pull is level and points from the rod to
        // the lead: with the lead 3 m across and 4 m out, the direction is (0.6, 0, 0.8) and the
        // force (270, 0, 360) newtons.
        if (_isPulled && reel.endRigScript?.Object is { } lead)
            lead.Require<Body>()
                .AddForce((lead.Position - Object.Position).XZ().Normalized().AtHeight(0f) * FishPull);
    }

    protected override void OnFrame()
    {
        // Asked again each frame while the line has no hook object, because the rig may come into
        // being long after the station.
        if (line.hookObject is null)
            line.changeHookObject(reel.endRigScript?.Object);
        line.OnAlarm = !reel.rodInUse;
        // A rod in hand is tested first, as tension then must not move the swinger. On the pod, a
        // tension above 1 counts as a run, and exactly 1 still counts as at rest.
        if (reel.rodInUse)
            swinger.NoRod();
        else if (reel.lineTension > 1f)
            swinger.run();
        else
            swinger.Rod();
    }

    /// <summary>
    /// Shows the alarm in place of the float rest, and registers the bobbin and alarm points for
    /// Rod 1 only, since the bench has a single rod.
    /// </summary>
    private static VoskSwinger AddPod(RodRestModel rest)
    {
        (rest.AlarmBase.Active, rest.FloatRest.Active) = (true, false);
        AlarmModel.AddTo(rest.AlarmMount, AlarmKind.Micro);
        var pod = rest.AlarmBase.Add(new VoskRodPodPos());
        pod.BobbinPoints[VoskRodAndReel.rodType.Rod1] = rest.BobbinLinePoint;
        pod.AlarmPoints[VoskRodAndReel.rodType.Rod1] = rest.RestLinePoint;
        // The three positions differ only in the first angle: 100 without a rod, 125 with one set
        // and 174 during a run.
        return rest.AlarmBase.Add(
            new VoskSwinger
            {
                Arm = rest.Swinger,
                NoAlarmPos = new(100f, 0f, 0f),
                AlarmSetPos = new(125f, 0f, 0f),
                RunPos = new(174f, 0f, 0f),
                speed = 120f,
            }
        );
    }

    private void Cast()
    {
        // A rod lying on the pod can't be cast, so the key has no effect until the rod is taken
        // up.
        if (!reel.rodInUse)
            return;
        // The release goes out before the rig is pushed, and the rig is read from the reel only
        // afterwards. With no rig there, the push is skipped.
        Bus.Send(TackleMessages.CastRelease);
        reel.endRigScript?.applyForce();
    }

    private void CountSnap() => _snaps++;

    /// <summary>
    /// Read anew at each call. Require expects the line clip on the station's own object, which is
    /// why AddTo puts both on the rod.
    /// </summary>
    private string Figures() =>
        Translate(
            "Line {0:f1} m, tension {1:f1}, condition {2:f0}%",
            reel.lineOut,
            reel.lineTension,
            reel.LineCondition
        )
        + "\n"
        + Translate(
            "Drag {0}, clip {1:f1} m, snaps {2}",
            reel.dragTension,
            Object.Require<lineClip>().lineClipDistance,
            _snaps
        );
}
