using Tarnvale.Game.Core;
using static Tarnvale.Game.Tackle.VOSKBaitManager;

namespace Tarnvale.Game.Tackle;

/// <summary>Stands behind one sub-panel's size toggles.</summary>
public sealed class VOSKBaitSize(BaitSlot type) : Component
{
    /// <summary>Only the boat can go out without feed.</summary>
    public void NoneSelected()
    {
        if (type == BaitSlot.Boat)
            Select(BaitSize.none);
    }

    public void smallSelected() => Select(BaitSize.small);

    public void mediumSelected() => Select(BaitSize.medium);

    public void largeSelected() => Select(BaitSize.large);

    private void Select(BaitSize size) => GameManager.Instance?.TackleSetup[type].Size = size;
}
