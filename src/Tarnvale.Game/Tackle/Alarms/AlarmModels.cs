using Tarnvale.Platform.Graphics;

namespace Tarnvale.Game.Tackle;

/// <summary>The points and lamps of one model of alarm.</summary>
public sealed class VoskAlarmParts : Component
{
    /// <summary>Its name in the log.</summary>
    public required string Title;

    public required SceneObject RodPos;
    public required SceneObject LinePos;
    public IReadOnlyList<Light> LEDLights = [];
    public IReadOnlyList<LensFlare> LEDLensFlares = [];
}

/// <summary>The three models of alarm, of which one is shown.</summary>
public sealed record AlarmModels(
    VoskAlarmParts MicroModel,
    VoskAlarmParts DelsimModel,
    VoskAlarmParts SattsModel
)
{
    public void HideAll() =>
        MicroModel.Object.Active = DelsimModel.Object.Active = SattsModel.Object.Active = false;

    /// <summary>Shows the model that the equipment panel calls so, and hides the others. Any other name hides all.</summary>
    public VoskAlarmParts? Show(string? chosen)
    {
        HideAll();
        var shown = chosen switch
        {
            "Micro" => MicroModel,
            "Delsim" => DelsimModel,
            "sAATs" => SattsModel,
            _ => null,
        };
        shown?.Object.Active = true;
        return shown;
    }
}

/// <summary>An alarm that is only for show: the chosen model, with a light on its LED.</summary>
public sealed class VoskAlarm : Component
{
    public required AlarmModels Models;
    public SceneObject? Light;

    protected override void OnEnabled()
    {
        if (Models.Show(World.Find<VoskEquipmentSelection>()?.AlarmChosen) is { LEDLights: [var led, ..] })
            Light?.Position = led.Object.Position;
    }
}
