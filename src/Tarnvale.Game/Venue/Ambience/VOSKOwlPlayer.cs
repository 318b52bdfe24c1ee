using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Venue;

/// <summary>An owl that calls at night from somewhere near the camera, and now and then moves on.</summary>
public sealed class VOSKOwlPlayer : Component
{
    private const float PerchHeight = 5f;

    public required Sound owlAudioClip;
    public string? mixerGroup;
    public float volume = 1f;

    /// <summary>Metres.</summary>
    public float maxSoundRadius = 50f;

    /// <summary>The least and most seconds between calls.</summary>
    public Vector2 minMaxFrequency = new(30f, 60f);

    /// <summary>The least and most seconds between moves.</summary>
    public Vector2 minMaxRelocate = new(120f, 240f);

    private AudioSource _audioSource = null!;
    private Vector3 _soundPos;

    public void GetPosition()
    {
        var listener = Camera.Shown(World)?.Object ?? Object;
        _soundPos = (listener.Position + World.Random.InsideUnitSphere() * maxSoundRadius) with
        {
            Y = PerchHeight,
        };
        Note($"New position is [ {_soundPos} ]");
        After(World.Random.Range(minMaxRelocate.X, minMaxRelocate.Y), GetPosition);
    }

    public void PlaySound()
    {
        if (SkyDome.Instance is { IsNight: true })
        {
            _audioSource.Object.Position = _soundPos;
            Note("Playing owl sound");
            _audioSource.PlayOneShot(owlAudioClip, volume);
        }
        // The timer runs on through the day, so that an evening session hears the owl once it is dark.
        AwaitNextCall();
    }

    protected override void OnStarted()
    {
        _audioSource = World
            .Create("Owl AudioSource")
            .Add(
                new AudioSource
                {
                    SpatialBlend = 0.9f,
                    MinDistance = 15f,
                    Group = mixerGroup,
                }
            );
        GetPosition();
        AwaitNextCall();
    }

    private void AwaitNextCall() =>
        After(World.Random.Range(minMaxFrequency.X, minMaxFrequency.Y), PlaySound);

    private void Note(string message)
    {
        if (World.IsDevelopment)
            Log.Info($"[{nameof(VOSKOwlPlayer)}] {message}");
    }
}
