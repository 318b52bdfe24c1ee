using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>
/// Shows the clutch level of the rod in hand. It hears of a new rod from the game manager, and follows the rod in
/// hand and its level each frame too: the wheel, the keys and the pad turn the clutch without telling it, and a rod
/// taken from its alarm changes while the HUD that holds this number is hidden.
/// </summary>
public sealed class VoskDragControl : Component
{
    public required Label NumberText;

    /// <summary>Of the number: below, and from, the level at which line and hook hold wear.</summary>
    public Colour SafeColour = Colour.White,
        WearingColour = Colour.White;

    private VoskRodAndReel? RodAndReel;
    private GameManager? _subscribed;
    private int _shownLevel;

    /// <summary>For a drag button beside the number: the rod turns its own clutch, and the number follows.</summary>
    public void IncreaseDrag() => After(0.2f, UpdateDragValue);

    /// <inheritdoc cref="IncreaseDrag"/>
    public void DecreaseDrag() => After(0.2f, UpdateDragValue);

    protected override void OnEnabled() => Subscribe();

    protected override void OnDisabled()
    {
        if (_subscribed is { } manager)
            manager.onRodAndReelChanged -= RodAndReelChanged;
        _subscribed = null;
    }

    protected override void OnFrame()
    {
        if (_subscribed is null)
            Subscribe();
        if (GameManager.Instance?.CurrentRodAndReel is { } inHand && inHand != RodAndReel)
            RodAndReelChanged(inHand);
        else if (RodAndReel is { CurrentClutchLevel: var level } && level != _shownLevel)
            Show(level);
    }

    private void Subscribe()
    {
        if (_subscribed is not null || GameManager.Instance is not { } manager)
            return;
        manager.onRodAndReelChanged += RodAndReelChanged;
        _subscribed = manager;
    }

    private void RodAndReelChanged(VoskRodAndReel rodAndReel)
    {
        RodAndReel = rodAndReel;
        Show(rodAndReel.CurrentClutchLevel);
    }

    private void UpdateDragValue()
    {
        if (RodAndReel is { CurrentClutchLevel: var level })
            Show(level);
    }

    private void Show(int level)
    {
        _shownLevel = level;
        NumberText.Text = $"{level}";
        NumberText.Colour = level >= VoskRodAndReel.WearingClutchLevel ? WearingColour : SafeColour;
    }
}
