using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Venue;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

// Tension into pull, pull into wear and line given, and the ways in which a fight is lost.
// Rates are per tick.
public sealed partial class VoskRodAndReel
{
    /// <summary>Below this level the clutch protects line and hook hold completely.</summary>
    public const int WearingClutchLevel = 8;

    /// <summary>The spool gives line in jerks a tick or two apart; its sound bridges gaps of this many seconds.</summary>
    private const float DragSoundHold = 0.15f;

    /// <summary>Pounds. A fish lighter than this divided by 5.5 comes in without a fight.</summary>
    public int lineStrength = 5;

    public float LineStrengthMultiplier = 1.5f;

    /// <summary>How much faster slack line loosens the hook than tight line does.</summary>
    public float SlackLineDepletionMult = 2.5f;

    /// <summary>The share of a fish's weight that pulls, by its weight in pounds.</summary>
    public required Curve FishPullPowerCurve;

    /// <summary>Percent; the line snaps at 0. It carries over from one fight to the next.</summary>
    public float LineCondition = 100f;

    /// <summary>At 0 the hook pulls one time in eight, and otherwise takes hold again at <see cref="HookHoldRefill"/>.</summary>
    public float HookHoldCondition;

    public float HookHoldRefill;

    /// <summary>Line condition lost to a snag of each kind.</summary>
    public float RandomSnagSmall = 3f,
        RandomSnagLarge = 10f,
        LillySnagValue = 2f,
        UnderwaterTreeSnagValue = 80f;

    public required AudioSource DragSoundSource;
    public Sound? LineSnapSound;

    private float _dragSoundLeft;

    /// <summary>Metres by which the line is stretched, up to 10; down to -5 when slack.</summary>
    public float LineTension { get; private set; }

    /// <summary>Metres from the rod tip to the end tackle.</summary>
    public float DistanceToRig { get; private set; }

    /// <summary>Pounds; 0 unless this rod is playing a fish.</summary>
    public float CurrentFishWeight { get; private set; }

    public float FishPullPower { get; private set; }
    public float FishPullStrength { get; private set; }
    public float LineConditionDepletionRate { get; private set; }
    public float HookHoldDeptetionRate { get; private set; }

    /// <summary>Metres that the spool gave in this tick.</summary>
    public float lineReleaseRate { get; private set; }

    /// <summary>The pull above which the line wears.</summary>
    public float FinalLineStrength => LineStrengthMultiplier * LineDefinition.LineStrength;

    public bool isPlayingFish => Game.IsFishOn && Game.CurrentRodAndReel == this && rodTypeUsed.IsFishing();

    private bool IsLineEngaged => spawnedTackleObject is not null && !bailOpen;

    public void PlayingFish() => rodControl?.StartRodControl();

    public void StopPlayingFish() => rodControl?.StopRodControl(smooth: false);

    public void DoUnderwaterSnag(VOSKUnderwaterSnag.SnagType type)
    {
        World.VibrateIfAllowed();
        LineCondition -= type switch
        {
            VOSKUnderwaterSnag.SnagType.Small => RandomSnagSmall,
            VOSKUnderwaterSnag.SnagType.Large => RandomSnagLarge,
            VOSKUnderwaterSnag.SnagType.Lilly => LillySnagValue,
            _ => UnderwaterTreeSnagValue,
        };
        Log.Info(
            $"[{nameof(VoskRodAndReel)}] Hit [ {type} ] snag. Current Line Condition is now: [ {LineCondition}% ]"
        );
    }

    /// <summary>Loses the fish, and keeps the end tackle.</summary>
    public void DoHookPull()
    {
        Note("|||| Hook Pulled! ||||");
        LoseFish("Hook Pulled!", TackleMessages.HookPulled);
    }

    private void TakeSnagValues()
    {
        if (VOSKSnagValues.Instance is not { } values)
            return;
        Log.Info("VoskRodAndReel: Applying snag line damage data");
        (RandomSnagSmall, RandomSnagLarge) = (values.RandomSnagSmall, values.RandomSnagLarge);
        (LillySnagValue, UnderwaterTreeSnagValue) = (values.LillySnagValue, values.UnderwaterTreeSnagValue);
    }

