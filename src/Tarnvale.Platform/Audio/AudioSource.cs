namespace Tarnvale.Platform.Audio;

/// <summary>
/// Plays its own <see cref="Clip"/>, and any number of one-shots beside it, while it is enabled. A looping clip that
/// is started again goes on from where it stopped, so that a loop turned on and off does not begin the same way each
/// time.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> _voices = [];

    /// <summary>Where the looping clip stopped last, in seconds of that clip.</summary>
    private (Sound? Clip, float Seconds) _loopStopped;

    public Sound? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Starts the clip each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Multiplies each one-shot's own volume; together they never make a sound louder than it was made.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>2 is twice as fast and an octave up. Its sign is ignored.</summary>
    public float Pitch { get; set; } = 1f;

    public bool Mute { get; set; }

    /// <summary>0 sounds the same wherever the listener is; 1 comes wholly from the object.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Metres within which it is at full volume; beyond, twice as far is half as loud.</summary>
    public float MinDistance { get; set; } = 3f;

    /// <summary>Metres at which it has faded to nothing.</summary>
    public float MaxDistance { get; set; } = 300f;

    /// <summary>The name of the level that also applies: see <see cref="AudioSystem.SetLevel"/>.</summary>
    public string? Group { get; set; }

    /// <summary>The clip or a one-shot is still sounding.</summary>
    public bool IsPlaying => _voices.Count > 0;

    /// <summary>How strong its sounds are at this moment, 0 to 1, before volume and distance: for moving lips.</summary>
    public float Loudness
    {
        get
        {
            float loudest = 0f;
            foreach (var voice in _voices)
                loudest = MathF.Max(loudest, voice.Sound.LoudnessAt(voice.Elapsed));
            return loudest;
        }
    }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        _voices.Find(static voice => !voice.IsOneShot)?.Stop();
        Start(
            Clip,
            1f,
            isOneShot: false,
            from: Loop && _loopStopped.Clip == Clip ? _loopStopped.Seconds : 0f
        );
    }

    /// <summary>Plays a sound once, over whatever is playing; a missing sound is skipped.</summary>
    public void PlayOneShot(Sound? sound, float volume = 1f) => Start(sound, volume, isOneShot: true);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        while (_voices.Count > 0)
            _voices[^1].Stop();
    }

    internal void Forget(Voice voice)
    {
        _voices.Remove(voice);
        if (voice.Loops)
            _loopStopped = (voice.Sound, voice.Elapsed);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled() => Stop();

    private void Start(Sound? sound, float volume, bool isOneShot, float from = 0f)
    {
        if (sound is null || !IsActiveAndEnabled)
            return;
        var voice = new Voice(this, sound, volume, isOneShot, from);
        _voices.Add(voice);
        World.Audio.Start(voice);
    }
}
