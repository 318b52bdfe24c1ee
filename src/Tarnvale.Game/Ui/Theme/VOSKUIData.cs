/*
 * Holds one theme's values and writes them straight into the components found in the running
 * scene. SetData, SetNormalText and SetOtherUIElements each search for different component types,
 * so theming a whole scene takes all three. Nothing is remembered between calls: a component added
 * later, or a value changed here, has no effect on looks until the matching method runs again. The
 * sounds and their volumes are the exception, since VOSKButton reads them from the theme at each
 * change of state.
 */
using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Ui;

/// <summary>The theme: colours, type and button sounds, and the operations that push them into a running scene.</summary>
public sealed class VOSKUIData
{
    public ColourBlock ButtonColorBlock = ColourBlock.Default,
        LabelColorBlock = ColourBlock.Default,
        IconColorBlock = ColourBlock.Default;
    public Colour PanelColor = Colour.White,
        PanelBGColor = Colour.Black,
        HeaderColor = new(0.5f, 0.5f, 0.5f),
        PopupColor = new(1f, 0.9215686f, 0.0156863f);
    public Typeface ButtonFontAsset = Typeface.Regular,
        HeaderFontAsset = Typeface.Regular,
        StandardFontAsset = Typeface.Regular,
        PopupFontAsset = Typeface.Regular;
    /// <summary>
    /// Written to the labels' FontSize as they stand, despite the Max in their names.
    /// </summary>
    public float ButtonFontMaxSize = 40f,
        StandardFontMaxSize = 30f,
        HeaderFontMaxSize = 35f,
        PopupFontMaxSize = 35f;
    public Colour StandardTextColor = Colour.White,
        HeaderTextColor = Colour.White,
        PopupTextColor = Colour.White;
    public Vector2 ButtonSize = new(400f, 80f);
    public Sound? ButtonPressedSound,
        ButtonHoverSound;
    public float PressedSoundVolume = 1f,
        HoverSoundVolume = 1f;

    /// <summary>Themes the buttons, panels, headers and popups.</summary>
    public void SetData()
    {
        foreach (var button in All<VOSKButton>())
            button.SetTheme(
                ButtonColorBlock,
                LabelColorBlock,
                IconColorBlock,
                ButtonFontAsset,
                ButtonFontMaxSize
            );
        foreach (var panel in All<VOSKPanel>())
            panel.SetPanelColour(PanelBGColor);
        foreach (var marked in All<VOSKPanelColour>())
            Paint(marked, PanelColor);
        foreach (var header in All<VOSKHeader>())
        {
            Paint(header, HeaderColor);
            // Only a label assigned to the marker is coloured; unlike ThemedText, none is looked
            // up on the object. Its font and size are left alone.
            header.label?.Colour = HeaderTextColor;
        }
        foreach (var popup in All<VOSKPopup>())
        {
            Paint(popup, PopupColor);
            var label = popup.GetLabel();
            (label.Colour, label.Font, label.FontSize) = (PopupTextColor, PopupFontAsset, PopupFontMaxSize);
        }
    }

    public void SetNormalText()
    {
        All<VOSKStandardText>()
            .ForEach(text => text.SetText(StandardFontAsset, StandardTextColor, StandardFontMaxSize));
        All<VOSKHeaderText>()
            .ForEach(text => text.SetText(HeaderFontAsset, HeaderTextColor, HeaderFontMaxSize));
    }

    /// <summary>Themes every control that is no <see cref="VOSKButton"/>.</summary>
    public void SetOtherUIElements()
    {
        // The search for Control also returns each VOSKButton. Without the filter, one with
        // ignoreRecolour set would lose its own colours here.
        foreach (var control in All<Control>().Where(control => control is not VOSKButton))
        {
            control.Colours = ButtonColorBlock;
            // A field takes the header font, not the standard one, and a single ink colour; null
            // removes any block of inks by state.
            if (control is TextField field)
                (field.Font, field.Ink, field.InkColours) = (HeaderFontAsset, ButtonColorBlock.Normal, null);
        }
    }

    /// <summary>
    /// The theme is no Component and has no World of its own, so it searches the current one,
    /// afresh at each call.
    /// </summary>
    private static List<T> All<T>()
        where T : class => World.Current.FindAll<T>();

    /// <summary>
    /// A marker whose object has no Element is passed over.
    /// </summary>
    private static void Paint(Component marked, Colour colour) => marked.Object.Get<Element>()?.Fill = colour;
}

/// <summary>The older form of a theme, which nothing reads any more.</summary>
public sealed class VOSKThemeFile
{
    public Colour backgroundColor,
        sliderColor,
        loadingBarColor,
        headerColor,
        iconColor;
    public ColourBlock buttonColors = ColourBlock.Default;
    public LabelTheme? buttonLabelTheme,
        standardLabelTheme,
        headerLabelTheme;
    public FontTheme? buttonFontTheme,
        standardFontTheme,
        headerFontTheme;

    public sealed record LabelTheme(Typeface fontAsset, Colour fontColor, float fontSize);

    public sealed record FontTheme(Typeface fontAsset, Colour fontColor, float fontSize);
}
