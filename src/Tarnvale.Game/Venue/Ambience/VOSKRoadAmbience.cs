using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>Traffic on a far road: one vehicle after another by day, and hardly any at night.</summary>
public sealed class VOSKRoadAmbience : Component
{
    public required IReadOnlyList<Sound> clips;
    public Vector2 minMaxPitch = new(-0.9f, 1.1f);

    /// <summary>The least and most seconds between vehicles by day.</summary>
    public Vector2 minMaxDelay = new(2f, 5f);

    private AudioSource _audioSource = null!;

    private float DayDelay => World.Random.Range(minMaxDelay.X, minMaxDelay.Y);

    public void StartPlaying() => Run(PlaySound());

    protected override void OnCreated() => _audioSource = Object.Require<AudioSource>();

    protected override void OnStarted() => After(DayDelay, StartPlaying);

    private IEnumerable<Wait> PlaySound()
    {
        _audioSource.Pitch = World.Random.Range(minMaxPitch.X, minMaxPitch.Y);
        _audioSource.PlayOneShot(World.Random.Pick(clips));
        while (_audioSource.IsPlaying)
            yield return Wait.Frame;
        After(
            SkyDome.Instance is { IsNight: true } ? World.Random.Range(1000, 1800) : DayDelay,
            StartPlaying
        );
    }
}
