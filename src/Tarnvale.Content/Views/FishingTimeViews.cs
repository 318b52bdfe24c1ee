using Tarnvale.Game.Venue;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The pieces of the menu that deal with the time at which the player fishes.</summary>
public static class FishingTimeViews
{
    /// <summary>Two drop-downs side by side, for the month and the hour.</summary>
    public static Element Choice()
    {
        var choice = new VoskSetFishingTime();
        choice.MonthDropdown = Dropdown(changed: _ => choice.Process()).Named("Fishing Month");
        choice.HourDropdown = Dropdown(changed: _ => choice.Process()).Named("Fishing Hour");
        return Row(
                Captioned("Month", choice.MonthDropdown).Width(160f),
                Captioned("Hour", choice.HourDropdown).Width(160f)
            )
            .With(choice);
    }
}
