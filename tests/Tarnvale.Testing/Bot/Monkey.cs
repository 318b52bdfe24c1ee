/*
 * Drives a running game with random input to see what it survives. Play is the way in: it repeats
 * one random deed and a random wait, then releases all input. Deeds go through the game's helpers
 * or straight to its input feed, and pointer deeds ask Somewhere for a target. Everything draws on
 * one seeded source, so adding or reordering draws changes what a seed plays.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Platform.Input;

namespace Tarnvale.Testing;

/// <summary>Presses, holds, clicks and taps at random, as no player in their right mind would.</summary>
public sealed class Monkey(TestWorld game, long seed)
{
    private static readonly Binding[] Controls =
    [
        .. InputMap
            .All.SelectMany(mapped => mapped.Bindings)
            .Where(binding =>
                binding is KeyBinding or MouseButtonBinding or PadButtonBinding or PadAxisBinding
            ),
    ];

    private readonly RandomSource _random = new(seed);

    private InputSystem Input => game.World.Input;

    /// <summary>Does that many things, and then lets go of everything.</summary>
    public void Play(int deeds)
    {
        for (int i = 0; i < deeds; i++)
        {
            DoSomething();
            // The wait is usually short and may be zero ticks, so several deeds can land in the
            // same tick.
            game.Tick(_random.Chance(0.2f) ? _random.Range(20, 90) : _random.Range(0, 6));
        }
        Input.Feed.ReleaseAll();
        game.Run(0.5f);
    }

    private void DoSomething()
    {
        var control = _random.Pick(Controls);
        // csharpier-ignore
        switch (_random.Range(0, 20))
        {
            case < 8: game.Hold(control); game.Release(control); break;
            // Nothing is released here: the control stays held into later deeds, until a release
            // of it or of everything.
            case < 10: game.Hold(control, control is PadAxisBinding ? _random.Range(-1f, 1f) : 1f); break;
            case < 11: Input.Feed.ReleaseAll(); break;
            case < 13: game.MoveMouseBy(_random.InsideUnitCircle() * 400f); break;
            case < 16: game.ClickAt(Somewhere()); break;
            case < 18: game.TapAt(Somewhere()); break;
            case < 19: Input.Feed.Touch(_random.Range(1, 4), Somewhere(), down: _random.Chance(0.7f)); break;
            default: game.Type(_random.Pick<string>(["a", "/", "<b>", "é", " ", "{0}"])); break;
        }
    }

    /// <summary>Mostly a control that can be reached, and sometimes anywhere at all.</summary>
    private Vector2 Somewhere()
    {
        var canvas = game.World.Canvas;
        // A control counts only if the element found at its centre belongs to it or lies below it,
        // which drops covered ones.
        var controls = game.OnScreen()
            .OfType<Control>()
            .Where(control =>
                canvas.ElementAt(control.ScreenRect.Centre)?.Object.IsBelow(control.Object) == true
            )
            .ToList();
        // The count is tested first, so an empty list is never picked from.
        return controls.Count > 0 && _random.Chance(0.85f)
            ? _random.Pick(controls).ScreenRect.Centre
            : new Vector2(_random.Value(), _random.Value()) * canvas.PixelSize;
    }
}
