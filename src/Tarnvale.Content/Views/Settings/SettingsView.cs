/*
 * Builds the settings window with its tabs and pages, the question after a change of resolution,
 * and the guide for the interface scale. AddTo stores missing values, then Build makes the pages
 * one by one; each call to Page adds a tab to _tabColumn and a page to _pages, which the window
 * then takes in. Lines that change a VOSKSettingControl pass through Listed, which registers them
 * with the shared _menu. The others, such as the switches and the player's name, bring a component
 * of their own and are not registered.
 */
using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Game.Ui;
using Tarnvale.Game.Venue;
using static Tarnvale.Content.Views.Kit;
using Kind = Tarnvale.Game.Ui.VOSKSettingControl.ValueType;

namespace Tarnvale.Content.Views;

/// <summary>
/// The settings, the same from the main menu and from the pause view. Its lines apply the stored choices as they
/// start, so a scene that has it looks as the player wants even if it is never opened.
/// </summary>
public sealed class SettingsView
{
    public const string Name = "Settings";

    private const float ControlWidth = 270f;

    /// <summary>
    /// One menu for the whole window: Listed fills its lists while the pages are built, and the
    /// window calls its Show on opening.
    /// </summary>
    private readonly VOSKAllSettingsMenu _menu = new();
    /// <summary>
    /// All tabs share this group, so turning one on turns the last one off. Page relies on that to
    /// hide the page being left.
    /// </summary>
    private readonly ToggleGroup _tabs = new();
    private readonly Element _tabColumn = Column().Gap(2f);
    private readonly Element _pages = Stack().Height(520f).Grow();

    private SettingsView() { }

    public static void AddTo(SceneBuilder scene)
    {
        // This must come before Build, because the lines apply stored choices as they start and a
        // missing key would count as off or as the first option.
        Preferences.StoreMissing(scene.World);
        new SettingsView().Build(scene);
    }

    private static Label Section(string term) =>
        Note(term).Font(Typeface.SemiBold).Coloured(Theme.Accent).Margin(new Insets(0f, 12f, 0f, 2f));

    private static IEnumerable<Element> Switches(Preference[] preferences) =>
        preferences.Select(each =>
            Switch(each.Term)
                .With(new VoskSaveToggle { SettingsName = each.Key, DefaultOn = each.IsOnAtFirst })
        );

    private static Element Line(string term, Element control) =>
        Labelled(term, control.Width(ControlWidth)).MinHeight(Theme.ControlHeight);

    /// <summary>
    /// The name is updated when editing ends, not at each keystroke, and the field takes at most 25
    /// characters.
    /// </summary>
    private static Element PlayerName()
    {
        var name = new VoskSetName { NameField = Field("Your name", maxLength: 25) };
        name.NameField.EditEnded += _ => name.UpdateName();
        return Line("Player name", name.NameField).With(name);
    }

    /// <summary>
    /// The slider runs from 0.2 to 6 in steps of 0.2 and starts at 2. Its text takes the caption's
    /// place on the left, which is why Line is not used.
    /// </summary>
    private static Element LookSensitivity()
    {
        var look = new VoskDisplaySliderValue
        {
            theSlider = Slider(0.2f, 6f, 2f).Set(slider => slider.Step = 0.2f),
            sliderText = Text(),
            SaveToSettings = true,
            SettingsKey = "Look Sensitivity",
        };
        look.theSlider.Changed += look.SliderUpdated;
        return Row(look.sliderText.Grow(), look.theSlider.Width(ControlWidth))
            .Named("Look Sensitivity")
            .MinHeight(Theme.ControlHeight)
            .With(look);
    }

    private static Element AlarmColour(string term, VoskRodAndReel.rodType rod)
    {
        // The component keeps the key and the label, and the stepper's two arrows call it to go
        // down or up through the colours.
        var colour = new VoskAlarmColour
        {
            settingsName = VOSKBiteAlarm.ColourSetting(rod),
            label = ControlText(VoskAlarmColour.AlarmColours[0]),
        };
        return Line(term, Stepper(colour.label, colour.ValueDown, colour.ValueUp)).With(colour);
    }

    private static Button Link(string term, string url)
    {
        var link = new VoskOpenUrl { Url = url };
        return Button(term, link.OpenUrl, Icons.Globe).With(link);
    }

    /// <summary>
    /// Takes the control of the Resolution line itself, so that Keep and Go back act on the
    /// instance whose SetResolution the Apply button calls. Cancelling counts as Go back.
    /// </summary>
    private static View Confirmation(VOSKSettingControl resolution) =>
        Window(
                resolution.ConfirmPanelName,
                "Keep this resolution?",
                460f,
                Text("The old one comes back by itself in five seconds."),
                Footer(
                    Button("Go back", resolution.ResolutionCancelled),
                    Button("Keep", resolution.ResolutionConfirmed).Primary()
                )
            )
            .OnCancel(resolution.ResolutionCancelled)
            .InLayer(ViewOrder.Dialog);

