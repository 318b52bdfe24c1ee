/*
 * Shows baits or rigs one at a time and passes the one on display to the set-up panel.
 * ShowSelector copies the lists, takes the kind and slot from the button and draws the first
 * entry; Next and Previous then move a single index that both kinds share. Choose shows the result
 * on the source button and writes it to the panel, with hook size and barb for a rig. For a rod it
 * also marks the bait manager's state, so that sending the same rig again counts as a change. A
 * small pool of numbers for GetUniqueRandom is kept alongside and refilled with each bait shown.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>A second way to choose a bait or a rig: one at a time, large, with arrows that go round them all.</summary>
public sealed class VOSKBaitRigSelector : Component
{
    public enum SelectorType
    {
        Rig,
        Bait,
    }

    /// <summary>
    /// The order matters: ChooseRig takes every value up to FloatRod for a rod and casts the first
    /// three straight to VoskRodAndReel.rodType.
    /// </summary>
    public enum EquipmentType
    {
        Rod1,
        Rod2,
        Rod3,
        FloatRod,
        BaitBoat,
        SpodRod,
        Loosefeed,
    }

    public const string ViewName = "Bait Rig Selection";

    private static readonly IReadOnlyList<int> _array = [.. Enumerable.Range(1, 12)];

    public bool showBaitStats;
    public required Image ItemImage,
        RigBrandLogo,
        HookBrandLogo;
    public required Label WindowTitleText,
        NameText,
        DescriptionText,
        RigDescriptionText,
        ChooseButtonText;
    public required Label HookNameText,
        HookSizeText,
        HookBarbText;
    public required Element StatHolder,
        RigDetailsHolder;
    public required VOSKHookSelector hookSizeSelector,
        hookBarbSelector;

    private List<VOSKBaitDefinition> _bait = [];
    private List<VOSKRigDefinition> _rigs = [];
    private List<int> _list = [];
    private int _currentIndex;
    private VOSKBaitRigButton? _sourceButton;

    public SelectorType type { get; private set; } = SelectorType.Bait;

    /// <summary>The slot of the button that opened it.</summary>
    public EquipmentType equipmentType { get; private set; }

    /// <summary>The bait that is shown; none while rigs are.</summary>
    public VOSKBaitDefinition? ShownBait =>
        type == SelectorType.Bait ? _bait.ElementAtOrDefault(_currentIndex) : null;

    /// <summary>
    /// Null for an empty list as well as for the other kind, so at most one of ShownBait and
    /// ShownRig has a value and callers need no bounds check.
    /// </summary>
    private VOSKRigDefinition? ShownRig =>
        type == SelectorType.Rig ? _rigs.ElementAtOrDefault(_currentIndex) : null;

    public void ShowSelector(VOSKBaitRigButton button)
    {
        // Read again at each opening; without a registry both lists are empty. Waggler rigs are
        // left out here.
        _bait = [.. VOSKResourceData.Instance?.Bait ?? []];
        _rigs = [.. VOSKResourceData.Instance?.Rigs.Where(rig => !rig.IsWaggler) ?? []];
        (_sourceButton, type, equipmentType, _currentIndex) = (button, button.Type, button.EquipType, 0);

        bool isRig = type == SelectorType.Rig;
        WindowTitleText.Term = isRig ? "SELECT RIG" : "SELECT BAIT";
        RigBrandLogo.Active =
            HookBrandLogo.Active =
            RigDescriptionText.Active =
            RigDetailsHolder.Active =
                isRig;
        DescriptionText.Active = !isRig;
        StatHolder.Active = !isRig && showBaitStats;
        // A step of 0 draws the first entry without moving. It needs type and the lists to be set
        // already, as they decide what is shown.
        Step(0);
        World.Views.Show(ViewName, VoskTackleSetup.Category);
    }

    public void Next() => Step(1);

    public void Previous() => Step(-1);

    /// <summary>
    /// With nothing on show it returns early and the view stays open.
    /// </summary>
    public void Choose()
    {
        if (ShownBait is { } bait)
            ChooseBait(bait);
        else if (ShownRig is { } rig)
            ChooseRig(rig);
        else
            return;
        World.Views.Hide(ViewName, VoskTackleSetup.Category);
    }

    /// <summary>Draws from 1 to 12 without repeating; when all are drawn, starts again or gives -1.</summary>
    public int GetUniqueRandom(bool reload)
    {
        // Refills only an empty pool, so twelve draws in a row give each number once unless
        // SetBait refills it in between.
        if (_list.Count == 0 && reload)
            _list = [.. _array];
        if (_list.Count == 0)
            return -1;
        int drawn = World.Random.Pick(_list);
        _list.Remove(drawn);
        return drawn;
    }

    public void ShowNotification(string title, string message) =>
        World.Views.Notify("Info_UINotification", title, message, 3f);

    private string Branded(string brand, string name) =>
        $"<color=#7EFF8FFF>{brand}</color> {Translate(name)}";

    /// <summary>
    /// Goes round at both ends. With five entries, stepping back from 0 gives (0 - 1 + 5) % 5 = 4,
    /// and stepping on from 4 gives 10 % 5 = 0. An empty list keeps the index at 0, which avoids a
    /// division by zero.
    /// </summary>
    private void Step(int by)
    {
        int count = type == SelectorType.Bait ? _bait.Count : _rigs.Count;
        _currentIndex = count == 0 ? 0 : (_currentIndex + by + count) % count;
        if (ShownBait is { } bait)
            SetBait(bait);
        else if (ShownRig is { } rig)
            SetRig(rig);
    }

    private void SetBait(VOSKBaitDefinition bait)
    {
        // Starts the draws of GetUniqueRandom afresh, so a number drawn while the last bait was
        // shown can come up again.
        _list = [.. _array];
        (ItemImage.Sprite, ItemImage.Tint) = (
            bait.BaitImage,
            bait.UseTintForImage ? bait.BaitColor : Colour.White
        );
        NameText.Text = Branded(bait.CompanyName, bait.BaitName);
        (DescriptionText.Term, ChooseButtonText.Term) = (bait.BaitDescription, "Choose");
    }

    private void SetRig(VOSKRigDefinition rig)
    {
        (ItemImage.Sprite, ItemImage.Tint) = (rig.RigImage, Colour.White);
        (RigBrandLogo.Sprite, HookBrandLogo.Sprite) = (rig.BrandLogo, rig.Hook?.HookBrandImage);
        (NameText.Text, RigDescriptionText.Term) = (Branded(rig.RigBrand, rig.RigName), rig.RigDescription);
        HookNameText.Text = rig.Hook is { } hook ? Branded(hook.HookBrand, hook.HookName) : "";
        (HookSizeText.Text, HookBarbText.Term) = ($"{rig.HookSize}", $"{rig.barbType}");
        // The steppers start from the hook that is tied on, so that they and the note agree until changed.
        hookSizeSelector.Select(HookSizeText.Text);
        // Matches on the exact text, here the name of the enum value. A text that the stepper
        // lacks leaves it where it was.
        hookBarbSelector.Select(HookBarbText.Term);
    }

    private void ChooseBait(VOSKBaitDefinition bait)
    {
        Trace(bait.BaitName);
        _sourceButton?.ShowChoice(bait.NameIn(World.Localisation), bait.BaitImage);
        // Only the panel's selection changes here; the bait manager takes it over when a sub-panel
        // is used.
        GameManager.Instance!.TackleSetup.SelectedBait = bait;
    }

    private void ChooseRig(VOSKRigDefinition rig)
    {
        Trace(rig.RigName);
        _sourceButton?.ShowChoice(Translate(rig.RigName), rig.RigImage);
        var game = GameManager.Instance!;
        // So that the set-up panel sees a change, and re-rigs the rod, even if only the hook is new.
        if (equipmentType <= EquipmentType.FloatRod)
        {
            // The float rod uses rod 1's slot, so it can't be cast like the others: its own value,
            // 3, comes after Rod3.
            var slot =
                equipmentType == EquipmentType.FloatRod
                    ? VoskRodAndReel.rodType.Rod1
                    : (VoskRodAndReel.rodType)equipmentType;
            // Fish ignore the bait of a rod without a rig, and one that is out must fish on until it is reeled in.
            if (game.playerAngler?.Rods[slot] is { HasLineOut: true })
                game.RigSnapped[slot] = true;
            else
                game.BaitManager[slot].Rig = null;
        }
        game.TackleSetup.SelectedRig = rig;
        // Writes into the rig definition itself, so the same rig with a new hook still equals the
        // old choice in SendToRod. The cleared rig or the snapped flag above is what makes that
        // comparison let it through.
        VOSKHookSelector.WriteHook(rig, hookSizeSelector, hookBarbSelector);
    }

    private void Trace(string name)
    {
        if (World.IsDevelopment)
            Log.Info($"[{nameof(VOSKBaitRigSelector)}] {name} is chosen");
    }
}
