using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>The button on a set-up sub-panel that opens the bait or the rig menu and shows what was chosen there.</summary>
public sealed class VOSKBaitRigButton : Component
{
    public required VOSKBaitRigSelector.SelectorType Type;
    public required VOSKBaitRigSelector.EquipmentType EquipType;
    public required Label ButtonLabel;
    public required Image Picture;

    /// <summary>Shows while the choice on the label is the one that using the sub-panel would send.</summary>
    public required Element Tick;

    public void OnClick()
    {
        if (Type == VOSKBaitRigSelector.SelectorType.Bait)
            World.Find<VOSKBaitSelectMenu>()?.ShowMenu(this);
        else
            World.Find<VOSKRigSelection>()?.ShowMenu(this);
    }

    public void ShowChoice(string name, Sprite? picture) =>
        (ButtonLabel.Text, Picture.Sprite) = (name, picture);

    // The label outlives the choice, which every switch of sub-panel clears; a stale one is dimmed.
    protected override void OnFrame()
    {
        var panel = GameManager.Instance?.TackleSetup;
        bool isChosen =
            Type == VOSKBaitRigSelector.SelectorType.Bait
                ? panel?.SelectedBait is not null
                : panel?.SelectedRig is not null;
        (Tick.Alpha, Picture.Alpha) = isChosen ? (1f, 1f) : (0f, 0.4f);
    }
}
