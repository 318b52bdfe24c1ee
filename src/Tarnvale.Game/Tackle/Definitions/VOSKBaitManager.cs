namespace Tarnvale.Game.Tackle;

/// <summary>Everything that can be given a bait. The first three are the rod slots of the same number.</summary>
public enum BaitSlot
{
    Rod1,
    Rod2,
    Rod3,
    Spod,
    Boat,
    Loosefeed,
}

/// <summary>What is chosen for one <see cref="BaitSlot"/>. Only the three rods have a rig.</summary>
public sealed class BaitChoice
{
    public VOSKBaitDefinition? Bait;
    public VOSKBaitManager.BaitSize Size;
    public VOSKRigDefinition? Rig;

    public void Clear() => (Bait, Size, Rig) = (null, VOSKBaitManager.BaitSize.small, null);
}

/// <summary>The baits, sizes and rigs that the player has chosen on this visit. Nothing of it is saved.</summary>
public sealed class VOSKBaitManager : Component
{
    public enum BaitSize
    {
        small,
        medium,
        large,
        none,
    }

    public bool DoLog;

    /// <summary>Metres.</summary>
    public float FloatDepth = 1f;

    /// <summary>The least and the most minutes that feed from this source lies in the water.</summary>
    public Vector2 HandDisperseTime = new(10f, 30f),
        SpodDisperseTime = new(10f, 30f),
        BoatDisperseTime = new(10f, 30f);

    /// <summary>The size, 0 to 2, of the feed that was last found to be there.</summary>
    public int SizeInt;

    private readonly BaitChoice[] _choices = [.. Enum.GetValues<BaitSlot>().Select(_ => new BaitChoice())];

    public BaitChoice this[BaitSlot slot] => _choices[(int)slot];

    /// <summary>The choice for a rod; the marker rod's is always empty.</summary>
    public BaitChoice this[VoskRodAndReel.rodType rod] =>
        rod == VoskRodAndReel.rodType.Marker ? new() : _choices[(int)rod];

    public BaitChoice this[VOSKLoosefeed.FeedSource source] =>
        this[
            source switch
            {
                VOSKLoosefeed.FeedSource.Spod => BaitSlot.Spod,
                VOSKLoosefeed.FeedSource.Boat => BaitSlot.Boat,
                _ => BaitSlot.Loosefeed,
            }
        ];

    public VOSKBaitDefinition? Rod1BaitDefinition => this[BaitSlot.Rod1].Bait;
    public VOSKBaitDefinition? Rod2BaitDefinition => this[BaitSlot.Rod2].Bait;
    public VOSKBaitDefinition? Rod3BaitDefinition => this[BaitSlot.Rod3].Bait;
    public VOSKBaitDefinition? SpodBaitDefinition => this[BaitSlot.Spod].Bait;
    public VOSKBaitDefinition? BoatBaitDefinition => this[BaitSlot.Boat].Bait;
    public VOSKBaitDefinition? LoosefeedBaitDefinition => this[BaitSlot.Loosefeed].Bait;
    public BaitSize Rod1BaitSize => this[BaitSlot.Rod1].Size;
    public BaitSize Rod2BaitSize => this[BaitSlot.Rod2].Size;
    public BaitSize Rod3BaitSize => this[BaitSlot.Rod3].Size;
    public BaitSize SpodBaitSize => this[BaitSlot.Spod].Size;
    public BaitSize BoatBaitSize => this[BaitSlot.Boat].Size;
    public BaitSize LoosefeedBaitSize => this[BaitSlot.Loosefeed].Size;
    public VOSKRigDefinition? Rod1RigDefinition => this[BaitSlot.Rod1].Rig;
    public VOSKRigDefinition? Rod2RigDefinition => this[BaitSlot.Rod2].Rig;
    public VOSKRigDefinition? Rod3RigDefinition => this[BaitSlot.Rod3].Rig;

    /// <summary>Tells whether a bait is chosen for a way of feeding, and tells the player if not.</summary>
    public bool TestForBait(VOSKLoosefeed.FeedSource feedSource)
    {
        var choice = this[feedSource];
        if (feedSource == VOSKLoosefeed.FeedSource.Boat && choice.Size == BaitSize.none)
            choice.Bait = null;

        if (choice.Bait is null)
        {
            var (line, notice) = feedSource switch
            {
                VOSKLoosefeed.FeedSource.Boat => ("drop", "Cannot drop bait, none selected!"),
                VOSKLoosefeed.FeedSource.Spod => ("Spod", "Cannot Spod bait, none selected!"),
                _ => ("Throw", "Cannot throw bait, none selected!"),
            };
            Log.Info($"Cannot {line}, No bait selected");
            TackleNotices.Show(notice, 3f);
        }
        else if (choice.Size != BaitSize.none)
            SizeInt = (int)choice.Size;
        Log.Info($"TestForBait Returned the result of: {choice.Bait is not null}");
        return choice.Bait is not null;
    }

    /// <summary>Forgets every choice but the float depth.</summary>
    public void ResetAllData()
    {
        if (DoLog)
            Log.Info("VOSKBaitManager: Clearing all bait & rig data");
        foreach (var choice in _choices)
            choice.Clear();
    }
}
