using Tarnvale.Game.Angler;
using Tarnvale.Game.Core;
using Tarnvale.Platform.Audio;
using static Tarnvale.Game.Tackle.VOSKBaitManager;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// The panel on which each rod, the spod, the boat and the loose feed get their bait. A choice from the menus
/// belongs to the sub-panel on show, and counts only once it is used.
/// </summary>
public sealed partial class VoskTackleSetup : Component
{
    public const string ViewName = "Set Up";
    public const string Category = "In Game";

    /// <summary>One slot's tab, and the size that is chosen for it.</summary>
    public sealed class Slot
    {
        public required Toggle Button;

        /// <summary>Takes <see cref="SentColour"/> once the slot is baited.</summary>
        public required Image Mark;

        public BaitSize Size;
    }

    /// <summary>By <see cref="BaitSlot"/>.</summary>
    public IReadOnlyList<Slot> Slots = [];

    public Colour SentColour = new(0f, 1f, 0f);
    public Label? FloatDepthText;
    public Slider? FloatDepthSlider;
    public Sound? NegativeSound;
    public float NegativeSoundVolume = 1f;

    public VOSKBaitDefinition? SelectedBait;
    public VOSKRigDefinition? SelectedRig;

    /// <summary>The rods that the panel rigs, rod 1 being the float rod where one is fished. Set up with the gear.</summary>
    public VoskRodAndReel? Rod1,
        Rod2,
        Rod3;

    private AudioSource audioSource = null!;
    private Colour? ButtonColor;
    private string? lastPanelName;

    public bool UsingFloatRod { get; private set; }

    /// <summary>Feet.</summary>
    public float FloatDepth { get; private set; }

    public Slot this[BaitSlot slot] => Slots[(int)slot];

    private static GameManager Game => GameManager.Instance!;

    /// <summary>Offers the slots of the gear that was brought, and then opens the first.</summary>
    public void ShowHideButtons()
    {
        var items = World.Find<VOSKPlayerAngler>()?.TackleItems ?? [];
        this[BaitSlot.Rod2].Button.Active = IsBrought("Rod 2");
        this[BaitSlot.Rod3].Button.Active = IsBrought("Rod 3");
        this[BaitSlot.Spod].Button.Active = IsBrought("Spod Rod");
        this[BaitSlot.Boat].Button.Active = IsBrought("Bait Boat");
        UsingFloatRod = IsBrought("Float Rod");
        After(0.2f, Init);

        bool IsBrought(string name) => items.Exists(item => item.Name == name && item.Spawn);
    }

    /// <summary>Shows the sub-panel of a slot, numbered from 1, and forgets what was chosen on the last.</summary>
    public void SwitchPanel(int number)
    {
        (SelectedBait, SelectedRig) = (null, null);
        World.Views.Hide(lastPanelName ?? PanelOf(BaitSlot.Rod1, floatRod: false), Category, instantly: true);
        if (SlotNumbered(number) is not { } slot)
            return;
        this[slot].Button.SetQuietly(true);
        World.Views.Show(lastPanelName = PanelOf(slot, UsingFloatRod), Category, instantly: true);
    }

    public void ShowDepth(float feet)
    {
        FloatDepth = feet;
        FloatDepthSlider?.SetQuietly(feet);
        FloatDepthText?.Text = $"{Translate("Float Depth")}: {World.Localisation.Number(feet, "F1")} ft";
        Game.BaitManager.FloatDepth = feet * Lengths.MetresPerFoot;
    }

    public void ExitButton() => World.Views.Hide(ViewName, Category);

    /// <summary>Unmarks the three rods; the spod, the boat and the loose feed keep their marks.</summary>
    public void RevertButtonColors()
    {
        for (var slot = BaitSlot.Rod1; slot <= BaitSlot.Rod3; slot++)
            this[slot].Mark.Tint = ButtonColor;
    }

    /// <summary>One of <see cref="Rod1"/> to <see cref="Rod3"/>.</summary>
    public VoskRodAndReel? RodAt(VoskRodAndReel.rodType slot) =>
        slot switch
        {
            VoskRodAndReel.rodType.Rod1 => Rod1,
            VoskRodAndReel.rodType.Rod2 => Rod2,
            VoskRodAndReel.rodType.Rod3 => Rod3,
            _ => null,
        };

    /// <summary>The angler's set-up hands each of rods 1 to 3 over, and its packing away takes them back.</summary>
    public void SetRod(VoskRodAndReel.rodType slot, VoskRodAndReel? rod)
    {
        switch (slot)
        {
            case VoskRodAndReel.rodType.Rod1:
                Rod1 = rod;
                break;
            case VoskRodAndReel.rodType.Rod2:
                Rod2 = rod;
                break;
            case VoskRodAndReel.rodType.Rod3:
                Rod3 = rod;
                break;
        }
    }

    public static string PanelOf(BaitSlot slot, bool floatRod) =>
        slot switch
        {
            BaitSlot.Rod1 when floatRod => "Float Setup",
            BaitSlot.Spod => "Spod Setup",
            BaitSlot.Boat => "Baitboat Setup",
            BaitSlot.Loosefeed => "Loosefeed Setup",
            _ => $"Rod {(int)slot + 1} Setup",
        };

    protected override void OnStarted()
    {
        ButtonColor = this[BaitSlot.Rod1].Mark.Tint;
        audioSource = Object.Add(new AudioSource());
        Bus.Subscribe("GearSetUp", ShowHideButtons);
        Bus.Subscribe("GearPackedAway", RevertButtonColors);
    }

    private static BaitSlot? SlotNumbered(int number) =>
        number is >= 1 and <= 6 ? (BaitSlot)(number - 1) : null;

    private void Init()
    {
        SwitchPanel(1);
        ShowDepth(1f);
    }
}
