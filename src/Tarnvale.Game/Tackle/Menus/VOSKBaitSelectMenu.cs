/*
 * Fills the shared menu with the registry's baits and writes the chosen one to the set-up panel.
 * Only baits in the listed categories appear.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>The menu of baits.</summary>
public sealed class VOSKBaitSelectMenu() : TackleMenu<VOSKBaitDefinition>(ViewName)
{
    public const string ViewName = "Bait Selection";

    /// <summary>
    /// This order is the order in which the arrows go through the categories.
    /// </summary>
    private static readonly BaitCategory[] Listed =
    [
        BaitCategory.Processed,
        BaitCategory.Live,
        BaitCategory.Fish,
    ];

    public void ShowBait(int index) => Show(index);

    public void SelectBait() => Select();

    /// <summary>
    /// A listed category without baits is kept as an empty page, so the number of pages doesn't
    /// depend on the registry.
    /// </summary>
    protected override IEnumerable<(string, List<VOSKBaitDefinition>)> Categories(
        VOSKResourceData registry
    ) =>
        Listed.Select(category =>
            (
                category.ToString(),
                registry.Bait.Where(bait => bait.baitCategory == category).OrderBy(SortKey).ToList()
            )
        );

    protected override (string, string, Sprite?, Colour) Details(VOSKBaitDefinition bait) =>
        (
            bait.NameIn(World.Localisation),
            bait.BaitDescription,
            bait.BaitImage,
            bait.UseTintForImage ? bait.BaitColor : Colour.White
        );

    protected override void WriteChoice(VOSKBaitDefinition bait, VoskTackleSetup panel)
    {
        if (World.IsDevelopment)
            Log.Info($"{bait.BaitName} is chosen");
        panel.SelectedBait = bait;
    }

    /// <summary>
    /// Puts the company in front for processed baits, so that those of one company stand together;
    /// other kinds sort by display name alone.
    /// </summary>
    private static string SortKey(VOSKBaitDefinition bait) =>
        bait.baitCategory == BaitCategory.Processed ? bait.CompanyName + bait.BaitName : bait.DisplayName;
}
