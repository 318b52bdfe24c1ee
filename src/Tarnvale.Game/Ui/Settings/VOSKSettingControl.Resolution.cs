using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Ui;

// The resolution, which is tried first and taken back unless the player confirms that they can see it.
public sealed partial class VOSKSettingControl
{
    public const string WidthKey = "Width",
        HeightKey = "Height",
        FullScreenKey = "FullScreen";

    public string ConfirmPanelName = "Confirm Resolution";

    /// <summary>Seconds.</summary>
    public int TimeBeforeRestore = 5;

    /// <summary>Pixels, as chosen and perhaps not yet applied.</summary>
    public int Width,
        Height;

    private Resolution _previous;
    private bool WasFullscreen;

    public bool IsFullScreen => Settings.IsOn(FullScreenKey);

    public static string CreateResLabel(int width, int height) => $"{width}x{height}";

    public void SetResolution()
    {
        if (!IsPending(ResolutionCancelled))
            (_previous, WasFullscreen) = (World.Display.Resolution, World.Display.IsFullScreen);
        SetScreen(new(Width, Height), IsFullScreen);
        World.Views.Show(ConfirmPanelName);
        Cancel(ResolutionCancelled);
        After(TimeBeforeRestore, ResolutionCancelled);
    }

    public void ResolutionConfirmed()
    {
        EndTrial();
        Settings.SetInt(WidthKey, Width);
        Settings.SetInt(HeightKey, Height);
    }

    public void ResolutionCancelled()
    {
        EndTrial();
        SetScreen(_previous, WasFullscreen);
        Settings.SetOn(FullScreenKey, WasFullscreen);
        ShowResolution(_previous);
    }

    private void EndTrial()
    {
        Cancel(ResolutionCancelled);
        World.Views.Hide(ConfirmPanelName);
    }

    private void StartResolution()
    {
        // Once in a run: a window that the player has dragged to size must not jump back with every scene.
        if (!World.Shared<FirstScreen>().IsSet)
        {
            var stored = new Resolution(Settings.GetInt(WidthKey), Settings.GetInt(HeightKey));
            if (stored is { Width: > 0, Height: > 0 })
                SetScreen(stored, IsFullScreen);
            else
                SetScreen(World.Display.DesktopResolution, fullScreen: true);
        }
        World.Shared<FirstScreen>().IsSet = true;
        (Width, Height) = World.Display.Resolution;
    }

    private void StepResolution(int by)
    {
        var offered = World.Display.Resolutions;
        if (offered.Count == 0)
            return;
        // Counted from the size that is shown, which need not be one of those on offer.
        int smaller = offered.Count(each => (each.Width, each.Height).CompareTo((Width, Height)) < 0);
        int index = by < 0 ? smaller - 1 : smaller + (offered.Contains(new(Width, Height)) ? 1 : 0);
        ShowResolution(offered[(index + offered.Count) % offered.Count]);
    }

    private void ShowResolution(Resolution chosen)
    {
        (Width, Height) = chosen;
        UpdateDisplay();
    }

    private void SetScreen(Resolution size, bool fullScreen) =>
        (World.Display.Resolution, World.Display.IsFullScreen) = (size, fullScreen);

    private sealed class FirstScreen
    {
        public bool IsSet;
    }
}
