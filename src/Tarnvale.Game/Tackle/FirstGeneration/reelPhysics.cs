using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Graphics;
using Tarnvale.Platform.Physics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The first-generation reel and line, driven wholly by messages: line out, tension, drag, wear and the snap.
/// It bends its rod and spins its reel.
/// </summary>
public sealed class reelPhysics : Component
{
    private const float MaxLine = 1000f;

    public rodType rodTypeUsed;
    public int lineStrength = 5;

    /// <summary>The tension above which the line wears, by <see cref="lineStrength"/>.</summary>
    public Curve LineStrengthCurve = [(1f, 4f), (30f, 20f)];

    /// <summary>Condition lost in each frame above that, by tension.</summary>
    public Curve LineDepRateCurve = [(1f, 0.01f), (20f, 1f)];

    /// <summary>Percent; the line snaps at 0.</summary>
    public float LineCondition = 100f;

    /// <summary>Condition lost to a snag of each kind.</summary>
    public float lillySnagValue = 2f,
        randomSnagSmall = 3f,
        randomSnagLarge = 10f,
        underwaterTreeSnagValue = 80f;

    /// <summary>Metres a second; the value that it starts with is the full speed.</summary>
    public float reelSpeed = 1f;

    /// <summary>Speed lost, by tension.</summary>
    public Curve ReelSpeedUnderTensionCurve = [(0f, 0f), (50f, 2f)];

    public float reelAnimMultiply = 10f;

    /// <summary>The tension above which the reel gives line.</summary>
    public float dragTension = 100f;

    /// <summary>Metres a second that it then gives.</summary>
    public float lineReleaseRate = 1f;

    /// <summary>The rod's bend, by tension.</summary>
    public Curve rodBendCurve = [(0f, 0f), (50f, 1f)];

    /// <summary>Only with a fish on does "Start Fight" make snags count.</summary>
    public bool fishOn;

    public required SceneObject rodTip;
    public IReadOnlyList<SceneObject> LinePoints = [];
    public reelAnimation? reelAnimScript;
    public FishingRod? rodBendScript;
    public AudioSource? dragSoundSource;
    public AudioSource? reelInSource;
    public Sound? DragAdjustSound;

    private float m_ReelSpeed;
    private SpringJoint? springJoint;
    private bool _isDragSounding;

    public endRig? endRigScript { get; private set; }
    public float lineMaxTension { get; private set; }
    public float lineOut { get; private set; }
    public float lineTension { get; private set; }
    public bool rodInUse { get; private set; }
    public bool isOnLakebed { get; private set; }
    public bool bailOpen { get; private set; }
    public bool reeling { get; private set; }

    public string messageTarget => rodTypeUsed.Suffix();

    /// <summary>Takes the end rig that a spawner on this object, or below it, has made.</summary>
    public void GetBombReference(SceneObject bomb)
    {
        (endRigScript, springJoint) = (bomb.Get<endRig>(), bomb.Get<SpringJoint>());
        rodBendScript?.fish = bomb;
    }

    /// <summary>Takes the rod into use, or puts it down.</summary>
    public void UsingThisItem()
    {
        rodInUse = !rodInUse;
        if (rodInUse)
        {
            Bus.Send(TackleMessages.Strike + messageTarget);
            Bus.Send("Show Drag");
            After(1f, UpdateDragDisplay);
            ListenInHand(Bus.Subscribe);
            endRigScript?.RodInUse();
        }
        else
        {
            Bus.Send(TackleMessages.HideDrag);
            ListenInHand(Bus.Unsubscribe);
            endRigScript?.RodNotInUse();
        }
    }

    protected override void OnCreated()
    {
        m_ReelSpeed = reelSpeed;
        lineMaxTension = LineStrengthCurve.Evaluate(lineStrength);
        Bus.Subscribe(TackleMessages.OnLakebed + messageTarget, OnLakeBed);
        Bus.Subscribe("Use" + messageTarget, UsingThisItem);
        Bus.Subscribe("Start Fight", AddSnagListeners);
    }

