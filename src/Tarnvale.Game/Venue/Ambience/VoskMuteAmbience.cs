using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Venue;

/// <summary>Applies the player's choice of ambient sounds to the mixer, once in each scene.</summary>
public sealed class VoskMuteAmbience : Component
{
    /// <summary>The mixer's group, and the setting that remembers its level.</summary>
    public const string Group = "AmbienceVolume";

    /// <summary>Decibels, while the ambience is on.</summary>
    public float StartingVol;

    protected override void OnCreated()
    {
        if (!World.Settings.Has(Group))
            World.Settings.SetFloat(Group, World.Audio.GetLevel(Group));
        StartingVol = World.Settings.GetFloat(Group);
    }

    protected override void OnStarted()
    {
        if (World.Settings.GetInt("Ambience Sounds") is not ((0 or 1) and var choice))
            return;
        Log.Info($"Setting Ambience Level to {(choice == 1 ? "full" : "zero")}");
        World.Audio.SetLevel(Group, choice == 1 ? StartingVol : AudioSystem.Silence);
    }
}
