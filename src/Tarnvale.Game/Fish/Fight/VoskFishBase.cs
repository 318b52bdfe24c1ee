using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Fish;

/// <summary>
/// The will of a hooked fish: an invisible point on the lake bed that goes where the fish wants to go. The line
/// drains its stamina and drags the visible fish off it towards the rod, and that gap is what the rod feels.
/// </summary>
public sealed partial class VoskFishBase : Component
{
    /// <summary>The visible fish is never drawn higher than this.</summary>
    private const float JustUnder = -0.05f;

    public bool DoLog;
    public Colour LogColour = new(0f, 1f, 1f);
    public bool DoFishPlayLog;

    /// <summary>How much of its way to the rod tip the fish is dragged, 0 to 0.5, by the tension that it feels.</summary>
    public Curve LerpCurve = [];

    /// <summary>How much of the tension it feels, by its weight under water in ounces.</summary>
    public Curve FishWeightInfCurve = [];

    /// <summary>The tension at which it is dragged furthest, when the curves are made from the rod.</summary>
    public float MaxLerpStrength = 10f;

    /// <summary>Stamina lost in a frame, by line tension.</summary>
    public Curve StaminaDeductionCurve = Curve.Linear((0, 0), (5, 1));

    /// <summary>The height to which an exhausted fish rises.</summary>
    public float MinDepth = -0.05f;

    /// <summary>Above the agent, at the depth at which the fish wants to swim.</summary>
    public required SceneObject FishFollowPosition;

    // The visible fish writes these.
    public SceneObject? FishObject;
    public int FishSizeOZ;
    public float CalculatedErraticness,
        CalculatedStamina;
    public VoskFishSpecies? SpeciesDefinition;

    private VoskRodAndReel? _rod;

    public bool hooked { get; private set; }

    /// <summary>On the fish's own scale: a big one starts far above 100. None until the strike.</summary>
    public float CurrentStamina { get; private set; }

    public float CurrentLineTension => _rod?.LineTension ?? 0f;
    public float DistanceFromFish { get; private set; }

    private SceneObject? RodTip => _rod?.rodTip;

    /// <summary>At the take: every bait that is picked up starts with a run from the angler.</summary>
    public void Init()
    {
        hooked = false;
        Note($"Spawned fish is: {VOSKFishWeightConvertor.Convert(FishSizeOZ)}");
        GameManager.Instance!.CurrentFishBase = this;
        StartSwimming();
    }

    /// <summary>At the strike.</summary>
    public void StartFight()
    {
        hooked = true;
        _rod = GameManager.Instance!.CurrentRodAndReel;
        bool isOutgunned = _rod?.lineStrength / 5.5f > VOSKFishWeightConvertor.ConvertToLbs(FishSizeOZ);
        CurrentStamina = isOutgunned ? 0f : CalculatedStamina;
        _rod?.HookHoldCondition = _rod.HookHoldRefill = World.Random.Range(40, 100);
    }

    public string ColorLog(string message) => VOSKColourLog.Coloured(message, LogColour);

    protected override void OnCreated() =>
        (_agent, _seeker) = (Object.Require<PathAgent>(), Object.Require<Seeker>());

    protected override void OnSpawned()
    {
        if (DoFishPlayLog)
            Every(10f, 10f, FishPlayLog);
    }

    protected override void OnDespawned()
    {
        GameManager.Instance?.CurrentFishBase = null;
        (FishObject, SpeciesDefinition, _rod) = (null, null, null);
        (FishSizeOZ, CurrentStamina, DistanceFromFish) = (0, 0f, 0f);
    }

    protected override void OnFrame()
    {
        if (FishObject is null)
            return;
        CalcStamina();
        CalculateSwimSpeed();
        if (hooked && _rod is null && GameManager.Instance?.CurrentRodAndReel is { } rod)
            SetupPulling(rod);
        GameManager.Instance?.CurrentFishBase ??= this;
        Swim();
        UpdatePulling(FishObject);
    }

    private void CalcStamina()
    {
        if (CurrentStamina > 0f)
            CurrentStamina -= StaminaDeductionCurve.Evaluate(CurrentLineTension) * Sixtieths.PerTick;
    }

    /// <summary>For a fish that was hooked with no rod in hand: the curves are then made from the rod that turns up.</summary>
    private void SetupPulling(VoskRodAndReel rod)
    {
        _rod = rod;
        LerpCurve = Curve.Linear((0f, 0f), (MaxLerpStrength, 0.5f));
        float maxWeightCanPull = rod.lineStrength * 1.3f;
        FishWeightInfCurve = Curve.Linear(
            (8f, 1f),
            (VOSKFishWeightConvertor.WholePoundsToOunces(maxWeightCanPull), 0f)
        );
    }

    private void UpdatePulling(SceneObject fish)
    {
        float SwimDepthVal = SpeciesDefinition?.DepthAtStaminaCurve.Evaluate(CurrentStamina) ?? 1f;
        var wanted = Object.Position with { Y = Scalar.Lerp(MinDepth, Object.Position.Y, SwimDepthVal) };
        FishFollowPosition.Position = wanted;
        CalculatePull(fish, wanted);
    }

    private void CalculatePull(SceneObject fish, Vector3 wanted)
    {
        int FishUnderwaterWeightOunces = VOSKFishWeightConvertor.ConvertUnderwaterWeightOZ(FishSizeOZ);
        float LerpTimeVal = LerpCurve.Evaluate(
            CurrentLineTension * FishWeightInfCurve.Evaluate(FishUnderwaterWeightOunces)
        );
        var target = RodTip is { } tip ? Vectors.Lerp(wanted, tip.Position, LerpTimeVal) : Object.Position;
        target.Y = MathF.Min(target.Y, JustUnder);

        fish.Position += (target - fish.Position) * DeltaTime;
        Face(fish, wanted - fish.Position);
        DistanceFromFish = Object.DistanceTo(fish);
    }

    // Most of the turn is made within a second. A fish keeps fairly level, even right above its goal.
    private static void Face(SceneObject fish, Vector3 ahead)
    {
        float level = ahead.XZ().Length();
        if (level < 0.01f)
            return;
        ahead.Y = Math.Clamp(ahead.Y, -level / 2f, level / 2f);
        fish.Rotation = Rotations.Slerp(fish.Rotation, Rotations.Look(ahead), 2.5f * DeltaTime);
    }

    private void FishPlayLog() =>
        Log.Warning(
            $"Playing Fish Data: Species: {FishObject?.Get<VoskFish>()?.Species} - "
                + $"Weight: {VOSKFishWeightConvertor.Convert(FishSizeOZ, kilos: false)} - Current Stamina: {CurrentStamina}"
        );

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(ColorLog(line));
    }
}
