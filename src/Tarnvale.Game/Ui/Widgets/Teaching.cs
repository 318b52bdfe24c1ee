using Tarnvale.Game.Core;
using static Tarnvale.Game.Core.GameManager;

namespace Tarnvale.Game.Ui;

/// <summary>Greets the player, once on each device.</summary>
public sealed class VOSKWelcomeMessage : Component
{
    public const string ViewName = "Welcome Message";
    public const string ShownKey = "Welcome Shown";

    public void OnClick()
    {
        World.Views.Hide(ViewName);
        World.Settings.SetInt(ShownKey, 1);
    }

    protected override void OnStarted() => After(2f, ShowMessage);

    private void ShowMessage()
    {
        if (!World.Settings.Has(ShownKey))
            World.Views.Show(ViewName);
    }
}

public sealed class VOSKTutorials : Component
{
    public bool ShowAtStart;
    public required Element TutorialObject;

    protected override void OnStarted() => TutorialObject.Active |= ShowAtStart;
}

/// <summary>Ticks off the steps to a first fish as the player takes them, and goes when it is caught.</summary>
/// <param name="show">Is told how many of the four steps are done.</param>
public sealed class FirstCatchChecklist(Action<int> show) : Component
{
    private int _done;

    protected override void OnStarted() => show(_done);

    protected override void OnFrame()
    {
        var game = GameManager.Instance;
        int reached = game?.CurrentState switch
        {
            PlayerState.HoldingFish => 4,
            PlayerState.PlayingFish => 3,
            _ when game?.CurrentRodAndReel is { DistanceToRig: > 6f } => 2,
            _ when game?.playerAngler is { isSetup: true } => 1,
            _ => 0,
        };
        if (reached == 4)
            Object.Active = false;
        else if (reached > _done)
            show(_done = reached);
    }
}
