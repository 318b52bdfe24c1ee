/*
 * Gives a school of tree-driven fish something to take, and shows what their trees are doing.
 * OnStarted spawns a carp rod and the first school; the card's keys then lay a bait, strike, wind,
 * land and release. Laying a bait runs over several frames, as the tackle must appear before it
 * can be moved. Winding is only a flag that the key sets and OnFrame acts on. The rest goes
 * through the game's shared managers and message bus, so the keys follow the order of a catch.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>A tree-driven school and its fish, with a carp rod that nobody holds to give them a bait and a tight line.</summary>
internal sealed class TreeFishStation : Component
{
    /// <summary>Not rod 1, whose messages the first-generation rod hears.</summary>
    private const VoskRodAndReel.rodType Slot = VoskRodAndReel.rodType.Rod2;

    /// <summary>Metres a second.</summary>
    private const float WindingSpeed = 2f;

    private VoskRodAndReel _rod = null!;
    /// <summary>
    /// Replaced by NewSchool, which OnStarted calls first; Figures relies on it being set.
    /// </summary>
    private SceneObject? _school;
    private bool _isWinding;

    private static GameManager Game => GameManager.Instance!;

    public static Element AddTo(SceneObject bench)
    {
        // What the fish takes for the angler and the net.
        bench.AddChild("Angler's Place", new(0f, 1f, 2f)).Tag = Tags.Player;
        bench.AddChild("Net's Place", new(0f, 0f, 4.5f)).Tag = Tags.LandingNet;
        var station = bench.Add(new TreeFishStation());
        return Station(
            "Behaviour trees",
            station.Figures,
            Key("Lay a bait", station.LayBait),
            Key("New school", station.NewSchool),
            Key("Strike the take", station.Strike),
            HeldKey("Wind in", held => station._isWinding = held),
            Key("Land it", station.Land),
            Key("Put it back", station.PutBack)
        );
    }

    protected override void OnStarted()
    {
        _rod = World
            .Pool.Spawn(
                RodTemplates.Carp,
                Object.ToWorld(new(1.6f, 0.35f, 2.4f)),
                Object.Rotation * Rotations.Euler(-20f, 8f, 0f)
            )
            .Require<VoskRodAndReel>();
        (_rod.rodTypeUsed, _rod.RodRestTemplate) = (Slot, null);
        // The slot and the empty rest template are given to the spawned rod before Init runs.
        _rod.Init();
        NewSchool();
    }

    protected override void OnFrame()
    {
        // Slack goes at once, then line comes in at the winding speed. With 18 m out, the rig 12 m
        // off and a 0.02 s frame, lineOut becomes 11.96; it stops at 0.
        if (_isWinding)
            _rod.lineOut = MathF.Max(
                MathF.Min(_rod.lineOut, _rod.DistanceToRig) - WindingSpeed * DeltaTime,
                0f
            );
    }

    private void NewSchool()
    {
        // The old school goes first, so the station keeps one at a time; on the first call there
        // is none.
        _school?.Destroy();
        _school = World.Create(
            FishTreeTemplates.School,
            Object.ToWorld(new(0f, -2f, 40f)),
            Quaternion.Identity
        );
    }

    private void LayBait() => Run(Lay());

    private IEnumerable<Wait> Lay()
    {
        // The choice is filled in before SpawnTackle is called. First throws if the registry lacks
        // either name.
        var (registry, choice) = (VOSKResourceData.Instance!, Game.BaitManager[Slot]);
        choice.Bait = registry.Bait.First(bait => bait.Name == "Sweetcorn");
        choice.Rig = registry.Rigs.First(rig => rig.Name == "Running Leger");
        (_rod.lineOut, _rod.TackleTemplate) = (0f, choice.Rig.RigTemplate);
        _rod.SpawnTackle();
        // Waits for both the end rig and its bait, since the next lines use the rig and its joint.
        yield return Wait.Until(() => _rod.endRigScript?.spawnedBait is not null);
        _rod.endRigScript!.MoveTo(Object.ToWorld(new(3f, 0f, 20f)));
        // Line and joint get the same length. The bait's spot is about 17.7 m from where the rod
        // was placed, so 18 m leaves a little slack.
        _rod.lineOut = _rod.springJoint!.MaxDistance = 18f;
    }

    private void Strike()
    {
        // This rod becomes the game's current one before the strike is announced under its slot's
        // name.
        Game.SetRodAndReel(_rod);
        Bus.Send("Strike" + Slot.Suffix());
    }

    private void Land()
    {
        // Does nothing unless a fish is being played.
        if (Game.PlayingFish)
            VOSKFishLandManager.Inst!.FishNetted();
    }

    private void PutBack()
    {
        Bus.Send("Fish Released");
        VOSKFishDepthScreen.Inst!.ShowHideBG(false);
        // The state in which the workshop scene starts, so another fish can be tried.
        Game.CurrentState = GameManager.PlayerState.UsingStandardRod;
    }

    private string Figures()
    {
        var school = _school!.Require<BehaviourTree>();
        // Doing picks the middle running task: with five it takes the third, and with none it adds
        // nothing.
        string figures = Translate("Hunger {0:f0}", school.Variable<float>("CurrentHunger")) + Doing(school);
        // Takes the first enabled fish in the world; while there is none, only the school's line
        // is shown.
        return World.Enabled<TreeDrivenFish>().First?.Tree is { } fish
            ? figures
                + "\n"
                + Translate("Stamina {0:f0}", fish.Variable<float>("CurrentStamina"))
                + Doing(fish)
            : figures;

        // The workshop shows the tasks as their author wrote them, in any language.
        static string Doing(BehaviourTree tree) =>
            tree.RunningTasks.ElementAtOrDefault(tree.RunningTasks.Count() / 2) is { } task
                ? $" · {task.Category}: {task.Description}"
                : "";
    }
}
