using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

// What the boat carries: one rig and one helping of feed an outing, dropped together.
public sealed partial class VoskBaitboatControl
{
    public required ObjectTemplate LoosefeedTemplate;

    /// <summary>Where the feed falls from, and where a rig rides.</summary>
    public required SceneObject DropPoint,
        RigPoint;

    /// <summary>Opens a rig's bail when it is loaded, and closes it two seconds after it is dropped.</summary>
    public bool AutoBail;

    private VoskRig? CurrentRigScript;

    public bool BaitDropped { get; private set; }
    public bool HoldingRig { get; private set; }
    public bool DidDropRig { get; private set; }

    /// <summary>The rig that is carried, or was last.</summary>
    public SceneObject? Rig { get; private set; }

    public void GetRig1() => Load(GameManager.Instance!.Rod1Rig, "Rod 1");

    public void GetRig2() => Load(GameManager.Instance!.Rod2Rig, "Rod 2");

    public void GetRig3() => Load(GameManager.Instance!.Rod3Rig, "Rod 3");

    public void GetMarker() => Load(GameManager.Instance!.Marker, "Marker");

    public void DropBait()
    {
        if (BaitDropped)
        {
            TackleNotices.Show("Nothing to drop", 1f);
            return;
        }
        BaitDropped = true;
        if (GameManager.Instance!.BaitManager.TestForBait(VOSKLoosefeed.FeedSource.Boat))
        {
            var feed = World.Pool.Spawn(LoosefeedTemplate, DropPoint.Position, DropPoint.Rotation);
            feed.Require<VOSKLoosefeed>().feedSource = VOSKLoosefeed.FeedSource.Boat;
            TackleNotices.Show("Bait dropped", 1f);
        }
        if (!HoldingRig)
            return;
        LetRigFall("Rig dropped");
        DidDropRig = true;
        if (AutoBail)
            After(2f, AutoCloseBail);
    }

    private void ReadLoadControls()
    {
        var input = World.Input;
        // A rig that is despawned leaves the boat by itself.
        HoldingRig &= Rig?.Parent == RigPoint;
        if (input.Pressed(Actions.Rod1))
            GetRig1();
        if (input.Pressed(Actions.Rod2))
            GetRig2();
        if (input.Pressed(Actions.Rod3))
            GetRig3();
        if (input.Pressed(Actions.Marker))
            GetMarker();
        if (input.Pressed(Actions.DropBait))
            DropBait();
        if (HoldingRig)
            Rig!.LocalPosition = Vector3.Zero;
    }

    private void Load(SceneObject? rig, string name)
    {
        if (HoldingRig || DidDropRig)
            return;
        // Left to its time, the last outing's call would shut the new rig's bail as the boat pulls away.
        if (IsPending(AutoCloseBail))
        {
            Cancel(AutoCloseBail);
            AutoCloseBail();
        }
        Rig = rig;
        if (rig is not null)
            HoldRig(CurrentRigScript = rig.Require<VoskRig>(), name);
    }

    private void HoldRig(VoskRig rig, string name)
    {
        if (AutoBail)
        {
            Log.Info("VoskBaitboatControl: Auto opening bail");
            rig.RodAndReelScript.LineReleased();
        }
        rig.MoveTo(RigPoint.Position);
        (rig.rigidbody.UseGravity, rig.rigidbody.IsKinematic) = (false, true);
        rig.Object.SetParent(RigPoint);
        HoldingRig = true;
        TackleNotices.Show("Attached {0} to Bait Boat", 1f, Translate(name));
    }

    private void LetRigFall(string notice)
    {
        var body = CurrentRigScript!.rigidbody;
        body.Object.SetParent(null);
        (body.FreezeRotation, body.IsKinematic, body.UseGravity, HoldingRig) = (true, false, true, false);
        TackleNotices.Show(notice, 1f);
    }

    private void AutoCloseBail()
    {
        Log.Info("VoskBaitboatControl: Auto closing bail");
        CurrentRigScript!.RodAndReelScript.LineGripped();
    }
}
