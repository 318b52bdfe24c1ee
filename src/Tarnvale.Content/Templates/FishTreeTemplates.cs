/*
 * Builds a school and its fish whose behaviour is laid out as trees of nodes, with tuning values
 * set on each tree under string keys. The school sets itself up once, then loops: pick a hangout,
 * run hunger, wandering and bait detection side by side, then travel to food or, if that step
 * fails, take the bait. That last node is handed the fish template, so the school's tree is the
 * link to the fish and its own tree. The string keys are not checked by the compiler, so a renamed
 * key has to be changed in the nodes that read it too.
 */
using Tarnvale.Content.Models;
using Tarnvale.Game.Fish;
using Tarnvale.Platform.BehaviourTrees;
using Tarnvale.Platform.Navigation;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Content.Templates;

/// <summary>A school of tench and its fish, each driven by a behaviour tree.</summary>
public static class FishTreeTemplates
{
    /// <summary>
    /// Chooses the fish's body and scale curve as well as the school's SchoolName, so it must be a
    /// name that FishModels.Of accepts.
    /// </summary>
    private const string Species = "Tench";

    private static readonly ObjectTemplate Fish = new(
        "Tree Fish",
        fish =>
        {
            // The body goes on a child, so the fish tag, layer and trigger box from AddBody land
            // there, while path finding and the tree stay on the root.
            var model = fish.AddChild("Model");
            var mouth = FishTemplates.AddBody(model, FishModels.Of(Species)).Mouth;
            // Arguments are evaluated first and in written order: agent, tree and hook position
            // are already on the root when TreeDrivenFish is added.
            fish.Add(
                new TreeDrivenFish
                {
                    Agent = FishTemplates.AddAgent(fish),
                    Tree = fish.Add(FishTree()),
                    Mouth = fish.Add(new VoskHookPosition { HookObject = mouth }),
                    Model = model,
                    ScaleCurve = FishModels.Of(Species).ScaleCurve,
                }
            );
        }
    );

    public static readonly ObjectTemplate School = new(
        "Tree School",
        school =>
        {
            school.Add(new Seeker());
            school.Add(new SphereCollider { Radius = 2f, IsTrigger = true });
            school.Add(new VoskDetectPlayingFish());
            // SchoolTree makes new nodes and values on each call, so two schools share no running
            // state.
            school.Add(SchoolTree());
        }
    );

    /// <summary>It hangs about until it is hungry, then feeds, and goes for a bait that it comes across.</summary>
    private static BehaviourTree SchoolTree() =>
        new BehaviourTree(
            new Sequence(
                new AIFishSchoolSetUp(),
                new Repeat(
                    new Sequence(
                        new AIFishSchoolNewHangout(),
                        new SideBySide(
                            new AIFishSchoolHunger { newHungerRate = 6f },
                            new AIFishWander(),
                            new AIFishDetectBait()
                        ),
                        new Selector(
                            new AIFishSchoolTravelToFood
                            {
                                hangoutRadius = 300f,
                                areaOdds = [1f, 1f, 1f, 1f, 2f, 8f],
                            },
                            new AIFishSchoolTakeBait { FishTemplate = Fish }
                        )
                    )
                )
            )
        )
            .Set("SchoolName", Species)
            .Set("MinSize", 3)
            .Set("MaxSize", 6)
            .Set("CurrentTemperature", 15f)
            .Set("relocationSpeed", 2f)
            .Set("relocationSpeedMax", 3f)
            .Set("casualSpeed", 0.5f)
            .Set("casualSpeedMax", 1f)
            .Set("searchForFoodSpeed", 4f)
            .Set("searchForFoodSpeedMax", 5f)
            .Set("feedRateMin", 8f)
            .Set("feedRateMax", 12f)
            .Set("InvestigateHookbaitDist", 8f)
            .Set("graphMask", 1)
            .Set("Splash", SplashTemplates.Medium);

    /// <summary>Struck during its first run, it fights until it is spent or landed; if not, it throws the hook.</summary>
    private static BehaviourTree FishTree()
    {
        // Exhaustion is second in the sequence, so it is not reached while the stamina node and
        // the swim-and-spook loop are still running.
        var fight = new Sequence(
            new SideBySide(
                new AIFishAltStamina(),
                new Repeat(
                    new Sequence(
                        new SideBySide(new AIFishSpookDetect(), new AIFishSwim()),
                        new AIFishSpooked()
                    )
                )
            ),
            new AIFishExhausted { minWaypointDistance = 0.5f }
        );
        // Ejecting the hook is tried only if the first run fails. The selector's result then
        // decides whether the sequence goes on to the fight, and unhooking and release wait for
        // the fight to succeed.
        return new BehaviourTree(
            new Sequence(
                new VOSKAIFishSetup(),
                new Selector(new AIFishFirstRun(), new AIFishEjectHook()),
                new SideBySide(new AIFishCaught(), fight, new VOSKAiFishDebug()),
                new AIFishUnhook(),
                new AIFishRelease()
            )
        )
            .Set("swimSpeedMin", 1f)
            .Set("swimSpeedMax", 1.6f)
            .Set("StaminaDeductionRate", 60f)
            .Set("graphMask", 1)
            .Set<IReadOnlyList<ObjectTemplate>>("Splashes", [SplashTemplates.Medium]);
    }
}
