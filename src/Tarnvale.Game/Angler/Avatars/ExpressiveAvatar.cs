using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>What every maker of avatars ends with: a face that moves and, where it has them, lips and a body that do.</summary>
public abstract class ExpressiveAvatar : Component
{
    /// <summary>The setting that holds the definition text of the player's avatar.</summary>
    public const string SavedKey = "Character_v2";

    public ExpressionSet maleExpressionSet = new(),
        femaleExpressionSet = new();

    public AnimatorController? maleController,
        femaleController;

    /// <summary>On this object, unless it is set.</summary>
    public Avatar avatar
    {
        get => field ??= Object.Require<Avatar>();
        init;
    }

    public bool IsFemale() => avatar.IsFemale;

    protected void SetController() =>
        avatar.Object.Get<AvatarAnimator>()?.Controller = IsFemale() ? femaleController : maleController;

    protected void StartExpressions() => Run(AddExpressions());

    protected void Note(string line) => Log.Info($"[{GetType().Name}] {line}");

    private IEnumerable<Wait> AddExpressions()
    {
        avatar.Object.Get<ExpressionPlayer>()?.Remove();
        yield return Wait.Frame;
        if (avatar.Object.Get<ExpressionPlayer>() is null)
            avatar.Object.Add(
                new ExpressionPlayer
                {
                    Set = IsFemale() ? femaleExpressionSet : maleExpressionSet,
                    Blinking = true,
                    Saccades = true,
                }
            );
        After(1f, InitLipSync);
    }

    private void InitLipSync()
    {
        if (avatar.Object.Get<ExpressionPlayer>() is { } face)
            avatar.Object.Get<LipSync>()?.Start(face);
    }
}
