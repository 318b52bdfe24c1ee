using Tarnvale.Game.Angler;

namespace Tarnvale.Game.Tackle;

/// <summary>Lets the player work the rod in a fight, and loses the fish of one who leaves it still too long.</summary>
public sealed class rodJoystickControl : Component
{
    private const float OnlineIdleLimit = 90f;

    /// <summary>Degrees at full stick.</summary>
    public float tiltAngle = 60f;

    public float SmoothSpeed = 2f;

    /// <summary>Seconds: the range from which each offline fight draws its limit.</summary>
    public Vector2 idleTimeMinMax = new(15f, 30f);

    private float idleTimeBeforeLoseFish;
    private int _idleTicks;

    /// <summary>The fish of this fight was lost by a rod left idle.</summary>
    public bool DidHookPull { get; private set; }

    public bool controlRod { get; private set; }

    /// <summary>Whole seconds for which the rod has not been moved in this fight.</summary>
    public int idleTime => _idleTicks / World.TicksPerSecond;

    public void StartRodControl()
    {
        if (controlRod)
            return;
        idleTimeBeforeLoseFish = World.Net.IsInChannel
            ? OnlineIdleLimit
            : World.Random.Range(idleTimeMinMax.X, idleTimeMinMax.Y);
        (controlRod, DidHookPull, _idleTicks) = (true, false, 0);
        World.Tweens.Stop(Object);
    }

    public void StopRodControl(bool smooth)
    {
        if (!controlRod)
            return;
        controlRod = false;
        if (smooth)
            World.Tweens.RotateLocally(Object, Quaternion.Identity, 1f);
        else
            Object.LocalRotation = Quaternion.Identity;
    }

    protected override void OnFrame()
    {
        if (!controlRod)
            return;
        var tilt = World.Input.Axes(Actions.RodX, Actions.RodY) * tiltAngle;
        var wanted = Rotations.Euler(tilt.Y, tilt.X, -tilt.X);
        Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, wanted, DeltaTime * SmoothSpeed);

        _idleTicks = tilt == Vector2.Zero && !DidHookPull ? _idleTicks + 1 : 0;
        if (idleTime <= idleTimeBeforeLoseFish)
            return;
        (DidHookPull, _idleTicks) = (true, 0);
        Log.Info("Rod left idle too long, fish escaped!");
        Object.Require<VoskRodAndReel>().DoHookPull();
    }
}
