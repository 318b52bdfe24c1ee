/*
 * Composes the window that steps through baits or rigs, and the button that opens it. Compose
 * gives the labels, images and holders to one VOSKBaitRigSelector, whose Previous, Next and Choose
 * are called by the window's buttons. Opener looks that selector up in the world when pressed, not
 * when built, so the two can be made in either order; if none is found, the press does nothing.
 * The trait gauges are not filled by the selector but read its shown bait in each frame.
 */
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The window that shows one bait or rig at a time.</summary>
public static class CarouselView
{
    /// <summary>
    /// Each row gives a caption and the way to read its value from a bait. A new row is enough for
    /// a new gauge, as the grid takes its number of columns from the length.
    /// </summary>
    private static readonly (string Term, Func<VOSKBaitDefinition, float> Of)[] Traits =
    [
        ("Smell", bait => bait.Smell),
        ("Visibility", bait => bait.Sight),
        ("Protein", bait => bait.Protein),
        ("Sweetness", bait => bait.Sweet),
    ];

    public static View Compose()
    {
        // The selector below needs the two hook steppers as well as the element that holds them,
        // so they come back as out values.
        var steppers = TackleMenuViews.HookSteppers(out var size, out var barb);
        var hook = Row(
            Symbol(null, 24f).As(out var hookLogo),
            Text().OneLine().Grow().As(out var hookName),
            Note("Tied with size"),
            Note().As(out var hookSize),
            Note().As(out var hookBarb)
        );
        var selector = new VOSKBaitRigSelector
        {
            showBaitStats = true,
            WindowTitleText = Title(),
            ItemImage = new Image().Height(210f).Grow(),
            RigBrandLogo = Symbol(null, 28f),
            NameText = Heading().FontSize(22f).OneLine(),
            DescriptionText = Description(),
            RigDescriptionText = Description(),
            ChooseButtonText = ControlText("Choose"),
            StatHolder = Grid(Traits.Length).Gap(Theme.Inset),
            RigDetailsHolder = Card(hook, steppers),
            HookBrandLogo = hookLogo,
            HookNameText = hookName,
            HookSizeText = hookSize,
            HookBarbText = hookBarb,
            hookSizeSelector = size,
            hookBarbSelector = barb,
        };
        // Each gauge is tied to its own bar and reader, while all of them share the selector. It
        // has to exist by now, since the gauges go into its StatHolder.
        foreach (var (term, of) in Traits)
            selector.StatHolder.Add(
                Captioned(term, Gauge().As(out var bar).With(new TraitGauge(selector, bar, of)))
            );

        // Made ahead of the window because it is used twice: in the row beside the picture and as
        // the first focus.
        var next = IconButton(Icons.Right, "Next", selector.Next, 56f);
        return Window(
                new View(VOSKBaitRigSelector.ViewName, VoskTackleSetup.Category) { FirstFocus = next },
                selector.WindowTitleText,
                680f,
                Row(IconButton(Icons.Left, "Previous", selector.Previous, 56f), selector.ItemImage, next),
                Row(selector.RigBrandLogo, selector.NameText).Justify(Align.Centre),
                selector.DescriptionText,
                selector.RigDescriptionText,
                selector.StatHolder,
                selector.RigDetailsHolder,
                Footer(
                    Button("Back").Closes(),
                    Button(selector.Choose, Symbol(Icons.Tick, 18f), selector.ChooseButtonText)
                        .Named("Choose")
                        .Primary()
                )
            )
            .InLayer(ViewOrder.Window + 1)
            .With(selector);
    }

    /// <summary>A small button that opens the carousel for one of the set-up panel's tackle buttons.</summary>
    public static Button Opener(VOSKBaitRigButton button) =>
        Button(
                button.Type == VOSKBaitRigSelector.SelectorType.Bait ? "Browse baits" : "Browse rigs",
                () => button.World.Find<VOSKBaitRigSelector>()?.ShowSelector(button),
                Icons.Eye
            )
            .Quiet()
            .MinHeight(32f);

    // As high as two lines, so that the arrows stay under the pointer from one entry to the next.
    private static Label Description() => Text().Coloured(Theme.Muted).Centred().MinHeight(46f);

    /// <summary>
    /// Traits run to 100 and the bar to 1, so a smell of 75 fills three quarters. While no bait is
    /// shown, ShownBait is null and the bar is empty.
    /// </summary>
    private sealed class TraitGauge(VOSKBaitRigSelector selector, Bar bar, Func<VOSKBaitDefinition, float> of)
        : Component
    {
        protected override void OnAfterFrame() =>
            bar.Value = selector.ShownBait is { } bait ? of(bait) / 100f : 0f;
    }
}
