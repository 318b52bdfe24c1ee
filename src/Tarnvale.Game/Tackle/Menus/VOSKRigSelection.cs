/*
 * Offers the rigs by category and ties the chosen hook to the chosen rig. Select in the base menu
 * calls WriteChoice, which puts the rig on the panel and has WriteHook read the two steppers. Each
 * stepper keeps only an index into its items, and SelectItem is the one place that changes it and
 * the label together.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>The menu of rigs, with the choice of hook size and barb.</summary>
public sealed class VOSKRigSelection() : TackleMenu<VOSKRigDefinition>(ViewName)
{
    public const string ViewName = "Rig Selection";

    public required VOSKHookSelector hookBarbSelector,
        hookSizeSelector;

    public void ShowRig(int index) => Show(index);

    public void SelectRig() => Select();

    /// <summary>
    /// Sorting by name before grouping keeps the names in order within each group, and the groups
    /// then follow the order of the enum. A category without rigs gets no page. Wagglers are
    /// dropped only from the standard category.
    /// </summary>
    protected override IEnumerable<(string, List<VOSKRigDefinition>)> Categories(VOSKResourceData registry) =>
        registry
            .Rigs.Where(rig => rig is not { rigCategory: RigCategory.Standard, IsWaggler: true })
            .OrderBy(rig => rig.GetFullName())
            .GroupBy(rig => rig.rigCategory)
            .OrderBy(rigs => rigs.Key)
            .Select(rigs => (rigs.Key == RigCategory.Hair ? "HairRigs" : rigs.Key.ToString(), rigs.ToList()));

    protected override (string, string, Sprite?, Colour) Details(VOSKRigDefinition rig) =>
        (rig.NameIn(World.Localisation), rig.RigDescription, rig.RigImage, Colour.White);

    protected override void WriteChoice(VOSKRigDefinition rig, VoskTackleSetup panel)
    {
        if (World.IsDevelopment)
            Log.Info($"{rig.GetFullName()} is chosen");
        panel.SelectedRig = rig;
        VOSKHookSelector.WriteHook(rig, hookSizeSelector, hookBarbSelector);
    }
}

/// <summary>Steps through a fixed list of texts and stops at its ends.</summary>
public sealed class VOSKHookSelector : Component
{
    public required Label label;
    public required IReadOnlyList<string> items;
    public int startingIndex;

    private int _currentIndex;

    /// <summary>
    /// Changes the definition itself, so the hook stays with the rig the next time it is shown. Any
    /// barb text but "Barbless" gives Barbed, and a size that isn't a whole number leaves the rig's
    /// size alone.
    /// </summary>
    public static void WriteHook(VOSKRigDefinition rig, VOSKHookSelector size, VOSKHookSelector barb)
    {
        rig.barbType =
            barb.GetSelection() == "Barbless"
                ? VOSKRigDefinition.Barb.Barbless
                : VOSKRigDefinition.Barb.Barbed;
        if (int.TryParse(size.GetSelection(), out int number))
            rig.HookSize = number;
    }

    public string GetSelection() => items[_currentIndex];

    /// <summary>Steps to this text, where the list has it.</summary>
    public void Select(string item)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] == item)
                SelectItem(i);
        }
    }

    public void Decrease() => SelectItem(_currentIndex - 1);

    public void Increase() => SelectItem(_currentIndex + 1);

    protected override void OnStarted() => SelectItem(startingIndex);

    private void SelectItem(int index)
    {
        // With four items, -1 becomes 0 and 4 becomes 3. The list needs at least one item, because
        // Clamp throws when the upper bound is below the lower.
        _currentIndex = Math.Clamp(index, 0, items.Count - 1);
        // A hook size is the same in any language.
        if (char.IsDigit(GetSelection()[0]))
            label.Text = GetSelection();
        else
            label.Term = GetSelection();
    }
}
