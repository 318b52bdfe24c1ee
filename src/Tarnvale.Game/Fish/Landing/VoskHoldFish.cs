using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Fish;

/// <summary>The angler of the catch photo: appears at the mat when a big fish is landed, with hands under it.</summary>
public sealed class VoskHoldFish : Component
{
    private const int Poses = 3;

    /// <summary>Its hands are bound to the two targets.</summary>
    public required BodyIK ik;
    public required SceneObject LeftTarget,
        RightTarget;

    /// <summary>The avatar's object, which is shown and hidden.</summary>
    public required SceneObject GameCharacter;
    public required VoskLoadAvatar loadAvatar;
    public int AnimIndex;

    /// <summary>Metres from the angler within which the hands go to the fish.</summary>
    public float ArmsReach = 2f;

    private GameManager? _game;
    private bool LoadedAvatar,
        handsSet;

    /// <summary>The hold points of the fish, while the hands are on them.</summary>
    public VoskHandPositions? HandPositionsScript { get; private set; }

    public void SwapState(GameManager.PlayerState state)
    {
        // The fish is still held behind a menu.
        if (state == GameManager.PlayerState.InMenu)
            return;
        bool holds =
            state == GameManager.PlayerState.HoldingFish && VOSKFishLandManager.Inst?.CanHoldFish() == true;
        if (holds && !handsSet)
            SetHands();
        else if (!holds && LoadedAvatar)
            UnsetHands();
    }

    public void SetHands()
    {
        GameCharacter.Active = true;
        After(0.1f, SetAnim);
        if (!LoadedAvatar)
            loadAvatar.LoadAvatar();
        LoadedAvatar = true;

        var fish = GameManager.Instance?.GetCurrentHookedFish();
        HandPositionsScript = fish?.Get<VoskHandPositions>();
        if (HandPositionsScript is null)
            Log.Error(
                fish is null
                    ? "GetCurrentHookedFish is null in Game Manager!!"
                    : "Hand position script not found in Game Manager!!"
            );
        handsSet = HandPositionsScript is not null;
        ik.LeftHand.PositionWeight = ik.RightHand.PositionWeight = handsSet ? 1f : 0f;
        OnAfterFrame();
        After(4f, SetIndex);
    }

    public void UnsetHands()
    {
        ik.LeftHand.PositionWeight = ik.RightHand.PositionWeight = 0f;
        (HandPositionsScript, handsSet, GameCharacter.Active) = (null, false, false);
    }

    /// <summary>For the avatar's created event.</summary>
    public void AvatarLoaded(Avatar built)
    {
        LoadedAvatar = true;
        GameCharacter.Active = handsSet;
    }

    protected override void OnSpawned()
    {
        AnimIndex = World.Random.Range(0, Poses);
        _game = GameManager.Instance;
        _game?.onStateSwitched += SwapState;
        (handsSet, GameCharacter.Active) = (false, !LoadedAvatar);
        if (!LoadedAvatar)
            loadAvatar.LoadAvatar();
    }

    protected override void OnDespawned()
    {
        _game?.onStateSwitched -= SwapState;
        UnsetHands();
    }

    protected override void OnAfterFrame()
    {
        if (HandPositionsScript is not { } points)
            return;
        // For a moment after the netting the fish still lies in the net, out of reach: the hands wait for it
        // rather than draw the angler into the lake.
        bool inReach = GameCharacter.DistanceTo(points.Object) <= ArmsReach;
        ik.LeftHand.PositionWeight = ik.RightHand.PositionWeight = inReach ? 1f : 0f;
        if (!inReach)
            return;
        LeftTarget.SetPose(
            points.FrontPosObject.Position + points.FrontPosOffset,
            points.FrontPosObject.Rotation
        );
        RightTarget.SetPose(
            points.RearPosObject.Position + points.RearPosOffset,
            points.RearPosObject.Rotation
        );
    }

    private void SetAnim()
    {
        var animator = GameCharacter.Require<AvatarAnimator>();
        animator.SetInteger("Anim", AnimIndex);
        animator.SetTrigger("Start Anim");
    }

    private void SetIndex() => AnimIndex = (AnimIndex + 1) % Poses;
}

/// <summary>Puts its object a metre beyond the mat once a fish is held.</summary>
public sealed class VoskMovePlayer : Component
{
    /// <summary>Seconds.</summary>
    public float delay = 2f;

    private SceneObject? Mat;

    public void FishCaught()
    {
        if (VOSKFishLandManager.Inst?.CanHoldFish() == true)
            After(delay, Move);
    }

    protected override void OnStarted() => Bus.Subscribe("Fish Caught", FishCaught);

    private void Move()
    {
        Mat = Mat.OrNull() ?? World.Find<VoskHoldFish>()?.Object;
        if (Mat is not null)
            Object.Teleport(Mat.Position + Vectors.Forward, Mat.Rotation);
    }
}

/// <summary>Listens for a held fish, to no visible effect: the catch card and the release are others' work.</summary>
public sealed class VoskReleaseFish : Component
{
    /// <summary>Seconds.</summary>
    public float Delay = 2f;

    private GameManager? _game;

    public void SwapState(GameManager.PlayerState state)
    {
        if (state == GameManager.PlayerState.HoldingFish)
            After(Delay, ShowCatchDetails);
    }

    public void ShowCatchDetails() { }

    public void ReleaseFish() { }

    protected override void OnStarted()
    {
        _game = GameManager.Instance;
        _game?.onStateSwitched += SwapState;
    }

    protected override void OnDisabled() => _game?.onStateSwitched -= SwapState;
}
