/*
 * Sets up a simple rod on the workshop bench and plays a carp on it. AddTo builds the rod, its
 * line and a card whose keys call the station or the rod. Hook spawns an agent that carries the
 * weight and a carp to be seen, and OnAfterFrame then moves the carp by its time on the hook and
 * the rod's tension. The rod's HookPoint links them: it is the carp while one is on, and null
 * otherwise. LetGo undoes a hooking, whether by key, after a snapped line or before the next fish.
 */
using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>The simple rod, and a carp to play on it. That rod only measures, so the station swims and hauls the fish.</summary>
internal sealed class SimpleRodStation(VoskSimpleRodReel rod, drawRodLine line) : Component
{
    private const string Species = "Common Carp";
    /// <summary>
    /// 416 ounces, used both for the model's scale and for the agent's FishSizeOZ, so the two must
    /// share the unit.
    /// </summary>
    private const int Ounces = 26 * 16;

    /// <summary>Metres by which the line can stretch.</summary>
    private const float FullStretch = 1.5f;

    /// <summary>Metres a second by which the fish is hauled in, for each metre of stretch.</summary>
    private const float HaulRate = 1.5f;

    /// <summary>Metres a second, by seconds on the hook: one long run, and then it is beaten.</summary>
    private static readonly Curve SwimSpeed = [(6f, 2f), (16f, 0.2f)];

    private static readonly ObjectTemplate Carp = new(
        "Workshop Carp",
        fish =>
        {
            var model = FishModels.Of(Species);
            FishTemplates.AddBody(fish, model);
            fish.LocalScale = new(model.ScaleCurve.Evaluate(Ounces));
        }
    );

    private static readonly ObjectTemplate Agent = new(
        "Workshop Carp Agent",
        agent => FishTemplates.AddAgent(agent)
    );

    /// <summary>
    /// Set by Hook and cleared by LetGo along with the rod's HookPoint; null means that no fish is
    /// on.
    /// </summary>
    private VoskFishBase? _agent;
    private float _hookedAt;

    public static Element AddTo(SceneObject bench)
    {
        var (root, blank, reel, _) = AddRod(bench, "Simple Rod", across: 0.1f, RodKind.Marker);
        AddSpinner(reel).SpeedMultiply = 0.25f;
        var line = AddRodLine(root, blank, reel, AddBender(root, blank));
        // The bend curve shares FullStretch with the stretch curve, so 0.75 gives half a bend and
        // 1.5 a full one.
        var rod = root.Add(
            new VoskSimpleRodReel
            {
                MaxStretchCurve = [(0f, FullStretch)],
                RodBendCurve = Curve.Linear((0f, 0f), (FullStretch, 1f)),
                ReelInRate = 1f,
                LineOutRate = 0.25f,
                ClutchSound = TackleSounds.Clutch,
                ReelInSound = TackleSounds.ReelIn,
                ClutchSetSound = TackleSounds.DragClick,
                LineSnapSound = TackleSounds.LineSnap,
            }
        );
        root.Add(new castBomb { rodTip = blank.Tip });
        var station = root.Add(new SimpleRodStation(rod, line));

        return Station(
            "Simple rod",
            station.Figures,
            Key("Hook a fish", station.Hook),
            Key("Let it go", station.LetGo),
            HeldKey("Turn handle", held => bench.World.Input.Custom.SetButton("ReelIn", held)),
            Key("Clutch +", rod.IncreaseClutch),
            Key("Clutch -", rod.DecreaseClutch),
            Key("Faster", rod.IncreaseReelInSpeed),
            Key("Slower", rod.DecreaseReelInSpeed)
        );
    }

    protected override void OnAfterFrame()
    {
        // Comes before HookPoint is read: LetGo clears it, so a lost fish is not moved again.
        if (rod.LineSnapped)
            LetGo();
        if (rod.HookPoint is not { } fish)
            return;
        float seconds = World.Time - _hookedAt;
        // Level direction from rod tip to fish, so neither swimming nor hauling changes the fish's
        // depth.
        var away = (fish.Position - rod.RodTipPoint!.Position).XZ().Normalized().AtHeight(0f);
        // Weaves up to 35 degrees either side of straight away, about once in 9 seconds. It is set
        // before Forward is read below.
        fish.Rotation = Rotations.Look(away) * Rotations.Yaw(35f * MathF.Sin(seconds * 0.7f));
        // A tension of 1.5 hauls at 2.25 m/s, just enough to beat the 2 m/s run.
        fish.Position +=
            (fish.Forward * SwimSpeed.Evaluate(seconds) - away * rod.LineTension * HaulRate) * DeltaTime;
    }

    private void Hook()
    {
        LetGo();
        // Sixteen metres out from the bench, but at a fixed world height, however high the bench
        // stands.
        var place = Object.ToWorld(new(0f, 0f, 16f)) with { Y = -0.3f };
        // The rod learns the fish's weight from a fight agent. This one is given no fish to move.
        _agent = World.Pool.Spawn(Agent, place, Quaternion.Identity).Require<VoskFishBase>();
        (_agent.FishSizeOZ, _hookedAt) = (Ounces, World.Time);
        _agent.Init();
        line.changeHookObject(rod.HookPoint = World.Pool.Spawn(Carp, place, Quaternion.Identity));
        rod.OnUsingRod();
    }

    private void LetGo()
    {
        if (_agent is null)
            return;
        // Both objects go back to the pool before the references to them are cleared.
        World.Pool.Despawn(rod.HookPoint);
        World.Pool.Despawn(_agent.Object);
        (_agent, rod.HookPoint) = (null, null);
        line.changeHookObject(null);
        rod.StopUsingRod();
    }

    private string Figures() =>
        Translate(
            "Line {0:f1} m, tension {1:f1}, condition {2:f0}%",
            rod.LineOut,
            rod.LineTensionLbs,
            rod.LineCondition
        )
        + "\n"
        + Translate("Clutch {0}, speed {1}", rod.ClutchLevel, rod.ReelInSpeedLevel);
}
