using Tarnvale.Game.Core;
using Tarnvale.Game.Online;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Venue;
using static Tarnvale.Game.Tackle.VoskRodAndReel;

namespace Tarnvale.Game.Angler;

// Setting the gear up at a peg, and packing it away.
public sealed partial class VOSKPlayerAngler
{
    /// <summary>A piece of gear, and where it goes at the peg.</summary>
    public sealed class TackleItem
    {
        /// <summary>Its role: "Rod 1", "Landing Net", "Bivvy".</summary>
        public required string Name;

        public bool Spawn = true;
        public required ObjectTemplate Template;

        /// <summary>In the peg's own space.</summary>
        public Vector3 Position;

        /// <summary>Euler degrees, added to the peg's.</summary>
        public Vector3 Rotation;

        /// <summary>Degrees by which it may be turned either way.</summary>
        public float RandomYAmount;

        public ObjectTemplate[] ExtraTemplates = [];
    }

    /// <summary>In the order of spawning. The equipment panel switches them before the set-up.</summary>
    public List<TackleItem> TackleItems = [];

    /// <summary>The texts of a confirmation whose result goes to <see cref="MultipleButtonsAlertClosed"/>.</summary>
    public string title = "Are you sure?",
        bodyText = "Are you sure you want to leave this peg?";

    public string[] m_buttonsArray = ["Yes", "No"];

    public bool isSetup { get; private set; }

    /// <summary>The rods that are set up.</summary>
    public PerRod<VoskRodAndReel?> Rods { get; } = new();

    public SceneObject? m_Rod1 => Rods[rodType.Rod1]?.Object;
    public SceneObject? m_Rod2 => Rods[rodType.Rod2]?.Object;
    public SceneObject? m_Rod3 => Rods[rodType.Rod3]?.Object;
    public SceneObject? m_SpodRod => Rods[rodType.Spod]?.Object;
    public SceneObject? m_MarkerRod => Rods[rodType.Marker]?.Object;
    public SceneObject? m_LandingNet { get; private set; }
    public SceneObject? m_FishCare { get; private set; }
    public SceneObject? m_BaitBoat { get; private set; }
    public SceneObject? m_PegMarker { get; private set; }

    public void setUpGear()
    {
        // Another player may have claimed the peg since the angler arrived at it.
        if (isSetup || PegDetails is not { isTaken: false } peg)
            return;
        audioSource.PlayOneShot(SetupSound);
        VOSKPegManager.Instance?.ClaimPeg(
            peg.pegNumber,
            BivvyNumber(World.Find<VoskEquipmentSelection>()?.BivvyChosen)
        );
        _game.CurrentPeg = peg.Title;
        VOSKChat.Announce($"has set up on {_game.CurrentPeg}");

        foreach (var item in TackleItems.Where(item => item.Spawn))
            Spawn(item, peg.Object);
        // From the back of the pitch the angler would be left inside the bivvy, out of reach of the rods.
        if (!CloseEnoughToPeg())
            MoveTo(peg.Object.Position, peg.Object.Rotation);

        _game.CurrentState = GameManager.PlayerState.UsingNothing;
        GameGui?.HidePegPanel();
        GameGui?.ShowSetupPanel();
        _game.sessionDetails.currentPeg = $"{peg.pegNumber} - {peg.pegName}";
        Bus.Send("GearSetUp");
        isSetup = true;
    }

    public void packAwayGear() => DoPackAway();

    public void MultipleButtonsAlertClosed(string buttonPressed)
    {
        if (buttonPressed == m_buttonsArray[0])
            DoPackAway();
    }

    private static int BivvyNumber(string? chosen) =>
        chosen switch
        {
            "Compact" => 1,
            "Titan" => 2,
            "SuperBrolly" or "Armor" => 3,
            _ => 0,
        };

    private void Spawn(TackleItem item, SceneObject peg)
    {
        var position = peg.ToWorld(item.Position);
        var euler = item.Rotation + peg.Euler;
        if (item.RandomYAmount > 0f)
            euler.Y += World.Random.Range(-item.RandomYAmount, item.RandomYAmount);
        var rot = Rotations.Euler(euler);

        var spawned = World.Pool.Spawn(item.Template, position, rot);
        // csharpier-ignore
        switch (item.Name)
        {
            case "Rod 1" or "Float Rod": SetUpRod(spawned, rodType.Rod1); break;
            case "Rod 2": SetUpRod(spawned, rodType.Rod2); break;
            case "Rod 3": SetUpRod(spawned, rodType.Rod3); break;
            case "Marker Rod": SetUpRod(spawned, rodType.Marker); break;
            case "Spod Rod": SetUpRod(spawned, rodType.Spod); break;
            case "Landing Net": m_LandingNet = spawned; break;
            case "Fish Care": m_FishCare = spawned; break;
            case "Bait Boat": m_BaitBoat = spawned; break;
            case "Peg Marker": m_PegMarker = spawned; break;
        }
        foreach (var extra in item.ExtraTemplates)
            World.Pool.Spawn(extra, position, rot);
    }

    private void SetUpRod(SceneObject spawned, rodType slot)
    {
        var rod = Rods[slot] = spawned.Require<VoskRodAndReel>();
        rod.rodTypeUsed = slot;
        rod.Init();
        // Spod and marker rods are held, never rested on an alarm.
        if (!slot.IsFishing())
            rod.UsesRodPod = false;
        else
            _game.TackleSetup.SetRod(slot, rod);
    }

    private void DoPackAway()
    {
        if (!isSetup)
            return;
        isSetup = false;
        Log.Info("<<<< Attempting to pack all gear away >>>>");
        // A rod may have been taken up again while the packing was awaited.
        StopUsingItem();
        Bus.Send(TackleMessages.DestroyAllLines);
        World.Pool.DespawnCategory(PoolCategories.Tackle);
        Rods.Reset();
        foreach (var slot in RodSlots.Fishing)
            _game.TackleSetup.SetRod(slot, null);
        m_LandingNet = m_FishCare = m_BaitBoat = m_PegMarker = null;
        _game.BaitManager.ResetAllData();
        VOSKChat.Announce($"is no longer fishing on {_game.CurrentPeg}");

        _game.CurrentState = GameManager.PlayerState.NotSetUp;
        _game.CurrentPeg = _game.sessionDetails.currentPeg = "";
        Bus.Send("GearPackedAway");
        VOSKPegManager.Instance?.ReleasePeg(PegDetails!.pegNumber);
        // The angler may have strolled off, even to another peg, before packing away.
        ChoosePeg(_pegUnderfoot == PegDetails || _pegUnderfoot is { isTaken: false } ? _pegUnderfoot : null);
    }
}
