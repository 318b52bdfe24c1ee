/*
 * Controls when lamps burn and in what colour. The torch's state lives in VoskCameraManager:
 * VoskTorchButton writes it on a click or key press, and VoskLightSwitch reads it each frame to
 * light its lamp while its camera is enabled. The manager also works out TorchOn anew at each
 * camera switch. VOSKHeadlampColour stands apart from this and sets only a lamp's colour, from a
 * setting read at start and from the game's state changes.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Angler;

/// <summary>A lamp that burns while its camera is enabled and the torch is on.</summary>
public sealed class VoskLightSwitch : Component
{
    public required Camera cam;
    public required Light light;

    private VoskCameraManager? camManager;

    protected override void OnStarted() => camManager = VoskCameraManager.FindIn(World);

    protected override void OnFrame()
    {
        if (camManager is not null)
            light.Enabled = cam.Enabled && camManager.TorchOn;
    }
}

/// <summary>Turns the headlamp red for players who prefer it, except while a fish is being admired.</summary>
public sealed class VOSKHeadlampColour : Component
{
    public Colour StandardColour = Colour.Hex(0xFFF1DC);
    public Colour RedColour = Colour.Hex(0xFF4630);

    /// <summary>
    /// The instance subscribed to, kept so that OnDestroyed unsubscribes from that same one. It
    /// stays null when the setting is off, as the colour then needs no changes.
    /// </summary>
    private GameManager? _followed;

    public bool UsingRedHeadlamp { get; private set; }

    private Light HeadLamp => Object.Require<Light>();

    protected override void OnStarted()
    {
        UsingRedHeadlamp = World.Settings.IsOn("Red Headlamp");
        HeadLamp.Colour = UsingRedHeadlamp ? RedColour : StandardColour;
        _followed = UsingRedHeadlamp ? GameManager.Instance : null;
        _followed?.onStateSwitched += SwapState;
    }

    protected override void OnDestroyed() => _followed?.onStateSwitched -= SwapState;

    private void SwapState(GameManager.PlayerState state)
    {
        // A fish held behind a menu is still in the white light.
        if (state != GameManager.PlayerState.InMenu)
            HeadLamp.Colour = state == GameManager.PlayerState.HoldingFish ? StandardColour : RedColour;
    }
}

/// <summary>The HUD's switch for the torch.</summary>
public sealed class VoskTorchButton : Component
{
    public required Image TorchButton;

    public required Sprite TorchOnImage,
        TorchOffImage;

    public required AudioSource audio;

    public Sound? TorchOnClip,
        TorchOffClip;

    private VoskCameraManager? camManager;

    public bool TorchIsOn { get; private set; }

    public void OnClick()
    {
        if (camManager is null)
            return;
        // TorchManuallyOn is set too, because DoSwitch computes TorchOn afresh: with TorchOn
        // alone, the next switch would put the torch out unless the new camera forces light at
        // night.
        TorchIsOn = camManager.TorchOn = camManager.TorchManuallyOn = !TorchIsOn;
        TorchButton.Sprite = TorchIsOn ? TorchOnImage : TorchOffImage;
        Bus.Send(TorchIsOn ? "Torch On" : "Torch Off");
        audio.PlayOneShot(TorchIsOn ? TorchOnClip : TorchOffClip);
    }

    protected override void OnStarted() => camManager = VoskCameraManager.FindIn(World);

    protected override void OnFrame()
    {
        if (World.Input.Pressed(Actions.Torch))
            OnClick();
    }
}