    protected override void OnFrame()
    {
        Wind();
        if (endRigScript.Exists())
        {
            if (bailOpen)
                lineOut = endRigScript.distanceFromRod;
            lineTension = Math.Clamp(endRigScript.distanceFromRod - lineOut, 0f, MaxLine);
            rodBendScript?.bendWeight = rodBendCurve.Evaluate(lineTension);
        }
        Wear();

        bool givesLine = lineTension > dragTension;
        if (givesLine)
            PayOut(lineReleaseRate * DeltaTime);
        reelAnimScript?.dragSpeed = givesLine ? -1f : 0f;
        // Not stopped unless its own loop is running, or the click of a drag step would be cut off.
        if (givesLine || _isDragSounding)
            dragSoundSource.SetPlaying(givesLine);
        _isDragSounding = givesLine;
    }

    protected override void OnAfterFrame() => Object.Get<LineRenderer>()?.RunThrough(LinePoints);

    private void ListenInHand(Action<string, Action> change)
    {
        change(TackleMessages.GripLine, LineGripped);
        change(TackleMessages.ReleaseLine, LineReleased);
        change(TackleMessages.CastRelease, LineReleased);
        change("ReelIn", ReelIn);
        change("ReelInStop", StopReelIn);
        change("Drag Up", increaseDrag);
        change("Drag Down", decreaseDrag);
    }

    private void Wind()
    {
        reelSpeed = Math.Clamp(
            m_ReelSpeed - ReelSpeedUnderTensionCurve.Evaluate(lineTension),
            0f,
            m_ReelSpeed
        );
        reelInSource?.Pitch = Math.Clamp(reelSpeed / 3f, 0.4f, 1f);
        bool winds = reeling && lineOut > 0f && reelSpeed > 0f;
        if (winds)
            PayOut(-reelSpeed * DeltaTime);
        reelAnimScript?.reelInSpeed = winds ? reelSpeed * reelAnimMultiply * DeltaTime : 0f;
        reelInSource.SetPlaying(winds);
    }

    private void PayOut(float metres)
    {
        lineOut = Math.Clamp(lineOut + metres, 0f, MaxLine);
        springJoint?.MaxDistance = lineOut;
    }

    private void Wear()
    {
        if (lineTension > lineMaxTension)
            LineCondition = MathF.Max(LineCondition - LineDepRateCurve.Evaluate(lineTension), 0f);
        if (LineCondition > 0f)
            return;
        Bus.Send(TackleMessages.LineSnapped);
        LineCondition = 100f;
        After(2f, SendLostFishChat);
    }

    private void OnLakeBed() => isOnLakebed = true;

    private void AddSnagListeners()
    {
        if (fishOn)
            Bus.Subscribe("Snagged", Snagged);
    }

    private void Snagged(Message message) =>
        LineCondition -= message.Data switch
        {
            "Lilly" => lillySnagValue,
            "Small" => randomSnagSmall,
            "Large" => randomSnagLarge,
            "Tree" => underwaterTreeSnagValue,
            _ => 0f,
        };

    private void increaseDrag() => StepDrag(1f);

    private void decreaseDrag() => StepDrag(-1f);

    private void StepDrag(float step)
    {
        dragSoundSource?.PlayOneShot(DragAdjustSound);
        dragTension = Math.Clamp(dragTension + step, 0f, 20f);
        UpdateDragDisplay();
    }

    private void UpdateDragDisplay() => Bus.Send(TackleMessages.DragValue, $"{dragTension}");

    private void ReelIn() => reeling = true;

    private void StopReelIn() => reeling = false;

    private void LineGripped()
    {
        bailOpen = false;
        Bus.Send(TackleMessages.BailArmClosed);
    }

    private void LineReleased()
    {
        Bus.Send(TackleMessages.BailArmOpened);
        bailOpen = true;
    }

    private void SendLostFishChat() => Bus.Send("Send Admin Chat", "just lost a fish.");
}
