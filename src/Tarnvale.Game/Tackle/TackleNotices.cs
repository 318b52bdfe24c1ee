using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>The ways in which the tackle speaks to the player. Texts are terms, and are translated.</summary>
internal static class TackleNotices
{
    /// <summary>A passing line in the HUD.</summary>
    public static void Show(string term, float seconds, params ReadOnlySpan<object?> values) =>
        GameManager.Instance?.VOSKUIManager?.Notify(seconds, term, values);

    /// <summary>A window that explains a refusal. It has no title: the message says it all.</summary>
    public static void Inform(string term, float seconds) =>
        World.Current.Views.Notify(
            "Info_UINotification",
            "",
            World.Current.Localisation.Translate(term),
            seconds
        );
}
