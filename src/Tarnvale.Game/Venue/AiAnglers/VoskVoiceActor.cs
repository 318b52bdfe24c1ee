using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Venue;

/// <summary>One voice, and everything that an AI angler can say in it.</summary>
public sealed record VoskVoiceActor(string Name, VoskVoiceActor.Gender gender)
{
    public enum Gender
    {
        Male,
        Female,
    }

    /// <summary>0 or less keeps the audio source's own.</summary>
    public float Volume { get; init; }

    /// <summary>The range from which each angler's pitch is drawn.</summary>
    public Vector2 Pitch { get; init; } = new(0.9f, 1f);

    public bool UseFinalWarnings { get; init; }
    public IReadOnlyList<Sound> MorningClips { get; init; } = [];
    public IReadOnlyList<Sound> AfternoonClips { get; init; } = [];
    public IReadOnlyList<Sound> EveningClips { get; init; } = [];
    public IReadOnlyList<Sound> GreetingClips { get; init; } = [];
    public IReadOnlyList<Sound> WarningClips { get; init; } = [];
    public IReadOnlyList<Sound> FinalWarningClips { get; init; } = [];
}
