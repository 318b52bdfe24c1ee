using Tarnvale.Content.Models;
using Tarnvale.Content.Templates;
using Tarnvale.Game.Tackle;
using static Tarnvale.Content.Views.Kit;

namespace Tarnvale.Content.Scenes;

/// <summary>What the workshop's stations are made of.</summary>
public static class WorkshopKit
{
    /// <summary>A station's card: its name, a line of live figures, and its controls.</summary>
    public static Element Station(
        string title,
        Func<string> figures,
        params IEnumerable<Element?> controls
    ) => Glass(Heading(title).FontSize(15f), Figures(figures), Wrap(controls).Gap(4f)).Width(285f);

    public static Button Key(string term, Action? clicked) =>
        Button(clicked, ControlText(term).FontSize(12f)).Named(term).MinHeight(26f).Padding(8f, 2f);

    /// <summary>A key that acts for as long as it is held.</summary>
    public static Button HeldKey(string term, Action<bool> held)
    {
        var key = Key(term, null);
        key.Pressed += () => held(true);
        key.Released += () => held(false);
        return key;
    }

    /// <summary>A rod's blank and reel, lying on a pair of banksticks with its tip raised.</summary>
    internal static (SceneObject Root, RodModel Blank, ReelModel Reel, RodRestModel Sticks) AddRod(
        SceneObject bench,
        string name,
        float across,
        RodKind kind
    )
    {
        var (place, tilt) = (new Vector3(across, 0.75f, 2.5f), new Vector3(-14f, 0f, 0f));
        var rest = RodRestModel.AddTo(bench.AddChild("Rest", place, tilt));
        (rest.AlarmBase.Active, rest.FloatRest.Active) = (false, true);
        var root = bench.AddChild(name, place, tilt);
        var blank = RodModel.AddTo(root, kind);
        return (root, blank, ReelModel.AddTo(blank.ReelSeat, ReelKind.Compact), rest);
    }

    internal static FishingRod AddBender(SceneObject rod, RodModel blank) =>
        rod.Add(new FishingRod { bones = blank.Bones, bendCurve = RodTemplates.BendAlongBlank });

    internal static reelAnimation AddSpinner(ReelModel reel)
    {
        // This spinner turns the handle about -z, and the model's turns about x: it gets an axle to suit.
        var axle = reel.Root.AddChild("Axle", reel.Handle.LocalPosition, new(0f, -90f, 0f));
        reel.Handle.SetParent(axle);
        return reel.Root.Add(
            new reelAnimation
            {
                reelHandle = axle,
                reelSpool = reel.Spool,
                reelBail = reel.Rotor,
            }
        );
    }

    internal static LineRenderer AddLine(SceneObject owner) =>
        owner.Add(new LineRenderer { Colour = Colour.Hex(0xD8DCC0) });

    /// <summary>Draws a line from the reel through the rings to wherever its hook is put.</summary>
    internal static drawRodLine AddRodLine(SceneObject rod, RodModel blank, ReelModel reel, FishingRod bender)
    {
        var holder = rod.AddChild("Line");
        AddLine(holder);
        var line = holder.Add(
            new drawRodLine
            {
                LinePoints = [reel.LinePoint, .. blank.Rings, blank.Tip, blank.Tip],
                FishingRodScript = bender,
            }
        );
        holder.Add(new SecondEnabling(line));
        return line;
    }

    /// <summary>A label that keeps itself up to date.</summary>
    public static Label Figures(Func<string> read)
    {
        var label = Text().FontSize(12f).Coloured(Views.Theme.Muted);
        return label.With(new Readout(label, read));
    }

    private sealed class Readout(Label label, Func<string> read) : Component
    {
        protected override void OnStarted() => Every(0f, 0.1f, Show);

        private void Show() => label.Text = read();
    }

    private sealed class SecondEnabling(drawRodLine line) : Component
    {
        protected override void OnStarted() => (line.Enabled, line.Enabled) = (false, true);
    }
}
