/*
 * Builds four readouts that HudView.Build lays out: the weather opens the top row, and the power
 * meter, peg prompt and hint stack in that order at the foot of the middle column. Weather, Power
 * and Hint create their labels first, hand them to a game component, and attach that component to
 * the element they return. PegPrompt attaches none: it passes its label out, and Build gives it to
 * VoskGameGui.
 */
using Tarnvale.Game.Angler;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.HudKit;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

// What the player reads: the weather, the power meter, the peg underfoot and the hint.
public sealed partial class HudView
{
    private static Element Weather()
    {
        // The display has to exist before the row, because the row places the very elements that
        // this object holds.
        var display = new VoskWeatherDisplay
        {
            WeatherIcon = Symbol(Icons.Sun, 28f),
            TemperatureText = Heading().OneLine(),
            DateTimeText = Note().FontSize(12f).Set(label => label.LineHeight = 1.25f),
            LiveIcon = Note("Live weather").FontSize(11f).Coloured(Theme.Good).Inactive(),
            OvercastSprite = Icons.Overcast,
            CloudySprite = Icons.Cloud,
            PartlyCloudySprite = Icons.SunAndCloud,
            RainSprite = Icons.Rain,
            SnowSprite = Icons.Snow,
            SunnySprite = Icons.Sun,
            ClearNightSprite = Icons.Moon,
            PartlyCloudyNightSprite = Icons.MoonAndCloud,
            StormSprite = Icons.Storm,
        };
        return Glass(
                Row(
                        display.WeatherIcon,
                        display.TemperatureText,
                        display.DateTimeText.Coloured(Theme.Text * 0.88f),
                        display.LiveIcon
                    )
                    .Gap(10f)
            )
            .Padding(12f, 5f)
            .Named("Weather")
            .With(display);
    }

    /// <summary>
    /// The panel starts inactive inside a stack that is not, and PowerBar sits on the stack. Hiding
    /// the panel therefore leaves the component's own object active.
    /// </summary>
    private static Element Power()
    {
        // The distance has a fixed width of 64 and the gauge grows into the rest, so a longer
        // figure does not shorten the bar.
        var panel = Glass(
                Row(
                    Gauge().Height(10f).Radius(5f).Grow().As(out var bar),
                    Heading().RightAligned().OneLine().Width(64f).As(out var distance)
                )
            )
            .Width(340f)
            .Padding(14f, 8f)
            .Inactive();
        return Stack(panel)
            .With(
                new PowerBar
                {
                    Panel = panel,
                    Bar = bar.Named("Power"),
                    Distance = distance,
                }
            )
            .ClickThrough();
    }

    /// <summary>
    /// The label is assigned while the arguments are being built, so it is set by the time the view
    /// is returned.
    /// </summary>
    private static View PegPrompt(out Label pegLabel) =>
        Part(
            HudViews.PegDetails,
            Glass(
                    Wrap(
                            Symbol(Icons.Pin, 26f).Ink(Theme.Accent),
                            Column(Note("Peg"), Heading().Untagged().OneLine().As(out pegLabel)).Gap(0f),
                            Deed("Set up here", Actions.ChooseGear, () => Tap("ChooseGear"))
                                .Primary()
                                .Margin(new Insets(14f, 0f, 0f, 0f))
                        )
                        .Gap(10f)
                )
                .Padding(14f, 10f)
        );

    private static Element Hint()
    {
        var words = Text().FontSize(15f).Font(Typeface.Medium);
        // The key is made with no action, and FishingHints receives it together with the words and
        // the panel.
        var panel = Glass(Row(KeyFor(null, out var key), words)).Padding(14f, 7f).Inactive();
        return Stack(panel)
            .ClickThrough()
            .With(
                new FishingHints
                {
                    Panel = panel,
                    Words = words,
                    Key = key,
                    UrgentColour = Theme.Accent,
                }
            );
    }
}
