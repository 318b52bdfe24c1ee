/*
 * Composes the two HUD parts shown for a landed fish. Banner makes the species and weight labels
 * and hands them out; Card takes them and gives them to VoskCatchDetails, together with the
 * container and the template for its rows. One component can thus reach the text of both parts,
 * and Banner has to be called before Card.
 */
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>What frames a landed fish: its name and weight above it, and the catch card beside it.</summary>
public static class CatchViews
{
    /// <summary>
    /// VOSKDetailsItem carries the row's two labels, so the text can be set without searching the
    /// row for them.
    /// </summary>
    private static readonly ObjectTemplate DetailsRow = Mounting.Template(
        "Details Row",
        () =>
            Row(
                    Note().OneLine().Width(100f).As(out var title),
                    Literal().FontSize(14f).RightAligned().Grow().As(out var details)
                )
                .With(new VOSKDetailsItem { TitleText = title, DetailsText = details })
    );

    public static View Banner(out Label species, out Label weight) =>
        Part(
            HudViews.FishCaught,
            Glass(
                    Title().Untagged().FontSize(30f).Centred().As(out species),
                    Heading().FontSize(22f).Coloured(Theme.Accent).Centred().As(out weight)
                )
                .Gap(0f)
                .Padding(34f, 12f)
                .Radius(Theme.PanelRadius)
        );

    /// <summary>
    /// The glass panel starts empty and is itself the parent handed over for the detail rows.
    /// </summary>
    public static View Card(Label species, Label weight) =>
        Part(HudViews.CatchDetails, Glass().Gap(5f).Padding(14f, 12f).Width(310f).As(out var rows))
            .With(
                new VoskCatchDetails
                {
                    DetailsTemplate = DetailsRow,
                    CatchDetailsParent = rows,
                    SpeciesHeadline = species,
                    WeightHeadline = weight,
                }
            );
}
