using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Sky;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The alarm on a rod rest. While the rod lies on it, it beeps and flashes each time the line's tension leaves a
/// narrow band about its last value, so that line being taken sounds as a run.
/// </summary>
public sealed class VOSKBiteAlarm : Component
{
    public enum alarmTone
    {
        Low,
        Medium,
        High,
    }

    /// <summary>Degrees at which the swinger hangs without a rod.</summary>
    private const float IdleSwingerAngle = 140f;

    public bool DoLog;

    /// <summary>A beep shows the LEDs' flares in place of their lights.</summary>
    public bool UseLensFlares;

    /// <summary>1 to 10.</summary>
    public float AlarmSensitivity = 1f;

    /// <summary>The change of tension that sounds the alarm, by sensitivity.</summary>
    public Curve AlarmSensCurve = [(1f, 0.1f), (10f, 0.001f)];

    public VoskRodAndReel.rodType rodTypeUsed;
    public required AudioSource audioSource;
    public string SoundSettingsName = "Alarm Sounds";

    public Sound? AlarmLowShort,
        AlarmMedShort,
        AlarmHighShort;

    public required AlarmModels Models;
    public required SceneObject AlarmBase;

    /// <summary>Takes the alarm's place under a float rod.</summary>
    public required SceneObject FloatRodRest;

    public required SceneObject RodRestLinePoint;
    public required SceneObject BobbinLinePoint;
    public SceneObject? SwingerObject;

    /// <summary>The swinger's angle in degrees, by tension.</summary>
    public Curve SwingerCurve = [(0f, 100f), (50f, 210f)];

    public Light? SwingerLight;
    public LensFlare? SwingerLensFlare;

    /// <summary>By the colour number that <see cref="VoskAlarmColour"/> stores.</summary>
    public IReadOnlyList<Colour> ledColours = [];

    public bool UseNightLight;
    public ModelRenderer? NightLight;

    /// <summary>The sky's brightness at or below which the night light is on.</summary>
    public float MinBrightness = 0.5f;

    /// <summary>Seconds between looks at the sky.</summary>
    public float CheckFreq = 600f;

    private readonly List<Light> LEDLights = [];
    private readonly List<LensFlare> LEDLensFlares = [];
    private VoskRodAndReel? rodAndReelScript;
    private VOSKAlarmReceiver? AlarmReceiver;
    private Sound? AlarmSound;

    /// <summary>The band is to be set afresh at the next frame.</summary>
    private bool getVal;

    private float minTempVal;
    private float maxTempVal;

    public bool IsFloatRod { get; private set; }
    public bool ledOn { get; private set; }
    public alarmTone Tone => (alarmTone)rodTypeUsed;

    public static string ColourSetting(VoskRodAndReel.rodType rod) => $"Alarm {(int)rod + 1} Colour";

    /// <summary>Takes the rod that lies on it, and tells it where its line runs.</summary>
    public void GetRodRef(VoskRodAndReel rod)
    {
        Note("received rod reference.");
        rodAndReelScript = rod;
        (rod.AlarmLinePoint, rod.BobbinLinePoint) = (RodRestLinePoint, BobbinLinePoint);
        Init();
        SetAlarmColour();
    }

    /// <summary>Takes up the player's setting of the alarms' sound.</summary>
    public void SetSound() => audioSource.MuteBySetting(SoundSettingsName);

    protected override void OnDespawned()
    {
        Bus.UnsubscribeAll(this);
        SetLeds(lights: false, flares: false);
        (rodAndReelScript, AlarmReceiver, AlarmSound) = (null, null, null);
        (getVal, minTempVal, maxTempVal) = (false, 0f, 0f);
    }

    protected override void OnFrame()
    {
        if (IsFloatRod)
            return;
        float angle = IdleSwingerAngle;
        if (rodAndReelScript is { rodInUse: false, LineTension: var tension })
        {
            Watch(tension);
            angle = SwingerCurve.Evaluate(tension);
            // Its beeps as the rod is laid down tell of the hand, not of a fish.
            if (rodAndReelScript.IsSettling)
                AlarmReceiver?.Handled(this);
        }
        // A rod snatched up in the tick of a beep would leave the LEDs burning all through the fight.
        else if (getVal && ledOn)
            SetLeds(lights: false, flares: false);
        SwingerObject?.LocalEuler = new(angle, 0f, 0f);
        rodAndReelScript?.OnAlarm = !rodAndReelScript.rodInUse;
    }

