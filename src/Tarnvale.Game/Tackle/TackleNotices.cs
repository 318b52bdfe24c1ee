namespace Tarnvale.Game.Tackle;

/// <summary>The ways in which the tackle speaks to the player. Texts are terms, and are translated.</summary>
internal static class TackleNotices
{
    /// <summary>A passing line in the HUD.</summary>
    public static void Show(string term, float seconds, params ReadOnlySpan<object?> values) =>
        World.Current.Views.Notify(
            "Event_Notification",
            World.Current.Localisation.Translate(term, values),
            "",
            seconds
        );

    /// <summary>A window that explains a refusal.</summary>
    public static void Inform(string term, float seconds) =>
        World.Current.Views.Notify(
            "Info_UINotification",
            "",
            World.Current.Localisation.Translate(term),
            seconds
        );
}
