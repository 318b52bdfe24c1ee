/*
 * Creates a uniquely named folder under the system's temporary directory and deletes it with all
 * its contents on disposal.
 */
namespace Tarnvale.Testing;

/// <summary>An empty folder that is deleted afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tarnvale-").FullName;

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
