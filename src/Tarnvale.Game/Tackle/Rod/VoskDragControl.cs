using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>Shows the clutch level of the rod in hand, however it is changed.</summary>
public sealed class VoskDragControl : Component
{
    public required Label NumberText;

    /// <summary>Of the number: below, and from, the level at which line and hook hold wear.</summary>
    public Colour SafeColour = Colour.White,
        WearingColour = Colour.White;

    private int _shownLevel;

    protected override void OnFrame()
    {
        if (
            GameManager.Instance?.CurrentRodAndReel is not { CurrentClutchLevel: var level }
            || level == _shownLevel
        )
            return;
        _shownLevel = level;
        NumberText.Text = $"{level}";
        NumberText.Colour = level >= VoskRodAndReel.WearingClutchLevel ? WearingColour : SafeColour;
    }
}