    /// <summary>A HUD button in each corner, to judge the scale by. It shows the scale on the slider, before it is let go.</summary>
    private static View ScaleGuide()
    {
        // ToList matters: Select is lazy, so without it the HUD view and ScalePreview would each
        // build their own four elements, and the preview would scale ones that are not on screen.
        var corners = new[] { Anchors.TopLeft, Anchors.TopRight, Anchors.BottomLeft, Anchors.BottomRight }
            .Select(corner => Glass(Symbol(Icons.Rod, 24f)).Padding(20f, 16f).Border(Theme.Accent).At(corner))
            .ToList();
        return Hud(VOSKSettingControl.GuideView, corners)
            .ClickThrough()
            .InLayer(ViewOrder.Notice)
            .With(new ScalePreview(corners));
    }

    private void Build(SceneBuilder scene)
    {
        // Both lines are made ahead of the pages and placed on the Video page later, so they stand
        // first in the menu's lists. The resolution control is needed again for the Apply button
        // and the confirmation.
        var quality = Selector("Quality", Kind.QualityPreset, out _);
        var size = Selector("Resolution", Kind.ScreenResolution, out var resolution, isPcOnly: true);

        Page(
            VOSKAllSettingsMenu.FirstPage,
            Icons.Sliders,
            [
                PlayerName(),
                Selector("Language", Kind.Language, out _),
                LookSensitivity(),
                .. Switches(Preferences.Play),
                Section("In the session log"),
                .. Switches(Preferences.SessionLog),
            ]
        );
        // The line thickness slider shows ten times the real value, so that it can move in whole
        // steps from 1 to 10: a thickness of 0.3 would stand at 3. Its start comes from a new
        // GameManager, which keeps the default in one place.
        Page(
            "Tackle and alarms",
            Icons.Bell,
            [
                AlarmColour("Alarm 1 colour", VoskRodAndReel.rodType.Rod1),
                AlarmColour("Alarm 2 colour", VoskRodAndReel.rodType.Rod2),
                AlarmColour("Alarm 3 colour", VoskRodAndReel.rodType.Rod3),
                SliderLine(
                    "Line thickness",
                    Kind.Custom,
                    Slider(1f, 10f, new GameManager().LineThickness * 10f),
                    1f,
                    "LineThickness"
                ),
                Switch("Trail behind a cast").With(new PresenceToggle(Preferences.TrailsKey, 0.6f)),
                Section("At night"),
                .. Switches(Preferences.Night),
            ]
        );
        Page(
            "Sound",
            Icons.Speaker,
            [
                .. Switches(Preferences.Sound),
                SliderLine(
                    "Ambience level (dB)",
                    Kind.Custom,
                    Slider(-30f, 0f, 0f),
                    2f,
                    VoskMuteAmbience.Group
                ),
            ]
        );
        // The assignment inside the list gives the menu the scale line and puts it on the page at
        // once. The slider is in percent, and ScalePreview divides the setting by 100.
        Page(
            "Interface",
            Icons.Eye,
            [
                _menu.UiScaleObject = SliderLine(
                    "Interface scale",
                    Kind.UIScale,
                    Slider(50f, 150f, 100f),
                    5f
                ),
                .. Switches(Preferences.Hud),
                ToggleLine("Frame counter", Kind.ShowFPS),
                Section("On the catch card"),
                .. Switches(Preferences.CatchCard),
            ]
        );
        // Resolution and full screen share one Apply button, which calls SetResolution on the
        // resolution control.
        Page(
            "Video",
            Icons.Screen,
            [
                quality,
                size,
                ToggleLine("Full screen", Kind.FullScreen, isPcOnly: true),
                Line("Resolution and full screen", Button("Apply", resolution.SetResolution)),
                Selector("Vertical sync", Kind.VSync, out _, isPcOnly: true),
                Selector("Frame rate limit", Kind.TargetFrameRate, out _),
                Section("Effects"),
                .. Switches(Preferences.Effects),
                ToggleLine("Live reflections on tackle", Kind.RealtimeReflections),
                Section("Detail"),
                Selector("Anti-aliasing", Kind.AntiAliasing, out _),
                Selector("Textures", Kind.TextureQuality, out _),
                Selector("Anisotropic filtering", Kind.Anisotropic, out _),
                Selector("Shadows", Kind.Shadows, out _),
                Selector("Shadow cascades", Kind.ShadowCascades, out _),
                SliderLine("Shadow distance", Kind.ShadowDistance, Slider(1f, 1000f, 1f), 20f),
                SliderLine("Level of detail", Kind.LodBias, Slider(1f, 100f, 1f), 0.5f),
            ]
        );
        Page(
            "About",
            Icons.Info,
            [
                Row(Heading().Showing("Tarnvale"), Note().With(new VoskVersionNumber())),
                Card(Literal().FontSize(14f).With(new VoskDeviceInfo())),
                Wrap(
                    Link("Typeface licence", "https://openfontlicense.org/"),
                    Link("Live weather source", "https://openweathermap.org/")
                ),
            ]
        );

        var tabs = Column(
                _tabColumn,
                Spacer(),
                Note("Some choices take effect when you next arrive at a venue.")
            )
            .Width(230f);
        scene.Add(Window(Name, "Settings", 940f, Columns(tabs, _pages)).With(_menu).OnShow(_menu.Show));
        scene.Add(Confirmation(resolution));
        scene.Add(ScaleGuide());
    }

