/*
 * Assembles three voice actors, with their clips taken from Voices/<name> under the data folder.
 * Read builds an actor, WithLines returns a copy with its six clip lists filled, and Clip wraps
 * one mu-law file as a Sound that Expand decodes byte by byte. A missing folder throws, but a list
 * without matching files is simply empty.
 */
using Tarnvale.Content.Data;
using Tarnvale.Game.Venue;

namespace Tarnvale.Content.Sounds;

/// <summary>The AI anglers' voices, whose lines <c>tools/make-voices</c> has spoken into the data folder.</summary>
public static class Voices
{
    /// <summary>
    /// Files hold one byte per sample, so this rate turns file length into seconds, and it must
    /// match the rate at which they were recorded.
    /// </summary>
    private const int SampleRate = 11025;

    /// <exception cref="DataException">An actor's folder is missing.</exception>
    public static IReadOnlyList<VoskVoiceActor> Read(string dataFolder) =>
        [
            WithLines(new("Alec", VoskVoiceActor.Gender.Male) { UseFinalWarnings = true }, dataFolder),
            WithLines(
                new("Jean", VoskVoiceActor.Gender.Female)
                {
                    UseFinalWarnings = true,
                    Pitch = new(0.97f, 1.05f),
                },
                dataFolder
            ),
            WithLines(
                new("Ray", VoskVoiceActor.Gender.Male) { UseFinalWarnings = true, Pitch = new(0.95f, 1.06f) },
                dataFolder
            ),
        ];

    private static VoskVoiceActor WithLines(VoskVoiceActor actor, string dataFolder)
    {
        var folder = new DirectoryInfo(Path.Combine(dataFolder, "Voices", actor.Name));
        if (!folder.Exists)
            throw new DataException($"Voices/{actor.Name}: The folder is missing.");
        return actor with
        {
            MorningClips = Clips("Morning"),
            AfternoonClips = Clips("Afternoon"),
            EveningClips = Clips("Evening"),
            GreetingClips = Clips("Greeting"),
            WarningClips = Clips("Warning"),
            FinalWarningClips = Clips("FinalWarning"),
        };

        // The pattern covers the whole file name, so "Warning" does not pick up "FinalWarning"
        // files. Empty files are skipped, and sorting makes the order independent of the file
        // system.
        Sound[] Clips(string list) =>
            [
                .. folder
                    .GetFiles($"{list}-*.ulaw")
                    .Where(file => file.Length > 0)
                    .OrderBy(file => file.Name)
                    .Select(Clip),
            ];
    }

    private static Sound Clip(FileInfo file) =>
        new(
            Path.GetFileNameWithoutExtension(file.Name),
            file.Length / (float)SampleRate,
            samples =>
            {
                // Take guards against a file with more bytes than the buffer has samples.
                foreach (var (i, code) in File.ReadAllBytes(file.FullName).Take(samples.Length).Index())
                    samples[i] = Expand(code);
            },
            SampleRate
        );

    /// <summary>A mu-law byte is stored inverted: a sign, three bits of exponent and four of mantissa.</summary>
    private static float Expand(byte code)
    {
        const int Bias = 0x84;
        int bits = ~code;
        // The masks drop the high bits that ~ sets in the int. Byte 0xFF gives (0 + 132) - 132 =
        // 0, and byte 0x00 gives (252 << 7) - 132 = 32124, negated to about -0.98.
        int size = ((((bits & 0x0F) << 3) + Bias) << (bits >> 4 & 7)) - Bias;
        return ((bits & 0x80) != 0 ? -size : size) / 32768f;
    }
}
