using System.Text.RegularExpressions;

namespace Tarnvale.Platform.Net;

/// <summary>Blots out the parts of a text that match a pattern, keeping its length.</summary>
public abstract class TextFilter(Regex unwanted)
{
    /// <summary>Used in turn, one for each character blotted out.</summary>
    public string ReplacementCharacters { get; set; } = "*";

    public string ReplaceAll(string text) =>
        unwanted.Replace(
            text,
            match =>
                string.Concat(
                    Enumerable
                        .Range(0, match.Length)
                        .Select(i => ReplacementCharacters[i % ReplacementCharacters.Length])
                )
        );
}

/// <summary>
/// Swearing and slurs in English, French and German. Only whole words count, so that the carp of Scunthorpe, a
/// bass and a cockle all get through.
/// </summary>
public sealed partial class BadWordFilter() : TextFilter(Words())
{
    [GeneratedRegex(
        """
            \b(
              \w*f+u+c+k\w* | (bull|horse|dog)?sh[i1]+t(e|s|ty|ting|head|hole)? | cunts? | bitch(es|y|ing)? | bastards?
              | (arse|ass)(hole|holes|hat) | wank(er|ers|ing)? | twats? | pricks? | dickheads? | cocksuckers?
              | bollocks | piss(ed|ing)? | tossers? | sluts? | whores? | fag(got)?s? | nigg(er|a)s? | pakis? | retards?
              | merdes? | putains? | putes? | salopes? | salauds? | connards? | connasses? | encul[ée]e?s? | niquer?
              | schei(ß|ss)\w* | arschl[oö]ch(er)? | arsch | fotzen? | huren?(sohn)? | wichser | fick(en|t|er)?
              | schlampen? | schwuchteln?
            )\b
            """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant
    )]
    private static partial Regex Words();
}

/// <summary>Web and e-mail addresses, which strangers use to lure players elsewhere.</summary>
public sealed partial class DomainFilter() : TextFilter(Addresses())
{
    [GeneratedRegex(
        """
            \b(https?://|www\.)\S+
            | \b[\w.+@-]+\.(com|net|org|info|biz|io|gg|xyz|ly|tv|ru|cn|uk|de|fr|eu)\b(/\S*)?
            """,
        RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant
    )]
    private static partial Regex Addresses();
}
