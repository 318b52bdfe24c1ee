using Tarnvale.Platform.Ui;

namespace Tarnvale.Desktop;

/// <summary>
/// With <c>--dev</c>, prints what is on the screen whenever that changes, so that a script which presses real keys
/// can wait for the game instead of for a guessed time.
/// </summary>
internal sealed class StatusLine(World world)
{
    private string _last = "";

    public void PrintIfChanged()
    {
        var views = world.Canvas.Roots.OfType<View>().Where(view => view.IsVisible).Select(view => view.Name);
        var camera = Camera.Shown(world)?.Object;
        var place = Vector3.Round(camera?.Position ?? default);
        string line =
            $"status|scene={world.Scenes.ActiveName}|loading={world.Scenes.IsLoading}|views={string.Join(',', views)}"
            + $"|camera={camera?.Name}|x={(int)place.X}|z={(int)place.Z}|captured={world.Input.IsPointerCaptured}";
        if (line != _last)
            Console.WriteLine(_last = line);
    }
}
