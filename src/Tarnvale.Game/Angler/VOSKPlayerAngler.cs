/*
 * Runs the angler from spawn to despawn and turns key presses into actions. OnSpawned finds the
 * collaborators, hooks SwapState and the fish handlers to the game and the bus, and sets IsReady;
 * until then OnFrame and OnPhysicsStep return at once. In a frame, Input passes rod keys to
 * UseItem before PwrMeterUpdate starts or stops the meter, and the physics step then moves the bar
 * through PwrMeterFixedUpdate. OnDespawned undoes the hooks and clears IsReady, so that a later
 * spawn sets up afresh.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Game.Angler;

/// <summary>
/// Makes the walking player an angler: it sets up at a peg, takes rods in hand, meters the cast, and follows a fish
/// from the strike to the release.
/// </summary>
public sealed partial class VOSKPlayerAngler : Component
{
    private const float BinocularSensitivity = 0.125f;

    /// <summary>The spod rod's comes last: unlike the others it is answered in the bait boat too.</summary>
    private static readonly (string Action, VoskRodAndReel.rodType Slot)[] RodActions =
    [
        (Actions.Rod1, VoskRodAndReel.rodType.Rod1),
        (Actions.Rod2, VoskRodAndReel.rodType.Rod2),
        (Actions.Rod3, VoskRodAndReel.rodType.Rod3),
        (Actions.Marker, VoskRodAndReel.rodType.Marker),
        (Actions.Spod, VoskRodAndReel.rodType.Spod),
    ];

    public bool DoLog;
    public Colour LogColour = new(0f, 1f, 0f);

    /// <summary>From the angler to a landing net in hand, in world axes.</summary>
    public Vector3 LandingNetOffset;

    public required AudioSource audioSource;
    public Sound? SetupSound,
        UseRodSound,
        UseBaitBoatSound;

    /// <summary>
    /// Null until OnSpawned has run through, so code that a tick or an event can reach earlier has
    /// to check IsReady first.
    /// </summary>
    private GameManager _game = null!;
    private CharacterController characterController = null!;
    private VOSKCharacterController VoskController = null!;
    private VoskGameGui? GameGui;
    private VoskInput? inputScript;
    private VoskCameraManager? cameraManager;
    private float OldMouseSensitivity;

    /// <summary>The spawn set-up has run.</summary>
    public bool IsReady { get; private set; }

    public bool BinocularsEnabled { get; private set; }

    private InputSystem player => World.Input;
    /// <summary>
    /// Looked up on first use and then kept; a search that finds nothing is repeated at the next
    /// use.
    /// </summary>
    private VoskCameraManager? Cameras => cameraManager ??= World.Find<VoskCameraManager>();

    public void Binoculars()
    {
        var look = VoskController.m_MouseLook;
        BinocularsEnabled = !BinocularsEnabled;
        // Saved only on the way up, because on the way down the look already holds the reduced
        // value. With a sensitivity of 2, raising stores 2 and sets both axes to 2 * 0.125 = 0.25,
        // and lowering writes 2 back to both.
        if (BinocularsEnabled)
            OldMouseSensitivity = look.XSensitivity;
        look.XSensitivity = look.YSensitivity =
            OldMouseSensitivity * (BinocularsEnabled ? BinocularSensitivity : 1f);
        Cameras?.SwitchCamera(BinocularsEnabled ? VoskCamera.Binoculars : VoskCamera.Player, doFade: false);
        if (BinocularsEnabled)
            World.Views.Show("Binoculars");
        else
            World.Views.Hide("Binoculars");
    }

    /// <summary>Puts down rod and binoculars.</summary>
    public void EmptyHands()
    {
        StopUsingItem();
        // Binoculars is a toggle, so calling it unchecked would raise them here.
        if (BinocularsEnabled)
            Binoculars();
    }

    protected override void OnSpawned()
    {
        // A second spawn without a despawn would subscribe the handlers twice. Without a
        // GameManager nothing is set up, and the ticks stay idle.
        if (IsReady || GameManager.Instance is not { } game)
            return;
        Log.Info("VOSKPlayerAngler: Player Spawned");
        _game = game;
        game.playerAngler = this;
        game.onStateSwitched += SwapState;
        Bus.Subscribe("Fish Caught", FishCaught);
        Bus.Subscribe("Playing Fish", PlayingFish);
        Bus.Subscribe("Fish Released", FishReleased);

        GameGui = World.Find<VoskGameGui>();
        if (GameGui is null)
            Log.Error("GameGUI Missing from VOSKPlayerAngler script!");
        inputScript = World.Find<VoskInput>();
        characterController = Object.Require<CharacterController>();
        VoskController = Object.Require<VOSKCharacterController>();
        if (BlockEnteringWater)
            After(3f, BlockWaterInit);
        RodPositionTransform.LocalPosition = NormalPos;
        IsReady = true;
        PwrMeterInit();
    }

    protected override void OnDespawned()
    {
        // Before set-up _game is still null. OnDestroyed comes through here as well, and after a
        // despawn the cleared flag keeps it from unhooking again.
        if (IsReady)
            _game.onStateSwitched -= SwapState;
        Bus.UnsubscribeAll(this);
        IsReady = false;
    }

    protected override void OnDestroyed() => OnDespawned();

    protected override void OnFrame()
    {
        if (!IsReady)
            return;
        Input();
        PwrMeterUpdate();
        // The name doubles as the scene name to search for. If the search fails, the destroyed
        // object is kept and the next frame tries again.
        CastTarget = FoundAgain(CastTarget, nameof(CastTarget));
        CastParent = FoundAgain(CastParent, nameof(CastParent));
    }

    protected override void OnPhysicsStep()
    {
        if (!IsReady)
            return;
        BlockWater();
        PwrMeterFixedUpdate();
    }

    private void Input()
    {
        // The boat takes the keys of rods 1 to 3 and the marker for picking up their rigs.
        if (_game.CurrentState != PlayerState.UsingBaitboat)
        {
            if (player.Pressed(Actions.SetUp))
                setUpGear();
            // Leaves out the last entry, so the order of RodActions matters: of its five, the
            // first four are asked here and the spod rod below, outside the state check.
            foreach (var (action, _) in RodActions.AsSpan(..^1))
            {
                if (player.Pressed(action))
                    UseItem(action);
            }
        }
        if (player.Pressed(Actions.Spod))
            UseItem(Actions.Spod);
        // UseItem compares with this literal, so the two must stay the same.
        if (player.Pressed(Actions.BaitBoat))
            UseItem("Bait Boat");
        if (player.Pressed(Actions.LandingNet))
            m_LandingNet?.SetPose(Object.Position + LandingNetOffset, Object.Rotation);
        if (player.Pressed(Actions.Binoculars))
            Binoculars();
    }

    private void Trace(string line)
    {
        if (DoLog)
            Log.Info(line);
    }

    private string ColorLog(string message) => VOSKColourLog.Coloured(message, LogColour);

    private static void Notify(string message, float seconds) => TackleNotices.Show(message, seconds);
}
