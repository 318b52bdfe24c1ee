using Tarnvale.Platform.Audio;

namespace Tarnvale.Game.Ui;

/// <summary>
/// The game's button: it plays the theme's sounds, colours its label and icons by its state, and can show or hide
/// a panel. Everything that it does comes as the pointer goes down on it, or as a key or the pad confirms it.
/// </summary>
public sealed class VOSKButton : Button
{
    public VOSKButton() => ActsOnPress = true;

    public string buttonTitle = "";
    public ColourBlock iconColorBlock = ColourBlock.Default;
    public readonly List<Image> _icons = [];
    public bool doLog;

    /// <summary>The theme sets only its type.</summary>
    public bool ignoreRecolour;
    public bool useLocalisation;
    public bool showPanel,
        hidePanel;
    public string panelName = "";

    /// <summary>Shows its panel without hiding the others.</summary>
    public bool isAdditive;

    private Label? _buttonLabel;
    private AudioSource? _audioSource;
    private VOSKUIData? _voskuiData;
    private bool _wasHightlighted;

    public event Action? onClicked;

    public ColourBlock textColorBlock
    {
        get => InkColours ?? ColourBlock.Default;
        set => InkColours = value;
    }

    private Label? Caption => _buttonLabel ??= Object.GetInChildren<Label>();

    public void Init(Label? label, AudioSource? audioSource, VOSKUIData? data) =>
        (_buttonLabel, _audioSource, _voskuiData) = (label, audioSource, data);

    public void SetTheme(
        ColourBlock buttonBlock,
        ColourBlock textBlock,
        ColourBlock iconBlock,
        Typeface font,
        float maxSize
    )
    {
        if (Caption is { } label)
            (label.Font, label.FontSize) = (font, maxSize);
        if (!ignoreRecolour)
            (Colours, textColorBlock, iconColorBlock) = (buttonBlock, textBlock, iconBlock);
    }

    public void SetIconsColour(Colour col) => _icons.ForEach(icon => icon.Tint = col);

    protected override void DoStateTransition(SelectionState state)
    {
        if (doLog)
            Log.Info($"Button [{Name}] State: {state}{(Caption is null ? ". Button Label Null" : "")}");
        SetIconsColour(iconColorBlock[state]);
        var theme = _voskuiData ?? VOSKUISystem.Inst?.uiData;
        if (state == SelectionState.Highlighted && !_wasHightlighted)
            Play(theme?.ButtonHoverSound, theme?.HoverSoundVolume);
        _wasHightlighted =
            state == SelectionState.Highlighted || (_wasHightlighted && state != SelectionState.Normal);

        if (state == SelectionState.Pressed)
        {
            Play(theme?.ButtonPressedSound, theme?.PressedSoundVolume);
            onClicked?.Invoke();
            if (!TrySwitchPanel())
                return;
        }
        VOSKMousePointerSpeed.Inst?.SlowSpeed = state is SelectionState.Highlighted or SelectionState.Pressed;
    }

    // The interface system stands on the main canvas, whose source it is.
    private void Play(Sound? sound, float? volume) =>
        (_audioSource ?? VOSKUISystem.Inst?.Object.Get<AudioSource>())?.PlayOneShot(sound, volume ?? 1f);

    private bool TrySwitchPanel()
    {
        if (showPanel && hidePanel)
        {
            Log.Error($"[{nameof(VOSKButton)}] Show and Hide panel are selected! Don't do this!");
            return false;
        }
        if (string.IsNullOrWhiteSpace(panelName))
            return true;
        if (showPanel)
            VOSKUISystem.Inst?.ShowPanel(panelName, isAdditive);
        else if (hidePanel)
            VOSKUISystem.Inst?.HidePanel(panelName);
        return true;
    }
}
