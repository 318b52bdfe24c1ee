/*
 * Makes avatars by chance or from saved text. Create sets the race first, then draws wardrobe,
 * colours and shape in turn, each written straight to the avatar. Loading, or a draw that includes
 * the shape, leads to Finish, where the expressions are started; VOSKRandomCharacter overrides it
 * to set the animator's controller and the object's name first. The draws use the ranges and
 * colour tables in the public fields, so those must be set before an avatar is made.
 */
using Tarnvale.Game.Core;
using Tarnvale.Platform.Avatars;

namespace Tarnvale.Game.Angler;

/// <summary>The colours that avatars are offered, and drawn from.</summary>
public sealed record VOSKAvatarColors(
    IReadOnlyList<Colour> skinColors,
    IReadOnlyList<Colour> hairColors,
    IReadOnlyList<Colour> eyeColors,
    IReadOnlyList<Colour> clothingColors,
    IReadOnlyList<Colour> lipstickColors
);

/// <summary>Draws an avatar's clothes, colours and shape at random, for the AI anglers and for the editor.</summary>
public abstract class RandomAvatarMaker : ExpressiveAvatar
{
    public enum StartingGender
    {
        Either,
        Male,
        Female,
    }

    // csharpier-ignore
    public static readonly IReadOnlyList<string> FaceShapes =
    [
        "earsSize", "earsPosition", "earsRotation", "noseSize", "noseCurve", "noseWidth", "noseInclination",
        "nosePosition", "nosePronounced", "noseFlatten", "chinSize", "chinPronounced", "chinPosition",
        "mandibleSize", "jawsSize", "jawsPosition", "cheekSize", "cheekPosition", "lowCheekPronounced",
        "lowCheekPosition", "foreheadSize", "foreheadPosition", "lipsSize", "mouthSize", "eyeRotation",
        "eyeSize", "eyeSpacing",
    ];

    public bool doLog,
        createAtStart,
        useHighPoly;
    public bool randomiseShape = true;
    public StartingGender startingGender;
    public required VOSKAvatarColors avatarColors;
    /// <summary>
    /// In each range X is the low end and Y the high end. The default for the face is so narrow
    /// that drawn faces hardly differ in shape.
    /// </summary>
    public Vector2 minMaxBoobSize = new(0.1f, 0.5f),
        faceMinMaxAdjust = new(0.5f, 0.51f),
        minMaxHeight = new(0.49f, 0.51f);

    public Avatar GetAvatar() => avatar;

    /// <summary>
    /// Joins the recipes of each slot with that name; an unknown name gives an empty list.
    /// </summary>
    public List<WardrobeRecipe> GetSlotRecipes(string slot) =>
        [.. avatar.AvailableRecipes.Where(each => each.Name == slot).SelectMany(each => each.Recipes)];

    /// <summary>
    /// Either tosses a coin, and the other two settings decide by themselves.
    /// </summary>
    public void CreateAvatar() =>
        Create(
            female: startingGender == StartingGender.Either
                ? !VOSKRandom.CoinFlip()
                : startingGender == StartingGender.Female
        );

    public void CreateMale() => Create(female: false);

    public void CreateFemale() => Create(female: true);

    public void LoadCharacter(string text)
    {
        avatar.Load(text);
        Finish(isRandom: false);
    }

    protected virtual void Finish(bool isRandom) => StartExpressions();

    private void Create(bool female)
    {
        // The name is put together from two parts, as in "HumanFemaleHighPoly". This comes first
        // because the later steps ask the avatar for its recipes, its colours and whether it is
        // female.
        avatar.ChangeRace((female ? "HumanFemale" : "HumanMale") + (useHighPoly ? "HighPoly" : ""));
        RandomiseAvatar();
        RandomiseColours();
        if (!randomiseShape)
            return;
        SetShape();
        Finish(isRandom: true);
    }

    private void RandomiseAvatar()
    {
        Step("Randomising the wardrobe");
        foreach (var slot in avatar.AvailableRecipes)
            RandomiseSlot(slot);
    }

    private void RandomiseSlot(WardrobeSlot slot)
    {
        // Legs are always dressed, and a female avatar always gets hair, as long as the slot has
        // recipes; any other slot may come out empty.
        bool mayBeEmpty = slot.Name != "Legs" && !(slot.Name == "Hair" && IsFemale());
        // A draw of -1 is outside the list, so ElementAtOrDefault gives null, which stands for an
        // empty slot. A slot with no recipes ends the same way.
        var recipe = slot.Recipes.ElementAtOrDefault(
            World.Random.Range(mayBeEmpty ? -1 : 0, slot.Recipes.Count)
        );
        // This recipe is never worn by a drawn avatar: drawing it empties the slot instead of
        // drawing again.
        bool isRefused = recipe?.DisplayName == "Gas Mask";
        if (World.IsDevelopment)
            Note(
                isRefused
                    ? "Attempted to set the gas mask"
                    : $"{slot.Name}: {recipe?.DisplayName ?? "Nothing"}"
            );
        if (recipe is null || isRefused)
            avatar.ClearSlot(slot.Name);
        else
            avatar.SetSlot(recipe);
    }

