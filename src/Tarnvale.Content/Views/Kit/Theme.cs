using Tarnvale.Content.Sounds;
using Tarnvale.Game.Ui;

namespace Tarnvale.Content.Views;

/// <summary>The interface's one look: dark translucent green, off-white text and a warm accent.</summary>
public static class Theme
{
    /// <summary>Between things that belong together, between groups, and inside a panel's edge.</summary>
    public const float SmallGap = 8f,
        Gap = 14f,
        Inset = 24f;

    /// <summary>From the screen's edge to the HUD and to windows.</summary>
    public const float ScreenMargin = 16f;
    public const float ControlHeight = 42f;
    public const float ControlRadius = 8f;
    public const float PanelRadius = 14f;

    public static Colour Text { get; } = Colour.Hex(0xF1EFE6);
    public static Colour Muted { get; } = Colour.Hex(0xA9B8AC);
    public static Colour Accent { get; } = Colour.Hex(0xE9B25B);

    /// <summary>Text on the accent.</summary>
    public static Colour OnAccent { get; } = Colour.Hex(0x221A0B);
    public static Colour Good { get; } = Colour.Hex(0x93CE8B);
    public static Colour Bad { get; } = Colour.Hex(0xE8806B);
    public static Colour Water { get; } = Colour.Hex(0x84BFCB);

    /// <summary>The green of which every background is a more or less opaque coat.</summary>
    public static Colour Deep { get; } = Colour.Hex(0x0C1914);
    public static Colour Panel { get; } = Colour.Hex(0x11221B, 0.95f);

    /// <summary>The lighter panel of the HUD.</summary>
    public static Colour Glass { get; } = Deep.WithAlpha(0.74f);

    /// <summary>A raised area inside a panel.</summary>
    public static Colour Card { get; } = Mist(0.055f);

    /// <summary>A sunken one: a text field, a gauge's track.</summary>
    public static Colour Well { get; } = Colour.Hex(0x040A08, 0.45f);
    public static Colour Line { get; } = Mist(0.12f);

    /// <summary>Dims the scene behind a window.</summary>
    public static Colour Scrim { get; } = Colour.Hex(0x040A08, 0.5f);

    public static ColourBlock Control { get; } =
        new(Mist(0.09f), Mist(0.18f), Mist(0.26f), Mist(0.18f), Mist(0.04f));

    /// <summary>A control that has no background until it is pointed at.</summary>
    public static ColourBlock Quiet { get; } = new(Mist(0f), Mist(0.1f), Mist(0.18f), Mist(0.1f), Mist(0f));
    public static ColourBlock Primary { get; } =
        new(Accent, Colour.Hex(0xF6C878), Accent * 0.85f, Colour.Hex(0xF6C878), Mist(0.06f));

    /// <summary>The chosen tab or row.</summary>
    public static ColourBlock Chosen { get; } =
        new(
            Accent.WithAlpha(0.18f),
            Accent.WithAlpha(0.26f),
            Accent.WithAlpha(0.32f),
            Accent.WithAlpha(0.26f),
            Accent.WithAlpha(0.08f)
        );

    /// <summary>A control that lies directly over the scene.</summary>
    public static ColourBlock OverScene { get; } =
        new(
            Glass,
            Colour.Hex(0x284234, 0.85f),
            Colour.Hex(0x365644, 0.9f),
            Colour.Hex(0x284234, 0.85f),
            Deep.WithAlpha(0.35f)
        );
    public static ColourBlock Field { get; } =
        new(Well, Well.WithAlpha(0.3f), Well, Well, Well.WithAlpha(0.2f));

    public static ColourBlock ControlInk { get; } = InkOf(Text);
    public static ColourBlock PrimaryInk { get; } = InkOf(OnAccent);
    public static ColourBlock ChosenInk { get; } = InkOf(Accent);

    /// <summary>The same look as the game's themed controls take it.</summary>
    public static VOSKUIData Data { get; } =
        new()
        {
            ButtonColorBlock = Control,
            LabelColorBlock = ControlInk,
            IconColorBlock = ControlInk,
            PanelColor = Card,
            PanelBGColor = Panel,
            HeaderColor = Deep,
            PopupColor = Glass,
            ButtonFontAsset = Typeface.Medium,
            HeaderFontAsset = Typeface.SemiBold,
            ButtonFontMaxSize = 15f,
            StandardFontMaxSize = 16f,
            HeaderFontMaxSize = 18f,
            PopupFontMaxSize = 16f,
            StandardTextColor = Text,
            HeaderTextColor = Text,
            PopupTextColor = Text,
            ButtonPressedSound = InterfaceSounds.Click,
            ButtonHoverSound = InterfaceSounds.Hover,
        };

    private static Colour Mist(float alpha) => Colour.Hex(0xDDF0DC, alpha);

    private static ColourBlock InkOf(Colour colour) =>
        new(colour, colour, colour, colour, Text.WithAlpha(0.35f));
}

/// <summary>What is in front of what: the <see cref="Element.Order"/> of each kind of view.</summary>
public static class ViewOrder
{
    public const int Hud = 0;
    public const int Window = 100;
    public const int Notice = 200;
    public const int Dialog = 300;
    public const int Fade = 400;
    public const int Loading = 500;
    public const int Console = 600;
}
