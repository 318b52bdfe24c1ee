using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>Gives the avatar on its object levels of detail, each time it is created.</summary>
public abstract class AvatarDetail : Component
{
    protected abstract void OnAvatarCreated(Avatar avatar);

    protected override void OnEnabled() => Object.Require<Avatar>().Created += OnAvatarCreated;

    protected override void OnDisabled() => Object.Get<Avatar>()?.Created -= OnAvatarCreated;

    protected void Use(params IReadOnlyList<DetailStep> steps) =>
        (Object.Get<DetailGroup>() ?? Object.Add(new DetailGroup { Steps = steps })).Steps = steps;
}

/// <summary>Draws the avatar in full until it is small on the screen, and then not at all.</summary>
public sealed class VOSKAvatarLodGroup : AvatarDetail
{
    private const float CoarseFrom = 30f,
        CulledFrom = 100f;

    /// <summary>Shares of the screen's height.</summary>
    public float[] transitionHeights = [0.75f, 0.25f];

    public void CreateLods() => Use([.. transitionHeights.Select(height => new DetailStep(height, 0))]);

    /// <summary>In place of that, keeps a tenth of the vertices from 30 m on, and nothing beyond 100 m.</summary>
    public void GenerateLods()
    {
        float height = Object.Require<Avatar>().Height;
        Use(
            new(DetailGroup.ScreenHeight(height, CoarseFrom), 0),
            new(DetailGroup.ScreenHeight(height, CulledFrom), AvatarPiece.CoarsestDetail)
        );
    }

    protected override void OnAvatarCreated(Avatar avatar) => CreateLods();
}

/// <summary>Draws the avatar more and more simply as it shrinks on the screen.</summary>
public sealed class VoskAvatarLodLevels : AvatarDetail
{
    /// <summary>A person who is less of the screen's height than this is a pixel or two wide.</summary>
    private const float Speck = 0.008f;
    private const float LevelsPerWeight = 2f;

    public bool makeLods = true;
    public bool useLodSwitcher;

    /// <summary>The shares of the screen's height below which each level takes over.</summary>
    public float[] lodScreenSizes = [0.4f, 0.2f, 0.1f],
        relativeTransitionHeights = [0.4f, 0.2f, 0.1f];

    /// <summary>How much each level is simplified.</summary>
    public float[] maxWeights = [0.5f, 1f, 1.5f];

    public void CreateLODs()
    {
        float[] heights = [.. useLodSwitcher ? lodScreenSizes : relativeTransitionHeights, Speck];
        Use([
            .. heights.Zip(
                [0f, .. maxWeights],
                (height, weight) => new DetailStep(height, (int)(weight * LevelsPerWeight))
            ),
        ]);
    }

    protected override void OnAvatarCreated(Avatar avatar)
    {
        if (makeLods)
            CreateLODs();
    }
}
