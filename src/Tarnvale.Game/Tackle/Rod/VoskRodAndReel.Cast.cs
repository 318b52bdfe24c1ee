using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Tackle;

// The cast: back on the power meter's press, forward on its release, and away at the swing's event.
public sealed partial class VoskRodAndReel
{
    public const string BackClip = "Rod Back";
    public const string CastClip = "Rod Cast";

    /// <summary>Metres a second: the speed for which the angle is worked out.</summary>
    public float CastSpeed = 20f;

    /// <summary>Metres a second: the speed that the tackle is given.</summary>
    public float CastPowerMultiply = 10f;

    public SceneObject? CastTarget;
    public ClipPlayer? RodAnimation;

    /// <summary>The end tackle is too far from the tip to be cast.</summary>
    public bool IsCastOut => DistanceToRig > 3f;

    private static SceneObject? AnglersCastTarget => Game.playerAngler?.CastTarget;

    /// <summary>Launches the end tackle; raised by <see cref="CastClip"/> at the moment of release.</summary>
    public void doCast()
    {
        Note($"<<< {Object.Name}: Rod Swang >>>");
        if (endRigScript is null || !CastTarget.Exists())
        {
            if (DoLog)
                Log.Error($"<<< {Object.Name}: spawnedTackleObject is null, skipping casting! >>>");
            return;
        }
        if (Ballistics.Aim(endRigScript.Object.Position, CastTarget.Position, CastSpeed) is not { } direction)
        {
            Log.Info($"{Object.Name}: Couldn't Cast");
            return;
        }
        LineReleased();
        Bus.Send(TackleMessages.CastRelease + messageTarget);
        endRigScript.Launch(direction * CastPowerMultiply);
    }

    private void CastMode()
    {
        Log.Info("<<< Cast Mode enabled >>>");
        Bus.Subscribe(TackleMessages.StopCast, Cast);
        Swing(BackClip);
    }

    private void Cast()
    {
        if (!CastTarget.Exists())
        {
            Log.Error("CastTarget has gone missing from VoskRodAndReel/Cast, finding....");
            CastTarget = AnglersCastTarget;
        }
        if (CastTarget.Exists())
        {
            Swing(CastClip);
            Swish();
            Note($"{Object.Name}: Attempting to cast");
        }
        else
        {
            Log.Error("CastTarget still missing from VoskRodAndReel/Cast!");
            Log.Error("Cast Target Not Found");
            StopSwing();
        }
        Bus.Send(TackleMessages.ChangeMode, TackleMessages.UsingRod);
        Bus.Unsubscribe(TackleMessages.StopCast, Cast);
    }

    private void Swing(string clip)
    {
        if (!RodAnimation.Exists())
        {
            Log.Error("RodAnimation has gone missing from VoskRodAndReel/CastMode, finding...");
            RodAnimation = Object.GetInChildren<ClipPlayer>();
        }
        if (RodAnimation is null)
            Log.Error("RodAnimation still missing from VoskRodAndReel/CastMode!");
        RodAnimation?.Play(clip);
    }

    /// <summary>A rod that is put down in mid-swing must neither cast nor lie on its rest pointing backwards.</summary>
    private void StopSwing()
    {
        strikeTweener?.Enabled = false;
        RodAnimation?.Rewind();
    }
}
