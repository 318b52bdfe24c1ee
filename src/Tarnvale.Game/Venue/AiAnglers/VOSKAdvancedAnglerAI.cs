/*
 * Rolls at intervals between staying idle and walking to a random point nearby, with the walking
 * itself left to the PathAgent on the same object. OnStarted must run first, as it fetches the
 * agent and records the home position that GoHome walks to. OnFrame ends a wander once the agent
 * arrives or has no path.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Navigation;

namespace Tarnvale.Game.Venue;

/// <summary>An angler who now and then wanders somewhere else along the bank.</summary>
public sealed class VOSKAdvancedAnglerAI : Component
{
    public enum State
    {
        Idle,
        Wandering,
        GoingHome,
        Sleeping,
    }

    public bool DoLog;
    public Sound? leftFootstep,
        rightFootstep;

    /// <summary>Metres.</summary>
    public float wanderRadius = 20f;

    /// <summary>Weights of wandering and of staying.</summary>
    public float[] wanderOdds = [0.1f, 0.8f];

    /// <summary>Seconds.</summary>
    public float checkStateRate = 10f;

    private PathAgent _agent = null!;
    private Vector3 _home;
    private bool _steppedLeft;

    public State state { get; private set; }

    public void GoHome()
    {
        Note("Go Home");
        WalkTo(_home);
    }

    public void PlayFootstep()
    {
        _steppedLeft = !_steppedLeft;
        // The flag flips first, so the first step is a left one.
        Object.Get<AudioSource>()?.PlayOneShot(_steppedLeft ? leftFootstep : rightFootstep);
    }

    protected override void OnStarted()
    {
        (_home, _agent) = (Object.Position, Object.Require<PathAgent>());
        SetIdle();
        Every(0f, checkStateRate, CheckState);
    }

    protected override void OnFrame()
    {
        // A path still being searched for must not count as none, or the wander would end as soon
        // as it began.
        if (state == State.Wandering && !_agent.PathPending && (_agent.ReachedEndOfPath || !_agent.HasPath))
            SetIdle();
    }

    private void CheckState()
    {
        // Index 0 is wandering: 0.1 against 0.8 makes it about one roll in nine.
        if (VOSKRandom.Sample(wanderOdds) != 0)
        {
            SetIdle();
            return;
        }
        Note("Wander");
        state = State.Wandering;
        // Flattened before scaling: (0.5, 0.7, -0.2) with radius 20 gives an offset of (10, 0,
        // -4). It starts from the present position, so repeated wanders can lead further from home
        // than the radius.
        WalkTo(Object.Position + World.Random.InsideUnitSphere() with { Y = 0f } * wanderRadius);
    }

    private void SetIdle()
    {
        Note("Idle");
        state = State.Idle;
    }

    private void WalkTo(Vector3 destination)
    {
        _agent.Destination = destination;
        _agent.SearchPath();
    }

    private void Note(string name)
    {
        if (DoLog && World.IsDevelopment)
            Log.Info($"[{nameof(VOSKAdvancedAnglerAI)}] Setting {name} State");
    }
}

/// <summary>An angler without behaviour.</summary>
public sealed class VOSKSimpleAnglerAI : Component;
