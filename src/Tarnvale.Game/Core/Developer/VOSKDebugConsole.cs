using Tarnvale.Game.Online;
using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Core;

/// <summary>
/// Keeps the developer console on its object, and the log, only for a player whose e-mail address is on the
/// allow-list, or in a development run. For anyone else both are gone for the rest of the run; errors still reach
/// the terminal.
/// </summary>
public sealed class VOSKDebugConsole : Component
{
    private bool _debugEnabled;

    protected override void OnCreated()
    {
        Object.KeepAcrossScenes();
        // Whoever starts a development run is a developer, and needs both from the first line.
        if (World.IsDevelopment)
        {
            _debugEnabled = true;
            Note("DebugConsole was enabled for a development run!");
            return;
        }
        string email = World.Settings.GetString(AccountKeys.Email);
        if (email == "")
            DoDestroy("Email was IsNullOrEmpty. DebugConsole was disabled!");
        else if (World.Services.AllowListUrl == "")
            DoDestroy("DebugConsole was disabled!");
        else
            Run(GetData(email));
    }

    // A desktop has no four fingers for the prompt.
    protected override void OnFrame()
    {
        if (!_debugEnabled || World.Canvas.IsTyping || !World.Input.Keyboard.Pressed(Key.Backquote))
            return;
        var console = Object.Require<DeveloperConsole>();
        if (console.IsVisible)
            console.Hide(instantly: true);
        else
            console.Show(instantly: true);
    }

    private IEnumerable<Wait> GetData(string email)
    {
        var request = World.Web.Get(World.Services.AllowListUrl);
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is not null)
        {
            Log.Error($"[{nameof(VOSKDebugConsole)}] {request.Error}");
            DoDestroy();
            yield break;
        }
        Note("DebugConsole file downloaded...");
        _debugEnabled = request.Text.Split(',').Contains(email);
        if (_debugEnabled)
            Note("DebugConsole was enabled!");
        else
            DoDestroy("DebugConsole was disabled!");
    }

    private void DoDestroy(string? lastWords = null)
    {
        if (lastWords is not null)
            Note(lastWords);
        Log.Enabled = false;
        VOSKDebugMenuListener.Inst?.Object.Destroy();
        Object.Destroy();
    }

    private void Note(string text) => Log.Info($"[{nameof(VOSKDebugConsole)}] {text}");
}
