/*
 * Loads a character definition into the Avatar on the same object. LoadAvatar takes it from the
 * settings and LoadOnlineAvatar from received text; both go through Load, where null stands for
 * DefaultCharacter. If HoldingFishAnimatorController is set, Load also schedules
 * SetAnimController, which needs an animator on the object by then.
 */
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>Gives the avatar on its object the look of the player, or of another player who sent theirs.</summary>
public sealed class VoskLoadAvatar : Component
{
    public required string DefaultCharacter;
    public bool SpawnAtStart;
    public AnimatorController? HoldingFishAnimatorController;

    /// <summary>Seconds.</summary>
    public float SetControllerDelay = 0.1f;

    /// <summary>The last text received; empty for the local player.</summary>
    public string RemoteCharData { get; private set; } = "";

    public void LoadAvatar() =>
        Load(
            "offline",
            World.Settings.Has(ExpressiveAvatar.SavedKey)
                ? World.Settings.GetString(ExpressiveAvatar.SavedKey)
                : null
        );

    /// <param name="text">A definition, or "default".</param>
    public void LoadOnlineAvatar(string text)
    {
        // Kept as received, even when it is "default", because SetMaleFemale searches it later.
        RemoteCharData = text;
        Load("online", text == "default" ? null : text);
    }

    public void SetAnimController()
    {
        if (Object.Get<AvatarAnimator>() is { } animator)
            animator.Controller = HoldingFishAnimatorController;
        else
            Log.Error($"[{nameof(VoskLoadAvatar)}] No animator was found");
    }

    /// <summary>
    /// Text without "HumanFemale" leaves the animator's flag as it is, so this has to run after
    /// LoadOnlineAvatar to have an effect.
    /// </summary>
    public void SetMaleFemale()
    {
        if (RemoteCharData.Contains("HumanFemale"))
            Object.Get<AvatarAnimator>()?.SetBool("Female", true);
    }

    protected override void OnStarted()
    {
        if (SpawnAtStart)
            LoadAvatar();
    }

    private void Load(string source, string? saved)
    {
        Log.Info(
            $"[{nameof(VoskLoadAvatar)}] {Object.Parent?.Name} - Loading {source} {(saved is null ? "default" : "saved")} player character"
        );
        Object.Require<Avatar>().Load(saved ?? DefaultCharacter);
        if (HoldingFishAnimatorController is not null)
            After(SetControllerDelay, SetAnimController);
    }
}
