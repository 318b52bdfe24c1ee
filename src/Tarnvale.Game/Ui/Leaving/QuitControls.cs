using Tarnvale.Platform.Input;

namespace Tarnvale.Game.Ui;

/// <summary>A menu button that quits or loads a scene.</summary>
public sealed class VoskButtonFunctions : Component
{
    public bool IsExitButton;
    public string? SceneName;

    public void Clicked()
    {
        if (IsExitButton)
            World.Quit();
        else if (!string.IsNullOrEmpty(SceneName))
            World.Scenes.Load(SceneName);
    }
}

public sealed class VoskQuitGame : Component
{
    public void OnClick() => World.Quit();
}

/// <summary>Quits at the press of a key.</summary>
public sealed class VOSKQuickExitGame : Component
{
    public bool isActive = true;
    public Key key = Key.Escape;

    protected override void OnFrame()
    {
        if (isActive && World.Input.Keyboard.Pressed(key))
            World.Quit();
    }
}
