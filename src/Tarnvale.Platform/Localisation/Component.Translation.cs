namespace Tarnvale.Platform.Scenes;

public abstract partial class Component
{
    /// <summary>A term's text in the current language.</summary>
    protected string Translate(string term) => World.Localisation.Translate(term);

    /// <summary>A term's text in the current language, with its places <c>{0}</c>, <c>{1}</c> filled.</summary>
    protected string Translate(string term, params ReadOnlySpan<object?> values) =>
        World.Localisation.Translate(term, values);
}
