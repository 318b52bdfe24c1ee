using Tarnvale.Game.Core;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Angler;

/// <summary>Gives the camera on its object a name to be switched to.</summary>
public sealed class VoskCamera : Component
{
    public const string Player = "Player Camera";
    public const string Binoculars = "Binocular Camera";
    public const string Catch = "Catch Camera";
    public const string Bivvy = "Bivvy Camera";

    public required string CameraName;

    /// <summary>Switching to this camera at night lights the torch.</summary>
    public bool ForceLightAtNight;
}

/// <summary>Keeps one of the scene's cameras enabled, by name, and decides at each switch whether the torch is lit.</summary>
public sealed class VoskCameraManager : Component
{
    /// <summary>A sky darker than this counts as night.</summary>
    public float MinBrightness = 0.5f;

    public bool TorchOn;
    public bool TorchManuallyOn;

    private List<VoskCamera> Cameras = [];

    /// <summary>The camera that the last switch asked for.</summary>
    public string cameraName { get; private set; } = VoskCamera.Player;

    /// <summary>The scene's manager, whose absence is an error.</summary>
    public static VoskCameraManager? FindIn(World world)
    {
        var manager = world.Find<VoskCameraManager>();
        if (manager is null)
            world.Log.Error("Error: Cannot Find Camera Manager in scene!");
        return manager;
    }

    /// <summary>With a fade, the switch comes a second later.</summary>
    public void SwitchCamera(string name, bool doFade)
    {
        GetAllCameras();
        cameraName = name;
        if (!doFade)
        {
            DoSwitch();
            return;
        }
        GameManager.Instance?.FadeOutThenIn(1f);
        After(1f, DoSwitch);
    }

    /// <summary>Clears a fade that was left on the screen.</summary>
    public void DoFadeCheck()
    {
        if (!World.Views.IsVisible("Fade"))
            return;
        Log.Info("Fade did not complete properly, trying again...");
        World.Views.Hide("Fade");
        After(3f, DoFadeCheck);
    }

    public void GetAllCameras() => Cameras = World.FindAll<VoskCamera>();

    public void DoSwitch()
    {
        foreach (var marked in Cameras.Where(marked => marked.Exists()))
        {
            bool isWanted = marked.Object.Require<Camera>().Enabled = marked.CameraName == cameraName;
            if (isWanted)
                TorchOn = TorchManuallyOn || (marked.ForceLightAtNight && IsNight);
        }
    }

    private bool IsNight => SkyDome.Instance?.Brightness < MinBrightness;
}
