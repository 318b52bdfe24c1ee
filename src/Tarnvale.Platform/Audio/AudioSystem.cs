using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Audio;

/// <summary>
/// Keeps track of what a world's sources are playing and how it reaches the listener, who is at the camera that
/// is shown. No sample is made or mixed until something asks for the <see cref="Mixer"/>.
/// </summary>
public sealed class AudioSystem(World world)
{
    /// <summary>Decibels at and below which a group is silent.</summary>
    public const float Silence = -80f;

    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, float> _levels = [];
    private Mixer? _mixer;

    /// <summary>Raised as a sound starts, audible or not.</summary>
    public event Action<Voice>? Started;

    /// <summary>Everything that was sounding at the end of the last tick or has started since, oldest first.</summary>
    public IReadOnlyList<Voice> Playing => _voices;

    /// <summary>The samples for a speaker.</summary>
    public Mixer Mixer => _mixer ??= new();

    private Pose Listener => Camera.Shown(world)?.Object.WorldPose ?? Pose.Identity;

    /// <summary>The listener can hear that sound now.</summary>
    public bool Hears(Sound sound) =>
        _voices.Exists(voice => voice.Sound == sound && voice is { IsAudible: true, HasEnded: false });

    /// <summary>A group's level in decibels; 0 until it is set.</summary>
    public float GetLevel(string group) => _levels.GetValueOrDefault(group);

    /// <summary>Sets the level, in decibels, of every source of a group.</summary>
    public void SetLevel(string group, float decibels) => _levels[group] = decibels;

    internal void Start(Voice voice)
    {
        Place(voice, Listener);
        _voices.Add(voice);
        Started?.Invoke(voice);
    }

    internal void Advance()
    {
        if (_voices.Count == 0)
            return;
        var listener = Listener;
        foreach (var voice in _voices)
        {
            if (voice.HasEnded)
                continue;
            Place(voice, listener);
            voice.Advance();
        }
        _mixer?.Follow(_voices);
        _voices.RemoveAll(static voice => voice.HasEnded);
    }

    private void Place(Voice voice, in Pose listener)
    {
        float level = voice.Source.Group is { } group ? GetLevel(group) : 0f;
        voice.Place(listener, level <= Silence ? 0f : MathF.Pow(10f, level / 20f));
    }
}