    private void StretchLine()
    {
        bool isFighting = IsLineEngaged && isPlayingFish;
        MeasurePull(isFighting ? Game.CurrentFishWeightInOz / 16f : 0f);
        if (isFighting && CurrentClutchLevel >= WearingClutchLevel)
        {
            LineCondition = MathF.Max(LineCondition - LineConditionDepletionRate * Sixtieths.PerTick, 0f);
            HookHoldCondition = MathF.Max(HookHoldCondition - HookHoldDeptetionRate * Sixtieths.PerTick, 0f);
        }

        ShapeByTension();
        if (rodInUse)
            SetVignette(FishPullStrength);

        if (LineCondition <= 0f)
            SnapLine();
        else if (isFighting && HookHoldCondition <= 0f)
            PullHook();
        GiveLine();
        endRigScript?.CurrentLineTension = LineTension;
    }

    private void MeasurePull(float pounds)
    {
        CurrentFishWeight = pounds;
        FishPullPower = pounds * Scalar.Clamp01(FishPullPowerCurve.Evaluate(pounds));
        FishPullStrength = FishPullPower * LineTension / 10f;
        LineConditionDepletionRate = Math.Clamp((FishPullStrength - FinalLineStrength) / 100f, 0f, 10f);
        HookHoldDeptetionRate =
            (LineTension >= 0f ? LineTension : -LineTension * SlackLineDepletionMult) / 2000f;
    }

    private void GiveLine()
    {
        lineReleaseRate = IsLineEngaged ? Math.Clamp(FishPullStrength - dragTension, 0f, 100f) : 0f;
        float given = lineReleaseRate * Sixtieths.PerTick;
        lineOut = Math.Clamp(lineOut + given, 0f, 1000f);
        if (!bailOpen)
            springJoint?.MaxDistance = lineOut;

        reelAnimScript.dragSpeed = lineReleaseRate * 10f;
        _dragSoundLeft = lineReleaseRate > 0.01f ? DragSoundHold : MathF.Max(_dragSoundLeft - DeltaTime, 0f);
        DragSoundSource.Pitch = Math.Clamp(lineReleaseRate, 0.9f, 1.4f);
        // A creeping spool ticks over quietly, and a run of three metres a second screams.
        float loudness = Scalar.Lerp(0.2f, 1f, given / DeltaTime / 3f);
        DragSoundSource.Volume = Scalar.Lerp(DragSoundSource.Volume, loudness, 8f * DeltaTime);
        DragSoundSource.SetPlaying(_dragSoundLeft > 0f);
    }

    private void PullHook()
    {
        if (World.Random.Range(0, 8) == 1)
        {
            DoHookPull();
            return;
        }
        HookHoldCondition = HookHoldRefill;
        Note($"|||| Hook not Pulled! Adding {HookHoldRefill} to the HookHoldCondition ||||");
    }

    private void SnapLine()
    {
        Note("Line Snapped!");
        if (rodTypeUsed.IsFishing())
        {
            Game.RigSnapped[rodTypeUsed] = true;
            var choice = Game.BaitManager[rodTypeUsed];
            (choice.Bait, choice.Rig) = (null, null);
        }
        PlayVaried(RodAudioSource, LineSnapSound, 0.5f);
        RemoveLine();
        DespawnTackle();
        lineOut = 0f;
        LoseFish("Line Snapped!", TackleMessages.LineSnapped);
    }

    private void LoseFish(string notice, string message)
    {
        TackleNotices.Show(notice, 3f);
        Bus.Send(message);
        Game.CurrentState = FishingState ?? Game.CurrentState;
        rodControl?.StopRodControl(smooth: true);
        LineCondition = HookHoldCondition = 100f;
        VOSKChat.Announce("just lost a fish!");
    }

    private void SetVignette(float darkness) => World.Enabled<Vignette>().First?.Darkness = darkness;

    private void SwitchDebugText(bool on)
    {
        if (!Game.ShowDebugText)
            return;
        ShowDebugText = on;
        if (on)
            World.Views.Show("Debug Text", "In Game");
        else
            World.Views.Hide("Debug Text", "In Game");
    }

    private void WriteDebugText()
    {
        if (!ShowDebugText || (Game.ShowDebugEditorOnly && !World.IsDevelopment))
            return;
        Game.DebugText?.Text =
            $"Fish Pull Power: {FishPullPower}\nLine Tension: {LineTension}\nFish Pull Strength: {FishPullStrength}\n"
            + $"Line Condition: {LineCondition}\nLine Condition Dep Rate: {LineConditionDepletionRate}\n"
            + $"Drag Tension: {dragTension}\nLine Release Rate: {lineReleaseRate}";
    }
}
