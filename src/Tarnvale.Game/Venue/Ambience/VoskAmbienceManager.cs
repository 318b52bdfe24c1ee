/*
 * Moves each source's share of its full volume towards 1 while its time of day lasts and towards 0
 * otherwise. OnStarted must record the full volumes first, because OnFrame overwrites them; both
 * shares begin at 0, so the scene fades in from silence.
 */
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Cross-fades the sounds of the day and of the night as the sky changes.</summary>
public sealed class VoskAmbienceManager : Component
{
    public required AudioSource DayAudioSource;
    public required AudioSource NightAudioSource;

    /// <summary>Seconds.</summary>
    public float fadeTime = 1f;

    private float DayAudioVolume;
    private float NightAudioVolume;
    private float dayLerpTime;
    private float nightLerpTime;

    protected override void OnStarted() =>
        (DayAudioVolume, NightAudioVolume) = (DayAudioSource.Volume, NightAudioSource.Volume);

    protected override void OnFrame()
    {
        var sky = SkyDome.Instance;
        Fade(DayAudioSource, DayAudioVolume, ref dayLerpTime, sky is { IsDay: true });
        Fade(NightAudioSource, NightAudioVolume, ref nightLerpTime, sky is { IsNight: true });
    }

    private void Fade(AudioSource source, float fullVolume, ref float share, bool isDue)
    {
        if (source.Clip is null)
            return;
        // With a fadeTime of 2, a frame of 0.02 seconds moves the share by 0.01, so a full fade
        // takes 100 frames.
        share = Scalar.MoveTowards(share, isDue ? 1f : 0f, DeltaTime / fadeTime);
        source.Volume = fullVolume * share;
        source.Enabled = source.Volume > 0f;
    }
}
