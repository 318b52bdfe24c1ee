using Season = Tarnvale.Game.Venue.VoskRandomWeather.Season;

namespace Tarnvale.Game.Venue;

/// <summary>Something on the bank that acts on the season once, early in a visit: most take on its look.</summary>
public abstract class SeasonalLook : Component
{
    /// <summary>Seconds from its start.</summary>
    public float delay = 1f;

    protected static Season CurrentSeason => VoskRandomWeather.season;

    /// <summary>Acts after the delay, or later if the season is still unknown, as when a host's time is slow to come.</summary>
    protected void WhenSeasonIsKnown(Action act) => Run(AwaitSeason(act));

    private IEnumerable<Wait> AwaitSeason(Action act)
    {
        yield return Wait.Seconds(delay);
        while (VoskRandomWeather.Instance is { SeasonSet: false })
            yield return Wait.Frame;
        act();
    }
}

/// <summary>Shows one of four looks of the same plant. The scene shows the summer's.</summary>
public sealed class VoskSeasonalTree : SeasonalLook
{
    public bool CanSnow = true;

    public required SceneObject SpringTree,
        SummerTree,
        FallTree,
        WinterTree;

    public void DoSeasonalTrees()
    {
        var look = CurrentSeason switch
        {
            Season.Autumn => FallTree,
            Season.Winter when CanSnow => WinterTree,
            Season.Spring => SpringTree,
            _ => null,
        };
        if (look is not null)
            (SummerTree.Active, look.Active) = (false, true);
    }

    protected override void OnStarted() => WhenSeasonIsKnown(DoSeasonalTrees);
}

/// <summary>Thins lily pads to about half in spring and autumn, and takes them all away in winter.</summary>
public sealed class VoskSeasonalLilly : SeasonalLook
{
    public required IReadOnlyList<SceneObject> LillyObjects;

    public void Seasonal()
    {
        foreach (var pads in LillyObjects)
        {
            if (
                CurrentSeason == Season.Winter
                || (CurrentSeason != Season.Summer && World.Random.Range(0, 2) == 0)
            )
                pads.Destroy();
        }
    }

    protected override void OnStarted() => WhenSeasonIsKnown(Seasonal);
}
