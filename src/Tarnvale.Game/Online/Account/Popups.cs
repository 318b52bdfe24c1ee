using Tarnvale.Platform.Web;

namespace Tarnvale.Game.Online;

/// <summary>How the online components tell the player things: queued popups that stay until they are closed.</summary>
public static class Popups
{
    public const string Alert = "UINotification";
    public const string Info = "Info_UINotification";

    /// <summary>The language in which the back end writes.</summary>
    public const string English = "en";

    extension(Component component)
    {
        public bool ReadsEnglish => component.World.Localisation.LanguageCode.Contains(English);

        public void ShowPopup(string popup, string titleTerm, string messageTerm)
        {
            var terms = component.World.Localisation;
            component.World.Views.Notify(popup, terms.Translate(titleTerm), terms.Translate(messageTerm));
        }

        /// <summary>
        /// Shows a failed call's report: the game's own words in the player's language, and the server's
        /// machine-translated for a player who does not read English.
        /// </summary>
        public void ShowReport(string popup, BackendError error)
        {
            var world = component.World;
            if (error.IsOwnWords)
                Show(world.Localisation.Translate(error.Message));
            else if (component.ReadsEnglish)
                Show(error.Report);
            else
                MachineTranslation.Translate(
                    component,
                    error.Report,
                    English,
                    world.Localisation.LanguageCode,
                    Show
                );

            void Show(string report) =>
                world.Views.Notify(popup, world.Localisation.Translate("Error"), report);
        }
    }
}
