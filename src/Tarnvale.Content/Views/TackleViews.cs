/*
 * Builds the HUD's alarm handset: a bell and one numbered lamp per fishing rod. The lamps are
 * stored in the receiver by rod, and the receiver is attached to the same element, so it can light
 * them.
 */
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The tackle's pieces of the HUD. Whoever mounts them places them.</summary>
public static class TackleViews
{
    /// <summary>The handset with a lamp for each rod's alarm.</summary>
    public static Element Receiver()
    {
        var receiver = new VOSKAlarmReceiver();
        return Glass(
                Row([Symbol(Icons.Bell, 18f).Ink(Theme.Muted), .. RodSlots.Fishing.Select(Lamp)]).Gap(7f)
            )
            .Named("Handset")
            .With(receiver);

        // The inner disc is the light and starts inactive, while the dark well around it stays
        // visible. The number is the rod's enum value plus one.
        Element Lamp(VoskRodAndReel.rodType rod) =>
            Stack(
                    Stack().Radius(12f).Inactive().As(out receiver.Leds[rod]),
                    Literal($"{(int)rod + 1}")
                        .FontSize(12f)
                        .Font(Typeface.SemiBold)
                        .Shadowed()
                        .At(Anchors.Centre)
                )
                .Sized(24f, 24f)
                .Radius(12f)
                .Fill(Theme.Well)
                .Border(Theme.Line);
    }
}
