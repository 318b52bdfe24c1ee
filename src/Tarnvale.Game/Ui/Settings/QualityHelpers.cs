/*
 * Applies frame rate, terrain detail and quality level through separate components, and drives a
 * frame counter. The components don't call each other; they meet only in World.Display,
 * World.Quality and World.Settings. Several write the same value there, as the lines of the
 * settings screen also do, so the write that runs last stands. Most act once, when created or
 * started, while the frame counter's switch keeps listening to the store.
 */
using Tarnvale.Platform.Device;
using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Ui;

/// <summary>Sets a frame rate at the start and goes all out to reach it.</summary>
public sealed class VOSKSetTargetFrameRate : Component
{
    public enum FrameRate
    {
        Default,
        Thirty,
        Sixty,
    }

    public FrameRate targetFrameRate;

    protected override void OnStarted()
    {
        // Thirty asks for 31 and Sixty for 61, one above the name. Default and any undefined value
        // give -1, which the settings screen also uses for its default.
        World.Display.TargetFrameRate = targetFrameRate switch
        {
            FrameRate.Thirty => 31,
            FrameRate.Sixty => 61,
            _ => -1,
        };
        Log.Info($"[{nameof(VOSKSetTargetFrameRate)}] Target Frame Rate set to [ {targetFrameRate} ]");
        (World.Display.VSyncCount, World.Quality.AntiAliasing, World.Display.NeverSleeps) = (0, 0, true);
    }
}

/// <summary>Sets a frame rate as soon as it is created.</summary>
public sealed class VoskFrameRate : Component
{
    public enum Rate
    {
        PlatformDefault,
        Thirty,
        Sixty,
    }

    public bool DoLog = true;
    public Rate FrameRate = Rate.Thirty;
    public int fps;

    protected override void OnCreated()
    {
        // The result goes to the display and to fps alike. A Rate outside the enum keeps what fps
        // already holds, so with fps at 45 the display gets 45.
        World.Display.TargetFrameRate = fps = FrameRate switch
        {
            Rate.PlatformDefault => -1,
            Rate.Thirty => 30,
            Rate.Sixty => 60,
            _ => fps,
        };
        if (DoLog)
            Log.Info($"Set target frame rate to {FrameRate}");
    }
}

/// <summary>Coarsens the terrain on its object for a weak device.</summary>
public sealed class VOSKSetTerrainQuality : Component
{
    public bool overrideInEditor = true;
    public float mobilePixelError = 180f;

    /// <summary>Metres.</summary>
    public float mobileBasemapDistance = 30f;

    /// <summary>
    /// Can be called again after the two values change, since it reads them afresh each time.
    /// </summary>
    public void SetNow()
    {
        if (Object.Get<TerrainRenderer>() is not { } terrain)
        {
            Log.Error($"[{nameof(VOSKSetTerrainQuality)}] Terrain object is null!");
            return;
        }
        (terrain.PixelError, terrain.BaseMapDistance) = (mobilePixelError, mobileBasemapDistance);
        Log.Info(
            $"[{nameof(VOSKSetTerrainQuality)}] Setting Terrain quality:\nPixelError: {terrain.PixelError} \nbasemapDist: {terrain.BaseMapDistance}"
        );
    }

    protected override void OnStarted() => SetNow();
}

/// <summary>Shows the frame counter while the player wants it.</summary>
public sealed class VOSKShowFPS : Component
{
    /// <summary>
    /// Must equal the name of ValueType.ShowFPS, from which VOSKSettingControl builds the key that
    /// its toggle stores.
    /// </summary>
    private const string Key = "ShowFPS";

    public required Element FpsObject;

    protected override void OnCreated()
    {
        // Bound from creation to destruction, so disabling this component doesn't stop it
        // following the preference. The direct call then sets the first state, as no change has
        // been reported yet.
        World.Settings.Changed += Follow;
        Follow(Key);
    }

    protected override void OnDestroyed() => World.Settings.Changed -= Follow;

    private void Follow(string changed)
    {
        if (changed == Key)
            FpsObject.Active = World.Settings.IsOn(Key);
    }
}

/// <summary>Writes the pictures drawn in a second on a label.</summary>
public sealed class FrameCounter(Label label) : Component
{
    protected override void OnEnabled() => Every(0f, 0.5f, Count);

    /// <summary>
    /// Without this, enabling again would start a second repeating count beside the first.
    /// </summary>
    protected override void OnDisabled() => Cancel(Count);

    private void Count() => label.Text = $"{World.Display.FramesPerSecond:0} fps";
}

/// <summary>Takes a quality level that was stored under the older key back to the lowest, once.</summary>
public sealed class VoskResetQuality : Component
{
    private const string DoneKey = "QualityReset";

    public bool TurnOffVsync = true;
    public string settingsName = "Quality Level";

    protected override void OnStarted()
    {
        // The mark is written only when an older level is found. A store without one stays
        // unmarked, and a level that turns up there later is still reset once.
        if (World.Settings.Has(settingsName) && !World.Settings.Has(DoneKey))
        {
            World.Settings.SetInt(DoneKey, 1);
            World.Settings.SetInt(settingsName, World.Quality.Level = 0);
        }
        // Not covered by the mark, so it runs at every start on a handheld. The stored value is
        // zeroed too, or the settings screen's line would apply its old option again.
        if (TurnOffVsync && DeviceInfo.IsHandheld)
            World.Settings.SetInt("VSync", World.Display.VSyncCount = 0);
    }
}

/// <summary>Steps through the quality levels, round from the last to the first.</summary>
public sealed class VoskSwitchQuality : Component
{
    public required string settingsName;
    public required Label label;
    public int selectedQuality = 1;

    private static IReadOnlyList<string> names => QualitySettings.Names;

    public void ValueUp() => SetValue((selectedQuality + 1) % names.Count);

    /// <summary>
    /// Adding the count first keeps the remainder from going negative: with six names, 0 steps down
    /// to (0 + 6 - 1) % 6 = 5.
    /// </summary>
    public void ValueDown() => SetValue((selectedQuality + names.Count - 1) % names.Count);

    public void SetValue(int level)
    {
        // A level out of range becomes 0 rather than the nearest valid one, so a stored 9 among
        // six names selects the first.
        World.Quality.Level = selectedQuality = level >= 0 && level < names.Count ? level : 0;
        label.Term = names[selectedQuality];
        World.Settings.SetInt(settingsName, selectedQuality);
    }

    protected override void OnStarted()
    {
        // With nothing stored, the quality level and label stay as they are, and the first step
        // counts from selectedQuality.
        if (World.Settings.Has(settingsName))
            SetValue(World.Settings.GetInt(settingsName));
    }
}

/// <summary>Chooses between the two lowest quality levels by the toggle on its object.</summary>
public sealed class VoskShadowToggle : Component
{
    public void Toggled(bool on) => World.Quality.Level = on ? 1 : 0;

    protected override void OnStarted()
    {
        if (Object.Get<Toggle>() is not { } toggle)
        {
            Log.Error($"Error: No toggle attached to {Object.Name}");
            return;
        }
        toggle.Changed += Toggled;
        // Applies the toggle's present state, since Changed reports only later ones. The level is
        // not stored here.
        Toggled(toggle.IsOn);
    }
}
