namespace Tarnvale.Content.Sounds;

/// <summary>The sounds that are asked for by name.</summary>
public static class NamedSounds
{
    public static readonly ObjectTemplate Manager = new(
        "Audio Manager",
        root => root.Add(new AudioManager { Sounds = [InterfaceSounds.MouthPop, .. StepSounds.Footsteps] })
    );
}
