/*
 * Checks what the player's record gains and loses: the price of a session without a catch, figures
 * per species, imported bests and older saves. Stored data is written first and Start called after
 * it, because the record is read as soon as the manager exists. The last test plays a real session
 * instead, and reads the start time from its log.
 */
using Tarnvale.Content.Templates;
using Tarnvale.Game.Core;
using Tarnvale.Game.Online;

namespace Tarnvale.Tests.Game.Core;

public sealed class ProgressTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_blank_costs_experience_until_the_next_catch_and_a_catch_always_averts_it()
    {
        var progress = Start();
        progress.AddSession();
        // The charge for a blank falls due within 301 seconds of AddSession; here it takes the
        // total from 0 to -25.
        _test.Run(301);
        Assert.Equal(-25, progress.playerData.XP);

        // The total rises by 65, from -25 to 40, though only 20 is passed in, so the catch does
        // more than add its own experience.
        progress.FishCaught("Tench", 335, isTarget: true, xpGained: 20);
        Assert.Equal(40, progress.playerData.XP);

        progress.AddSession();
        // No experience is passed, so the total of 40 can only change if the second session is
        // wrongly charged as a blank.
        progress.FishCaught("Tench", 15, isTarget: false, xpGained: 0);
        _test.Run(301);
        Assert.Equal(40, progress.playerData.XP);
        var tench = progress.playerData.FishSpeciesRecords.Single(record => record.Name == "Tench");
        // Two catches, one of them the target; the later fish of 15 must not replace the best of
        // 335.
        Assert.Equal((2, 1, 335), (tench.TimesCaught, tench.TargetTimesCaught, tench.MaxSizeCaught));
    }

    [Fact]
    public void Old_bests_are_imported_and_names_of_no_species_skipped()
    {
        // Names and sizes pair up by position. Kraken's 9000 has no species to go to, and Single
        // below would throw if it landed on another.
        _test.World.SetStringArray(PersonalBests.NamesKey, ["Common Carp", "Kraken"]);
        _test.World.SetIntArray(PersonalBests.RecordsKey, [320, 9000]);

        var records = Start().playerData.FishSpeciesRecords;

        Assert.Equal(
            ("Common Carp", 320),
            records.Where(record => record.MaxSizeCaught > 0).Select(r => (r.Name, r.MaxSizeCaught)).Single()
        );
    }

    [Fact]
    public void A_saved_record_gains_the_species_that_it_lacks()
    {
        // The save knows a single species. Loading must fill the list up to 20 while Pike keeps
        // its place at the front, its loss count and the 9 points.
        var old = new VOSKGameDataManager.PlayerData
        {
            XP = 9,
            FishSpeciesRecords = [new() { Name = "Pike", TimesLost = 2 }],
        };
        _test.World.Saves.Save("WZK_PlayerData", old);

        var loaded = Start().playerData;

        Assert.Equal(
            (9, 20, 2),
            (loaded.XP, loaded.FishSpeciesRecords.Count, loaded.FishSpeciesRecords[0].TimesLost)
        );
    }

    /// <summary>
    /// Creates the resource data before the player data and returns the manager without a tick, so
    /// whatever a test wants loaded must be stored beforehand.
    /// </summary>
    private VOSKGameDataManager Start()
    {
        _test.World.Create(Managers.ResourceData);
        return _test.World.Create(Managers.PlayerData).Require<VOSKGameDataManager>();
    }

    // The sky runs on by the second, so a start time read a count late shows 04:00:01.
    [Fact]
    public void The_session_log_starts_at_the_venue_clock_of_arrival()
    {
        using var game = new TestGame();
        game.World.Settings.SetString(RealTime.SettingsKey, "2,4");
        game.Enter(TestGame.FirstVenue);
        game.Run(3f);

        game.Bot.EndSession();

        Assert.True(game.Sees("Session Start: 04:00:00 - "), string.Join(" | ", game.ScreenTexts()));
    }
}
