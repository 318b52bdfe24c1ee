namespace Tarnvale.Platform.Graphics;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    public float Aspect => Width / (float)Height;

    public Resolution Scaled(float factor) =>
        new(Math.Max((int)(Width * factor), 1), Math.Max((int)(Height * factor), 1));
}

/// <summary>What draws the pictures, as its driver describes it.</summary>
/// <param name="MemoryMegabytes">0 where the driver does not tell.</param>
/// <param name="ShaderLevel">The version of its shading language, as in 330.</param>
public sealed record GraphicsDevice(string Name, string Vendor, int MemoryMegabytes, int ShaderLevel)
{
    /// <summary>There is no graphics card: the processor draws.</summary>
    public bool IsSoftware => IsNamed("llvmpipe", "softpipe", "swiftshader", "software", "basic render");

    /// <summary>The graphics are a small part of the processor.</summary>
    public bool IsIntegrated => IsNamed("intel") && !IsNamed("arc");

    private bool IsNamed(params string[] words) =>
        words.Any(word => $"{Vendor} {Name}".Contains(word, StringComparison.OrdinalIgnoreCase));
}

/// <summary>The window as the game wants it. The program follows these values, and writes back what the player changes.</summary>
public sealed class Display
{
    /// <summary>The size of the window, or of the picture that fills a full screen.</summary>
    public Resolution Resolution { get; set; } = new(1280, 720);

    public bool IsFullScreen { get; set; }

    /// <summary>The size of the monitor's desktop.</summary>
    public Resolution DesktopResolution { get; set; } = new(1920, 1080);

    public float DotsPerInch { get; set; } = 96f;

    /// <summary>The sizes on offer, smallest first.</summary>
    public IReadOnlyList<Resolution> Resolutions { get; set; } =
    [new(1024, 600), new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440), new(3840, 2160)];

    /// <summary>The monitor's refreshes for each picture: 1 or 2, or 0 not to wait for it.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>The most pictures a second, or -1 for the monitor's own rate. The game's pace never changes.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Keeps the screen saver away.</summary>
    public bool NeverSleeps { get; set; }

    /// <summary>Pictures drawn in the last second; 0 without a window.</summary>
    public float FramesPerSecond { get; set; }

    public GraphicsDevice Device { get; set; } = new("None", "None", 0, 0);
}
