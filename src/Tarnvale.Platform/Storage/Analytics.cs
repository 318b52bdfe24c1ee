using System.Text.Json;

namespace Tarnvale.Platform.Storage;

/// <summary>Notes named events, a line of JSON each, in the data folder. Nothing leaves the machine.</summary>
public readonly struct Analytics(DataFolder folder, TimeProvider clock)
{
    public const string FileName = "analytics.jsonl";

    public void Record(string name, params IEnumerable<(string Name, object Value)> parameters) =>
        folder.AppendLine(
            FileName,
            JsonSerializer.Serialize(
                new
                {
                    time = clock.GetUtcNow(),
                    name,
                    parameters = parameters.ToDictionary(),
                }
            )
        );
}
