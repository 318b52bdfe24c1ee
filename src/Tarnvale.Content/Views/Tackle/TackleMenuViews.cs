/*
 * Lays out the menus for choosing a bait and a rig on one shared frame. Baits and Rigs each make a
 * menu object with its labels, image, list content and a factory for entries, then hand it to
 * Menu, which places those same elements and wires the buttons to the object. The rig menu also
 * gets steppers for hook size and barb, which other views can build through HookSteppers.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The bait menu and the rig menu, which are laid out alike.</summary>
public static class TackleMenuViews
{
    public static View Baits()
    {
        // The list is made first because two owners need it: the menu fills its content, and the
        // frame places it.
        var list = Scroll();
        var menu = new VOSKBaitSelectMenu
        {
            itemButton = () => Entry(new VOSKBaitButton()),
            scrollViewContent = list.Content,
            categoryLabel = Heading(),
            title = Heading(),
            description = Text(),
            image = new(),
        };
        return Menu(menu, VOSKBaitSelectMenu.ViewName, "Choose a bait", list, menu.SelectBait, extras: null);
    }

    public static View Rigs()
    {
        var list = Scroll();
        // The steppers come before the menu, which must hold their selectors, while the returned
        // element goes into the details card.
        var hook = HookSteppers(out var size, out var barb);
        var menu = new VOSKRigSelection
        {
            itemButton = () => Entry(new VOSKRigButton()),
            scrollViewContent = list.Content,
            categoryLabel = Heading(),
            title = Heading(),
            description = Text(),
            image = new(),
            hookSizeSelector = size,
            hookBarbSelector = barb,
        };
        return Menu(menu, VOSKRigSelection.ViewName, "Choose a rig", list, menu.SelectRig, hook);
    }

    /// <summary>
    /// The sizes are the even numbers from 2 to 24. The starting index counts from zero, so 2
    /// selects the third size, "6", and 0 selects "Barbless".
    /// </summary>
    public static Element HookSteppers(out VOSKHookSelector size, out VOSKHookSelector barb) =>
        Grid(
                2,
                Captioned(
                    "Hook size",
                    HookStepper(
                        "Hook size",
                        [.. Enumerable.Range(1, 12).Select(n => $"{2 * n}")],
                        2,
                        out size
                    )
                ),
                Captioned("Barb", HookStepper("Barb", ["Barbless", "Barbed"], 0, out barb))
            )
            .Gap(Theme.Gap);

    private static View Menu<T>(
        TackleMenu<T> menu,
        string name,
        string title,
        ScrollView list,
        Action choose,
        Element? extras
    )
        where T : Definition
    {
        var confirm = Button("Choose", choose, Icons.Tick).Primary();
        var categories = Row(
            IconButton(Icons.Left, "Previous Category", menu.CatPrev),
            menu.categoryLabel.Centred().OneLine().Grow(),
            IconButton(Icons.Right, "Next Category", menu.CatNext)
        );
        // The title, description and image placed here are the menu's own, so what it writes to
        // them shows at once. The extras are null for baits.
        var details = Card(
            menu.image.MinHeight(150f).Grow(),
            menu.title,
            menu.description.Coloured(Theme.Muted).MinHeight(66f),
            extras
        );
        // One layer above ordinary windows, so that the menu lies over the setup window, whose
        // view category it shares.
        return Window(
                new View(name, VoskTackleSetup.Category),
                Title(title),
                880f,
                Columns(Column(categories, list.Grow()).Width(350f), details.Grow()).Height(430f),
                Footer(Button("Back", menu.Back), confirm)
            )
            .InLayer(ViewOrder.Window + 1)
            .With(menu);
    }

    /// <summary>
    /// The menus call this through itemButton for each entry they need, so every call must build
    /// new elements.
    /// </summary>
    private static Toggle Entry(TackleMenuEntry entry)
    {
        (entry.Thumbnail, entry.ButtonText) = (Symbol(null, 36f), ControlText());
        // Each toggle has a group of its own and no action here, so the group doesn't switch off
        // other entries. The click reaches the entry through Activated below.
        var toggle = Choice(new(), null, entry.Thumbnail, entry.ButtonText.Grow()).Padding(10f, 4f);
        toggle.Activated += entry.OnClick;
        return toggle.With(entry);
    }

    private static Element HookStepper(string name, string[] items, int first, out VOSKHookSelector selector)
    {
        // The selector must exist before the row, since the arrows are bound to its methods and
        // the row shows its label.
        selector = new()
        {
            label = ControlText(),
            items = items,
            startingIndex = first,
        };
        return Row(
                IconButton(Icons.Left, $"{name} Down", selector.Decrease, 36f),
                selector.label.Centred().Grow(),
                IconButton(Icons.Right, $"{name} Up", selector.Increase, 36f)
            )
            .With(selector);
    }
}
