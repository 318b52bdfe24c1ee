using Tarnvale.Content.Models;
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Scenes.WorkshopKit;

namespace Tarnvale.Content.Scenes;

/// <summary>The simple rod, and a carp to play on it. That rod only measures, so the station does the hauling.</summary>
internal sealed class SimpleRodStation(VoskSimpleRodReel rod, drawRodLine line) : Component
{
    private const string Species = "Common Carp";
    private const int Ounces = 26 * 16;

    /// <summary>Metres by which the line can stretch.</summary>
    private const float FullStretch = 1.5f;

    /// <summary>Metres a second by which the fish is hauled in, for each metre of stretch.</summary>
    private const float HaulRate = 1.5f;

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

    private VoskFishBase? _fish;

    public static Element AddTo(SceneObject bench)
    {
        var (root, blank, reel, _) = AddRod(bench, "Simple Rod", across: 0.1f, RodKind.Marker);
        AddSpinner(reel).SpeedMultiply = 0.25f;
        var line = AddRodLine(root, blank, reel, AddBender(root, blank));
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
        if (rod.LineSnapped)
            LetGo();
        if (_fish?.FishObject is not { } fish)
            return;
        var tip = rod.RodTipPoint!.Position;
        var hauled =
            (tip - fish.Position).XZ().Normalized().AtHeight(0f) * rod.LineTension * HaulRate * DeltaTime;
        fish.Position += hauled;
        _fish.Object.Position += hauled;
    }

    private void Hook()
    {
        LetGo();
        var bed = World.Physics.Ground!.GroundAt(Object.ToWorld(new(0f, 0f, 16f)).XZ());
        _fish = World.Pool.Spawn(Agent, bed, Quaternion.Identity).Require<VoskFishBase>();
        (_fish.FishObject, _fish.FishSizeOZ) = (World.Pool.Spawn(Carp, bed, Quaternion.Identity), Ounces);
        _fish.Init();
        line.changeHookObject(rod.HookPoint = _fish.FishObject);
        rod.OnUsingRod();
    }

    private void LetGo()
    {
        if (_fish is null)
            return;
        World.Pool.Despawn(_fish.FishObject);
        World.Pool.Despawn(_fish.Object);
        (_fish, rod.HookPoint) = (null, null);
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
