using System.Globalization;
using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Protocol.Backend;

namespace Tarnvale.Game.Online;

/// <summary>The main menu's leaderboard: the top of a statistic, or the rows around the player.</summary>
public sealed class VoskDisplayLeaderboard : Component
{
    public required Label TitleText,
        ScoresText,
        ResetText;
    public int MaxResultsPerPage = 25;
    public Colour PlayerHighlight = new(0f, 1f, 1f);

    /// <summary>The statistic that is shown.</summary>
    public string leaderboardName { get; private set; } = Competitions.FishCaught;

    public void LoadTopScores(string name) => Load(name, new GetLeaderboard(name, MaxResultsPerPage));

    public void LoadPlayfabLeaderboard(string name) =>
        Load(name, new GetLeaderboardAroundPlayer(name, MaxResultsPerPage));

    public void FindMeButton() => LoadPlayfabLeaderboard(leaderboardName);

    public void TopScoresButton() => LoadTopScores(leaderboardName);

    private void Load(string name, IBackendCall<LeaderboardPage> call)
    {
        leaderboardName = name;
        TitleText.Text = Translate(
            Competitions.IsWeekly(name) ? "This weeks {0} leaderboard" : "Biggest {0} Catches this month",
            Translate(name)
        );
        World.Backend.Call(this, call, page => Show(name, page), _ => { });
    }

    // The hour of a reset reads AM or PM in every language, as the English of some countries would not write it.
    private CultureInfo ResetCulture()
    {
        var culture = (CultureInfo)World.Localisation.Culture.Clone();
        (culture.DateTimeFormat.AMDesignator, culture.DateTimeFormat.PMDesignator) = ("AM", "PM");
        return culture;
    }

    private void Show(string name, LeaderboardPage page)
    {
        // The player has moved on to another board while this one was on its way.
        if (name != leaderboardName)
            return;
        ResetText.Text = page.NextReset is { } reset
            ? Translate(
                Competitions.IsWeekly(name)
                    ? "Current Weekly Competition ends: {0}"
                    : "Leaderboard resets on: {0}",
                reset.ToString("h:mm tt - d MMMM", ResetCulture())
            )
            : "";

        string playerName = World.Settings.GetString(AccountKeys.Name);
        ScoresText.Text =
            LeaderboardText.Of(
                page,
                isWeight: name != Competitions.FishCaught,
                (row, text) => row.DisplayName == playerName ? RichText.Coloured(text, PlayerHighlight) : text
            ) ?? Translate(LeaderboardText.NoRows);
    }
}

/// <summary>The board that comes up in a venue after a catch: the rows around the player for that species.</summary>
public sealed class VoskShowLeaderboard : Component
{
    public required Label LeaderboardTextObject;
    public int MaxResultsPerPage = 25;

    public void LoadPlayfabLeaderboard(string name) =>
        World.Backend.Call(this, new GetLeaderboardAroundPlayer(name, MaxResultsPerPage), Show, _ => { });

    private void Show(LeaderboardPage page)
    {
        string? rows = LeaderboardText.Of(page, isWeight: true, (_, text) => text);
        LeaderboardTextObject.Text = rows ?? Translate(LeaderboardText.NoRows);
        if (rows is not null)
            World.Views.Show(MenuViews.Leaderboard, HudViews.InGame);
    }
}

internal static class LeaderboardText
{
    public const string NoRows = "No records to show!";

    /// <summary>A line break and then each row; null when there are none.</summary>
    public static string? Of(
        LeaderboardPage page,
        bool isWeight,
        Func<LeaderboardRow, string, string> mark
    ) =>
        page.Leaderboard is [_, ..] rows
            ? string.Concat(
                rows.OfType<LeaderboardRow>()
                    .Select(row =>
                    {
                        string value = isWeight
                            ? VOSKFishWeightConvertor.Convert(row.StatValue)
                            : $"{row.StatValue}";
                        return '\n'
                            + mark(row, $"{row.Position + 1}. {OutsideText.Name(row.DisplayName)} - {value}");
                    })
            )
            : null;
}

/// <summary>A marker without behaviour.</summary>
public sealed class LoadLeaderboards : Component;

/// <summary>Holds the identifiers of an analytics service, without behaviour.</summary>
public sealed class AnalyticsIntegration : Component
{
    public string[] ApplicationIds = [];
}
