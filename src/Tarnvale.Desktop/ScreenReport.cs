using System.Text.Json;
using Tarnvale.Platform.Ui;

namespace Tarnvale.Desktop;

/// <summary>
/// What the window shows. While <see cref="Variable"/> is set the program prints one after each picture, so that
/// a script which presses real keys can wait for the game instead of for a guessed time.
/// </summary>
/// <param name="Controls">Those that a click would reach.</param>
public sealed record ScreenReport(
    long Tick,
    string Scene,
    bool IsLoading,
    float CameraX,
    float CameraZ,
    float CameraHeading,
    bool IsPointerCaptured,
    string[] Texts,
    ScreenReport.Target[] Controls
)
{
    public const string Variable = "TARNVALE_REPORT_SCREEN";

    /// <summary>A whole number that seeds the game's random source, so that two builds given the same input match.</summary>
    public const string SeedVariable = "TARNVALE_SEED";

    private const string Prefix = "screen: ";

    public static ScreenReport Of(World world)
    {
        var shown = world
            .Canvas.Roots.Where((_, index) => world.Canvas.ShareLeftOf(index) > 0f)
            .SelectMany(Shown)
            .ToList();
        var camera = Camera.Shown(world)?.Object;
        return new(
            world.TickCount,
            world.Scenes.ActiveName,
            world.Scenes.IsLoading,
            camera?.Position.X ?? 0f,
            camera?.Position.Z ?? 0f,
            camera?.Forward.Heading() ?? 0f,
            world.Input.IsPointerCaptured,
            TextsOf(shown),
            [
                .. from control in shown.OfType<Control>()
                let centre = control.ScreenRect.Centre
                where control is not ScrollView && control.State != SelectionState.Disabled
                where world.Canvas.ElementAt(centre)?.Object.IsBelow(control.Object) == true
                select new Target([control.Name, .. TextsOf(Shown(control))], (int)centre.X, (int)centre.Y),
            ]
        );
    }

    /// <summary>Null for a line of other output.</summary>
    public static ScreenReport? Parse(string line) =>
        line.StartsWith(Prefix) ? JsonSerializer.Deserialize<ScreenReport>(line[Prefix.Length..]) : null;

    public override string ToString() => Prefix + JsonSerializer.Serialize(this);

    private static IEnumerable<Element> Shown(Element element) =>
        element is { IsOnScreen: true } and not View { IsVisible: false }
            ? element.Children.SelectMany(Shown).Prepend(element)
            : [];

    private static string[] TextsOf(IEnumerable<Element> elements) =>
        [.. elements.OfType<Label>().Select(label => label.PlainText).Where(text => text != "")];

    /// <summary>A control by its name and its texts, and the pixel at its middle.</summary>
    public sealed record Target(string[] Names, int X, int Y);
}
