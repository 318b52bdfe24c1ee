/*
 * Keeps the character object inactive until start, then loads the saved avatar, or defaultChar
 * when none is saved. Once the avatar reports that it is created, its animator controller is set
 * and its expressions start.
 */
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>Shows the player's saved avatar in a menu.</summary>
public sealed class VOSKDisplayAvatarCharacter : ExpressiveAvatar
{
    public required string defaultChar;
    public required SceneObject characterObject;

    public void LoadAvatar()
    {
        Note($"Loading {(World.Settings.Has(SavedKey) ? "saved" : "default")} player character");
        avatar.Load(World.Settings.GetString(SavedKey, defaultChar));
    }

    protected override void OnCreated() => characterObject.Active = false;

    protected override void OnStarted()
    {
        characterObject.Active = true;
        // Subscribed before loading, so that an avatar built during Load isn't missed.
        avatar.Created += AddAnimatorController;
        LoadAvatar();
    }

    protected override void OnDisabled() => avatar.Created -= AddAnimatorController;

    private void AddAnimatorController(Avatar built)
    {
        SetController();
        StartExpressions();
    }
}
