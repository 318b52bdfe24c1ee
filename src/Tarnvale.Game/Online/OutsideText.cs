using Tarnvale.Game.Core;

namespace Tarnvale.Game.Online;

/// <summary>Makes what other people wrote safe to put into rich text: it can neither act as a tag nor start a line.</summary>
internal static class OutsideText
{
    public static string Line(string text) =>
        RichText.Escape(string.Concat(text.Select(letter => char.IsControl(letter) ? ' ' : letter)));

    /// <summary>An angler's name as records and boards show it.</summary>
    public static string Name(string? name) => Line(VOSKCleanString.Clean(name));
}
