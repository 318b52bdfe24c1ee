namespace Tarnvale.Platform.Graphics;

/// <summary>Saves the next picture that is drawn, interface and all, in the data folder.</summary>
public sealed class Screenshots(World world)
{
    public const string Folder = "Photos";

    private readonly Queue<string> _wanted = [];

    /// <summary>Raised once for each capture, with the file's full path, or with null if no picture could be saved.</summary>
    public event Action<string?>? Finished;

    public bool IsWanted => _wanted.Count > 0;

    /// <param name="fileName">Otherwise it is named after the time, and never replaces another.</param>
    public void Capture(string? fileName = null) => _wanted.Enqueue($"{Folder}/{fileName ?? FreeName()}");

    /// <summary>For whoever draws the world: hands over the picture as a PNG file, or null for none.</summary>
    public void Deliver(byte[]? png)
    {
        using var scope = world.Enter();
        for (int waiting = _wanted.Count; waiting > 0; waiting--)
        {
            string name = _wanted.Dequeue();
            try
            {
                string? path =
                    png is not null && world.Storage.Write(name, png) ? world.Storage.PathOf(name) : null;
                Finished?.Invoke(path);
            }
            catch (Exception exception)
            {
                world.Log.Exception(exception, "A screenshot");
            }
        }
    }

    /// <summary>A world that nobody draws would wait for ever.</summary>
    internal void GiveUpIfUndrawn()
    {
        if (IsWanted && !world.Options.IsDrawn)
            Deliver(null);
    }

    private string FreeName()
    {
        string stem = $"Tarnvale {world.Clock.GetLocalNow():yyyy-MM-dd HH.mm.ss}";
        string name = $"{stem}.png";
        for (int n = 2; world.Storage.Exists($"{Folder}/{name}") || _wanted.Contains($"{Folder}/{name}"); n++)
            name = $"{stem} ({n}).png";
        return name;
    }
}
