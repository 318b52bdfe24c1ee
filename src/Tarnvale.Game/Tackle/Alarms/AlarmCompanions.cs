using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Tackle;

/// <summary>Gives the three alarms their first colours: green, blue and red.</summary>
public sealed class saveAlarmColours : Component
{
    /// <summary>Green, blue and red for rods 1 to 3.</summary>
    public static IEnumerable<(VoskRodAndReel.rodType Rod, int Colour)> FirstColours =>
        RodSlots.Fishing.Zip([4, 2, 0]);

    protected override void OnStarted()
    {
        if (World.Settings.Has(VOSKBiteAlarm.ColourSetting(VoskRodAndReel.rodType.Rod1)))
            return;
        foreach (var (rod, colour) in FirstColours)
            World.Settings.SetInt(VOSKBiteAlarm.ColourSetting(rod), colour);
    }
}

/// <summary>Mutes its object's sound when a setting is switched off.</summary>
public sealed class VoskAlarmSound : Component
{
    public required string SettingsName;

    protected override void OnStarted() => Object.Get<AudioSource>()?.MuteBySetting(SettingsName);
}

/// <summary>A swinger arm that is sent to one of three poses, given in Euler degrees.</summary>
public sealed class VoskSwinger : Component
{
    public required SceneObject Arm;

    public Vector3 NoAlarmPos,
        AlarmSetPos,
        RunPos;

    /// <summary>Degrees a second.</summary>
    public float speed = 0.3f;

    private Quaternion _targetRotation = Quaternion.Identity;

    public void NoRod() => SetBlendedEulerAngles(NoAlarmPos);

    public void Rod() => SetBlendedEulerAngles(AlarmSetPos);

    public void run() => SetBlendedEulerAngles(RunPos);

    public void SetBlendedEulerAngles(Vector3 degrees) => _targetRotation = Rotations.Euler(degrees);

    protected override void OnStarted() => NoRod();

    protected override void OnFrame() =>
        Arm.LocalRotation = Rotations.RotateTowards(Arm.LocalRotation, _targetRotation, speed * DeltaTime);
}

/// <summary>The points of a rod pod through which a first-generation rod's line runs.</summary>
public sealed class VoskRodPodPos : Component
{
    public readonly PerRod<SceneObject?> BobbinPoints = new();
    public readonly PerRod<SceneObject?> AlarmPoints = new();
}
