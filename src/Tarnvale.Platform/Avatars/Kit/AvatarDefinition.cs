/*
 * Keeps an avatar as an immutable value and turns it into text and back. Parse checks the version
 * and race, then folds the remaining entries through With, which tests each against the kit and
 * gives a changed copy or null. ToString walks the kit's own lists, so the order of its entries
 * does not depend on the order of edits. A slot, colour or shape with no stored value falls back
 * to its default when read.
 */
using System.Collections.Immutable;
using System.Globalization;

namespace Tarnvale.Platform.Avatars;

/// <summary>
/// One avatar: its race, clothes, colours and shape. Its text, which is stored and sent to other players, reads
/// <c>avatar1;race=HumanMale;wear.Chest=Hoodie;colour.Top=4A5A3A;shape.belly=0.7</c> and leaves out all defaults.
/// </summary>
public sealed record AvatarDefinition(AvatarKit Kit, Race Race)
{
    public const int MaxTextLength = 4096;

    private const string Version = "avatar1";

    /// <summary>
    /// Keyed by slot name, so a second recipe for a slot replaces the first.
    /// </summary>
    private ImmutableDictionary<string, WardrobeRecipe> Wardrobe { get; init; } = [];
    private ImmutableDictionary<string, Colour> Colours { get; init; } = [];
    private ImmutableDictionary<string, float> Shapes { get; init; } = [];

    /// <summary>
    /// Each enumeration invokes the outfits again with the whole definition, so one slot's pieces
    /// can depend on another's. An outfit must not enumerate its wearer's pieces, which would call
    /// it again without end.
    /// </summary>
    public IEnumerable<AvatarPiece> Pieces =>
        Race.Pieces.Concat(
            Kit.Slots.SelectMany(slot => (RecipeIn(slot.Name)?.Pieces ?? slot.WhenEmpty)?.Invoke(this) ?? [])
        );

    /// <exception cref="FormatException">The text is broken, too long, or names something that the kit lacks.</exception>
    public static AvatarDefinition Parse(AvatarKit kit, string text)
    {
        if (text.Length > MaxTextLength)
            throw new FormatException("it is too long");
        if (
            text.Split(';') is not [Version, var first, .. var entries]
            || first.Split('=') is not ["race", var race]
        )
            throw new FormatException("it does not begin with a known version and a race");
        // The race has to be set before the entries are applied, as With accepts only clothes that
        // suit it. When a slot, colour or shape is named twice, the later entry wins.
        return entries.Aggregate(
            new AvatarDefinition(kit, kit.FindRace(race) ?? throw new FormatException("its race is unknown")),
            (definition, entry) =>
                definition.With(entry)
                ?? throw new FormatException("it holds an entry that is broken or unknown")
        );
    }

    public WardrobeRecipe? RecipeIn(string slot) => Wardrobe.GetValueOrDefault(slot);

    /// <summary>
    /// Throws InvalidOperationException for a name that has no stored colour and is not in the kit.
    /// </summary>
    public Colour ColourOf(string name) =>
        Colours.TryGetValue(name, out var colour)
            ? colour
            : Kit.Colours.First(each => each.Name == name).Default;

    public float ShapeOf(string name) => Shapes.GetValueOrDefault(name, ShapeValue.Neutral);

    public AvatarDefinition Wearing(WardrobeRecipe recipe) =>
        this with
        {
            Wardrobe = Wardrobe.SetItem(recipe.Slot, recipe),
        };

    public AvatarDefinition Without(string slot) => this with { Wardrobe = Wardrobe.Remove(slot) };

    public AvatarDefinition Coloured(string name, Colour colour) =>
        this with
        {
            Colours = Colours.SetItem(name, colour),
        };

    /// <summary>The value is kept to the three decimals that the text holds.</summary>
    public AvatarDefinition Shaped(string name, float value) =>
        this with
        {
            Shapes = Shapes.SetItem(name, MathF.Round(Scalar.Clamp01(value), 3)),
        };

    /// <summary>The two would be drawn with the same meshes, where they wear the same pieces.</summary>
    public bool HasBodyOf(AvatarDefinition other) => Race == other.Race && Shapes == other.Shapes;

    /// <summary>
    /// A value set back to its default is left out, just like one never set.
    /// </summary>
    public override string ToString() =>
        string.Join(
            ';',
            [
                Version,
                $"race={Race.Name}",
                .. Kit
                    .Slots.Select(slot => RecipeIn(slot.Name))
                    .OfType<WardrobeRecipe>()
                    .Select(recipe => $"wear.{recipe.Slot}={recipe.DisplayName}"),
                .. Kit
                    .Colours.Where(colour => ColourOf(colour.Name) != colour.Default)
                    .Select(colour => $"colour.{colour.Name}={ColourOf(colour.Name).ToHex()}"),
                .. Kit
                    .Shapes.Where(shape => ShapeOf(shape.Name) != ShapeValue.Neutral)
                    .Select(shape =>
                        FormattableString.Invariant($"shape.{shape.Name}={ShapeOf(shape.Name)}")
                    ),
            ]
        );

    private AvatarDefinition? With(string entry)
    {
        // Only the key is split at the dot, so the decimal point in shape.belly=0.7 stays in the
        // value. An empty entry, as after a trailing semicolon, gives null.
        if (entry.Split('=') is not [var key, var value] || key.Split('.') is not [var kind, var name])
            return null;
        var invariant = CultureInfo.InvariantCulture;
        // The length test lets 4A5A3A pass and the shorter FFF fail. The range test also turns
        // away NaN, for which both comparisons are false.
        return kind switch
        {
            "wear"
                when Kit.FindSlot(name)
                    ?.Recipes.FirstOrDefault(each => each.DisplayName == value && each.Suits(Race))
                    is { } recipe => Wearing(recipe),
            "colour"
                when Kit.Colours.Any(each => each.Name == name)
                    && value.Length == 6
                    && uint.TryParse(value, NumberStyles.AllowHexSpecifier, invariant, out uint rgb) =>
                Coloured(name, Colour.Hex(rgb)),
            "shape"
                when Kit.Shapes.Any(each => each.Name == name)
                    && float.TryParse(value, invariant, out float amount)
                    && amount is >= 0f and <= 1f => Shaped(name, amount),
            _ => null,
        };
    }
}
