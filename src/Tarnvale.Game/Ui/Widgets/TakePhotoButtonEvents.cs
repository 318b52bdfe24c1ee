using Tarnvale.Game.Angler;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Ui;

/// <summary>Takes a photo when the camera action is pressed, with the HUD out of the picture.</summary>
public sealed class TakePhotoButtonEvents : Component
{
    public bool DoLog;

    /// <summary>Faded out rather than deactivated, so that what they carry goes on working meanwhile.</summary>
    public Element[] GuiToHide = [];
    public Element[] GuiToShow = [];
    public Sound? CameraAudioClip;
    public AudioSource? audioSource;

    private readonly List<(Element Element, float Alpha)> ItemsToReshow = [];

    public void TakeScreenshot()
    {
        if (World.Screenshots.IsWanted)
            return;
        HideGui();
        audioSource?.PlayOneShot(CameraAudioClip);
        World.Screenshots.Capture();
    }

    public void HideGui()
    {
        foreach (var element in GuiToHide.Where(element => element.IsOnScreen))
        {
            ItemsToReshow.Add((element, element.Alpha));
            element.Alpha = 0f;
        }
        Array.ForEach(GuiToShow, element => element.Active = true);
    }

    public void ShowGui()
    {
        Array.ForEach(GuiToShow, element => element.Active = false);
        ItemsToReshow.ForEach(hidden => hidden.Element.Alpha = hidden.Alpha);
        ItemsToReshow.Clear();
    }

    protected override void OnEnabled() => World.Screenshots.Finished += ScreenshotSaved;

    protected override void OnDisabled() => World.Screenshots.Finished -= ScreenshotSaved;

    protected override void OnFrame()
    {
        if (World.Input.Pressed(Actions.Camera))
            TakeScreenshot();
    }

    private void ScreenshotSaved(string? path)
    {
        ShowGui();
        if (DoLog)
            Log.Info("Screenshot finished saving");
        string news = path is null
            ? Translate("The photo could not be saved.")
            // The whole path would overflow the notice, and every photo goes to the same folder.
            : Translate("Photo saved as {0}", RichText.Escape(Path.GetFileName(path)));
        VOSKPopupManager.Inst?.ShowPopup(news, VOSKPopupManager.DefaultPopup, 2.5f);
    }
}
