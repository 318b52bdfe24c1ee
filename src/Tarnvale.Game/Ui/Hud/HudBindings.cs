using Tarnvale.Game.Core;
using Tarnvale.Game.Tackle;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Game.Ui;

/// <summary>Keeps an element active only while something holds. It sits above that element, to go on running.</summary>
public sealed class ShownWhile(Element element, Func<bool> condition) : Component
{
    protected override void OnStarted() => OnAfterFrame();

    protected override void OnAfterFrame() => element.Active = condition();
}

/// <summary>Greys an element out while something does not hold; it can still be used.</summary>
public sealed class DimmedUnless(Element element, Func<bool> condition) : Component
{
    protected override void OnAfterFrame() => element.Alpha = condition() ? 1f : 0.5f;
}

/// <summary>Shows on a key cap what to press for an action, on the device that the player used last.</summary>
public sealed class KeyHint(Element cap, Label key) : Component
{
    private (string? Action, ControllerType? Device) _shown = ("", null);

    public string? Action { get; set; }

    protected override void OnAfterFrame()
    {
        if (_shown == (Action, World.Input.LastController))
            return;
        _shown = (Action, World.Input.LastController);
        string name = Action is null ? "" : World.Input.HintFor(Action);
        // Most keys are the same in every language.
        if (Translations.Installed.Terms.ContainsKey($"Key {name}"))
            key.Term = $"Key {name}";
        else
            key.Text = name;
        cap.Active = name.Length > 0;
    }
}

/// <summary>Edges a rod's button by what the rod is doing: in hand, or out and fishing.</summary>
public sealed class RodStatus(VoskRodAndReel.rodType slot, Element button) : Component
{
    public Colour InHand,
        Fishing;

    protected override void OnAfterFrame() =>
        button.Border = GameManager.Instance?.playerAngler?.Rods[slot] switch
        {
            { rodInUse: true } => InHand,
            { IsCastOut: true } => Fishing,
            _ => Colour.Clear,
        };
}
