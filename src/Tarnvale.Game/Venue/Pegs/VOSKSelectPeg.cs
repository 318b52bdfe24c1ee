using Tarnvale.Game.Core;
using Tarnvale.Game.Ui;
using Tarnvale.Platform.Physics;

namespace Tarnvale.Game.Venue;

/// <summary>The menu that lists the free pegs and takes the angler to one.</summary>
public sealed class VOSKSelectPeg : Component
{
    public required Element buttonContent;

    /// <summary>A button, with its <see cref="VOSKPegButton"/>.</summary>
    public required ObjectTemplate buttonTemplate;

    private readonly List<VOSKPegButton> _pegButtons = [];
    private IReadOnlyList<pegDetails> _pegs = [];

    /// <summary>
    /// Lists the pegs that are free the first time, ordered by the text of their objects' names (so peg 10 comes
    /// before peg 2), and keeps that list for the rest of the visit.
    /// </summary>
    public void OpenPegSelection()
    {
        if (_pegButtons.Count > 0)
            return;
        foreach (
            var peg in _pegs
                .OrderBy(peg => peg.Object.Name, StringComparer.Ordinal)
                .Where(peg => !peg.isTaken)
        )
        {
            var button = buttonContent.Object.AddChild(buttonTemplate).Require<VOSKPegButton>();
            (button.PegObject, button.SelectPeg) = (peg.Object, this);
            button.Object.Name = button.label.Text = peg.Title;
            button.Object.LocalScale = Vector3.One;
            _pegButtons.Add(button);
        }
    }

    public void SelectRandomPeg()
    {
        if (_pegButtons.Count > 0)
            World.Random.Pick(_pegButtons).OnClick();
    }

    public void Close() => World.Views.Hide(HudViews.SelectPeg, HudViews.InGame);

    public void Selected() => Close();

    protected override void OnStarted() => _pegs = World.FindAll<pegDetails>();
}

/// <summary>One entry of the peg menu.</summary>
public sealed class VOSKPegButton : Component
{
    public required Label label;
    public SceneObject PegObject = null!;
    public VOSKSelectPeg SelectPeg = null!;

    public void OnClick()
    {
        GameManager.Instance?.playerAngler?.MoveTo(PegObject.Position, PegObject.Rotation);
        SelectPeg.Selected();
    }
}

/// <summary>Shows the peg panel while its object is at a peg, free or not.</summary>
public sealed class VOSKPegDetect : Component
{
    private VoskGameGui? GameGui;

    public pegDetails? PegDetails { get; private set; }

    protected override void OnStarted() => GameGui = World.Find<VoskGameGui>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (pegDetails.IsPegTrigger(other) && (PegDetails = pegDetails.Of(other)) is { } peg)
            GameGui?.ShowPegPanel(peg.Title);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!pegDetails.IsPegTrigger(other))
            return;
        PegDetails = null;
        GameGui?.HidePegPanel();
    }
}
