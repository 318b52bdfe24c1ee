/*
 * Animates a player's avatar and shows or hides it. The local player's axes are read each frame
 * from the VOSKCharacterController on the same object, while a remote player's arrive through the
 * SetAxis channel; both end in SetAxis. Spawning subscribes to the game manager's state changes,
 * which hide or show the local avatar by moving its renderer between layers, and runs Setup a
 * second later. Despawning or destruction unsubscribes.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;
using Tarnvale.Platform.Net;
using Tarnvale.Protocol.Channels;

namespace Tarnvale.Game.Angler;

/// <summary>The body of a player, local or remote: it walks as they do, and is hidden while they hold a fish.</summary>
public sealed class VOSKPlayerAvatar : Component
{
    public bool DoLog;
    public required AnimatorController controller;

    /// <summary>The child that carries the avatar, its animator and its loader.</summary>
    public required SceneObject PlayerAvatarObject;
    public required VoskLoadAvatar AvatarLoader;

    private VOSKCharacterController? characterController;
    private SceneObject? AvatarRenderer;
    private GameManager? _game;

    public GameManager.PlayerState playerState { get; private set; }
    /// <summary>
    /// Kept once found; while it is missing, each read looks again.
    /// </summary>
    public AvatarAnimator? animator => field ??= PlayerAvatarObject.Get<AvatarAnimator>();

    /// <summary>
    /// An object without a NetworkObject counts as the local player's.
    /// </summary>
    private bool IsMine => Object.Get<NetworkObject>()?.IsMine ?? true;

    public void SwapState(GameManager.PlayerState state)
    {
        // A menu leaves the angler where it was: in the bivvy, or hidden behind the one holding the fish.
        if (!IsMine || state == GameManager.PlayerState.InMenu)
            return;
        Note($"Swapping state to: {state} on {Object.Name} object");
        playerState = state;
        if (state == GameManager.PlayerState.HoldingFish)
            HidePlayer();
        else
            ShowPlayer();
    }

    public void HidePlayer() => MoveToLayer(Layers.Hidden, "hidden");

    public void ShowPlayer() => MoveToLayer(Layers.Default, "shown");

    /// <summary>
    /// Running overrides y: a y of 0.5 plays as 0.5 at a walk and as 1 at a run. An x of 3 becomes
    /// 1, and NaN becomes 0.
    /// </summary>
    public void SetAxis(float x, float y, bool run)
    {
        animator?.SetFloat("WalkX", InRange(x));
        animator?.SetFloat("WalkY", run ? 1f : InRange(y));

        // Another player may have sent anything.
        static float InRange(float axis) => float.IsFinite(axis) ? Math.Clamp(axis, -1f, 1f) : 0f;
    }

    public void Setup()
    {
        animator?.Controller = controller;
        AvatarRenderer ??= PlayerAvatarObject.FindChild(Avatar.RendererName);
        AvatarLoader.SetMaleFemale();
    }

    protected override void OnCreated() =>
        Object
            .Get<NetworkObject>()
            ?.Offer<Vector2, bool>(ChannelNames.SetAxis, (axis, run) => SetAxis(axis.X, axis.Y, run));

    protected override void OnSpawned()
    {
        // Drops any earlier subscription first, so that a second call, such as the one from
        // OnStarted, doesn't make SwapState run twice per change.
        OnDespawned();
        _game = GameManager.Instance;
        _game?.onStateSwitched += SwapState;
        characterController = Object.Get<VOSKCharacterController>();
        After(1f, Setup);
    }

    protected override void OnDespawned() => _game?.onStateSwitched -= SwapState;

    protected override void OnDestroyed() => OnDespawned();

    protected override void OnStarted()
    {
        // An online player is not taken from the pool.
        if (!World.Net.IsConnected)
            return;
        Log.Info("We are apparently in a channel");
        OnSpawned();
    }

    protected override void OnFrame()
    {
        // Set again each frame, because VoskLoadAvatar may put its own controller on the animator
        // after Setup.
        animator?.Controller = controller;
        if (IsMine && characterController is { } walker)
            SetAxis(walker.horizontal, walker.vertical, walker.IsRunning);
    }

    private void MoveToLayer(int layer, string outcome)
    {
        // A state change can come before Setup has looked for the renderer, or Setup may not have
        // found it. If this search fails too, the layer stays as it was until the next call.
        if (AvatarRenderer is null)
        {
            Log.Info($"{nameof(VOSKPlayerAvatar)}: The avatar's renderer is missing, looking for it again");
            AvatarRenderer = PlayerAvatarObject.FindChild(Avatar.RendererName);
        }
        if (AvatarRenderer is null)
        {
            Log.Error($"{nameof(VOSKPlayerAvatar)}: The player can't be {outcome}");
        }
        else if (AvatarRenderer.Layer != layer)
        {
            AvatarRenderer.Layer = layer;
            Note($"Player model {outcome}");
        }
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info($"{nameof(VOSKPlayerAvatar)}: {line}");
    }
}
