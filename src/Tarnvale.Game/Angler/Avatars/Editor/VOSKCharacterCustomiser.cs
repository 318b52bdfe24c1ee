/*
 * Runs the avatar editor. On start it loads the stored avatar or makes one, then hides the panels.
 * Opening a panel shows it, points the camera and, the first time, builds its rows from what the
 * avatar offers. The rows call SetColour, SetSlot, ClearSlot and SetShape, which change the avatar
 * and mark it unsaved; the first two also raise WardrobeChanged, so that the rows read the avatar
 * again. Making a new avatar throws the rows away.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>The editor's maker of avatars, which also saves the one that is shown.</summary>
public sealed class VOSKCreateRandomAvatar : RandomAvatarMaker
{
    public void SaveCharacter()
    {
        // Without an avatar there is nothing to store, and the earlier setting stays as it was.
        if (avatar.Definition is { } shown)
            World.Settings.SetString(SavedKey, shown.ToString());
    }

    protected override void OnStarted()
    {
        if (createAtStart)
            CreateAvatar();
    }
}

/// <summary>The avatar editor: panels of rows for the wardrobe, the body and the face, each built when it is first opened.</summary>
public sealed class VOSKCharacterCustomiser : Component
{
    public enum Gender
    {
        Both,
        MaleOnly,
        FemaleOnly,
    }

    public enum StartType
    {
        Random,
        LoadDefault,
        Nothing,
    }

    /// <param name="ScrollView">What is shown and hidden.</param>
    /// <param name="ContentHolder">The parent of its rows.</param>
    public sealed record Panel(Element ScrollView, Element ContentHolder);

    /// <summary>
    /// BuildShapes leaves these out of both shape panels.
    /// </summary>
    private static readonly string[] SkinTints = ["skinGreenness", "skinBlueness", "skinRedness"];

    public required VOSKCreateRandomAvatar createRandomAvatar;
    public Gender allowedGender,
        startingGender;

    /// <summary>What is shown when no avatar is stored.</summary>
    public StartType onStart;
    public string defaultCharacter = "";

    /// <summary>Whether the slot of that name gets a row.</summary>
    public bool showEyes,
        showHands,
        showSkin,
        showUnderwear,
        showComplexion;
    public Vector2 minMaxFaceAdjust = new(0.2f, 0.8f),
        minMaxBodyAdjust = new(0.2f, 0.8f);
    public required ObjectTemplate wardrobeSelectorTemplate,
        shapeSetterTemplate;
    public required VOSKAvatarColors colors;
    public Panel wardrobe = null!,
        bodySetter = null!,
        headSetter = null!;

    /// <summary>
    /// The panels whose rows exist. Open adds to it and StartAgain empties it, together with the
    /// rows themselves.
    /// </summary>
    private readonly HashSet<Panel> _built = [];
    private bool _changed;

    /// <summary>Raised when the rows have been thrown away, and when what a slot holds has changed.</summary>
    public event Action? Emptied,
        WardrobeChanged;

    public AvatarDefinition? Shown => Avatar.Definition;

    /// <summary>Whether the avatar shown differs from the one stored, by any change since the editor opened or last saved.</summary>
    public bool HasUnsavedChanges => _changed;

    private Avatar Avatar => createRandomAvatar.avatar;

    public void CreateMale() => StartAgain(createRandomAvatar.CreateMale);

    public void CreateFemale() => StartAgain(createRandomAvatar.CreateFemale);

    public void EditWardrobe() => Open(wardrobe, BuildWardrobe);

    public void EditBodyShape() => Open(bodySetter, () => BuildShapes(bodySetter, minMaxBodyAdjust));

    public void EditFaceShape() => Open(headSetter, () => BuildShapes(headSetter, minMaxFaceAdjust));

    public void SaveCharacter()
    {
        createRandomAvatar.SaveCharacter();
        _changed = false;
        if (World.IsDevelopment)
            Note("The character was saved");
    }

    public void Exit() => World.Scenes.Load("Main Menu");

    public void SaveExit()
    {
        SaveCharacter();
        Exit();
    }

    /// <summary>
    /// The event goes to the row that made the change too, which then repaints its swatch from the
    /// avatar.
    /// </summary>
    public void SetColour(string name, Colour colour)
    {
        Avatar.SetColour(name, colour);
        _changed = true;
        WardrobeChanged?.Invoke();
    }

    public void SetSlot(WardrobeRecipe recipe)
    {
        Avatar.SetSlot(recipe);
        _changed = true;
        WardrobeChanged?.Invoke();
    }

    /// <summary>
    /// Raises no event, unlike SetSlot: a caller that wants other rows to follow must make a change
    /// that does.
    /// </summary>
    public void ClearSlot(string slot)
    {
        Avatar.ClearSlot(slot);
        _changed = true;
    }

    public void SetShape(string name, float value)
    {
        Avatar.SetShape(name, value);
        _changed = true;
    }

    protected override void OnStarted()
    {
        // A stored avatar comes before onStart, whatever that says. With nothing stored and
        // StartType.Nothing, no avatar is made here.
        if (World.Settings.Has(ExpressiveAvatar.SavedKey))
            createRandomAvatar.LoadCharacter(World.Settings.GetString(ExpressiveAvatar.SavedKey));
        else if (onStart == StartType.LoadDefault)
            createRandomAvatar.LoadCharacter(defaultCharacter);
        else if (onStart == StartType.Random)
            StartRandom();
        Show(null);
    }

    private void StartRandom()
    {
        // A limit to one gender overrules the starting one: FemaleOnly allowed with Both to start
        // becomes FemaleOnly, so no coin is tossed below.
        if (allowedGender != Gender.Both && allowedGender != startingGender)
        {
            Note($"The starting gender is not allowed, and is changed to {allowedGender}");
            startingGender = allowedGender;
        }
        if (startingGender == Gender.MaleOnly || (startingGender == Gender.Both && VOSKRandom.CoinFlip()))
            createRandomAvatar.CreateMale();
        else
            createRandomAvatar.CreateFemale();
    }

    private void StartAgain(Action create)
    {
        create();
        _changed = true;
        // The rows show the former avatar's recipes and values, so they go. A panel that is open
        // stays open but empty, until Open runs for it again.
        foreach (var panel in _built)
            panel.ContentHolder.Clear();
        _built.Clear();
        Emptied?.Invoke();
    }

    /// <summary>
    /// Shows one panel and hides the rest; null hides all three.
    /// </summary>
    private void Show(Panel? shown)
    {
        foreach (var panel in (ReadOnlySpan<Panel>)[wardrobe, bodySetter, headSetter])
            panel.ScrollView.Active = panel == shown;
    }

    private void Open(Panel panel, Action build)
    {
        Show(panel);
        VOSKSetHeadFeetTargets.Inst?.FaceFocus(panel == headSetter);
        // The order matters: with no avatar yet the panel is not marked as built, so a later
        // opening can still fill it.
        if (Shown is not null && _built.Add(panel))
            build();
    }

    private void BuildWardrobe()
    {
        var (skin, hair, eyes, clothing, lipstick) = colors;
        foreach (var slot in Avatar.AvailableRecipes.Where(slot => HasRow(slot.Name)))
        {
            var row = AddRow(slot.Name);
            row.GetItemSelector()
                .SetDefault(Shown!.RecipeIn(slot.Name))
                .SetOptions(slot.Recipes, slot.Name, this, withNone: true);
            // A slot without a shared colour, such as "Hands", gets no colour selector. "Chest"
            // gets two, for "Top" and "Logo".
            if (ColourOfSlot(slot.Name) is { } colour)
                Offer(row.GetColourSelector(), colour, colour == "Hair" ? hair : clothing);
            if (slot.Name == "Chest")
                Offer(row.GetColourSelector2(), "Logo", clothing);
        }
        // These rows offer a colour and no recipes, so their item selector stays hidden. They are
        // added whatever showEyes and showSkin say, which govern only the slots of those names.
        Offer(AddRow("Eyes").GetColourSelector(), "Eyes", eyes);
        Offer(AddRow("Skin").GetColourSelector(), "Skin", skin);
        if (Avatar.IsFemale)
            Offer(AddRow("Lipstick").GetColourSelector(), "Lipstick", lipstick);

        VOSKSelectorCollection AddRow(string title) =>
            wardrobe
                .ContentHolder.Object.AddChild(wardrobeSelectorTemplate)
                .Require<VOSKSelectorCollection>()
                .Init(title);

        // SetColours starts the index at the table's first colour; the swatch then takes the
        // avatar's present colour, which need not be in the table.
        void Offer(VOSKAvatarSelector selector, string name, IReadOnlyList<Colour> table) =>
            selector.SetColours(name, table, this).SetDefaultColor(Shown!.ColourOf(name));
    }

    /// <summary>
    /// Gives the name of the shared colour that a slot's recipes are tinted with, or null. Hair and
    /// beard give the same name, so changing one changes both.
    /// </summary>
    private static string? ColourOfSlot(string slot) =>
        slot switch
        {
            "Face" => "Misc",
            "Legs" => "Legs",
            "Beard" or "Hair" => "Hair",
            "Helmet" => "Hat",
            "Chest" => "Top",
            "Feet" => "Shoes",
            _ => null,
        };

    /// <summary>
    /// Slots that aren't named here have a row in any case, so a new kind of slot appears without a
    /// change to this method.
    /// </summary>
    private bool HasRow(string slot) =>
        slot switch
        {
            "Eyes" => showEyes,
            "Hands" => showHands,
            "Skin" => showSkin,
            "Underwear" => showUnderwear,
            "Complexion" => showComplexion,
            _ => true,
        };

    private void BuildShapes(Panel panel, Vector2 range)
    {
        foreach (string name in Avatar.Kit.Shapes.Select(shape => shape.Name).Except(SkinTints))
        {
            // Keeps face shapes for the head panel and the others for the body panel. For
            // "noseSize" on the body panel this is true != false, so it is skipped.
            if (RandomAvatarMaker.FaceShapes.Contains(name) != (panel == headSetter))
                continue;
            var row = panel.ContentHolder.Object.AddChild(shapeSetterTemplate).Require<VOSKShapeSelector>();
            row.Init(name, range.X, range.Y, this);
            // The present value may lie outside the range and is shown as it is; the first step
            // brings it in. With a maximum of 0.8, 0.95 goes to 0.8 even on Increase.
            row.SetVal(Shown!.ShapeOf(name));
        }
    }

    private void Note(string line) => Log.Info($"[{nameof(VOSKCharacterCustomiser)}] {line}");
}

/// <summary>Does nothing; a scene may carry it.</summary>
public sealed class VOSKAvatarCustomizer : Component;

/// <inheritdoc cref="VOSKAvatarCustomizer"/>
public sealed class VoskCharacterCustomiser : Component;

/// <inheritdoc cref="VOSKAvatarCustomizer"/>
public sealed class VOSKAvatarStressTest : Component
{
    public bool DoLog;
}
