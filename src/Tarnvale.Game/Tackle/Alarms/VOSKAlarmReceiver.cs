namespace Tarnvale.Game.Tackle;

/// <summary>The handset in the HUD, which repeats each alarm's LED.</summary>
public sealed class VOSKAlarmReceiver : Component
{
    /// <summary>Seconds for which a lamp glows on: an alarm's flash lasts one tick, too short to read.</summary>
    private const float Afterglow = 1.5f;

    private const int BeepsOfARun = 3;

    public readonly PerRod<Element> Leds = new();

    private readonly PerRod<bool> _isShown = new();
    private readonly PerRod<int> _beeps = new();

    /// <summary>That rod's lamp is lit, or still fading.</summary>
    public bool IsLit(VoskRodAndReel.rodType rod) => Leds[rod].Active;

    /// <summary>That rod's alarm has beeped again and again without the lamp going out: no mere line bite.</summary>
    public bool ShowsRun(VoskRodAndReel.rodType rod) => IsLit(rod) && _beeps[rod] >= BeepsOfARun;

    /// <summary>That rod's lamp is lit by a beep or two of the line, not of the hand: a fish brushing it, or a run beginning.</summary>
    public bool ShowsTouch(VoskRodAndReel.rodType rod) => IsLit(rod) && _beeps[rod] is > 0 and < BeepsOfARun;

    public void RegisterAlarm(VOSKBiteAlarm alarm, Colour colour)
    {
        var led = Leds[alarm.rodTypeUsed];
        (led.Fill, led.Active, _isShown[alarm.rodTypeUsed]) = (colour, false, false);
    }

    public void Show(VOSKBiteAlarm alarm)
    {
        var led = Leds[alarm.rodTypeUsed];
        _beeps[alarm.rodTypeUsed] = led.Active ? _beeps[alarm.rodTypeUsed] + 1 : 1;
        (led.Alpha, led.Active, _isShown[alarm.rodTypeUsed]) = (1f, true, true);
    }

    public void Hide(VOSKBiteAlarm alarm) => _isShown[alarm.rodTypeUsed] = false;

    /// <summary>That alarm's rod is being laid on it: the beeps so far, lamp lit or not, are no part of a run.</summary>
    public void Handled(VOSKBiteAlarm alarm) => _beeps[alarm.rodTypeUsed] = 0;

    protected override void OnFrame()
    {
        for (var rod = VoskRodAndReel.rodType.Rod1; rod.IsFishing(); rod++)
        {
            if (_isShown[rod] || !IsLit(rod))
                continue;
            Leds[rod].Alpha = MathF.Max(Leds[rod].Alpha - DeltaTime / Afterglow, 0f);
            Leds[rod].Active = Leds[rod].Alpha > 0f;
        }
    }
}
