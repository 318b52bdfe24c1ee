namespace Tarnvale.Game.Core;

/// <summary>
/// Finds out whether the game is online by fetching a small public file, at the start and then every hour. In the
/// set-up scene it hands over to the loader, whatever the answer.
/// </summary>
public sealed class VOSKCheckInternetConnection : Component
{
    public const string SetupScene = "Setup";

    public Label? infoLabel;

    /// <summary>Seconds.</summary>
    public int timeout = 20;

    /// <summary>Seconds between checks.</summary>
    public float repeatRate = 3600f;

    private bool isOnline;
    private VOSKLoadFromSetupScene? _loadFromSetupScene;

    public static VOSKCheckInternetConnection? Inst => Singleton<VOSKCheckInternetConnection>.Current;

    public bool AreWeOnline() => isOnline;

    public void EnableInternet() => isOnline = true;

    public void DisableInternet() => isOnline = false;

    public void StartCheck() => Run(CheckInternet());

    protected override void OnCreated()
    {
        if (!LongLived.Claim(this))
            return;
        _loadFromSetupScene = World.Find<VOSKLoadFromSetupScene>();
        infoLabel?.Text = "";
    }

    protected override void OnStarted() => Every(1f, repeatRate, StartCheck);

    private IEnumerable<Wait> CheckInternet()
    {
        Report("Checking for internet connectivity...");
        var request = World.Web.Get(World.Services.ConnectivityUrl, timeout);
        yield return Wait.Until(() => request.IsDone);

        isOnline = request.Error is null && request.ByteCount > 0;
        if (isOnline)
            Report("Internet connectivity is available. Loading...");
        else
            Report("Internet connectivity is unavailable. Error message: [ {0} ]", request.Error);
        if (World.Scenes.ActiveName == SetupScene)
            _loadFromSetupScene.OrNull()?.DoTryLoadScene();
    }

    private void Report(string term, string? error = null)
    {
        infoLabel.OrNull()?.Text = Translate(term, error);
        Log.Info($"[{nameof(VOSKCheckInternetConnection)}] {string.Format(term, error)}");
    }
}
