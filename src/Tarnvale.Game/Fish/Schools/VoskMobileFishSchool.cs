using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Sky;
using static Tarnvale.Game.Core.VOSKFishWeightConvertor;

namespace Tarnvale.Game.Fish;

/// <summary>
/// A school of one species, or one named fish. It is only a marker that grows hungry and jumps between feeding
/// places; a fish that can be seen exists only from the moment the school goes for a bait.
/// </summary>
public sealed partial class VoskMobileFishSchool : Component
{
    private const float Hungry = 100f;

    /// <summary>How many times faster hunger falls than it rises.</summary>
    private const float FeedingPace = 4f;

    public bool DoLog;

    /// <summary>Hunger gained in a step that falls in a tick of a sixtieth of a second. Feeding loses it four times as fast.</summary>
    public float HungerRate;

    /// <summary>Appetite by the temperature in °C.</summary>
    public Curve TemperatureInfluenceCurve = [(0, 1), (1, 1)];

    /// <summary>Metres within which a bait is noticed: by the smallest fish of a species (x) and by the largest (y).</summary>
    public Vector2 MinMaxInvestigateDist = new(40f, 2.5f);

    /// <summary>What a feeding school shows at the surface.</summary>
    public required ObjectTemplate Splash,
        FishTopping;

    public int TerrainRaycastLayer = Layers.Mask(Layers.Ground);

    /// <summary>0 to 100.</summary>
    public float CurrentHunger;

    private float[] AreaOdds = [];
    private string namePt1 = "";

    public VoskFishSpecies FishSpeciesData { get; private set; } = null!;
    public string FishSpecies => FishSpeciesData.Name;
    public VOSKTargetFishDefinition? TargetFishData { get; private set; }
    public bool IsTargetFish => TargetFishData is not null;

    /// <summary>The lightest and the heaviest of its fish, in pounds.</summary>
    public Vector2 FishSize { get; private set; }

    /// <summary>The weight of the fish that it stands for during this bout of feeding.</summary>
    public int fishSizeOunce { get; private set; }

    public bool Feeding { get; private set; }
    public SceneObject? FoodTarget { get; private set; }

    /// <summary>Metres.</summary>
    public float InvestigateHookbaitDist { get; private set; } = 6f;

    /// <summary>Heights, so negative under water: of the bed, and of the school.</summary>
    public float CurrentWaterDepth { get; private set; }

    /// <inheritdoc cref="CurrentWaterDepth"/>
    public float CurrentSwimDepth { get; private set; }

    /// <summary><see cref="HungerRate"/> at this hour and in this weather, as it rises and as it falls.</summary>
    private float CurrentHungerRate =>
        HungerRate
        * FishSpeciesData.FeedingTimeCurve.Evaluate(SkyDome.Instance?.Brightness ?? 1f)
        * TemperatureInfluenceCurve.Evaluate(VoskRandomWeather.Instance?.CalculatedCRealTemp ?? 15f);

    private bool Logs => DoLog && World.IsDevelopment;

    public void Init(VoskFishSpecies species, Vector2 fishSize) => Init(species, fishSize, target: null);

    public void Init(VOSKTargetFishDefinition target) =>
        Init(target.SpeciesDefinition, target.MinMaxWeightInLbs, target);

    /// <summary>One step, which the fish manager calls every few seconds.</summary>
    public void DoUpdate()
    {
        CalcWaterDepth();
        var range = FishSpeciesData.SwimDepth;
        CurrentSwimDepth = Scalar.Lerp(0.1f, CurrentWaterDepth, World.Random.Range(range.X, range.Y));
        SetPosition(Object.Position);

        if (!Feeding && CurrentHunger <= Hungry)
            CurrentHunger += CurrentHungerRate * Sixtieths.PerTick;
        if (!Feeding && CurrentHunger >= Hungry)
        {
            SetFishSize();
            FindFood();
        }
        if (Feeding && CurrentHunger > 0f)
            CurrentHunger -= FeedingPace * CurrentHungerRate * Sixtieths.PerTick;
        if (Feeding && CurrentHunger <= 0f)
        {
            (Feeding, InvestigatedBait, CurrentHunger) = (false, false, 0f);
            Note("Full up from feeding.");
        }

        if (Feeding && !InvestigatedBait && GameManager.Instance is { PlayingFish: false, CanTakebait: true })
            LookForHookbait();
        Object.Name = $"{(Feeding ? "[feeding] " : "")}{namePt1}. Hunger: {CurrentHunger}%";
    }

    private void Init(VoskFishSpecies species, Vector2 fishSize, VOSKTargetFishDefinition? target)
    {
        (FishSpeciesData, FishSize, TargetFishData) = (species, fishSize, target);
        CurrentHunger = World.Random.Range(0, 100);
        string who = target is null ? FishSpecies : $"{target.TargetName} ({FishSpecies})";
        namePt1 = $"{who}, {Text(fishSize.X)} - {Text(fishSize.Y)}";

        static string Text(float pounds) => Convert(WholePoundsToOunces(pounds), kilos: false);
    }

    private void SetFishSize()
    {
        fishSizeOunce = World.Random.Range(WholePoundsToOunces(FishSize.X), WholePoundsToOunces(FishSize.Y));
        SetScaleCalcs();
    }

    private void SetScaleCalcs()
    {
        float share = FishSpeciesData.SpecimenShare(fishSizeOunce);
        AreaOdds = TargetFishData?.AreaOdds() ?? FishSpeciesData.AreaOdds(share);
        InvestigateHookbaitDist =
            TargetFishData?.TargetBaitDistance
            ?? float.Lerp(MinMaxInvestigateDist.X, MinMaxInvestigateDist.Y, share);
    }

    private void FindFood()
    {
        Note("Finding food...");
        Feeding = true;
        var kind = (FoodKind)VOSKRandom.Sample(AreaOdds);
        if (VoskGatherAreas.Instance?[kind] is not { Count: > 0 } areas)
        {
            Note($"No {kind}Areas, find food again...");
            After(2f, FindFood);
            return;
        }

        FoodTarget = World.Random.Pick(areas).OrNull();
        if (FoodTarget is null)
            Note("FoodTarget is Null!");
        else
            SetPosition(FoodTarget.Position);

        int show = World.Random.Range(0, 6);
        if (show == 1)
            DoSplash();
        else if (show == 2)
            DoToppingFish();
    }

    private void SetPosition(Vector3 position)
    {
        Object.Position = position with { Y = CurrentSwimDepth };
        CalcWaterDepth();
    }

    private void CalcWaterDepth()
    {
        if (BedUnder(Object.Position) is { } bed)
            CurrentWaterDepth = bed;
        else
            Note($"Raycast did not hit the lakebed on {Object.Name}");
    }

    private float? BedUnder(Vector3 position) =>
        World.Physics.Raycast(
            position + Vectors.Up * 400f,
            Vectors.Down,
            out var hit,
            layers: TerrainRaycastLayer
        )
            ? hit.Point.Y
            : null;

    private void DoSplash() =>
        World.Pool.Spawn(Splash, Object.Position with { Y = 0.01f }, Quaternion.Identity);

    private void DoToppingFish()
    {
        if (CurrentSwimDepth > -2f && !IsTargetFish)
            World.Pool.Spawn(
                FishTopping,
                Object.Position with
                {
                    Y = 0f,
                },
                Rotations.Yaw(World.Random.Range(0f, 360f))
            );
    }

    private void Note(string message)
    {
        if (Logs)
            Log.Info($"<color=magenta>[{nameof(VoskMobileFishSchool)}] {message}</color>");
    }
}
