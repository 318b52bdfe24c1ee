using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.BehaviourTrees;

namespace Tarnvale.Game.Fish;

/// <summary>
/// Joins a fish that a behaviour tree drives to the rest of the game: it tells the rod and the angler of the
/// strike, and passes the net's and the angler's messages on under the names that the tree waits for.
/// </summary>
public sealed class TreeDrivenFish : Component
{
    public required BehaviourTree Tree;
    public required VoskFishBase Agent;
    public required VoskHookPosition Mouth;
    public required SceneObject Model;

    /// <summary>The model's scale by weight in ounces.</summary>
    public required Curve ScaleCurve;

    private string _suffix = "";

    private static GameManager Game => GameManager.Instance!;

    public void SetWeight(int ounces)
    {
        Model.LocalScale = new(ScaleCurve.Evaluate(ounces));
        Agent.FishSizeOZ = ounces;
        Tree.Set("FishWeight", ounces);
    }

    /// <summary>Takes the bait, which lets the tree begin.</summary>
    public void Take(SceneObject bait)
    {
        Mouth.SeatBait(bait);
        _suffix = (bait.Get<VOSKBaitObject>()?.rodTypeUsed ?? default).Suffix();
        Tree.Set("messageTarget", _suffix).Set("Init", true);
        Bus.Subscribe("ChangeMode", Struck);
    }

    protected override void OnCreated()
    {
        Tree.Bind("FishBase", (SharedVoskFishBase)Agent);
        Tree.Bind("RodAndReel", new SharedVoskRodAndReel());
        Game.SetFishSpawned(true);
    }

    protected override void OnDestroyed()
    {
        GameManager.Instance?.SetFishSpawned(false);
        GameManager.Instance?.CurrentFishBase = null;
        if (!Agent.hooked)
            return;
        GameManager.Instance?.ClearCurrentHookedFish();
        Bus.Send("StopPlayingFish");
    }

    private void Struck(Message message)
    {
        if (message.Data is not "Playing")
            return;
        Agent.StartFight();
        Game.SetCurrentHookedFish(Model);
        (Game.CurrentFishWeightInOz, Game.CurrentState) = (
            Agent.FishSizeOZ,
            GameManager.PlayerState.PlayingFish
        );
        Bus.Send("Rig_Fish_Hooked" + _suffix);
        Bus.Send("PlayingFish");

        Bus.Subscribe("Fish Caught", Landed);
        Bus.Subscribe("Fish Released", Released);
        Bus.Subscribe("Line Snapped", Lost);
        Bus.Subscribe("Hook Pulled", Lost);
    }

    private void Landed()
    {
        Bus.Send("Fish Landed");
        After(1f, Show);
    }

    private void Show()
    {
        Model.LocalRotation = Quaternion.Identity;
        if (Game.cameraFishPos.OrNull() is { } stand)
            Object.Teleport(stand.Position, stand.Rotation);
    }

    private void Released() => Bus.Send("Release Fish");

    private void Lost()
    {
        Mouth.FreeBait();
        Object.Destroy();
    }
}
