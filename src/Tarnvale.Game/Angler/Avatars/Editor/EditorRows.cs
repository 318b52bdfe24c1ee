/*
 * Holds the rows that the avatar editor fills its panels with. A wardrobe row reveals the
 * selectors it is asked for; each selector keeps an index into recipes or colours, and a press
 * moves the index, shows the new choice and passes it to the editor. The editor's WardrobeChanged
 * event then brings the other selectors up to date. A shape row does the same with a number
 * between two limits, but listens to no event.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>One row of the wardrobe: a title, and up to three selectors, each hidden until it is asked for.</summary>
public sealed class VOSKSelectorCollection : Component
{
    public required Label label;
    public required VOSKAvatarSelector itemSelector,
        colourSelector,
        colourSelector2;

    public VOSKSelectorCollection Init(string title)
    {
        // Only the title is changed here. The selectors are given the slot's own name separately,
        // so "Helmet" still reaches the avatar although the row reads "Hat".
        label.Term = Object.Name = title switch
        {
            "Feet" => "Footwear",
            "Face" => "Eyewear",
            "Helmet" => "Hat",
            "Chest" => "Body",
            _ => title,
        };
        return this;
    }

    public VOSKAvatarSelector GetItemSelector() => Shown(itemSelector);

    public VOSKAvatarSelector GetColourSelector() => Shown(colourSelector);

    public VOSKAvatarSelector GetColourSelector2() => Shown(colourSelector2);

    /// <summary>
    /// The Get methods turn a selector on again as they return it, so fetching one is also what
    /// makes it visible.
    /// </summary>
    protected override void OnCreated() =>
        itemSelector.Object.Active = colourSelector.Object.Active = colourSelector2.Object.Active = false;

    private static VOSKAvatarSelector Shown(VOSKAvatarSelector selector)
    {
        selector.Object.Active = true;
        return selector;
    }
}

/// <summary>Steps through the recipes of a slot, or through a table for one shared colour.</summary>
public sealed class VOSKAvatarSelector : Component
{
    public enum SelectorType
    {
        AvatarRecipe,
        AvatarColour,
    }

    public Label? label;
    public Element? colourSwatch;

    /// <summary>"None" is a missing recipe.</summary>
    private List<WardrobeRecipe?> options = [];
    private IReadOnlyList<Colour> _table = [];
    private VOSKCharacterCustomiser? _editor;
    private WardrobeRecipe? _startingRecipe;

    /// <summary>Of the slot, or of the shared colour.</summary>
    private string _name = "";
    /// <summary>
    /// A position in options or in _table, whichever selectorType says is in use.
    /// </summary>
    private int _index;

    public SelectorType selectorType { get; private set; }

    private bool PicksColour => selectorType == SelectorType.AvatarColour;

    /// <summary>
    /// Call this before SetOptions, which reads the starting recipe to choose the option first
    /// shown.
    /// </summary>
    public VOSKAvatarSelector SetDefault(WardrobeRecipe? recipe)
    {
        _startingRecipe = recipe;
        return this;
    }

    public void SetOptions(
        IReadOnlyList<WardrobeRecipe> recipes,
        string slot,
        VOSKCharacterCustomiser editor,
        bool withNone
    )
    {
        Serve(editor, SelectorType.AvatarRecipe, slot);
        options = withNone ? [null, .. recipes] : [.. recipes];
        ShowRecipe(_startingRecipe);
    }

    public VOSKAvatarSelector SetColours(
        string colourName,
        IReadOnlyList<Colour> table,
        VOSKCharacterCustomiser editor
    )
    {
        Serve(editor, SelectorType.AvatarColour, colourName);
        (_table, _index) = (table, 0);
        return this;
    }

    /// <summary>
    /// Paints the swatch alone. The index stays where it was, so the next step counts from there
    /// and not from this colour.
    /// </summary>
    public void SetDefaultColor(Colour colour) => colourSwatch?.Fill = colour;

    public void Increase() => Step(1);

    public void Decrease() => Step(-1);

    public void Display()
    {
        if (PicksColour)
            SetDefaultColor(_table[_index]);
        else
            label?.Term = options[_index]?.DisplayName ?? "None";
    }

    public void Select()
    {
        if (PicksColour)
        {
            _editor?.SetColour(_name, _table[_index]);
        }
        else if (options[_index] is { } recipe)
        {
            // Hair and hats exclude each other, so the other slot is emptied first. ClearSlot
            // raises no event; the SetSlot below does, and by then both slots are as the rows
            // should show them.
            if (_name is "Helmet" or "Hair")
                _editor?.ClearSlot(_name == "Hair" ? "Helmet" : "Hair");
            _editor?.SetSlot(recipe);
        }
        else
        {
            _editor?.ClearSlot(_name);
        }
    }

    protected override void OnDestroyed() => _editor?.WardrobeChanged -= CatchUp;

    private void Serve(VOSKCharacterCustomiser editor, SelectorType type, string name)
    {
        // Detaches from any earlier editor, so that a selector set up twice doesn't hear each
        // change twice.
        OnDestroyed();
        (_editor, selectorType, _name) = (editor, type, name);
        editor.WardrobeChanged += CatchUp;
    }

    /// <summary>A hat takes the hair off, and hair and beard share a colour: another row may have changed this one's value.</summary>
    private void CatchUp()
    {
        if (PicksColour)
            SetDefaultColor(_editor!.Shown!.ColourOf(_name));
        else
            ShowRecipe(_editor!.Shown!.RecipeIn(_name));
    }

    private void ShowRecipe(WardrobeRecipe? recipe)
    {
        // Recipes are matched by display name, and the last match wins. A null recipe finds the
        // "None" entry, and a recipe that isn't listed gives -1, which becomes the first entry.
        _index = Math.Max(options.FindLastIndex(option => option?.DisplayName == recipe?.DisplayName), 0);
        Display();
    }

    private void Step(int by)
    {
        int count = PicksColour ? _table.Count : options.Count;
        // Adding count keeps the sum from going below zero, so the ends join: with 5 entries, back
        // from 0 gives (0 - 1 + 5) % 5 = 4, and on from 4 gives 0. The list must not be empty.
        _index = (_index + by + count) % count;
        Display();
        Select();
    }
}

/// <summary>One row of a shape panel, which shows its value as 1 to 100.</summary>
public sealed class VOSKShapeSelector : Component
{
    public Label label = null!;
    public float incrementValue = 0.1f;

    private VOSKCharacterCustomiser? _editor;
    private string _name = "";
    private float _min,
        _max,
        _value;

    public void Init(string name, float min, float max, VOSKCharacterCustomiser editor) =>
        (_name, _min, _max, _editor) = (name, min, max, editor);

    /// <summary>
    /// Changes what the row shows and leaves the avatar alone, so the editor can fill in a starting
    /// value without marking a change. Set is what sends it on.
    /// </summary>
    public void SetVal(float value)
    {
        _value = value;
        Display();
    }

    /// <summary>
    /// The step is cut short at the limit: with a maximum of 0.8, 0.75 goes to 0.8 and not to 0.85.
    /// </summary>
    public void Increase() => Step(MathF.Min(_value + incrementValue, _max));

    public void Decrease() => Step(MathF.Max(_value - incrementValue, _min));

    /// <summary>
    /// With limits of 0.2 and 0.8, a value of 0.5 is halfway and shows as 50.50.
    /// </summary>
    public void Display() =>
        label.Text =
            $"{Translate(VOSKTools.ToProperCase(_name)!)}: {float.Lerp(1f, 100f, Scalar.InverseLerp(_min, _max, _value)):0.00}";

    public void Set() => _editor?.SetShape(_name, _value);

    private void Step(float value)
    {
        SetVal(value);
        Set();
    }
}
