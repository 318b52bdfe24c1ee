/*
 * Keeps a list of fish records and moves them on in steps, with no scene object for any of them.
 * OnStarted finds the weather, the hangouts and the fixed food areas, hatches the fish and runs
 * the first UpdateStats, which then schedules itself every UpdateRate seconds. In a step each fish
 * either feeds or rests, and a resting fish whose hunger has reached 100 goes on to LookForFood,
 * which may set it feeding. The air's temperature drives both the depth at which they rest and how
 * fast they grow hungry.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Fish;

/// <summary>
/// Simulates a population of fish that are never spawned: they rest, grow hungry and feed, and now and then one
/// shows with a splash. It has nothing to do with the schools that can be caught.
/// </summary>
public sealed partial class VoskVirtualFishAI : Component
{
    /// <summary>From the bed (0) to the surface (1), by the air's temperature in °C.</summary>
    private static readonly Curve SwimDepthCurve = [(10, 1), (20, 0)];

    public bool DoLog;
    public IReadOnlyList<VoskVirtualSpecies> FishSpecies = [];
    public Vector2 HangoutRaduisMinMax = new(5f, 20f);
    public string HangoutTag = "Hangout";
    public IReadOnlyList<ObjectTemplate> SplashObjects = [];

    /// <summary>The weights of no splash in a step, and of one.</summary>
    public float[] SplashOdds = [1f, 0.5f];

    /// <summary>Seconds between steps, and also the hunger that a feeding fish loses in one.</summary>
    public int UpdateRate = 5;

    /// <summary>
    /// Per step, not per second: at 0.01 and 5 seconds a step, one point of confidence takes about
    /// 500 seconds.
    /// </summary>
    public float confidenceGainRate = 0.01f;

    /// <summary>Logs the fish at <see cref="FishNumber"/> in every step.</summary>
    public bool GetFishData = true;

    /// <summary>
    /// An index into the whole population in the order of FishSpecies. With species of 3 and 10
    /// fish, 5 is the second species' fish number 2. Past the end, nothing is logged.
    /// </summary>
    public int FishNumber = 5;

    private readonly List<VoskVirtualFish> _fish = [];
    private List<SceneObject> hangouts = [];
    private VoskRandomWeather? weatherScript;

    public IReadOnlyList<VoskVirtualFish> Fish => _fish;

    private float AirTemperature => weatherScript?.CalculatedCRealTemp ?? 15f;

    protected override void OnStarted()
    {
        weatherScript = World.Find<VoskRandomWeather>();
        hangouts = World.FindAllWithTag(HangoutTag);
        // Hatch and Rest both pick from the hangouts, so without one the steps are never started.
        if (hangouts.Count == 0)
        {
            Log.Error(
                $"{Object.Name}: Nothing in the scene is tagged \"{HangoutTag}\", so no fish are simulated."
            );
            return;
        }
        GetStaticAreas();
        foreach (var species in FishSpecies)
        {
            for (int number = 0; number < species.SpeciesQuantity; number++)
                _fish.Add(Hatch(species, number));
            Note($"Added {species.SpeciesQuantity} {species.SpeciesName} to the venue.");
        }
        UpdateStats();
    }

    private VoskVirtualFish Hatch(VoskVirtualSpecies species, int number)
    {
        var random = World.Random;
        var fish = new VoskVirtualFish(species, number)
        {
            SpeciesSize = random.Range(species.SpeciesMinMaxSize.X, species.SpeciesMinMaxSize.Y),
            CurrentHungerLevel = random.Range(0f, 100f),
            HangoutPosition = random.Pick(hangouts).Position,
            CurrentConfidenceLevel = random.Range(0f, 100f),
            ConfidenceRelocThreshold = random.Range(5f, 95f),
            HangoutRadius = random.Range(HangoutRaduisMinMax.X, HangoutRaduisMinMax.Y),
        };
        fish.CurrentPosition = fish.HangoutPosition;
        // Needs the relocation threshold drawn above and never exceeds it, so a fish confident
        // enough to keep to its own hangout has also passed this one.
        fish.ConfidenceThreshold = random.Range(0f, fish.ConfidenceRelocThreshold);
        fish.ConfidenceCurve = [(0f, 1f), (fish.ConfidenceThreshold, 0f)];
        FeelWater(fish, fish.CurrentDepth);
        return fish;
    }

    private void UpdateStats()
    {
        _hasGathered = false;
        // Taken before the fish are updated, so a fish that starts feeding in this step can first
        // splash in the next. Feed does not move a fish, so the splash comes where it feeds.
        var feeding = _fish.FindAll(fish => fish.Feeding);
        foreach (var fish in _fish)
        {
            if (fish.Feeding)
                Feed(fish);
            else
                Rest(fish);
        }

        Note($"Feeding fish ={feeding.Count}");
        if (feeding.Count > 0)
            PossibleSplash(World.Random.Pick(feeding).CurrentPosition);
        if (GetFishData && _fish.ElementAtOrDefault(FishNumber) is { } one)
            Log.Info(
                $"{one}. Swimming at {one.CurrentDepth} depth. Hunger: {one.CurrentHungerLevel}. Water Temp: {one.WaterTemperature}"
            );
        After(UpdateRate, UpdateStats);
        Note($"Updated {_fish.Count} fish stats");
    }

    private void Feed(VoskVirtualFish fish)
    {
        Note($"{fish} is feeding.");
        // Tested before the loss. From 100 at 5 a step, 17 steps bring hunger down to 15, and the
        // 18th ends the feeding.
        fish.Feeding = fish.CurrentHungerLevel >= 20f;
        // The loss equals the seconds between steps, so a feeding fish loses about one point a
        // second whatever the rate.
        if (fish.Feeding)
            fish.CurrentHungerLevel -= UpdateRate;
        else
            Note($"{fish} finished feeding.");
    }

    private void Rest(VoskVirtualFish fish)
    {
        var position = RandomPos(fish.HangoutPosition, fish.HangoutRadius);
        position.Y = GetSwimDepth(
            MathF.Min(GetLakebedHeight(position), 0f),
            fish.ConfidenceCurve,
            fish.CurrentConfidenceLevel
        );
        FeelWater(fish, position.Y);
        // From 15, in water at 20 °C with a gain of 0.5, it takes 170 steps to reach 100, and the
        // search for food follows in that same step.
        if (fish.CurrentHungerLevel < 100f)
            fish.CurrentHungerLevel += fish.HungerRate;
        if (fish.CurrentConfidenceLevel < 100f)
            fish.CurrentConfidenceLevel += confidenceGainRate;

        // A restless fish ends the step at a random hangout, and LookForFood then measures from
        // there, so this has to come before the hunger check.
        bool isRestless = fish.CurrentConfidenceLevel < fish.ConfidenceRelocThreshold;
        fish.CurrentPosition = isRestless ? World.Random.Pick(hangouts).Position : position;
        if (fish.CurrentHungerLevel >= 100f)
            LookForFood(fish);
    }

    private void FeelWater(VoskVirtualFish fish, float depth)
    {
        fish.WaterTemperature = Water.TemperatureAt(depth, AirTemperature);
        fish.HungerRate = Water.HungerRate(fish.WaterTemperature);
    }

    /// <summary>
    /// Draws from a square, so a corner lies up to 1.41 times the radius away. The height is 0
    /// because the ray to the bed starts at the surface.
    /// </summary>
    private Vector3 RandomPos(Vector3 hangout, float radius) =>
        new(
            hangout.X + World.Random.Range(-radius, radius),
            0f,
            hangout.Z + World.Random.Range(-radius, radius)
        );

    /// <summary>
    /// Negative below the surface. Without a hit, or with one on something not tagged as lake bed,
    /// it gives 0, which puts the fish at the surface.
    /// </summary>
    private float GetLakebedHeight(Vector3 position) =>
        World.Physics.Raycast(position, Vectors.Down, out var hit, layers: ~Layers.Mask(Layers.Echoes))
        && hit.Collider.HasTag(Tags.LakeBed)
            ? hit.Point.Y
            : 0f;

    /// <summary>
    /// Gives a positive depth. Over a bed at -4, air at 20 °C and full confidence add up to 0 and
    /// give 4, the bed; air at 10 °C adds 1 and gives 0, the surface.
    /// </summary>
    private float GetSwimDepth(float lakebed, Curve confidenceCurve, float confidence) =>
        Scalar.Lerp(
            MathF.Abs(lakebed),
            0f,
            SwimDepthCurve.Evaluate(AirTemperature) + confidenceCurve.Evaluate(confidence)
        );

    private void PossibleSplash(Vector3 position)
    {
        // With weights of 1 and 0.5, a step in which fish are feeding has one chance in three of a
        // splash.
        if (VOSKRandom.Sample(SplashOdds) == 1 && SplashObjects.Count > 0)
            World.Create(World.Random.Pick(SplashObjects), position with { Y = 0f }, Object.Rotation);
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
