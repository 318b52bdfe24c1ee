/*
 * Builds the window in which each slot gets its bait, rig or feed. Compose makes one
 * VoskTackleSetup and one tab per slot, stacks the sub-panels beside the tabs, and attaches the
 * setup to the window. Tabs, confirm buttons and float controls all act on that shared object,
 * while the pickers and bait sizes have components of their own. A tab calls SwitchPanel and a
 * confirm button calls UseSetup, both with the slot's number plus one. When the setup raises Sent,
 * MoveOn turns on the next tab that is still open.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;
using static Tarnvale.Game.Tackle.VOSKBaitRigSelector;

namespace Tarnvale.Content.Views;

/// <summary>The window in which the rods are rigged and baited, and the feed is chosen.</summary>
public static class SetupView
{
    /// <summary>
    /// The rows must stand in the order of BaitSlot's values, because MoveOn uses the number of a
    /// slot as its position in the list made from them. The float rod has no row: it shares the
    /// slot and tab of Rod 1, and Compose adds its panel separately.
    /// </summary>
    private static readonly (BaitSlot Slot, EquipmentType Equipment, string Term, Icon Icon)[] Slots =
    [
        (BaitSlot.Rod1, EquipmentType.Rod1, "Rod 1", Icons.Rod),
        (BaitSlot.Rod2, EquipmentType.Rod2, "Rod 2", Icons.Rod),
        (BaitSlot.Rod3, EquipmentType.Rod3, "Rod 3", Icons.Rod),
        (BaitSlot.Spod, EquipmentType.SpodRod, "Spod", Icons.Bait),
        (BaitSlot.Boat, EquipmentType.BaitBoat, "Bait Boat", Icons.Boat),
        (BaitSlot.Loosefeed, EquipmentType.Loosefeed, "Loose Feed", Icons.Bait),
    ];

    public static View Compose()
    {
        // SentColour also serves as the mark of a finished slot, since MoveOn compares each tick
        // with it.
        var setup = new VoskTackleSetup { SentColour = Theme.Good, NegativeSound = InterfaceSounds.Negative };
        var tabs = new ToggleGroup();
        // The tabs must be in the setup before the window is laid out, as the left column takes
        // its buttons from setup.Slots.
        setup.Slots = [.. Slots.Select(each => SlotTab(setup, tabs, each.Slot, each.Term, each.Icon))];
        setup.Sent += slot => MoveOn(setup, slot);

        return Window(
                new View(VoskTackleSetup.ViewName, VoskTackleSetup.Category),
                Title("Bait and rigs"),
                820f,
                Columns(
                    Column([
                            .. setup.Slots.Select(slot => slot.Button),
                            Spacer(),
                            Button("Done", setup.ExitButton),
                        ])
                        .Width(200f),
                    Stack([
                            .. Slots.Select(each => SubPanel(setup, each.Slot, each.Equipment)),
                            SubPanel(setup, BaitSlot.Rod1, EquipmentType.FloatRod),
                        ])
                        .MinHeight(380f)
                        .Grow()
                )
            )
            .With(setup);
    }

    /// <summary>Goes on to the next slot that has yet to be baited, so that three rods are rigged in one go.</summary>
    private static void MoveOn(VoskTackleSetup setup, BaitSlot sent)
    {
        // The search starts just after the slot that was sent and doesn't wrap round. Inactive
        // tabs and ticks that already have the sent colour are passed over: after Rod 2, with Rod
        // 3 already ticked, the next candidate is the spod.
        var next = setup
            .Slots.Skip((int)sent + 1)
            .FirstOrDefault(slot => slot.Button.Active && slot.Mark.Tint != setup.SentColour);
        // With no open slot left, next is null and the assignment is skipped, so the current tab
        // stays on.
        next?.Button.IsOn = true;
    }

    private static VoskTackleSetup.Slot SlotTab(
        VoskTackleSetup setup,
        ToggleGroup tabs,
        BaitSlot slot,
        string term,
        Icon icon
    )
    {
        // The tick is present from the start but clear, which MoveOn reads as not yet sent.
        var mark = Symbol(Icons.Tick, 18f).Set(tick => tick.Tint = Colour.Clear);
        var tab = Choice(
            tabs,
            () => setup.SwitchPanel((int)slot + 1),
            Symbol(icon),
            ControlText(term).Grow(),
            mark
        );
        return new() { Button = tab.Named(term), Mark = mark };
    }

    /// <summary>
    /// Rod 1 gets two of these panels, one for the carp rod and one for the float rod. They share a
    /// slot number, so only the equipment tells them apart.
    /// </summary>
    private static View SubPanel(VoskTackleSetup setup, BaitSlot slot, EquipmentType equipment)
    {
        bool isFloat = equipment == EquipmentType.FloatRod;
        // The float case must be tested first: its slot is Rod 1, so the next test would give it a
        // rig picker. Slots after Rod 3 take no rig and show a text about the feed instead.
        var second =
            isFloat ? FloatOptions(setup)
            : slot <= BaitSlot.Rod3 ? Picker(SelectorType.Rig, equipment)
            : Card(Text(AboutFeed(slot)).Coloured(Theme.Muted)).Justify(Align.Centre);
        string use = slot <= BaitSlot.Rod3 ? "Rig up" : "Use this bait";
        // A switch of sub-panel forgets the choice while the pictures still show it, as they show what was
        // sent last: the foot says so, or pressing the button would seem to do nothing.
        string missing =
            slot <= BaitSlot.Rod3 && !isFloat ? "Choose a bait and a rig first" : "Choose a bait first";
        var confirm = Button(use, () => setup.UseSetup((int)slot + 1), Icons.Tick).Primary();
        // The note and the dimming ask this same question whenever they need it, so the note shows
        // just when the button is dimmed.
        bool IsReady() => setup.IsComplete(slot);

        // The name is made from the slot and the float flag together, because the slot alone would
        // not separate the two panels of Rod 1.
        return new View(VoskTackleSetup.PanelOf(slot, isFloat), VoskTackleSetup.Category).Holding(
            Column(
                    Grid(2, Picker(SelectorType.Bait, equipment), second).Gap(Theme.Gap),
                    Captioned("Bait size", Sizes(slot)),
                    Spacer(),
                    Footer(
                            Note(missing).Only(() => !IsReady()),
                            confirm.With(new DimmedUnless(confirm, IsReady))
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.Gap)
        );
    }

    private static Element Picker(SelectorType type, EquipmentType equipment)
    {
        bool isBait = type == SelectorType.Bait;
        // The tick, picture and label are caught in variables while the layout is built, because
        // the picker below must hold these same elements to change them.
        var content = Column(
            Row(
                Note(isBait ? "Bait" : "Rig").Grow(),
                Symbol(Icons.Tick, 16f).Ink(Theme.Good).As(out var tick)
            ),
            new Image { Sprite = isBait ? Icons.Bait : Icons.Hook }
                .Height(140f)
                .As(out var picture),
            ControlText(isBait ? "Choose a bait" : "Choose a rig").Centred().As(out var label)
        );
        var picker = new VOSKBaitRigButton
        {
            Type = type,
            EquipType = equipment,
            ButtonLabel = label,
            Picture = picture,
            Tick = tick,
        };
        var button = Button(picker.OnClick, content.Grow())
            .Named(isBait ? "Bait Button" : "Rig Button")
            .Padding(Theme.Gap)
            .With(picker);
        // The carousel's opener gets the same picker as the button, so both ways of choosing act
        // on one choice.
        return Column(button.Grow(), CarouselView.Opener(picker)).Gap(4f);
    }

    /// <summary>
    /// Stores the depth text and slider in the setup as it lays them out. Only the float panel
    /// calls this, so they are set once per window. The slider runs from 1 to 14 in halves, which
    /// gives 27 positions.
    /// </summary>
    private static Element FloatOptions(VoskTackleSetup setup) =>
        Card(
                setup.FloatDepthText = Text(),
                setup.FloatDepthSlider = Slider(1f, 14f, 1f, setup.ShowDepth)
                    .Named("Float Depth")
                    .Set(slider => slider.Step = 0.5f),
                Captioned("Float colour", FloatColours()).Margin(new Insets(0f, Theme.Gap, 0f, 0f))
            )
            .Justify(Align.Centre);

    private static Element FloatColours()
    {
        var (colours, group) = (new VOSKFloatColourToggles(), new ToggleGroup());
        return Grid(
                3,
                colours.YellowToggle = Swatch("Yellow", FloatTemplates.Yellow, colours.YellowToggled),
                colours.OrangeToggle = Swatch("Orange", FloatTemplates.Orange, colours.OrangeToggled),
                colours.BlackToggle = Swatch("Black", FloatTemplates.Black, colours.BlackToggled)
            )
            .With(colours);

        // The fill comes from the float's own material, so a change of paint in the templates
        // changes the swatch too.
        Toggle Swatch(string name, Material paint, Action chosen) =>
            Choice(group, chosen, Stack().Sized(22f, 22f).Radius(11f).Fill(paint.Colour).Border(Theme.Muted))
                .Named(name)
                .Justify(Align.Centre);
    }

    /// <summary>
    /// Each panel gets its own size component and toggle group, so a choice in one panel leaves the
    /// tabs of the others as they are.
    /// </summary>
    private static Element Sizes(BaitSlot slot)
    {
        var (size, group) = (new VOSKBaitSize(slot), new ToggleGroup());
        // Small is shown as chosen quietly, without a press by the player. Only the boat can go
        // without bait, so its fourth entry is a tab and for other slots it is null.
        Toggle?[] tabs =
        [
            Tab("Small", group, size.smallSelected).Set(tab => tab.SetQuietly(true)),
            Tab("Medium", group, size.mediumSelected),
            Tab("Large", group, size.largeSelected),
            slot == BaitSlot.Boat ? Tab("None", group, size.NoneSelected) : null,
        ];
        // Null entries are left out of the column count: four columns for the boat, three for the
        // rest.
        return Grid(tabs.Count(tab => tab is not null), tabs).With(size);
    }

    /// <summary>
    /// SubPanel asks for this only for slots after Rod 3, so the last case serves the loose feed.
    /// </summary>
    private static string AboutFeed(BaitSlot slot) =>
        slot switch
        {
            BaitSlot.Spod => "The spod drops its load wherever it lands. Feed draws fish for a good while.",
            BaitSlot.Boat => "The boat drops this feed together with the rig that it carries.",
            _ => "Thrown by hand near the bank. Feed draws fish for a good while.",
        };
}
