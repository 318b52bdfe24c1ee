using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Tackle;

// The controls of the rod in hand: line clip, handle, bail arm, strike and clutch.
public sealed partial class VoskRodAndReel
{
    public delegate void OnBailChanged(bool bailOpen);

    public const int MinClutchLevel = 1;
    public const int MaxClutchLevel = 10;

    /// <summary>The reel animation's speed when reeling flat out.</summary>
    public float MaxReelSpeed = 1f;

    /// <summary>Per second: how fast the handle nears the speed that is asked of it.</summary>
    public float SpeedUpSpeed = 0.5f,
        SlowDownSpeed = 4f;

    /// <summary>The speed that the handle can reach, by line tension.</summary>
    public Curve ReelSpeedUnderTensionCurve = [(0f, 1f), (20f, 0f)];

    public Vector2 MinMaxReelInPitch = new(0.9f, 1.5f);

    /// <summary>The range of the random pitch of clicks, swishes and snaps.</summary>
    public float PitchMin = 0.9f,
        PitchMax = 1.1f;

    public required AudioSource ReelInSource;
    public required AudioSource DragAdjustSource;
    public required AudioSource RodAudioSource;
    public Sound? DragAdjustSound;
    public Sound? RodSwipeSound;
    public TweenPlayer? strikeTweener;

    /// <summary>Metres, 0 to 1000. Not counted while the bail is open.</summary>
    public float lineOut;

    private bool HitClip;

    /// <summary>The handle is being turned on line that is out, this frame.</summary>
    private bool _winding;
    private Quaternion oldQuaternionAngle;

    public event OnBailChanged? onBailChanged;

    public bool bailOpen { get; private set; }

    /// <summary>0 to 1.</summary>
    public float CurrentReelSpeed { get; private set; }

    public int CurrentClutchLevel { get; private set; } = 5;

    /// <summary>The pull above which the spool gives line.</summary>
    public float dragTension { get; private set; } = 10f;

    public bool LineClipped { get; private set; }

    /// <summary>Metres.</summary>
    public float LineClipDistance { get; private set; }

    private float CrankPerDegree => ReelDefinition.Crank / 360f;

    public void LineGripped()
    {
        BailClosed();
        Note($"{Object.Name}: Bail Arm Closed (Line Gripped)");
    }

    public void LineReleased()
    {
        BailOpen();
        Note($"{Object.Name}: Bail Arm Opened (Line Released)");
    }

    public void IncreaseDrag() => TurnClutch(1);

    public void DecreaseDrag() => TurnClutch(-1);

    public void UpdateDragDisplay() => Bus.Send(TackleMessages.DragValue, $"{dragTension}");

    private void ResetReel()
    {
        (lineOut, DistanceToRig, CurrentReelSpeed) = (0f, 0f, 0f);
        (LineClipped, LineClipDistance, HitClip, bailOpen) = (false, 0f, false, false);
        reelAnimScript.ResetBail();
        oldQuaternionAngle = reelAnimScript.reelHandle.LocalRotation;
    }

    private void ReadControls()
    {
        var input = World.Input;
        if (LineClipped)
            StopAtClip();
        if (input.Pressed(Actions.LineClip))
            ToggleClip();
        Reel(input.Held(Actions.ReelIn));
        if (input.Pressed(Actions.BailArm))
            SetBail(!bailOpen);
        if (input.Pressed(Actions.Strike) && rodTypeUsed.IsFishing())
            Strike();
        if (input.Pressed(Actions.DragUp))
            IncreaseDrag();
        if (input.Pressed(Actions.DragDown))
            DecreaseDrag();
    }

    private void StopAtClip()
    {
        if (DistanceToRig < 1f)
            HitClip = false;
        // Tackle that hangs at the tip has not been stopped by anything, even with the clip set there.
        if (HitClip || DistanceToRig < MathF.Max(LineClipDistance, 1f))
            return;
        HitClip = true;
        if (endRigScript is null)
            Log.Error("spawnedTackleObject is null whilst Processing line clip!");
        endRigScript?.StopDead();
        TellClip("Hit line clip at {0} Yards");
    }

