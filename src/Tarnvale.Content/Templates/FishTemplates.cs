using Tarnvale.Content.Models;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.Navigation;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>Schools, the fish that leave them, and the agent that fights for a hooked one. The tuning of all three is here.</summary>
public static class FishTemplates
{
    /// <summary>A fish that just breaks the surface and leaves a ring.</summary>
    private static readonly ObjectTemplate Topping = new(
        "Fish Topping",
        topping =>
        {
            WaterEffects.AddSplash(topping, 0.6f);
            topping.Add(new VOSKDespawn { Delay = 2f });
        }
    );

    public static readonly ObjectTemplate School = new(
        "Fish School",
        school =>
        {
            BoatTemplates.AddEcho(school);
            school.Add(
                new VoskMobileFishSchool
                {
                    // Five minutes to grow hungry, and a little over one to feed.
                    HungerRate = 1.6f,
                    TemperatureInfluenceCurve = [(0, 0.8f), (14, 1)],
                    MinMaxInvestigateDist = new(28f, 4f),
                    Splash = SplashTemplates.Large,
                    FishTopping = Topping,
                }
            );
        }
    )
    {
        PoolCategory = PoolCategories.FishSchools,
    };

    private static readonly ObjectTemplate Agent = new("Fish", agent => AddAgent(agent))
    {
        PoolCategory = PoolCategories.Fish,
    };

    /// <summary>Gives each species and each named fish its model.</summary>
    public static void Embody(
        IEnumerable<VoskFishSpecies> species,
        IEnumerable<VOSKTargetFishDefinition> targetFish
    )
    {
        foreach (var each in species)
        {
            each.SpeciesScaleCurve = FishModels.Of(each.Name).ScaleCurve;
            each.SpeciesTemplates = [Fish(each.Name, () => FishModels.Of(each.Name))];
        }
        foreach (var fish in targetFish)
        {
            var model = new Lazy<FishModel>(() =>
                FishModels.Of(fish.SpeciesDefinition.Name).Individual(fish.Name.Sum(letter => letter))
            );
            fish.FishTemplate = Fish(fish.Name, () => model.Value, isNamed: true);
        }
    }

    public static VoskFishBase AddAgent(SceneObject agent)
    {
        agent.Add(new Seeker());
        agent.Add(new PathAgent());
        return agent.Add(
            new VoskFishBase
            {
                FishFollowPosition = agent.AddChild("Follow Point"),
                SplashObject = SplashTemplates.Large,
                LerpCurve = Curve.Linear((0, 0), (10, 0.5f)),
                FishWeightInfCurve = Curve.Linear((8, 1), (1000, 0.1f)),
                // A tighter clutch tires a fish sooner, which is the reason to risk it.
                StaminaDeductionCurve = Curve.Linear((0, 0), (3, 0.06f), (7, 0.15f)),
                RadiusDecreaseCurve = [(0, 0.1f), (100, 1)],
                FleeSwimSpeed = 4f,
                // Loose enough that a fresh fish takes line, and is turned only at range or under a hard pull.
                MaxDistanceBeforeTurn = 8f,
                // It sees the angler early enough for a run or two before the net.
                MinDistanceBeforeFleeing = 16f,
            }
        );
    }

    /// <summary>Makes an object look like a fish, and lets the net and the snags feel it.</summary>
    public static FishBody AddBody(SceneObject fish, FishModel model)
    {
        (fish.Tag, fish.Layer) = (Tags.Fish, Layers.Fish);
        var body = model.Build(fish);
        fish.Add(
            new BoxCollider
            {
                Centre = body.Trunk.Centre,
                Size = body.Trunk.Size,
                IsTrigger = true,
            }
        );
        return body;
    }

    private static ObjectTemplate Fish(string name, Func<FishModel> model, bool isNamed = false) =>
        new(
            name,
            fish =>
            {
                var body = AddBody(fish, model());
                if (isNamed)
                    fish.Add(new VOSKTargetFish());
                var animator = fish.Require<FishAnimator>();
                fish.Add(new FishWake { Animator = animator, Splash = SplashTemplates.Medium });
                fish.Add(
                    new VoskFish
                    {
                        FishBase = Agent,
                        Mouth = fish.Add(new VoskHookPosition { HookObject = body.Mouth }),
                        fishAnimator = animator,
                        HoldNoise = new()
                        {
                            XMoveDist = 0.02f,
                            YMoveDist = 0.02f,
                            ZMoveDist = 0.02f,
                        },
                    }
                );
            }
        )
        {
            PoolCategory = PoolCategories.Fish,
        };
}
