/*
 * Gives each on-screen button a pair of methods that set one named element of the custom
 * controller to true and back to false, where the bindings of InputMap read it. Run, reel, cast
 * and throw follow the finger, so both halves must be called. The others are taps: the down method
 * schedules its own release, and calling the up method sooner merely writes false early. The
 * angler's code uses a tap too, on the bail arm when a fish is held.
 */
namespace Tarnvale.Game.Angler;

// What the on-screen buttons are bound to. Each writes one element of the custom controller.
// csharpier-ignore
public sealed partial class VoskInput
{
    // Held for as long as the finger is down.
    public void RunButtonDown() => Hold("Run");

    public void RunButtonUp() => LetGo("Run");

    public void ReelButtonDown() => Hold("ReelIn");

    public void ReelButtonUp() => LetGo("ReelIn");

    public void CastButtonDown() => Hold("Cast");

    public void CastButtonUp() => LetGo("Cast");

    public void ThrowButtonDown() => Hold("Throw");

    public void ThrowButtonUp() => LetGo("Throw");

    // Let go again after delayForButtonUp.
    public void BinocularButtonDown() => Tap("Binoculars", BinocularButtonUp);

    public void BinocularButtonUp() => LetGo("Binoculars");

    public void DropBaitButtonDown() => Tap("DropBait", DropBaitButtonUp);

    public void DropBaitButtonUp() => LetGo("DropBait");

    public void StrikeButtonDown() => Tap("Strike", StrikeButtonUp);

    public void StrikeButtonUp() => LetGo("Strike");

    public void MenuButtonDown() => Tap("Menu", MenuButtonUp);

    public void MenuButtonUp() => LetGo("Menu");

    public void NetButtonDown() => Tap("Net", NetButtonUp);

    public void NetButtonUp() => LetGo("Net");

    public void BailButtonDown() => Tap("BailArm", BailButtonUp);

    public void BailButtonUp() => LetGo("BailArm");

    public void ClipButtonDown() => Tap("LineClip", ClipButtonUp);

    public void ClipButtonUp() => LetGo("LineClip");

    /// <summary>
    /// InputMap gives the SetUp action no key or pad button, so this element is its one binding.
    /// </summary>
    public void SetUpButtonDown() => Tap("SetUp", SetupButtonUp);

    public void SetupButtonUp() => LetGo("SetUp");

    public void PauseButtonDown() => Tap("Pause", PauseButtonUp);

    public void PauseButtonUp() => LetGo("Pause");

    public void Rod1ButtonDown() => Tap("Rod1", Rod1ButtonUp);

    public void Rod1ButtonUp() => LetGo("Rod1");

    public void Rod2ButtonDown() => Tap("Rod2", Rod2ButtonUp);

    public void Rod2ButtonUp() => LetGo("Rod2");

    public void Rod3ButtonDown() => Tap("Rod3", Rod3ButtonUp);

    public void Rod3ButtonUp() => LetGo("Rod3");

    public void SpodButtonDown() => Tap("Spod", SpodButtonUp);

    public void SpodButtonUp() => LetGo("Spod");

    public void MarkerButtonDown() => Tap("Marker", MarkerButtonUp);

    public void MarkerButtonUp() => LetGo("Marker");

    public void BaitboatButtonDown() => Tap("BaitBoat", BaitboatButtonUp);

    public void BaitboatButtonUp() => LetGo("BaitBoat");

    public void CameraButtonDown() => Tap("Camera", CameraButtonUp);

    public void CameraButtonUp() => LetGo("Camera");

    public void DragUpButtonDown() => Tap("DragUp", DragUpButtonUp);

    public void DragUpButtonUp() => LetGo("DragUp");

    public void DragDownButtonDown() => Tap("DragDown", DragDownButtonUp);

    public void DragDownButtonUp() => LetGo("DragDown");

    public void ReleaseFishButtonUp() => LetGo("ReleaseFish");

    public void ReleaseFishButtonDown()
    {
        Tap("ReleaseFish", ReleaseFishButtonUp);
        // Releases at once, even in the first two seconds, when OnFrame still ignores the
        // ReleaseFish action. ReleaseFish itself checks that a fish is being held.
        ReleaseFish();
    }

    private void Hold(string element) => CustController.SetButton(element, true);

    private void LetGo(string element) => CustController.SetButton(element, false);

    /// <summary>
    /// With the delay at 1, a tap at 10.0 s is let go at about 11.0 s. The callback must clear the
    /// same element that is held here, or that element stays down.
    /// </summary>
    private void Tap(string element, Action letGo)
    {
        Hold(element);
        After(delayForButtonUp, letGo);
    }
}
