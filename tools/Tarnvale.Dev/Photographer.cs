using SkiaSharp;

namespace Tarnvale.Dev;

/// <summary>Takes the picture of one shot, at the size and quality that the command line asked for.</summary>
internal sealed class Photographer(
    Darkroom darkroom,
    DirectoryInfo folder,
    string name,
    Resolution size,
    int qualityLevel
)
{
    /// <summary>The name of the shot being taken, for a method that takes several.</summary>
    public string Name { get; } = name;

    public Resolution Size { get; } = size;

    /// <summary>Saves what the player of a game sees now, as NAME.png or NAME-suffix.png.</summary>
    public void Save(TestWorld game, string? suffix = null)
    {
        using var picture = Capture(game, Size);
        Save(picture, suffix);
    }

    /// <param name="adjust">Changes the settings of the quality level.</param>
    public SKImage Capture(TestWorld game, Resolution pictureSize, Action<QualitySettings>? adjust = null)
    {
        game.World.Quality.Level = qualityLevel;
        // As a graphics card would draw it, but for the one filter that takes software many seconds.
        game.World.Quality.Anisotropic = AnisotropicFiltering.Disabled;
        adjust?.Invoke(game.World.Quality);
        return darkroom.Screen.Photograph(game.World, pictureSize);
    }

    public void Save(SKImage picture, string? suffix = null)
    {
        folder.Create();
        string path = Path.Combine(folder.FullName, suffix is null ? $"{Name}.png" : $"{Name}-{suffix}.png");
        using var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100);
        File.WriteAllBytes(path, png.ToArray());
        Console.WriteLine(path);
    }
}
