using Tarnvale.Platform.Net;

namespace Tarnvale.Game.Online;

/// <summary>What game names and chat lines pass through before other players see them.</summary>
internal sealed class TextFilters
{
    private readonly BadWordFilter _words = new();
    private readonly DomainFilter _domains = new();

    public void UseReplacement() =>
        _words.ReplacementCharacters = _domains.ReplacementCharacters = "?#@*&%!$";

    public string ReplaceAll(string text) => _words.ReplaceAll(_domains.ReplaceAll(text));
}
