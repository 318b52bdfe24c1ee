using Tarnvale.Content.Data;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Fish;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Testing;

// A chosen fish in place of whichever the lake would send. All that follows its arrival is the real game.
public sealed partial class TestGame
{
    /// <summary>The fish that is approaching, on the line or on the bank.</summary>
    public VoskFish? Fish => World.Enabled<VoskFish>().First;

    public VOSKGameDataManager.PlayerData Progress => VOSKGameDataManager.Instance!.playerData;

    /// <summary>Takes the lake's own schools out, so that nothing else bites.</summary>
    public TestGame WithoutStock()
    {
        if (World.Find<VOSKFishManager>() is { } manager)
            RunUntil(() => manager.spawnedSchools.Count > 0);
        World.Pool.DespawnCategory(PoolCategories.FishSchools);
        return this;
    }

    /// <summary>Casts rod 1 with a bait that suits, rests it, and sends one fish of a species or name to it.</summary>
    public VoskMobileFishSchool SendFish(string speciesOrName, int ounces, float metres = 30f)
    {
        var target = GameData.Shipped.TargetFish.FirstOrDefault(fish => fish.Name == speciesOrName);
        var species =
            target?.SpeciesDefinition ?? GameData.Shipped.Species.Single(each => each.Name == speciesOrName);
        WithoutStock().BaitFor(species, ounces);
        if (!Bot.Angler.Rods[rodType.Rod1]!.IsCastOut)
            Bot.Cast(rodType.Rod1, metres);
        Bot.Rest();

        var school = World
            .Pool.Spawn(FishTemplates.School, Vector3.Zero, Quaternion.Identity)
            .Require<VoskMobileFishSchool>();
        if (target is null)
            school.Init(species, Vector2.One);
        else
            school.Init(target);
        school.TestTakeBait(ounces);
        return school;
    }

    /// <summary>As <see cref="SendFish"/>, and the bot strikes when the alarm sounds.</summary>
    public TestGame HookFish(string speciesOrName, int ounces, float metres = 30f)
    {
        SendFish(speciesOrName, ounces, metres);
        return Bot.HookFish(seconds: 40f)
            ? this
            : throw new InvalidOperationException($"The {speciesOrName} was not hooked.");
    }

    private void BaitFor(VoskFishSpecies species, int ounces)
    {
        bool Takes(VOSKBaitDefinition? bait, VOSKRigDefinition? rig) =>
            bait is not null
            && rig is not null
            && BaitTests.Judge(species, new(bait, bait.smallBaitSize, rig, ounces)) == BaitVerdict.Taken;

        if (Takes(Manager.BaitManager.Rod1BaitDefinition, Manager.BaitManager.Rod1RigDefinition))
            return;
        var rigs = GameData.Shipped.Rigs.Where(rig =>
            rig.Name == AnglerBot.UsualRig || rig.rigCategory == RigCategory.Deadbait
        );
        var (bait, rig) = GameData
            .Shipped.Baits.SelectMany(bait => rigs.Select(rig => (bait, rig)))
            .First(pair => Takes(pair.bait, pair.rig));
        if (Bot.Angler.Rods[rodType.Rod1]!.IsCastOut)
            Bot.ReelIn(rodType.Rod1).Rest();
        Bot.Rig(rodType.Rod1, bait.Name, rig.Name).CloseSetup();
    }
}
