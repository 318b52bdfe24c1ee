using Tarnvale.Platform.Graphics;

namespace Tarnvale.Platform.Avatars;

/// <summary>How much of an avatar's head is drawn. A body that is seen from within needs little or none.</summary>
public enum HeadDetail
{
    Full,

    /// <summary>Only what casts its shadow.</summary>
    Outline,

    None,
}

/// <summary>
/// A person built from a kit, standing on this object's origin and facing its +z. Changes are gathered and built
/// once, at the end of the frame.
/// </summary>
public sealed class Avatar(AvatarKit kit) : Component
{
    /// <summary>The name of the child that draws the avatar, once it is built.</summary>
    public const string RendererName = "Avatar Renderer";

    private readonly Model?[] _models = new Model?[AvatarPiece.CoarsestDetail + 1];
    private AvatarDefinition? _built;
    private Tailor? _tailor;
    private bool _isNew;

    /// <summary>Raised when a loaded avatar, or one of a new race, has been built.</summary>
    public event Action<Avatar>? Created;

    public AvatarKit Kit { get; } = kit;

    /// <summary>Set it before the avatar is built.</summary>
    public HeadDetail Head { get; set; }

    /// <summary>Missing until a text is loaded or a race chosen.</summary>
    public AvatarDefinition? Definition { get; private set; }

    public SkinnedRenderer? Renderer { get; private set; }

    /// <summary>Missing until the avatar is first built.</summary>
    public Rig? Rig { get; private set; }

    public bool IsFemale => Definition is { Race.IsFemale: true };

    /// <summary>Metres from the soles to the crown.</summary>
    public float Height => Skeleton.Stature * Skeleton.MetresPerUnit * (_tailor?.Scale ?? 1f);

    /// <summary>How many levels of detail coarser than its race's own it is drawn.</summary>
    public int Simplification
    {
        get;
        set
        {
            field = value;
            if (_built is not null)
                Renderer!.Model = CurrentModel();
        }
    }

    /// <summary>The recipes that suit the race, by slot in the kit's order. A slot with none for it is left out.</summary>
    public IReadOnlyList<WardrobeSlot> AvailableRecipes =>
        [
            .. Kit
                .Slots.Select(slot =>
                    slot with
                    {
                        Recipes = [.. slot.Recipes.Where(recipe => recipe.Suits(Required.Race))],
                    }
                )
                .Where(slot => slot.Recipes.Count > 0),
        ];

    private AvatarDefinition Required =>
        Definition ?? throw new InvalidOperationException($"{this} has no race yet.");

    /// <summary>Replaces everything. A text that cannot be read is logged, and gives the kit's default avatar.</summary>
    public void Load(string text)
    {
        try
        {
            Definition = AvatarDefinition.Parse(Kit, text);
        }
        catch (FormatException fault)
        {
            Log.Warning(
                $"An avatar's definition cannot be used, as {fault.Message}. The default avatar is shown."
            );
            Definition = AvatarDefinition.Parse(Kit, Kit.DefaultDefinition);
        }
        _isNew = true;
    }

    /// <summary>Starts again with a plain member of a race.</summary>
    public void ChangeRace(string name) =>
        (Definition, _isNew) = (
            new(Kit, Kit.FindRace(name) ?? throw new ArgumentException($"There is no race \"{name}\".")),
            true
        );

    public void SetSlot(WardrobeRecipe recipe) => Definition = Required.Wearing(recipe);

    public void ClearSlot(string slot) => Definition = Required.Without(slot);

    public void SetColour(string name, Colour colour) => Definition = Required.Coloured(name, colour);

    public void SetShape(string name, float value) => Definition = Required.Shaped(name, value);

    protected override void OnAfterFrame()
    {
        if (!ReferenceEquals(Definition, _built))
            Build(Required);
    }

    private void Build(AvatarDefinition definition)
    {
        _built = definition;
        Array.Clear(_models);
        bool reshaped = _tailor?.Body.HasBodyOf(definition) != true;
        if (reshaped)
            _tailor = new(definition);

        Rig ??= new(Object);
        // Skin, brows, stubble, and the eyes and mouth within, lie a hair's breadth from one another: simplified
        // each on its own, what lies beneath showed through the face in dark specks. So a face that is large on
        // the screen is drawn as it was made, at the level of detail its group chooses.
        Renderer ??= Object
            .AddChild(RendererName)
            .Add(new SkinnedRenderer(CurrentModel()) { IsSimplified = false });
        Renderer.Model = CurrentModel();
        if (reshaped)
            Rig.Fit(_tailor!, Renderer);

        if (_isNew)
        {
            _isNew = false;
            Created?.Invoke(this);
        }
    }

    private Model CurrentModel()
    {
        int detail = Math.Min(_built!.Race.Detail + Simplification, AvatarPiece.CoarsestDetail);
        return _models[detail] ??= _tailor!.Dress(_built, detail, Head);
    }
}
