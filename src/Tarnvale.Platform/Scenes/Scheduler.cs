/*
 * Keeps two lists for a world, timed calls and routines, and works through both once per tick in
 * Advance, calls before routines. Time is counted in the world's whole ticks, so due ticks compare
 * exactly. Cancelling only marks an entry as over; Advance drops such entries at its end, which
 * keeps indexes valid while callbacks add or cancel.
 */
using System.Runtime.InteropServices;

namespace Tarnvale.Platform.Scenes;

/// <summary>Runs a world's timed calls and routines, in the order in which they were made.</summary>
internal sealed class Scheduler(World world)
{
    private readonly List<TimedCall> _calls = [];
    private readonly List<Routine> _routines = [];

    /// <summary>Whole ticks, at least one. The margin keeps 0.1 s at six ticks in spite of rounding.</summary>
    public static long Ticks(float seconds) =>
        Math.Max(1, (long)Math.Ceiling(Math.Min(seconds, 1e9) * World.TicksPerSecond - 0.01));

    /// <summary>
    /// A null interval means once, while 0 becomes one tick and so repeats every tick. With a delay
    /// of 0.1 s at tick 100, the call is due at tick 106.
    /// </summary>
    public void Add(Component owner, Action method, float delay, float? interval)
    {
        if (!owner.IsDestroyed)
            _calls.Add(new(owner, method, world.TickCount + Ticks(delay), interval is { } s ? Ticks(s) : 0));
    }

    /// <summary>Cancels the owner's calls of one method, or of all.</summary>
    public void Cancel(Component owner, Action? method)
    {
        // The span gives references to the stored structs; a plain foreach would clear the method
        // on a copy.
        foreach (ref var call in CollectionsMarshal.AsSpan(_calls))
        {
            if (call.Owner == owner && (method is null || method.Equals(call.Method)))
                call.Method = null;
        }
    }

    public bool IsPending(Component owner, Action method)
    {
        foreach (var call in _calls)
        {
            if (call.Owner == owner && method.Equals(call.Method))
                return true;
        }
        return false;
    }

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed)
            routine.Stop();
        // Listed before its first resume, so that StopRoutines can already find it.
        _routines.Add(routine);
        routine.ResumeIfDue(world.TickCount);
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void EndAll(Component owner)
    {
        Cancel(owner, method: null);
        StopRoutines(owner);
    }

    public void Advance()
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Method is null || call.DueTick > world.TickCount)
                continue;
            // Stored before the method runs, so that a call can cancel its own repeat. Counting
            // from the due tick avoids drift: due at 10 with interval 6 gives 16.
            _calls[i] =
                call.Interval > 0
                    ? call with
                    {
                        DueTick = call.DueTick + call.Interval,
                    }
                    : call with
                    {
                        Method = null,
                    };
            try
            {
                call.Method();
            }
            catch (Exception exception)
            {
                // One failing call must not keep the rest from running; a repeating one stays
                // scheduled.
                world.Log.Exception(exception, call.Owner);
            }
        }
        // By index, as a resumed routine may start others, which this loop then also reaches.
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue(world.TickCount);

        _calls.RemoveAll(static call => call.Method is null);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    /// <summary>A call without a method is over. An interval of 0 means once.</summary>
    private record struct TimedCall(Component Owner, Action? Method, long DueTick, long Interval);
}
