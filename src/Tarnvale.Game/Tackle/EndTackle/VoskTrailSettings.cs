using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

/// <summary>Draws a trail behind end tackle for as long as a cast lasts.</summary>
public sealed class VoskTrailSettings : Component
{
    private const string SettingName = "Use Trails";

    public bool UseTrails;

    /// <summary>The player's setting decides whether there is a trail, and of how many seconds.</summary>
    public bool UseStoredSetting;

    private VoskRig endRigScript = null!;
    private TrailRenderer trailRenderer = null!;

    protected override void OnCreated()
    {
        endRigScript = Object.Require<VoskRig>();
        trailRenderer = Object.Require<TrailRenderer>();
        trailRenderer.Enabled = false;
        if (!UseStoredSetting)
            return;
        UseTrails = World.Settings.Has(SettingName);
        trailRenderer.Time = World.Settings.GetFloat(SettingName);
    }

    protected override void OnFrame()
    {
        if (UseTrails && trailRenderer.Enabled != endRigScript.casted)
            trailRenderer.Enabled = endRigScript.casted;
    }
}
