using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Angler;

// Taking a rod in hand, and putting it back.
public sealed partial class VOSKPlayerAngler
{
    /// <summary>The hand, to which a rod in use is attached.</summary>
    public required SceneObject RodHolderPosition;

    /// <summary>What carries the hand, and its local position.</summary>
    public required SceneObject RodPositionTransform;

    public Vector3 NormalPos;

    /// <summary>Metres from the peg marker within which a rod can be taken.</summary>
    public float MaxDistanceFromPeg = 3.5f;

    public float DistanceFromPeg { get; private set; }

    public VoskRodAndReel? RodInHand { get; private set; }

    public SceneObject? ObjectInUse => RodInHand?.Object;

    /// <summary>"Rod1", "Rod2", "Rod3", "Marker", "Spod" or "Bait Boat". Gear that is not there is ignored.</summary>
    public void UseItem(string type)
    {
        if (type == "Bait Boat" && m_BaitBoat is not null)
        {
            StopUsingItem();
            audioSource.PlayOneShot(UseBaitBoatSound);
        }
        foreach (var (action, slot) in RodActions)
        {
            if (action == type && Rods[slot] is { } rod)
                UseRod(rod);
        }
    }

    /// <summary>Takes a rod, or puts it back if it is in hand already.</summary>
    public void UseRod(VoskRodAndReel item)
    {
        if (!CloseEnoughToPeg())
        {
            Notify("You're not close enough to your peg!", 2f);
            return;
        }
        bool wasInHand = item == RodInHand;
        StopUsingItem();
        if (wasInHand)
            return;
        if (!DoTackleCheck(item))
        {
            Notify("Rig or Bait not setup properly!", 2f);
            return;
        }

        RodInHand = item;
        audioSource.PlayOneShot(UseRodSound);
        item.Object.SetParent(RodHolderPosition);
        item.Object.Teleport(RodHolderPosition.Position, RodHolderPosition.Rotation);
        item.UsingThisItem();
        Bus.Send(TackleMessages.ChangeMode, TackleMessages.UsingRod);
        VoskController.LookAtTarget = item.endRigScript?.spawnedBait;
        Notify(UsingText(item.rodTypeUsed), 1f);
        if (item.rodTypeUsed == rodType.Marker)
            GameGui?.ShowMarkerPanel();
    }

    public void StopUsingItem() => DropRod();

    public void DropRod()
    {
        if (RodInHand is not { } rod)
            return;
        GameGui?.HideMarkerPanel();
        // Put down in the very tick of a strike, the rod would leave its fish hooked for good.
        if (_game is { CurrentState: GameManager.PlayerState.PlayingFish, CurrentFishBase.hooked: true })
            rod.DoHookPull();
        // Otherwise only leaving the venue puts a rod down in a fight.
        if (_game.PlayingFish)
            StopRodControl();
        rod.Object.SetParent(null);
        rod.Object.Teleport(rod.unusedPos, rod.unusedRot);
        rod.UsingThisItem();
        RodInHand = null;
        Bus.Send(TackleMessages.ChangeMode, "Normal");
    }

    public void EndUse() => Bus.Unsubscribe("EndUse", DropRod);

    public bool CloseEnoughToPeg() =>
        m_PegMarker is not null && (DistanceFromPeg = Object.DistanceTo(m_PegMarker)) <= MaxDistanceFromPeg;

    public bool DoTackleCheck(VoskRodAndReel item) =>
        item.rodTypeUsed switch
        {
            rodType.Marker => true,
            rodType.Spod => _game.BaitManager.SpodBaitDefinition is not null,
            // A rod that is out cannot be rigged anew until it has been taken up and reeled in.
            var slot => _game.BaitManager[slot] is { Bait: not null, Rig: not null } || item.HasLineOut,
        };

    private static string UsingText(rodType slot) =>
        slot switch
        {
            rodType.Spod => "Using Spod Rod",
            rodType.Marker => "Using Marker Rod",
            _ => $"Using Rod {(int)slot + 1}",
        };
}
