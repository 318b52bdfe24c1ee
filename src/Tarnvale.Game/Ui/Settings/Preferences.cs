using Tarnvale.Game.Angler;
using Tarnvale.Game.Online;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Game.Ui;

/// <summary>Keeps the toggle on its object as an on/off preference.</summary>
public sealed class VoskSaveToggle : Component
{
    public required string SettingsName;
    public bool DefaultOn;

    public void Toggled(bool on) => World.Settings.SetOn(SettingsName, on);

    protected override void OnCreated()
    {
        if (Object.Get<Toggle>() is not { } toggle)
        {
            Log.Error($"Error: No toggle attached to {Object.Name}");
            return;
        }
        if (!World.Settings.Has(SettingsName))
            Toggled(DefaultOn);
        toggle.SetQuietly(World.Settings.IsOn(SettingsName));
        toggle.Changed += Toggled;
    }
}

/// <summary>Keeps the toggle on its object as a number that counts by being stored at all.</summary>
public sealed class PresenceToggle(string key, float value) : Component
{
    protected override void OnCreated()
    {
        var toggle = Object.Require<Toggle>();
        toggle.SetQuietly(World.Settings.Has(key));
        toggle.Changed += Store;
    }

    private void Store(bool on)
    {
        if (on)
            World.Settings.SetFloat(key, value);
        else
            World.Settings.Delete(key);
    }
}

/// <summary>Enables each component by the stored preference at the same place in the list.</summary>
public sealed class VOSKComponentControl : Component
{
    public string[] SettingsKeys = [];
    public Component[] Components = [];

    protected override void OnCreated()
    {
        foreach (var (key, component) in SettingsKeys.Zip(Components))
        {
            if (World.Settings.Has(key))
                component.Enabled = World.Settings.IsOn(key);
            else
                Log.Info(
                    $"Settings key {key} cannot be found in {nameof(VOSKComponentControl)} on {Object.Name}"
                );
        }
    }
}

/// <summary>The slider for the speed of looking around, which it hands to the angler as soon as there is one.</summary>
public sealed class VoskDisplaySliderValue : Component
{
    public required Slider theSlider;
    public required Label sliderText;
    public bool SaveToSettings;
    public string SettingsKey = "";

    private VOSKCharacterController? _controller;

    private bool IsStored => SaveToSettings && World.Settings.Has(SettingsKey);

    /// <summary>In the main menu there is no angler yet, and the choice waits in the store.</summary>
    public void SliderUpdated(float value)
    {
        theSlider.SetQuietly(value);
        ShowValue();
        if (SaveToSettings)
            World.Settings.SetFloat(SettingsKey, theSlider.Value);
        if (_controller.Exists())
            _controller.m_MouseLook.XSensitivity = _controller.m_MouseLook.YSensitivity = theSlider.Value;
    }

    protected override void OnEnabled() => World.Localisation.LanguageChanged += ShowValue;

    protected override void OnDisabled() => World.Localisation.LanguageChanged -= ShowValue;

    protected override void OnStarted()
    {
        if (IsStored)
            theSlider.SetQuietly(World.Settings.GetFloat(SettingsKey));
        ShowValue();
        After(2f, FindController);
    }

    private void FindController()
    {
        _controller = World.Find<VOSKCharacterController>();
        if (_controller is null)
            After(5f, FindController);
        else
            SliderUpdated(IsStored ? theSlider.Value : _controller.m_MouseLook.XSensitivity);
    }

    private void ShowValue() =>
        sliderText.Text =
            $"{Translate("Look Sensitivity")}: {World.Localisation.Number(theSlider.Value, "0.0")}";
}

/// <summary>Offers the languages in the drop-down on its object.</summary>
public sealed class VoskLanguageDropdown : Component
{
    public IReadOnlyList<string> LanguagesList = [];
    public string DefaultLanguage = "English";

    private Dropdown LanguageDropDown => Object.Require<Dropdown>();

    public void Selected(int index)
    {
        World.Localisation.Language = LanguagesList[index];
        // Or the settings screen would bring its own older choice back in the next scene.
        World.Settings.SetInt(VOSKSettingControl.LanguageKey, index);
        Log.Info($"Set Language to: {LanguagesList[index]}");
    }

    protected override void OnEnabled() => World.Localisation.LanguageChanged += SelectDefault;

    protected override void OnDisabled() => World.Localisation.LanguageChanged -= SelectDefault;

    protected override void OnStarted()
    {
        LanguagesList = World.Localisation.Languages;
        LanguageDropDown.Options = World.Localisation.OwnNames;
        SelectDefault();
        LanguageDropDown.Changed += Selected;
    }

    private void SelectDefault()
    {
        DefaultLanguage = World.Settings.GetString(Translator.SettingsKey, DefaultLanguage);
        if (World.Localisation.IndexOf(DefaultLanguage) is >= 0 and var index)
            LanguageDropDown.SetQuietly(index);
    }
}

/// <summary>Keeps the player's name from a text field.</summary>
public sealed class VoskSetName : Component
{
    public required TextField NameField;
    public string PlayerNameKey = AccountKeys.Name;

    public void UpdateName() => World.Settings.SetString(PlayerNameKey, NameField.Text);

    protected override void OnStarted() => ShowName(PlayerNameKey);

    protected override void OnEnabled() => World.Settings.Changed += ShowName;

    protected override void OnDisabled() => World.Settings.Changed -= ShowName;

    // A login changes the name too, and leaving the field must not put the old one back.
    private void ShowName(string key)
    {
        if (key == PlayerNameKey)
            NameField.Text = World.Settings.GetString(key);
    }
}

/// <summary>Vibrates now and then, if the player allows vibration.</summary>
public sealed class VoskRandomVibrate : Component
{
    public bool DoVibrate;

    /// <summary>The least and the most seconds between two.</summary>
    public Vector2 Time = new(3f, 10f);

    protected override void OnEnabled()
    {
        if (DoVibrate && !IsPending(Vibrate))
            Vibrate();
    }

    private void Vibrate()
    {
        if (World.Settings.IsOn("Vibration"))
            World.Input.Vibrate();
        After(World.Random.Range(Time.X, Time.Y), Vibrate);
    }
}

public sealed class VoskOpenUrl : Component
{
    public required string Url;

    public void OpenUrl() => World.Links.Open(Url);
}
