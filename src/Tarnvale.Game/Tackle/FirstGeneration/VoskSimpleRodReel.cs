/*
 * Turns the gap between rod tip and hook into line tension each frame, and lets that tension drive
 * the rod's bend, the clutch, the reel's animation, the sounds and the wear on the line. OnFrame
 * runs the steps in order: input, the fish's weight, tension, then Wear, Wind and GiveLine.
 * LineOut closes the loop: Wind shortens it and GiveLine lengthens it, which changes the tension
 * measured on the next frame. The rod works only between OnUsingRod and StopUsingRod, and a
 * snapped line stays idle until OnUsingRod is called again.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// A rod and reel without physics: it measures the line from its tip to a hook, and works out from curves what
/// the clutch gives, what the handle takes and when the line snaps.
/// </summary>
public sealed class VoskSimpleRodReel : Component
{
    public bool DoLog;
    /// <summary>
    /// A castBomb on the same object sets this when it is created. OnFrame does nothing until both
    /// this and HookPoint exist.
    /// </summary>
    public SceneObject? RodTipPoint;
    public SceneObject? HookPoint;

    /// <summary>Ounces that the clutch holds, by its level.</summary>
    public Curve ClutchCurve = [(0f, 0.2f), (9f, 112f), (10f, 10000f)];

    /// <summary>Percent, by tension. The second key moves to suit the fish.</summary>
    public Curve CurrentStretchCurve = [(0f, 0f), (1f, 100f)];

    /// <summary>The tension of full stretch, by half the fish's weight in pounds.</summary>
    public Curve MaxStretchCurve = [(1f, 0.01f), (1600f, 2f)];

    /// <summary>How freely line is given, by clutch level.</summary>
    public Curve LineOutRateCurve = [(0f, 10f), (10f, 0f)];

    public Curve ClutchPitchCurve = [(0f, 1f), (10f, 2f)];

    /// <summary>The factor on <see cref="ReelInRate"/>, by speed level.</summary>
    public Curve ReelInSpeedCurve = [(1f, 0f), (5f, 3f)];

    public Curve RodBendCurve = [(0f, 0f), (5f, 1f)];
    public float LineOutRate = 0.1f;
    public float ReelInRate = 0.1f;

    /// <summary>Metres at which reeling takes no more line.</summary>
    public float MinLineOut = 0.1f;

    public float LineDeteriorationSpeed = 10f;

    /// <summary>Pounds from which the line wears.</summary>
    public float LineBreakingStrain = 12f;

    public float AnimationMultiplier = 20f;

    public Sound? ClutchSound,
        ReelInSound,
        ClutchSetSound,
        LineSnapSound;

    private AudioSource ClutchSource = null!,
        ReelInSource = null!,
        OneShotSource = null!;

    private FishingRod? fishingRodScript;
    private reelAnimation? reelAnimationScript;
    /// <summary>
    /// False makes the next frame that has both points take their distance as LineOut, so that
    /// tension starts from zero.
    /// </summary>
    private bool SetDistance;
    private bool LogSent;

    public float LineOut { get; private set; }
    /// <summary>
    /// Metres by which the hook is farther from the tip than the line let out, not a weight. A
    /// slack line gives 0.
    /// </summary>
    public float LineTension { get; private set; }
    /// <summary>
    /// At most half of FishWeight, reached at full stretch. With the default strain of 12, a fish
    /// under 24 pounds therefore never wears the line.
    /// </summary>
    public float LineTensionLbs { get; private set; }
    public float LineCondition { get; private set; } = 100f;

    /// <summary>0 to 10.</summary>
    public int ClutchLevel { get; private set; } = 5;

    /// <summary>1 to 5.</summary>
    public int ReelInSpeedLevel { get; private set; } = 3;

    /// <summary>Whole pounds of the first hooked fish that it saw.</summary>
    public int FishWeight { get; private set; }

    public bool LineSnapped { get; private set; }
    public bool UsingRod { get; private set; }
    public bool ReelingIn { get; private set; }

    public void OnUsingRod()
    {
        (LineCondition, UsingRod, LineSnapped) = (100f, true, false);
        Note($"Now using {Object.Name}");
    }

    public void StopUsingRod()
    {
        SetDistance = UsingRod = false;
        StopEverything();
        Note($"No longer using {Object.Name}");
    }

    public void ReelIn() => ReelingIn = true;

    public void StopReelIn() => ReelingIn = false;

    public void IncreaseClutch() => StepClutch(1);

    public void DecreaseClutch() => StepClutch(-1);

    public void IncreaseReelInSpeed() => StepSpeed(1);

    public void DecreaseReelInSpeed() => StepSpeed(-1);

    protected override void OnCreated()
    {
        (fishingRodScript, reelAnimationScript) = (
            Object.GetInChildren<FishingRod>(),
            Object.GetInChildren<reelAnimation>()
        );
        (ClutchSource, ReelInSource, OneShotSource) = (
            AddSource(ClutchSound),
            AddSource(ReelInSound),
            AddSource(null)
        );

        // Each sound has its own source, because the clutch and reel loops change pitch and stop
        // separately, and StopEverything must not cut off the snap sound.
        AudioSource AddSource(Sound? loop) =>
            Object.Add(
                new AudioSource
                {
                    Clip = loop,
                    Loop = loop is not null,
                    SpatialBlend = 1f,
                }
            );
    }

    protected override void OnFrame()
    {
        if (!RodTipPoint.Exists() || !HookPoint.Exists())
            return;
        float TipHookDistance = RodTipPoint.DistanceTo(HookPoint);
        if (!SetDistance)
            (SetDistance, LineOut) = (true, TipHookDistance);
        if (UsingRod)
            ProcessInput();
        // Must come before the pounds are worked out, since it rescales the stretch curve that
        // they are read from.
        WeighFish();
        LineTension = Math.Clamp(TipHookDistance - LineOut, 0f, 10000f);
        if (!UsingRod || LineSnapped)
        {
            StopEverything();
            return;
        }

        fishingRodScript?.bendWeight = RodBendCurve.Evaluate(LineTension);
        LineTensionLbs = FishWeight * 0.5f * Scalar.Clamp01(CurrentStretchCurve.Evaluate(LineTension) / 100f);
        Wear();
        Wind();
        GiveLine();
    }

    private void ProcessInput()
    {
        // Read afresh on each frame of use, so it replaces whatever ReelIn or StopReelIn set
        // before.
        ReelingIn = World.Input.Held(Actions.ReelIn);
        if (World.Input.Pressed(Actions.DragUp))
            IncreaseClutch();
        if (World.Input.Pressed(Actions.DragDown))
            DecreaseClutch();
    }

    private void WeighFish()
    {
        if (FishWeight != 0 || GameManager.Instance?.CurrentFishBase is not { } fish)
            return;
        // Whole-number division: 490 ounces gives 30 pounds. A fish under 16 ounces gives 0, so it
        // is weighed again on the next frame.
        FishWeight = fish.FishSizeOZ / 16;
        var keys = CurrentStretchCurve.Keys;
        // Needs at least two keys, and drops any after the second. A heavier fish moves full
        // stretch to a higher tension.
        CurrentStretchCurve = [keys[0], keys[1] with { Time = MaxStretchCurve.Evaluate(FishWeight * 0.5f) }];
    }

    private void Wear()
    {
        // Pounds decide whether the line wears, but metres of tension decide how fast: at 0.5
        // metres and the default speed it loses 5 a second, so a fresh line lasts 20 seconds.
        if (LineTensionLbs >= LineBreakingStrain)
            LineCondition -= Math.Clamp(LineTension * LineDeteriorationSpeed * DeltaTime, 0f, 100f);
        if (LineCondition > 0f)
            return;
        LineSnapped = true;
        OneShotSource.PlayOneShot(LineSnapSound);
        StopEverything();
        Log.Info("Line Snapped!");
    }

    private void Wind()
    {
        ReelInSource.SetPlaying(ReelingIn);
        // The limit is tested before the step, so LineOut can end below it by up to one frame's
        // winding. With the default curve, level 1 takes no line and level 5 takes 0.3 metres a
        // second.
        if (ReelingIn && LineOut > MinLineOut)
            LineOut -= ReelInRate * ReelInSpeedCurve.Evaluate(ReelInSpeedLevel) * DeltaTime;
        reelAnimationScript?.reelInSpeed = ReelingIn ? ReelInRate * AnimationMultiplier : 0f;
    }

    private void GiveLine()
    {
        // Metres a second. With the defaults, 1 metre of tension gives 0.1 * 1 * 2 * 10 = 2 at
        // clutch level 0, and nothing at level 10.
        float FinalLineOutRate = LineOutRate * LineTension * 2f * LineOutRateCurve.Evaluate(ClutchLevel);
        // The curve is in ounces, hence the 16. At level 9 the default clutch holds 112 ounces, so
        // it slips above 7 pounds.
        bool slips = ClutchCurve.Evaluate(ClutchLevel) < LineTensionLbs * 16f;
        ClutchSource.Pitch = ClutchPitchCurve.Evaluate(FinalLineOutRate);
        ClutchSource.SetPlaying(slips);
        reelAnimationScript?.dragSpeed = slips ? FinalLineOutRate * AnimationMultiplier : 0f;
        if (slips)
            LineOut += FinalLineOutRate * DeltaTime;
        if (slips && !LogSent)
            SendLogOnce();
        // Clears the flag once the clutch holds again, so each spell of slipping is noted once.
        LogSent &= slips;
    }

    private void SendLogOnce()
    {
        LogSent = true;
        Note($"{Object.Name} is letting line out...");
    }

    private void StopEverything()
    {
        ClutchSource.Stop();
        ReelInSource.Stop();
        // The right-hand side is evaluated only when there is a reel animation, so its plain
        // access needs no null check of its own.
        reelAnimationScript?.dragSpeed = reelAnimationScript.reelInSpeed = 0f;
        fishingRodScript?.bendWeight = 0f;
    }

    private void StepClutch(int step)
    {
        // A step past either end is ignored, without the click.
        if (ClutchLevel + step is < 0 or > 10)
            return;
        OneShotSource.PlayOneShot(ClutchSetSound);
        ClutchLevel += step;
    }

    private void StepSpeed(int step)
    {
        if (ReelInSpeedLevel + step is < 1 or > 5)
            return;
        ReelInSpeedLevel += step;
        ReelInSource.Pitch = ReelInSpeedCurve.Evaluate(ReelInSpeedLevel) / 20f + 0.8f;
    }

    private void Note(string line)
    {
        if (DoLog)
            Log.Info(line);
    }
}
