/*
 * Takes the choice on a sub-panel over into the bait manager and, for a rod, has the tackle
 * spawned. UseSetup turns a number into a slot, turns down an incomplete choice with a sound and
 * passes the rest to SendToRod or SendFeed. Both return false when nothing has changed, and only a
 * true result tints the mark and raises Sent. The float's last rigged depth and colour are
 * remembered here, as comparing bait, rig and size would miss a change in them.
 */
using Tarnvale.Game.Core;
using static Tarnvale.Game.Tackle.VOSKBaitManager;

namespace Tarnvale.Game.Tackle;

// Using a sub-panel: its choice goes to the bait manager and, for a rod, onto the line.
public sealed partial class VoskTackleSetup
{
    /// <summary>The depth in feet at which the float was last rigged.</summary>
    private float _riggedDepth;

    /// <summary>
    /// Written together with _riggedDepth when the float is rigged, so a change to either one alone
    /// is enough to rig it again.
    /// </summary>
    private GameManager.FloatColour _riggedColour;

    /// <summary>Raised with the slot whose choice has just been taken over.</summary>
    public event Action<BaitSlot>? Sent;

    /// <summary>All that the slot needs is chosen.</summary>
    public bool IsComplete(BaitSlot slot) =>
        slot switch
        {
            BaitSlot.Boat when this[slot].Size == BaitSize.none => true,
            <= BaitSlot.Rod3 when !IsFloat(slot) => SelectedBait is not null && SelectedRig is not null,
            _ => SelectedBait is not null,
        };

    /// <summary>Uses the sub-panel of a slot, numbered from 1; 0 is rod 1 too.</summary>
    public void UseSetup(int number)
    {
        if (SlotNumbered(number == 0 ? 1 : number) is not { } slot)
            return;
        // The float rod needs only a bait, since SendToRod takes its rig from the rod itself. A
        // boat with size none needs nothing.
        if (!IsComplete(slot))
        {
            Log.Info("Setup Not complete. Ignoring");
            audioSource.PlayOneShot(NegativeSound, NegativeSoundVolume);
        }
        else if (slot <= BaitSlot.Rod3 ? SendToRod(slot) : SendFeed(slot))
        {
            this[slot].Mark.Tint = SentColour;
            Sent?.Invoke(slot);
        }
    }

    public void SendtoRod1() => UseSetup(1);

    public void SendtoRod2() => UseSetup(2);

    public void SendtoRod3() => UseSetup(3);

    public void SendtoSpod() => UseSetup(4);

    public void SendtoBoat() => UseSetup(5);

    public void SendtoLoosefeed() => UseSetup(6);

    private bool IsFloat(BaitSlot slot) => slot == BaitSlot.Rod1 && UsingFloatRod;

    private bool SendFeed(BaitSlot slot)
    {
        var (choice, size) = (Game.BaitManager[slot], this[slot].Size);
        // Size none drops the bait, so picking another bait while the boat stays at none still
        // counts as no change.
        var bait = size == BaitSize.none ? null : SelectedBait;
        if (choice.Bait == bait && choice.Size == size)
            return Unchanged(
                slot switch
                {
                    BaitSlot.Spod => "Spod Rod",
                    BaitSlot.Boat => "Baitboat",
                    _ => "Loosefeed",
                }
            );
        (choice.Bait, choice.Size) = (bait, size);
        return true;
    }

    private bool SendToRod(BaitSlot slot)
    {
        // The cast relies on the rods having the same numbers in both enums. UseSetup sends only
        // slots up to Rod3 here.
        var rodSlot = (VoskRodAndReel.rodType)slot;
        if (RodAt(rodSlot) is not { } rod || (IsFloat(slot) ? rod.FloatRig : SelectedRig) is not { } rig)
            return false;
        var (choice, size) = (Game.BaitManager[slot], this[slot].Size);
        bool isSame = choice.Bait == SelectedBait && choice.Rig == rig && choice.Size == size;
        // An equal choice still goes through if the rig has snapped, or if the float's depth or
        // colour differs from what was last rigged.
        if (
            isSame
            && !Game.RigSnapped[rodSlot]
            && !(IsFloat(slot) && (FloatDepth, Game.CurrentFloatColour) != (_riggedDepth, _riggedColour))
        )
            return Unchanged($"Rod {(int)slot + 1}");

        // A rod with line out refuses, and then nothing may change: the old bait is still what the fish find.
        bool isRigged = rod.TrySpawnTackle(commit: () =>
        {
            (choice.Bait, choice.Rig, choice.Size) = (SelectedBait, rig, size);
            rod.TackleTemplate = rig.RigTemplate;
            // Cleared only in the commit, so a refused attempt leaves the rig marked as snapped
            // and the next one isn't taken for unchanged.
            Game.RigSnapped[rodSlot] = false;
            if (IsFloat(slot))
            {
                (_riggedDepth, _riggedColour) = (FloatDepth, Game.CurrentFloatColour);
                World.Find<VoskFloatDepth>()?.FloatDepth = FloatDepth;
            }
            // SelectedBait can't be null here, because UseSetup has already checked IsComplete,
            // which asks every rod for a bait.
            if (Game.sessionDetails is { } log)
                log.RodBaits[rodSlot] = $"{rig.RigName} / {SelectedBait!.Name}";
            else
                Log.Error("SessionDetails missing from VOSKTackleSetup");
        });
        // Waits for the spawn to succeed, since the colour goes onto the new tackle object.
        if (isRigged && IsFloat(slot))
            PaintFloat(rod.spawnedTackleObject!);
        return isRigged;
    }

    private void PaintFloat(SceneObject tackle)
    {
        if (tackle.Get<VOSKFloatColour>() is { } colour)
            colour.DoSetColour();
        else
            Log.Error($"{tackle.Name} has no VOSKFloatColour.");
    }

    /// <summary>
    /// Gives false so that callers can return it directly, and UseSetup then neither tints the mark
    /// nor raises Sent.
    /// </summary>
    private bool Unchanged(string what)
    {
        Log.Info($"No change to {what} setup. Ignoring");
        return false;
    }
}
