using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Fish;

/// <summary>A task of a tree-driven school, with the variables that such a tree has.</summary>
public abstract class SchoolTask(string description) : FishTreeTask("VOSK/AIFishSchool", description)
{
    /// <summary>0 to 100.</summary>
    protected ref float CurrentHunger => ref Shared<float>();

    protected ref SceneObject? CurrentHangout => ref Shared<SceneObject?>();
    protected ref SceneObject? ChosenHookbait => ref Shared<SceneObject?>();
}

public sealed class AIFishSchoolSetUp() : SchoolTask("Set up fish school ai.")
{
    /// <summary>Shown only while logging.</summary>
    public Renderer? FishSchoolRenderer;

    /// <inheritdoc cref="FishSchoolRenderer"/>
    public SceneObject? FishSchoolMarkerObject;

    private bool _isComplete;

    private ref string SchoolName => ref Shared<string>();

    protected override void OnStart()
    {
        if (!DoLog)
        {
            FishSchoolRenderer?.Enabled = false;
            FishSchoolMarkerObject?.Active = false;
        }
        CurrentHunger = World.Random.Range(0f, 99f);
        Note($"{SchoolName}: Setup Complete");
        _isComplete = true;
    }

    protected override Outcome OnUpdate() => SuccessIf(_isComplete);
}

public sealed class AIFishSchoolNewHangout() : SchoolTask("Choose hangout to hang around.")
{
    /// <summary>By <see cref="FoodKind"/>, hookbaits apart.</summary>
    public float[] areaOdds = [1f, 1f, 1f, 1f, 0.5f];

    /// <summary>The places to choose from. Those left empty are filled from the registry; loose feed always is.</summary>
    public SceneObject[]? CoverAreas,
        GravelAreas,
        WeedAreas,
        SiltAreas,
        LoosefeedAreas;

    private bool _isComplete,
        _isStuck;

    protected override void OnStart()
    {
        var registry = VoskGatherAreas.Instance;
        CoverAreas = FilledFrom(CoverAreas, FoodKind.Cover);
        GravelAreas = FilledFrom(GravelAreas, FoodKind.Gravel);
        WeedAreas = FilledFrom(WeedAreas, FoodKind.Weed);
        SiltAreas = FilledFrom(SiltAreas, FoodKind.Silt);
        LoosefeedAreas = FilledFrom(null, FoodKind.Loosefeed);
        Say("Choosing a hangout.");

        SceneObject[][] areas = [CoverAreas, GravelAreas, WeedAreas, SiltAreas, LoosefeedAreas];
        float[] odds = [.. areaOdds.Take(areas.Length)];
        _isStuck = true;
        while (odds.Any(weight => weight > 0f))
        {
            int kind = VOSKRandom.Sample(odds);
            if (areas[kind].Length > 0)
            {
                CurrentHangout = World.Random.Pick(areas[kind]);
                (_isComplete, _isStuck) = (true, false);
                return;
            }
            Say($"No {(FoodKind)kind} areas in list, choosing another hangout.");
            // Drawing again with the same odds would come to the same as drawing among the kinds that are left.
            odds[kind] = 0f;
        }

        SceneObject[] FilledFrom(SceneObject[]? own, FoodKind kind) =>
            own is { Length: > 0 } ? own : [.. registry?[kind] ?? []];
    }

    /// <summary>Fails when no kind of place with any odds has a place, which would otherwise hold the tree for good.</summary>
    protected override Outcome OnUpdate() =>
        _isStuck ? Outcome.Failure : SuccessIf(_isComplete && CurrentHangout is not null);
}

public sealed class AIFishWander() : SchoolTask("Hang around hangout.")
{
    public float hangoutRadius = 20f;

    private ref float relocationSpeed => ref Shared<float>();
    private ref float relocationSpeedMax => ref Shared<float>();
    private ref float casualSpeed => ref Shared<float>();
    private ref float casualSpeedMax => ref Shared<float>();

    protected override void OnStart() =>
        SwimTo(CurrentHangout!.Position, relocationSpeed, relocationSpeedMax);

