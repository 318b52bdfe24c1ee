using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

/// <summary>Small things that every piece of tackle does alike.</summary>
internal static class TackleExtensions
{
    /// <summary>Metres as the yards that the player reads.</summary>
    public static string AsYards(this float metres) =>
        World.Current.Localisation.Number(metres * Lengths.YardsPerMetre, "f1");

    public static void VibrateIfAllowed(this World world)
    {
        if (world.Settings.IsOn("Vibration"))
            world.Input.Vibrate();
    }

    /// <summary>Starts or stops a loop, and leaves one that is already as wanted alone.</summary>
    public static void SetPlaying(this AudioSource? source, bool playing)
    {
        if (source is null || source.IsPlaying == playing)
            return;
        if (playing)
            source.Play();
        else
            source.Stop();
    }

    /// <summary>Starts a line afresh, through these objects.</summary>
    public static void RunThrough(this LineRenderer line, IReadOnlyList<SceneObject> points)
    {
        line.Points.Clear();
        for (int i = 0; i < points.Count; i++)
            line.Points.Add(points[i].Position);
    }

    /// <summary>Mutes a source unless its setting is on or has never been stored.</summary>
    public static void MuteBySetting(this AudioSource source, string key) =>
        source.Mute = !source.World.Settings.IsOn(key, whenMissing: true);
}
