/*
 * Checks the loading of translation files, the consistency of the installed terms, and labels that
 * show them. Broken files are written to a temporary folder, while the installed data is read from
 * the output directory of the tests.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Tarnvale.Platform.Localisation;

namespace Tarnvale.Tests.Platform.Localisation;

public sealed class TranslationTests
{
    [Theory]
    [InlineData("""{ "Rod": { "fr": "Canne" } }""", "\"Rod\" has no German")]
    [InlineData("""{ "Rod": { "fr": "Canne", "de": "Rute", "dk": "Stang" } }""", "unknown language \"dk\"")]
    [InlineData("""{ "Rod": """, "tackle.json")]
    public void A_broken_file_is_named_with_its_fault(string json, string complaint)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, "tackle.json"), json);

        Assert.Contains(
            complaint,
            Assert.Throws<InvalidDataException>(() => Translations.Load(folder.Path)).Message
        );
    }

    [Fact]
    public void Every_language_of_a_term_has_the_same_places_to_fill()
    {
        Assert.DoesNotContain(
            Translations.Installed.Terms,
            term => term.Value.Select(Places).Distinct().Count() > 1
        );

        // Reduces a text to the sorted set of its numbered places, so order, repeats and formats
        // don't count: "{1} of {0}" and "{0:0.0}, {1}, {1}" both give "{0{1".
        static string Places(string text) =>
            string.Concat(Regex.Matches(text, @"\{\d+").Select(place => place.Value).Distinct().Order());
    }

    [Fact]
    public void No_term_is_given_twice()
    {
        // Reads the raw JSON, since a property enumeration still yields a name twice where a
        // dictionary would keep one; this finds repeats within a file as well as between files.
        var keys = Directory
            .GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "Translations"))
            .SelectMany(file =>
                JsonDocument
                    .Parse(File.ReadAllText(file))
                    .RootElement.EnumerateObject()
                    .Select(term => term.Name)
            );

        Assert.Empty(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key));
    }

    [Fact]
    public void Labels_follow_the_language_even_while_inactive_and_a_missing_term_is_its_key()
    {
        using var test = new TestWorld();
        Label later = new() { Term = "No" };
        test.World.Create(
            new Element().Holding(new Label { Term = "Yes" }, later, new Label { Term = "Never heard of" })
        );
        Assert.Equal(["Yes", "No", "Never heard of"], test.ScreenTexts());

        // Inactive while the language changes, this label has to catch up once it is active again.
        later.Active = false;
        test.World.Localisation.Language = "German";
        later.Active = true;

        Assert.Equal(["Ja", "Nein", "Never heard of"], test.ScreenTexts());
    }
}