    protected override Outcome OnUpdate()
    {
        if (IsAtEndOfPath)
        {
            Note(PathProgress);
            SwimTo(Around(CurrentHangout!.Position, hangoutRadius), casualSpeed, casualSpeedMax);
        }
        FollowPath();
        return Outcome.Running;
    }
}

public sealed class AIFishSchoolHunger() : SchoolTask("Keep Checking Hunger Level, if 100% complete task.")
{
    /// <summary>Hunger gained in a second. <see cref="hungerRate"/> is only shown.</summary>
    public float newHungerRate;

    /// <summary>How much of the air's warmth reaches the school, by its depth in metres.</summary>
    public Curve tempInfluenceCurve = Water.AirInfluenceByDepth;

    /// <summary>Appetite by the water's temperature in °C.</summary>
    public Curve hungerRateCurve = Water.HungerByTemperature;

    /// <summary>At the last update: metres below the surface, the water's °C there, and the appetite that gives.</summary>
    public float currentDepth,
        waterTemperature,
        hungerRate;

    private VoskRandomWeather? _weather;

    /// <summary>Of the air, in °C.</summary>
    private ref float CurrentTemperature => ref Shared<float>();

    protected override void OnStart() => _weather = World.Find<VoskRandomWeather>();

    protected override Outcome OnUpdate()
    {
        if (_weather is null)
        {
            World.Log.Error("No VoskRandomWeather found!");
            return Outcome.Running;
        }
        currentDepth = MathF.Abs(Owner.Position.Y);
        waterTemperature = Water.TemperatureAt(currentDepth, CurrentTemperature, tempInfluenceCurve);
        hungerRate = hungerRateCurve.Evaluate(waterTemperature);
        if (CurrentHunger >= 100f)
            return Outcome.Success;
        CurrentHunger += newHungerRate * World.TickSeconds;
        return Outcome.Running;
    }
}

/// <summary>Sends one fish to the chosen hookbait and hands the bait to that fish's own tree. It works only once.</summary>
public sealed class AIFishSchoolTakeBait() : SchoolTask("Take Bait.")
{
    private const float ApproachSeconds = 4f;

    /// <summary>Carries a <see cref="TreeDrivenFish"/>.</summary>
    public required ObjectTemplate FishTemplate;

    private TreeDrivenFish? _fish;
    private bool _hasStarted,
        _failed,
        _done;

    /// <summary>Ounces.</summary>
    public int FinalFishSize { get; private set; }

    // Whole pounds.
    private ref int MinSize => ref Shared<int>();
    private ref int MaxSize => ref Shared<int>();

    protected override void OnStart()
    {
        FinalFishSize = VOSKFishWeightConvertor.WholePoundsToOunces(VOSKRandom.RndRange(MinSize, MaxSize));
        _failed |= _hasStarted || ChosenHookbait is not { IsActiveInScene: true };
        (_hasStarted, _done) = (true, false);
        if (!_failed)
            SpawnMovementFish(ChosenHookbait!.Position);
    }

    protected override Outcome OnUpdate() => _failed ? Outcome.Failure : SuccessIf(_done);

    private void SpawnMovementFish(Vector3 bait)
    {
        _fish = World
            .Create(FishTemplate, Owner.Position, Rotations.Look(bait - Owner.Position))
            .Require<TreeDrivenFish>();
        _fish.SetWeight(FinalFishSize);
        World.Tweens.Move(_fish.Object, bait, ApproachSeconds).Then(Take);
    }

    private void Take()
    {
        _failed = ChosenHookbait is not { IsActiveInScene: true };
        _done = !_failed;
        if (_done)
            _fish!.Take(ChosenHookbait!);
        else
            _fish!.Object.Destroy();
    }
}

public sealed class AIFishDetectBait() : SchoolTask("Detect if bait is touched")
{
    protected override Outcome OnUpdate() => Outcome.Running;

    protected override void OnTriggerEntered(Collider other) =>
        Note($"{other.Object.Name} entered the trigger.");
}
