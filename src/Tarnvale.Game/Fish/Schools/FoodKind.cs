namespace Tarnvale.Game.Fish;

/// <summary>The kinds of place where fish feed, in the order in which their odds are listed.</summary>
public enum FoodKind
{
    Cover,
    Gravel,
    Weed,
    Silt,
    Loosefeed,
    Hookbait,
}

public static class FoodSearch
{
    /// <summary>The nearest of the places that are closer than <paramref name="within"/> metres; the first of equals.</summary>
    public static SceneObject? GetClosestArea(
        this IReadOnlyList<SceneObject> places,
        Vector3 centre,
        float within = float.PositiveInfinity
    )
    {
        SceneObject? nearest = null;
        float least = within * within;
        for (int i = 0; i < places.Count; i++)
        {
            float squared = Vector3.DistanceSquared(places[i].Position, centre);
            if (squared < least)
                (nearest, least) = (places[i], squared);
        }
        return nearest;
    }
}
