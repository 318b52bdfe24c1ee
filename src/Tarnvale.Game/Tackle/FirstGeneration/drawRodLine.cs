using Tarnvale.Platform.Graphics;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// Draws a first-generation rod's line straight from point to point, over the rod pod and on to the hook. It
/// begins to draw only when it is enabled for the second time.
/// </summary>
public sealed class drawRodLine : Component
{
    public bool DoLog;
    public bool UsesRodPod;
    public bool OnAlarm = true;
    public rodType rod;

    /// <summary>From the reel on. The last is only the place of the hook in the list.</summary>
    public required List<SceneObject> LinePoints;

    public SceneObject? hookObject;
    public FishingRod? FishingRodScript;
    public SceneObject? AlarmObject;
    public SceneObject? BobbinObject;

    private SceneObject[] CachedLinePoints = [];
    private bool wasEnabled;
    private bool updateline;

    public void changeHookObject(SceneObject? hook)
    {
        hookObject = hook;
        if (hook is not null)
            FishingRodScript?.fish = hook;
    }

    /// <summary>Takes the line off the pod, and ends it at the rod's tip.</summary>
    public void destroyline()
    {
        if (DoLog)
            Log.Info($"Destroy Line Called on {Object.Name}");
        OnAlarm = false;
        LinePoints[1] = LinePoints[2] = LinePoints[0];
        changeHookObject(LinePoints[^2]);
    }

    protected override void OnCreated() => CachedLinePoints = [.. LinePoints];

    protected override void OnEnabled()
    {
        if (wasEnabled)
            Init();
        wasEnabled = true;
    }

    protected override void OnDisabled()
    {
        (updateline, LinePoints) = (false, [.. CachedLinePoints]);
        Bus.Unsubscribe(TackleMessages.DestroyAllLines, DoLineDestroy);
    }

    protected override void OnAfterFrame()
    {
        if (!updateline)
            return;
        if (UsesRodPod)
            (LinePoints[1], LinePoints[2]) = OnAlarm
                ? (BobbinObject!, AlarmObject!)
                : (LinePoints[0], LinePoints[0]);
        var line = Object.Require<LineRenderer>();
        line.RunThrough(LinePoints);
        line.Points[^1] = hookObject.OrNull()?.Position ?? line.Points[^2];
    }

    private void DoLineDestroy() => destroyline();

    private void Init()
    {
        if (DoLog)
            Log.Info($"<< Initialised: {Object.Parent?.Name} >>");
        Bus.Subscribe(TackleMessages.DestroyAllLines, DoLineDestroy);
        changeHookObject(hookObject);
        if (UsesRodPod)
        {
            var pod = World.Find<VoskRodPodPos>();
            if (pod is null || rod.IsFishing())
                (BobbinObject, AlarmObject) = (pod?.BobbinPoints[rod], pod?.AlarmPoints[rod]);
            if (BobbinObject is null || AlarmObject is null)
            {
                Log.Warning("Error: Alarm or Bobbin line point not found");
                return;
            }
            LinePoints.InsertRange(1, BobbinObject, AlarmObject);
        }
        updateline = true;
    }
}
