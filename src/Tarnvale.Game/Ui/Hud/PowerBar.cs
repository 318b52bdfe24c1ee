using Tarnvale.Game.Core;

namespace Tarnvale.Game.Ui;

/// <summary>Shows the angler's power meter while it climbs, with the distance that it stands for.</summary>
public sealed class PowerBar : Component
{
    public required Element Panel;
    public required Bar Bar;
    public required Label Distance;

    protected override void OnAfterFrame()
    {
        var angler = GameManager.Instance?.playerAngler;
        Panel.Active = angler is { IsMetering: true };
        if (angler is not { IsMetering: true })
            return;
        Bar.Value = angler.Power;
        Distance.Text = World.Localisation.Translate(
            "{0} yd",
            (int)MathF.Round(angler.Power * angler.maxDistance)
        );
    }
}
