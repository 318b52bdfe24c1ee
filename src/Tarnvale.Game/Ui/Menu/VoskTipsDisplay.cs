namespace Tarnvale.Game.Ui;

/// <summary>Shows a tip picked at random, and another every so often.</summary>
public sealed class VoskTipsDisplay : Component
{
    public required Label tipsText;

    /// <summary>Terms.</summary>
    public IReadOnlyList<string> tips = [];
    public bool ShowMultiple = true;

    /// <summary>Seconds.</summary>
    public float delayTime = 15f;

    public void ShowTips()
    {
        if (tips.Count == 0)
            return;
        tipsText.Term = World.Random.Pick(tips);
        After(delayTime, ShowTips);
    }

    protected override void OnStarted() => ShowTips();
}

/// <summary>Holds the world's scene loader for a menu; it does nothing with it.</summary>
public sealed class VoskFindSceneLoader : Component
{
    public SceneLoader Loader => World.Scenes;
}