    /// <summary>
    /// Tab and page keep each other in step. Pressing the tab shows the page, and showing the page
    /// by any other route turns the tab on, so the mark is right either way.
    /// </summary>
    private void Page(string name, Icon icon, IEnumerable<Element> lines)
    {
        var list = Scroll(lines);
        list.Content.Gap(6f).Padding(10f, 0f);
        var page = new View(name) { FadeSeconds = 0f }.Holding(list);
        var tab = Tab(name, _tabs, () => page.Show(), icon)
            .Quiet()
            .Justify(Align.Start)
            .Gap(12f)
            .Padding(12f, 6f);
        // Only a tab going off does anything here: it hides its page at once, so that two pages do
        // not overlap in the stack. For a tab going on the expression is null and the call is
        // skipped.
        tab.Changed += on => (on ? null : page)?.Hide(instantly: true);
        _tabColumn.Add(tab);
        _pages.Add(page.OnShow(() => tab.IsOn = true));
    }

    /// <summary>
    /// The control is handed out for callers that need it after the line is built; the others
    /// discard it. It must exist before the stepper, which takes its label and its two handlers.
    /// </summary>
    private Element Selector(string term, Kind kind, out VOSKSettingControl control, bool isPcOnly = false)
    {
        control = new() { valueType = kind, SettingLabel = ControlText().Untagged() };
        return Listed(
            Line(term, Stepper(control.SettingLabel, control.SelectorDecreased, control.SelectorIncreased)),
            control,
            isPcOnly
        );
    }

    private Element ToggleLine(string term, Kind kind, bool isPcOnly = false)
    {
        var control = new VOSKSettingControl
        {
            controlType = VOSKSettingControl.ControlType.Toggle,
            valueType = kind,
        };
        // The assignment stores the switch in the control and passes the same switch on as the
        // line.
        return Listed(control.toggle = Switch(term, control.Toggled), control, isPcOnly);
    }

    /// <summary>
    /// Steps of 1 or more make the slider keep to whole numbers: 20 for the shadow distance does,
    /// 0.5 for the level of detail does not. Lines of Kind.Custom pass a key, while the other kinds
    /// leave it out. Press and release are reported apart from the change itself, so the control
    /// can tell a drag from its end.
    /// </summary>
    private Element SliderLine(string term, Kind kind, Slider slider, float step, string key = "")
    {
        var control = new VOSKSettingControl
        {
            controlType = VOSKSettingControl.ControlType.Slider,
            valueType = kind,
            SettingsKey = key,
            slider = slider,
            SliderValueLabel = Literal().RightAligned().Width(44f),
        };
        (slider.Step, slider.WholeNumbers) = (step, step >= 1f);
        slider.Changed += control.SliderChanged;
        slider.Pressed += control.SliderHandlePressed;
        slider.Released += control.SliderHandleReleased;
        return Listed(Line(term, Row(slider.Grow(), control.SliderValueLabel)), control, isPcOnly: false);
    }

    /// <summary>
    /// Registers a line and its control with the menu. A line for PC only, such as Resolution, goes
    /// into AllOptions and PcOptions; one such as Quality goes into all four option lists. A line
    /// that skips this method is unknown to the menu.
    /// </summary>
    private Element Listed(Element line, VOSKSettingControl control, bool isPcOnly)
    {
        control.AllSettingsMenu = _menu;
        _menu.SettingControls.Add(control);
        _menu.AllOptions.Add(line);
        _menu.PcOptions.Add(line);
        if (!isPcOnly)
        {
            _menu.MobileOptions.Add(line);
            _menu.ConsoleOptions.Add(line);
        }
        return line.With(control);
    }

    /// <summary>
    /// Works out the scale anew in each frame, so the corners follow the slider. Dividing by the
    /// canvas's own scale keeps that from counting twice: with 120 set and the canvas still at 1, a
    /// corner gets 1.2, and once the canvas is at 1.2 it gets 1.
    /// </summary>
    private sealed class ScalePreview(List<Element> corners) : Component
    {
        protected override void OnAfterFrame()
        {
            float wanted = World.Settings.GetFloat("UI Scale", 100f) / 100f;
            foreach (var corner in corners)
                corner.Scale = wanted / World.Canvas.InterfaceScale;
        }
    }
}
