using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Angler;

// The power meter: while a cast or a throw is held it climbs, and carries the cast target out over the lake.
public sealed partial class VOSKPlayerAngler
{
    /// <summary>The longest cast, in yards.</summary>
    public float maxDistance = 110f;

    /// <summary>Hundredths of the bar in a step.</summary>
    public float BarSpeed = 1f;

    /// <summary>What the meter moves along the angler's line of sight.</summary>
    public required SceneObject CastParent { get; set; }

    /// <summary>What casts and throws aim at.</summary>
    public required SceneObject CastTarget { get; set; }

    public bool CastStarted { get; private set; }
    public bool ThrowStarted { get; private set; }

    /// <summary>From 0 to 1. It keeps its value for a while after the release, for the swing to aim by.</summary>
    public float Power { get; private set; }

    public bool IsMetering => CastStarted || ThrowStarted;

    private void PwrMeterInit()
    {
        CastParent.LocalPosition = Vector3.Zero;
        Trace("Power Bar Enabled");
    }

    private void PwrMeterUpdate()
    {
        if (player.Pressed(Actions.Cast) && !IsMetering)
        {
            StartMeter("<<< Begin Casting >>>", TackleMessages.StartCast);
            CastStarted = true;
        }
        if (CastStarted && player.Released(Actions.Cast))
            StopMeter("<<< Casting >>>", TackleMessages.StopCast);

        if (player.Pressed(Actions.Throw) && !IsMetering)
        {
            StartMeter("<<< Begin Throwing >>>", TackleMessages.StartThrow);
            ThrowStarted = true;
        }
        if (ThrowStarted && player.Released(Actions.Throw))
            StopMeter("<<< Throwing >>>", TackleMessages.StopThrow);
    }

    private void StartMeter(string line, string message)
    {
        Cancel(ResetCast);
        Power = 0f;
        Trace(line);
        Bus.Send(message);
    }

    private void StopMeter(string line, string message)
    {
        CastStarted = ThrowStarted = false;
        Trace(line);
        Bus.Send(message);
        After(2f, ResetCast);
    }

    private void PwrMeterFixedUpdate()
    {
        if (IsMetering)
            Power = Scalar.Clamp01(
                (Power >= 1f ? 0f : Power) + MathF.Round(BarSpeed * Sixtieths.PerTick) / 100f
            );
        if (CastParent.Exists())
            CastParent.LocalPosition = new(0f, 0f, Power * maxDistance / Lengths.YardsPerMetre);
        else
            Log.Error("CastParent is missing, it's needed by PwrMeterFixedUpdate");
    }

    private SceneObject FoundAgain(SceneObject part, string name)
    {
        if (!part.IsDestroyed)
            return part;
        Log.Error($"{name} has gone missing, searching...");
        return World.Find(name) ?? part;
    }

    private void ResetCast()
    {
        Trace("Resetting Casting");
        (CastStarted, ThrowStarted, Power) = (false, false, 0f);
    }
}
