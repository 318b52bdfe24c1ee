using Tarnvale.Game.Venue;

namespace Tarnvale.Game.Online;

/// <summary>The main menu's choice between fishing alone and online.</summary>
public sealed class VOSKOnllineOfflineGame : Component
{
    public void PlayButtonClicked() => World.Views.Show(MenuViews.OnlineOfflineSelect);

    public void SinglePlayerButtonClicked()
    {
        World.Net.Disconnect();
        // The lobby stores a fishing time of its own under the same key.
        World.Find<VoskSetFishingTime>()?.Process();
        GoTo(MenuViews.GoFishing);
    }

    public void MultiplayerButtonClicked() => GoTo(MenuViews.OnlineGame);

    private void GoTo(string view)
    {
        World.Views.Hide(MenuViews.MainMenu);
        World.Views.Hide(MenuViews.OnlineOfflineSelect);
        World.Views.Show(view);
    }
}

/// <summary>A button that drops the connection to the server.</summary>
public sealed class VOSKDisconnectFromServer : Component
{
    public void Disconnect() => World.Net.Disconnect();
}
