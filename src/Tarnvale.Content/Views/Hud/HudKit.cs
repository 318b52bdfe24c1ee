using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Input;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Views;

/// <summary>The pieces of which the HUD is composed: buttons that show their key, and things that come and go.</summary>
public static class HudKit
{
    public static bool IsTouch => World.Current.Input.LastController == ControllerType.Touch;

    public static bool IsPad => World.Current.Input.LastController == ControllerType.Pad;

    public static GameManager.PlayerState State => GameManager.Instance?.CurrentState ?? default;

    /// <summary>A view inside the HUD, which takes no room while it is hidden.</summary>
    public static View Part(string name, params IEnumerable<Element?> children) =>
        new View(name, HudViews.InGame).Holding(children);

    /// <summary>The key of an action on the device used last; nothing on a touch screen.</summary>
    public static Element KeyFor(string? action) => KeyFor(action, out _);

    public static Element KeyFor(string? action, out KeyHint hint)
    {
        var cap = KeyCap(Literal().As(out var key)).Inactive();
        return new Holder().Holding(cap).With(hint = new KeyHint(cap, key) { Action = action });
    }

    /// <summary>A square button for a piece of gear: its icon and name, with its key in the corner.</summary>
    public static Button Tile(
        Icon icon,
        string term,
        string action,
        Action pressed,
        Action? released = null
    ) =>
        Control(
                pressed,
                released,
                Column(
                        Row(Symbol(icon, 24f), KeyFor(action)).Justify(Align.Centre).Gap(4f),
                        ControlText(term).FontSize(12f).Centred()
                    )
                    .Gap(3f)
                    .Grow()
            )
            .Named(term)
            .Padding(6f, 7f)
            .MinWidth(66f);

    /// <summary>A small button with only an icon and its key.</summary>
    public static Button Tool(Image icon, string name, string? action, Action pressed) =>
        Control(pressed, null, icon, KeyFor(action)).Named(name).Padding(10f, 4f).Gap(5f).MinHeight(40f);

    /// <summary>A line in the list of what can be done just now.</summary>
    public static Button Deed(
        string term,
        string action,
        Action pressed,
        Action? released = null,
        Icon? icon = null
    )
    {
        var symbol = icon is null ? null : Symbol(icon, 18f);
        var button = Control(
            pressed,
            released,
            symbol,
            ControlText(term).FontSize(14f).Grow(),
            KeyFor(action)
        );
        return button.Named(term).Padding(10f, 4f).With(new Sizing(button));
    }

    /// <summary>A stick, which only a player with a touch screen sees.</summary>
    public static Element Stick(string name, Icon icon, out TouchStick stick) =>
        Stack(
                new TouchStick
                {
                    Name = name,
                    Symbol = icon,
                    Colours = Theme.OverScene,
                }
                    .Sized(140f, 140f)
                    .As(out stick)
            )
            .Only(() => IsTouch);

    /// <summary>Wraps an element so that it shows only while something holds.</summary>
    public static Element Only(this Element element, Func<bool> condition) =>
        new Holder().Holding(element).With(new ShownWhile(element, condition));

    // It acts as the finger comes down, not as it lifts: a strike cannot wait.
    private static Button Control(Action pressed, Action? released, params IEnumerable<Element?> content)
    {
        var button = Button(null, content).OverScene().Radius(10f);
        button.Pressed += pressed;
        button.Released += released;
        // With a pad there is no pointer to keep free: the sticks go back to the angler.
        button.Released += () =>
            button.World.Input.IsPointerFreed &= button.World.Input.LastController != ControllerType.Pad;
        return button;
    }

    /// <summary>Stays active round something that comes and goes, and leaves no gap while it is gone.</summary>
    private sealed class Holder : Element
    {
        protected override bool IsCollapsed => Children.Count == 0;
    }

    /// <summary>A thumb needs more room than a hint for a key does.</summary>
    private sealed class Sizing(Element button) : Component
    {
        protected override void OnAfterFrame() => button.MinHeight = IsTouch ? 50f : 32f;
    }
}
