/*
 * Adds the last pieces to a HUD that is already built: a compass beside the weather, a checklist
 * on the left, a component that works on the HUD's canvas, and a view that takes photos. AddTo
 * needs HudView.Build to have run, since it reads Root. It collects the views to hide at the
 * moment of the call, so the order of set-up decides what a photo leaves out.
 */
using Tarnvale.Content.Sounds;
using Tarnvale.Game.Ui;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The HUD's compass, its first-catch checklist, the photo, and its going away when nobody is there.</summary>
public static class HudWidgets
{
    /// <summary>
    /// Both needles have their base on y = 12, the middle of the grid, so drawn in one rectangle
    /// they meet there and form a single diamond.
    /// </summary>
    private static readonly Icon NorthNeedle = new("", "M12 1l4 11H8z");
    private static readonly Icon SouthNeedle = new("", "M12 23l4-11H8z");

    /// <summary>Comes after everything else that a photo must leave out.</summary>
    public static void AddTo(SceneBuilder scene, HudView hud)
    {
        hud.BesideWeather.Add(CompassDial());
        hud.Left.Add(
            TeachingViews.Checklist(isNeeded: !scene.World.Settings.Has(VOSKWelcomeMessage.ShownKey))
        );
        // Takes the first child of the root, so an element put in front of it would become the
        // canvas instead.
        hud.Root.With(new VoskHideCanvas { canvas = hud.Root.Object.Children[0].Require<Element>() });

        // This is a snapshot: a view added to the scene later is not in it, nor is the photo view
        // below. Roots without a view drop out at OfType, and views ordered above Notice stay on
        // show.
        Element[] inTheWay =
        [
            .. scene
                .World.Roots.Select(root => root.Get<View>())
                .OfType<View>()
                .Where(view => view.Order <= ViewOrder.Notice),
        ];
        var signature = Heading()
            .Showing("T A R N V A L E")
            .FontSize(15f)
            .Shadowed()
            .Coloured(Theme.Text.WithAlpha(0.75f))
            .At(Anchors.BottomRight)
            .Inactive();
        var shutter = new AudioSource();
        scene.Add(
            Hud("Photo", signature)
                .Visible()
                .With(shutter)
                .With(
                    new TakePhotoButtonEvents
                    {
                        GuiToHide = inTheWay,
                        GuiToShow = [signature],
                        audioSource = shutter,
                        CameraAudioClip = TackleSounds.CameraShutter,
                    }
                )
        );
    }

    private static Element CompassDial()
    {
        var north = Note("North Letter")
            .FontSize(10f)
            .Font(Typeface.Bold)
            .Coloured(Theme.Accent)
            .At(Anchors.Top);
        // The letter lies in the same stack as the painted rose, so the two move together. Compass
        // goes on a separate stack around it.
        var rose = Stack(new Drawing(PaintRose), north).With(new VOSKSetCompassNorth());
        return Stack(Stack(rose).With(new Compass()))
            .Named("Compass")
            .Sized(48f, 48f)
            .Radius(24f)
            .Fill(Theme.Glass)
            .ClickThrough();
    }

    private static void PaintRose(Painter painter, Vector2 size)
    {
        var centre = size / 2f;
        // Starts at 1 because point 0 is north, where the letter stands.
        for (int point = 1; point < 8; point++)
        {
            var (sine, cosine) = MathF.SinCos(point * MathF.PI / 4f);
            // Y grows downwards, hence the minus. Point 2 is a quarter turn, giving (1, 0), so
            // east is on the right with a mark from 16 to 20.5; odd points get a shorter one from
            // 18.5.
            var outward = new Vector2(sine, -cosine);
            bool isCardinal = point % 2 == 0;
            painter.Line(
                centre + outward * (isCardinal ? 16f : 18.5f),
                centre + outward * 20.5f,
                Theme.Text.WithAlpha(isCardinal ? 0.8f : 0.4f),
                1.4f
            );
        }
        var needle = new Rect(centre - new Vector2(11f), new(22f));
        painter.Sprite(NorthNeedle, needle, Theme.Accent);
        painter.Sprite(SouthNeedle, needle, Theme.Text.WithAlpha(0.7f));
    }
}
