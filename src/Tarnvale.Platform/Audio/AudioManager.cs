namespace Tarnvale.Platform.Audio;

/// <summary>Plays a scene's sounds by name, for whatever has no source of its own.</summary>
public sealed class AudioManager : Component
{
    private readonly List<AudioSource> _sources = [];

    public static AudioManager? Instance => Singleton<AudioManager>.Current;

    /// <summary>The sounds that it knows; of several with one name it picks one at random.</summary>
    public required IReadOnlyList<Sound> Sounds { get; init; }

    /// <summary>Plays a sound that comes from nowhere in particular.</summary>
    public void Play(string name, float volume = 1f) => Play(name, Vector3.Zero, volume, spatialBlend: 0f);

    public void PlayAt(string name, Vector3 position, float volume = 1f) =>
        Play(name, position, volume, spatialBlend: 1f);

    protected override void OnCreated() => Singleton<AudioManager>.Current = this;

    private void Play(string name, Vector3 position, float volume, float spatialBlend)
    {
        List<Sound> named = [.. Sounds.Where(sound => sound.Name == name)];
        if (named.Count == 0)
        {
            Log.Error($"The audio manager has no sound named \"{name}\".");
            return;
        }
        var source = _sources.Find(static each => !each.IsPlaying);
        if (source is null)
            _sources.Add(source = Object.AddChild("Sound").Add(new AudioSource()));
        (source.Object.Position, source.SpatialBlend) = (position, spatialBlend);
        source.PlayOneShot(World.Random.Pick(named), volume);
    }
}
