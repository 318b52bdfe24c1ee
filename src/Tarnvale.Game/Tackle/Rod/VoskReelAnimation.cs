using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Tackle;

/// <summary>Moves a reel model's handle, rotor, spool and bail as its rod says. It only shows: it holds no line.</summary>
public sealed class VoskReelAnimation : Component
{
    public bool DoLog;

    /// <summary>The handle turns about its backward axis, not its right one.</summary>
    public bool UseAltReelAngle;

    public required SceneObject reelHandle;
    public required SceneObject reelGrip;
    public required SceneObject reelSpool;
    public required SceneObject reelBarrel;
    public required SceneObject ReelLinePoint;

    /// <summary>Swings the bail to where <see cref="IsBailOpen"/> says.</summary>
    public required TweenPlayer reelBailTweener;

    public Sound? bailOpenSound;
    public Sound? bailCloseSound;

    public float bailOpenVolume = 0.5f,
        bailCloseVolume = 0.5f;

    /// <summary>Of the handle, and of the spool while it gives line.</summary>
    public float ReelSpeed,
        dragSpeed;

    /// <summary>Degrees a tick for each unit of speed.</summary>
    public float ReelInMultiply = 100f;

    /// <summary>Where the spool is in its stroke, 0 to 3.</summary>
    public float RotValue;

    public Curve BarrelCurve = [(0f, 0f), (1.5f, 1f), (3f, 0f)];

    /// <summary>The spool's local z at the two ends of its stroke.</summary>
    public Vector2 MinMaxBarrelPos;

    public VOSKReelDefinition ReelDefinition = null!;

    /// <summary>The slot of the rod that carries this reel.</summary>
    public VoskRodAndReel.rodType rodTypeUsed;

    private bool ReelInUse;

    /// <summary>The suffix of the messages about this reel's rod.</summary>
    public string? messageTarget { get; private set; }

    public bool IsBailOpen { get; private set; }

    /// <summary>Takes the suffix of <see cref="rodTypeUsed"/>.</summary>
    public void SetRodType() => messageTarget = rodTypeUsed.Suffix();

    public void RodInUse() => ReelInUse = true;

    public void RodNotInUse() => ReelInUse = false;

    public void OpenBail() => ClickBail(open: true, bailOpenSound, bailOpenVolume);

    public void CloseBail() => ClickBail(open: false, bailCloseSound, bailCloseVolume);

    /// <summary>Closes the bail without a sound.</summary>
    public void ResetBail()
    {
        IsBailOpen = false;
        reelBailTweener.Restart();
    }

    protected override void OnFrame()
    {
        if (!ReelInUse)
            ReelSpeed = 0f;
        if (dragSpeed != 0f)
            reelSpool.Turn(Vectors.Forward * dragSpeed * ReelInMultiply);
        // The rod moves the stroke on by what the handle turned in the last frame, after the handle has stopped.
        float stroke = Scalar.Lerp(MinMaxBarrelPos.X, MinMaxBarrelPos.Y, BarrelCurve.Evaluate(RotValue));
        reelSpool.LocalPosition = reelSpool.LocalPosition with { Z = stroke };
        if (ReelSpeed == 0f)
            return;

        float degrees = ReelSpeed * ReelInMultiply;
        reelHandle.Turn((UseAltReelAngle ? -Vectors.Forward : Vectors.Right) * degrees);
        reelBarrel.Turn(Vectors.Forward * degrees * ReelDefinition.Ratio);
    }

    protected override void OnAfterFrame()
    {
        if (ReelInUse)
            reelGrip.LocalRotation = reelGrip.LocalRotation with { X = Object.Rotation.X };
    }

    private void ClickBail(bool open, Sound? click, float volume)
    {
        IsBailOpen = open;
        reelBailTweener.Restart();
        Object.Get<AudioSource>()?.PlayOneShot(click, volume);
        if (DoLog)
            Log.Info($"{Object.Name}: Bail Arm {(open ? "Opened" : "Closed")}");
    }
}
