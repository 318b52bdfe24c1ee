using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;

namespace Tarnvale.Game.Ui;

/// <summary>Colours the buttons of rods 1 to 3 while they are marked as pressed.</summary>
public sealed class VOSKUseButtonColours : Component
{
    public required Image Rod1ButtonImage,
        Rod2ButtonImage,
        Rod3ButtonImage;
    public Colour InUseColor;

    /// <summary>Whatever the first image starts with.</summary>
    public Colour? NotInUseColor;
    public bool Rod1ButtonPressed,
        Rod2ButtonPressed,
        Rod3ButtonPressed;

    public void Rod1Pressed() => Mark(Rod1ButtonImage, Rod1ButtonPressed = !Rod1ButtonPressed);

    public void Rod2Pressed() => Mark(Rod2ButtonImage, Rod2ButtonPressed = !Rod2ButtonPressed);

    public void Rod3Pressed() => Mark(Rod3ButtonImage, Rod3ButtonPressed = !Rod3ButtonPressed);

    public void OtherButtonPressed()
    {
        Rod1ButtonPressed = Rod2ButtonPressed = Rod3ButtonPressed = false;
        Rod1ButtonImage.Tint = Rod2ButtonImage.Tint = Rod3ButtonImage.Tint = NotInUseColor;
    }

    protected override void OnStarted() => NotInUseColor = Rod1ButtonImage.Tint;

    private void Mark(Image image, bool isInUse) => image.Tint = isInUse ? InUseColor : NotInUseColor;
}

/// <summary>Marks the button of the rod that is in the hand, whether a click, a key or the pad put it there.</summary>
public sealed class RodInHandMarker(VOSKUseButtonColours colours) : Component
{
    private VoskRodAndReel.rodType? _marked;

    protected override void OnAfterFrame()
    {
        var slot = GameManager.Instance?.playerAngler?.RodInHand?.rodTypeUsed;
        if (slot == _marked)
            return;
        _marked = slot;
        colours.OtherButtonPressed();
        if (slot == VoskRodAndReel.rodType.Rod1)
            colours.Rod1Pressed();
        else if (slot == VoskRodAndReel.rodType.Rod2)
            colours.Rod2Pressed();
        else if (slot == VoskRodAndReel.rodType.Rod3)
            colours.Rod3Pressed();
    }
}
