using Tarnvale.Game.Ui;

namespace Tarnvale.Game.Core;

// The short messages of the HUD, and the fade to black.
public sealed partial class GameManager
{
    public VOSKUIManager VOSKUIManager = null!;

    public void FadeIn() => VoskFade.FadeIn();

    public void FadeOut() => VoskFade.FadeOut();

    public void FadeOutThenIn(float delay)
    {
        FadeOut();
        After(delay, FadeIn);
    }
}
