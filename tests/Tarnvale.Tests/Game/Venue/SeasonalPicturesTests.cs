/*
 * Checks that LetGo frees the willow pictures that the current season does not show and keeps
 * those it does. A winter venue is loaded, the pictures of all its willows are made, and LetGo is
 * then called by hand.
 */
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Tests.Game.Venue;

/// <summary>The plants' pictures are shared by every world in the process, so these run with no other test.</summary>
[CollectionDefinition(nameof(SeasonalPicturesTests), DisableParallelization = true)]
public sealed class SeasonalPicturesCollection;

[Collection(nameof(SeasonalPicturesTests))]
public sealed class SeasonalPicturesTests
{
    [Fact]
    public void Once_the_trees_have_their_season_the_pictures_that_only_other_seasons_use_are_let_go()
    {
        using var game = new TestGame().FishingAt(month: 1, hour: 12).Enter("Wrenna Pool");
        game.Run(2f);
        // Inactive renderers are included because the willows of the other seasons are switched
        // off, and it is their pictures that should go.
        var willows = game
            .World.FindAll<ScatterRenderer>(includeInactive: true)
            .Where(plants => plants.Object.Name == "Willow 1")
            .ToList();
        var pictures = willows
            .SelectMany(plants => plants.Levels)
            .SelectMany(level => level.Model.Assets)
            .OfType<Texture>()
            .Distinct()
            .ToList();
        // Makes each picture first, so that one found unmade afterwards was let go and not merely
        // never used.
        foreach (var picture in pictures)
            picture.Prepare();

        game.Find<SeasonalPictures>().LetGo();

        var shown = Assert.Single(willows, plants => plants.IsActiveAndEnabled);
        var kept = shown.Levels.SelectMany(level => level.Model.Assets).OfType<Texture>().ToHashSet();
        // Without a picture that only other seasons use, the check below would pass even if LetGo
        // did nothing.
        Assert.Contains(pictures, picture => !kept.Contains(picture));
        Assert.All(pictures, picture => Assert.Equal(kept.Contains(picture), picture.IsMade));
    }
}
