namespace Tarnvale.Game.Core;

/// <summary>The tags by which objects are found and recognised.</summary>
public static class Tags
{
    public const string MainCanvas = "Main Canvas";
    public const string Peg = "Peg";
    public const string Fish = "Fish";
    public const string Player = "Player";
    public const string LandingNet = "Landing Net";
    public const string Hookbait = "Hookbait";
    public const string LakeBed = "LakeBed-Ground";
    public const string CoverArea = "Cover Area";
    public const string GravelArea = "Gravel Area";
    public const string WeedArea = "Weed Area";
    public const string SiltArea = "Silt Area";
    public const string LooseFeedArea = "Loose Feed Area";
}

/// <summary>The layers that choose what cameras draw and what casts and bodies meet.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The land and the lake bed.</summary>
    public const int Ground = 1;

    public const int Player = 2;
    public const int Pegs = 3;
    public const int Tackle = 4;
    public const int Fish = 5;

    /// <summary>The triggers of feeding areas and snags.</summary>
    public const int Areas = 6;

    /// <summary>Fences that only the angler meets.</summary>
    public const int Barrier = 7;

    /// <summary>Triggers that meet only each other: where the player is, and where AI anglers notice them.</summary>
    public const int Earshot = 8;

    /// <summary>What only the fish finder meets.</summary>
    public const int Echoes = 9;

    /// <summary>What the player's cameras must not draw.</summary>
    public const int Hidden = 30;

    public static int Mask(params ReadOnlySpan<int> layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}

/// <summary>The groups of pooled objects that are despawned together.</summary>
public static class PoolCategories
{
    public const string Tackle = "Tackle";
    public const string FishSchools = "Fish Schools";
    public const string Fish = "Fish";
    public const string AiAnglers = "AI Anglers";
    public const string AiTackle = "AI Tackle";
}