    private void RandomiseColours()
    {
        var (skin, hair, eyes, clothing, lipstick) = avatarColors;
        (string Name, IReadOnlyList<Colour> Table)[] own =
        [
            ("Hair", hair),
            ("Skin", skin),
            ("Eyes", eyes),
            ("Lipstick", lipstick),
        ];
        // These four have tables of their own, and are set by name whether or not the kit lists
        // them.
        foreach (var (name, table) in own)
            avatar.SetColour(name, World.Random.Pick(table));
        foreach (var shared in avatar.Kit.Colours)
        {
            // The last clothing colour is the editor's alone.
            var colour = clothing[World.Random.Range(0, clothing.Count - 1)];
            // The four names above keep the colours they have. A clothing colour is drawn for them
            // as well and dropped, so moving the draw inside this test would change the random
            // numbers that follow.
            if (!own.Any(each => each.Name == shared.Name))
                avatar.SetColour(shared.Name, colour);
        }
    }

    private void SetShape()
    {
        Step("Setting the body");
        // A body is either muscular or fat, by the toss of a coin, and one draw serves the whole
        // group so that its parts match.
        if (VOSKRandom.CoinFlip())
        {
            Set(Draw(new(0f, 0.8f)), "upperMuscle", "lowerMuscle", "armWidth");
        }
        else
        {
            float fat = Draw(new(0f, 1f));
            Set(fat, "belly", "upperWeight", "lowerWeight", "breastSize");
            // The waist has a floor: with fat at 0.1 the belly gets 0.1 and the waist 0.4, while
            // at 0.7 both get 0.7.
            Set(MathF.Max(fat, 0.4f), "waist");
        }
        if (IsFemale())
        {
            Step("Setting the breasts");
            // Replaces the value that the fat branch may have set, so it must come after it.
            Set(Draw(minMaxBoobSize), "breastSize");
            Set(Draw(new(0.45f, 0.55f)), "breastCleavage");
        }
        Step("Setting the face");
        // Each shape has its own draw, unlike the body's groups.
        foreach (string name in FaceShapes)
            Set(Draw(faceMinMaxAdjust), name);
        Step("Setting the height");
        Set(Draw(minMaxHeight), "height");
    }

    private float Draw(Vector2 range) => World.Random.Range(range.X, range.Y);

    private void Set(float value, params ReadOnlySpan<string> shapes)
    {
        foreach (string shape in shapes)
            avatar.SetShape(shape, value);
    }

    private void Step(string line)
    {
        if (doLog)
            Note(line);
    }
}

/// <summary>Makes the avatar on its object a stranger, or the player's own saved one.</summary>
public sealed class VOSKRandomCharacter : RandomAvatarMaker
{
    public bool isPlayerCharacter;

    public void CreateCharacter() => CreateAvatar();

    public void StartMale() => startingGender = StartingGender.Male;

    public void StartFemale() => startingGender = StartingGender.Female;

    /// <summary>
    /// Replaces two of the five tables and keeps the rest. It counts for avatars made afterwards;
    /// the present one keeps its colours.
    /// </summary>
    public void SetProColours(IReadOnlyList<Colour> hair, IReadOnlyList<Colour> clothing) =>
        avatarColors = avatarColors with { hairColors = hair, clothingColors = clothing };

    /// <summary>
    /// With nothing saved this only reports an error, and the avatar stays as it is.
    /// </summary>
    public void LoadPlayerCharacter()
    {
        if (World.Settings.Has(SavedKey))
            LoadCharacter(World.Settings.GetString(SavedKey));
        else
            Log.Error(
                $"[{nameof(VOSKRandomCharacter)}] This is a player character but no character save data was found for \"{SavedKey}\""
            );
    }

    protected override void OnStarted()
    {
        // With createAtStart off nothing is made here, and another object has to call
        // CreateCharacter or LoadPlayerCharacter.
        if (createAtStart && isPlayerCharacter)
            LoadPlayerCharacter();
        else if (createAtStart)
            CreateAvatar();
    }

    protected override void Finish(bool isRandom)
    {
        // The controller depends on whether the avatar is female, so it is chosen here, after the
        // race or the saved text has been applied.
        SetController();
        Object.Name = isRandom ? "Random Character" : "Player Character";
        base.Finish(isRandom);
    }
}
