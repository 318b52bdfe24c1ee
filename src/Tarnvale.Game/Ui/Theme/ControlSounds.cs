using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Ui;

/// <summary>Gives a plain control the scene's click.</summary>
public abstract class ControlSound : Component
{
    public const string SourceName = "_Button Audio";

    private AudioSource? source;

    // Found at the first click: a search of the scene for each of hundreds of controls would slow the load.
    public void ClickSound() =>
        (source = source.OrNull() ?? World.Find(SourceName)?.Get<AudioSource>())?.Play();
}

public sealed class VoskButtonSounds : ControlSound
{
    protected override void OnStarted() => Object.Require<Button>().Clicked += ClickSound;
}

/// <summary>Clicks when the player works the toggle, and is silent when the game sets it.</summary>
public sealed class VoskToggleSounds : ControlSound
{
    protected override void OnStarted() => Object.Require<Toggle>().Activated += ClickSound;
}
