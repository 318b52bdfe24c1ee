namespace Tarnvale.Game.Core;

/// <summary>Asks for the console's access code when four fingers are held on the screen for a while.</summary>
public sealed class VOSKDebugMenuListener : Component
{
    private const int HoldTicks = 3 * World.TicksPerSecond;

    public required TextField inputField;
    public required View menuObject;
    public int activationTouchCount = 4;

    private long? _holdStart;

    public static VOSKDebugMenuListener? Inst => Singleton<VOSKDebugMenuListener>.Current;

    public void Open()
    {
        inputField.Text = "";
        menuObject.Show();
    }

    /// <summary>With no code in the service settings, nothing opens the console.</summary>
    public void Submit()
    {
        if (inputField.Text != "" && inputField.Text == World.Services.DebugAccessCode)
            World.Enabled<DeveloperConsole>().First?.Show(instantly: true);
        Close();
    }

    public void Close()
    {
        inputField.Text = "";
        menuObject.Hide();
    }

    protected override void OnCreated() => LongLived.Claim(this);

    protected override void OnFrame()
    {
        if (World.Input.Touches.Count != activationTouchCount || menuObject.IsVisible)
            _holdStart = null;
        else if (World.TickCount - (_holdStart ??= World.TickCount) > HoldTicks)
            Open();
    }
}
