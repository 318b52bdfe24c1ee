using Tarnvale.Game.Core;

namespace Tarnvale.Game.Angler;

/// <summary>Sits the angler in the bivvy, until they walk, raise the binoculars or reach for a rod.</summary>
public sealed class VoskEnterBivvy : Component
{
    public string CameraName = VoskCamera.Bivvy;

    /// <summary>Seconds before <see cref="EnterBivvy"/> enters.</summary>
    public float waitTime = 3f;

    private VoskCameraManager? cameraManager;

    public bool InBivvy { get; private set; }

    /// <summary>The step that carried the angler in no longer counts as a wish to leave.</summary>
    public bool CanLeave { get; private set; }

    private static VOSKPlayerAvatar? PlayerAvatar =>
        GameManager.Instance?.playerAngler?.Object.Get<VOSKPlayerAvatar>();

    public IEnumerable<Wait> EnterBivvy()
    {
        yield return Wait.Seconds(waitTime);
        DoEnterBivvy();
    }

    public void DoEnterBivvy()
    {
        Log.Info("Entering Bivvy");
        GameManager.Instance?.playerAngler?.EmptyHands();
        After(1f, HidePlayer);
        cameraManager?.SwitchCamera(CameraName, doFade: true);
        InBivvy = true;
        After(2f, Delay);
    }

    public void DoLeaveBivvy()
    {
        Leave();
        cameraManager?.SwitchCamera(VoskCamera.Player, doFade: true);
    }

    protected override void OnStarted() => cameraManager = World.Find<VoskCameraManager>();

    protected override void OnDespawned()
    {
        // Its camera is about to go, and its timed calls with it.
        if (InBivvy || IsPending(ShowPlayer))
            cameraManager?.SwitchCamera(VoskCamera.Player, doFade: false);
        InBivvy = CanLeave = false;
        ShowPlayer();
    }

    protected override void OnFrame()
    {
        if (!InBivvy)
            return;
        var player = World.Input;
        // A rod taken up from the bivvy would be fished behind its camera, with the angler hidden; but the step
        // that carried the angler in counts for nothing until leaving is allowed, and nor does anything else.
        bool isBusy = CanLeave && GameManager.Instance?.CurrentState != GameManager.PlayerState.UsingNothing;
        if (isBusy || player.Axis(Actions.WalkX) != 0f || (player.Axis(Actions.WalkY) != 0f && CanLeave))
            DoLeaveBivvy();
        else if (player.Pressed(Actions.Binoculars) && CanLeave)
            Leave();
    }

    private void Leave()
    {
        Log.Info("Leaving Bivvy");
        After(1f, ShowPlayer);
        Cancel(Delay);
        InBivvy = CanLeave = false;
    }

    private void Delay() => CanLeave = true;

    private void HidePlayer() => PlayerAvatar?.HidePlayer();

    private void ShowPlayer() => PlayerAvatar?.ShowPlayer();
}

/// <summary>The HUD's way into the bivvy and out again.</summary>
public sealed class VoskBivvyButton : Component
{
    public void OnClick()
    {
        if (World.Enabled<VoskEnterBivvy>().First is not { } enterBivvy)
            return;
        if (enterBivvy.InBivvy)
            enterBivvy.DoLeaveBivvy();
        else
            enterBivvy.DoEnterBivvy();
    }

    protected override void OnFrame()
    {
        if (World.Input.Pressed(Actions.Bivvy))
            OnClick();
    }
}