    private void Init()
    {
        var equipment = World.Find<VoskEquipmentSelection>();
        if (equipment is null)
            Log.Error("Error: VoskEquipmentSelection not found in scene");
        IsFloatRod = rodTypeUsed == VoskRodAndReel.rodType.Rod1 && equipment is { FloatRodToggle.IsOn: true };
        (FloatRodRest.Active, AlarmBase.Active) = (IsFloatRod, !IsFloatRod);
        LEDLights.Clear();
        LEDLensFlares.Clear();
        var parts = Models.Show(IsFloatRod ? null : equipment?.AlarmChosen);
        if (IsFloatRod)
            return;

        if (parts is null)
            Log.Error("Error: No Alarm chosen");
        else
            Note($"{parts.Title} Alarm Activated.");
        LEDLights.AddRange((parts?.LEDLights ?? []).Append(SwingerLight).OfType<Light>());
        LEDLensFlares.AddRange((parts?.LEDLensFlares ?? []).Append(SwingerLensFlare).OfType<LensFlare>());
        if (UseNightLight)
            Every(0f, CheckFreq, CheckBrightness);
        SetSound();
        After(1f, SetAlarmTone);
        After(2f, RegisterAlarmToReceiver);
        After(2f, SetUpLineBiteMessages);
    }

    private void SetAlarmColour()
    {
        int num = World.Settings.GetInt(ColourSetting(rodTypeUsed));
        if (num < 0 || num >= ledColours.Count)
            return;
        foreach (var flare in LEDLensFlares)
            (flare.Colour, flare.FadeSpeed, flare.Enabled) = (ledColours[num], 100f, false);
        foreach (var light in LEDLights)
            (light.Colour, light.Range) = (ledColours[num], GameManager.Instance!.AlarmLEDLightRange);
        if (UseNightLight && !IsFloatRod)
            NightLight?.Glow = ledColours[num];
    }

    private void SetAlarmTone() =>
        AlarmSound = Tone switch
        {
            alarmTone.Low => AlarmLowShort,
            alarmTone.Medium => AlarmMedShort,
            _ => AlarmHighShort,
        };

    private void RegisterAlarmToReceiver()
    {
        AlarmReceiver = World.Find<VOSKAlarmReceiver>();
        if (
            (UseLensFlares ? LEDLensFlares.FirstOrDefault()?.Colour : LEDLights.FirstOrDefault()?.Colour) is
            { } colour
        )
            AlarmReceiver?.RegisterAlarm(this, colour);
    }

    private void SetUpLineBiteMessages() =>
        Bus.Subscribe(TackleMessages.LineBite + rodTypeUsed.Suffix(), LineBite);

    private void Watch(float tension)
    {
        if (getVal)
        {
            float alarmSens = AlarmSensCurve.Evaluate(Math.Clamp(AlarmSensitivity, 1f, 10f));
            (minTempVal, maxTempVal, getVal) = (tension - alarmSens, tension + alarmSens, false);
            SetLeds(lights: false, flares: false);
        }
        if (tension > maxTempVal || tension < minTempVal)
        {
            getVal = true;
            Beep(UseLensFlares);
        }
    }

    private void LineBite()
    {
        if (rodAndReelScript is not { OnAlarm: true, spawnedTackleObject: not null })
            return;
        Beep(flares: false);
        After(2f, TurnOffLED);
    }

    private void Beep(bool flares)
    {
        audioSource.PlayOneShot(AlarmSound);
        SetLeds(lights: !flares, flares);
        World.VibrateIfAllowed();
    }

    private void TurnOffLED() => SetLeds(lights: false, flares: false);

    private void SetLeds(bool lights, bool flares)
    {
        foreach (var light in LEDLights)
            light.Enabled = lights;
        foreach (var flare in LEDLensFlares)
            flare.Enabled = flares;
        ledOn = lights || flares;
        if (ledOn)
            AlarmReceiver?.Show(this);
        else
            AlarmReceiver?.Hide(this);
    }

    private void CheckBrightness() =>
        NightLight?.Object.Active = (SkyDome.Instance?.Brightness ?? 1f) <= MinBrightness;

    private void Note(string line)
    {
        if (DoLog)
            Log.Info($"{Object.Name}: {line}");
    }
}