    private void ToggleClip()
    {
        LineClipped = !LineClipped;
        LineClipDistance = LineClipped ? DistanceToRig : 0f;
        TellClip(LineClipped ? "Line clipped at {0} Yards" : "Line Clip Removed");
    }

    private void TellClip(string text)
    {
        TackleNotices.Show(text, 1f, DistanceToRig.AsYards());
        Note(string.Format(text, DistanceToRig.AsYards()));
    }

    private void Reel(bool isHeld)
    {
        if (isHeld)
            CloseBailToTighten();
        _winding = isHeld && DistanceToRig > 0.2f;
        if (_winding)
        {
            ReelInSource.SetPlaying(true);
            EaseReelSpeed(ReelSpeedUnderTensionCurve.Evaluate(LineTension), SpeedUpSpeed);
        }
        else
            EaseReelSpeed(0f, SlowDownSpeed);
        reelAnimScript.ReelSpeed = MaxReelSpeed * CurrentReelSpeed;

        // Line comes in by what the handle is seen to turn, on its reel: waving the rod about winds nothing.
        var handle = reelAnimScript.reelHandle.LocalRotation;
        float degrees = Rotations.Angle(oldQuaternionAngle, handle);
        oldQuaternionAngle = handle;
        if (bailOpen || lineOut <= 0f)
            return;
        float wound = CrankPerDegree * degrees / 1.5f * Sixtieths.PerTick;
        lineOut -= wound;
        reelAnimScript.RotValue = (reelAnimScript.RotValue >= 3f ? 0f : reelAnimScript.RotValue) + wound;
    }

    private void EaseReelSpeed(float target, float rate)
    {
        CurrentReelSpeed = Scalar.Clamp01(CurrentReelSpeed + (target - CurrentReelSpeed) * rate * DeltaTime);
        if (target == 0f && CurrentReelSpeed < 1e-3f)
            CurrentReelSpeed = 0f;
    }

    private void SoundReel()
    {
        ReelInSource.Volume = CurrentReelSpeed;
        ReelInSource.Pitch = Scalar.Lerp(MinMaxReelInPitch.X, MinMaxReelInPitch.Y, CurrentReelSpeed);
        // Only once winding has stopped: a handle turned from rest would start and stop the loop in one frame.
        if (CurrentReelSpeed < 0.05f && !(rodInUse && _winding))
            ReelInSource.SetPlaying(false);
    }

    private void Strike()
    {
        CloseBailToTighten();
        strikeTweener?.Enabled = true;
        Swish();
        Bus.Send(TackleMessages.Strike + messageTarget);
        Note($"{Object.Name}: STRIKE.");
    }

    private void CloseBailToTighten()
    {
        if (!bailOpen)
            return;
        BailClosed();
        Note($"{Object.Name}: Bail Arm Closed.");
    }

    private void BailOpen() => SetBail(open: true);

    private void BailClosed() => SetBail(open: false);

    private void SetBail(bool open)
    {
        if (bailOpen == open)
            return;
        bailOpen = open;
        if (open)
            reelAnimScript.OpenBail();
        else
        {
            reelAnimScript.CloseBail();
            lineOut = DistanceToRig;
        }
        onBailChanged?.Invoke(open);
        Bus.Send((open ? TackleMessages.BailArmOpened : TackleMessages.BailArmClosed) + messageTarget);
    }

    private void CastRelease()
    {
        Bus.Send(TackleMessages.BailArmOpened);
        bailOpen = true;
    }

    private void TurnClutch(int step)
    {
        if (CurrentClutchLevel + step is < MinClutchLevel or > MaxClutchLevel)
            return;
        PlayVaried(DragAdjustSource, DragAdjustSound, 1f);
        SetClutch(CurrentClutchLevel + step);
    }

    private void SetClutch(int level)
    {
        (CurrentClutchLevel, dragTension) = (level, ReelDefinition.DragValues[level]);
        UpdateDragDisplay();
    }

    private void Swish() => PlayVaried(RodAudioSource, RodSwipeSound, 0.05f);

    private void PlayVaried(AudioSource source, Sound? sound, float volume)
    {
        source.Pitch = World.Random.Range(PitchMin, PitchMax);
        source.PlayOneShot(sound, volume);
    }
}
