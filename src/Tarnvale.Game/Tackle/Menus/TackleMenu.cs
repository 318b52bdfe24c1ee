/*
 * Lets the player browse one kind of definition by category and hand one of them to the set-up
 * panel. On start the subclass supplies the categories; each change of category rebuilds the
 * toggles, and Show fills the detail area for one entry. Select then has the subclass write the
 * choice, shows it on the button that opened the menu, and hides the view. One index serves both
 * the toggle list and the current category's entries, so the two must stay in the same order.
 */
using Tarnvale.Game.Core;

namespace Tarnvale.Game.Tackle;

/// <summary>A menu of definitions in categories: a list of names beside the details of the one in focus.</summary>
public abstract class TackleMenu<T>(string viewName) : Component
    where T : Definition
{
    /// <summary>An entry of the list, which carries a <see cref="TackleMenuEntry"/>.</summary>
    public required Func<Toggle> itemButton;

    public required Element scrollViewContent;
    public required Label categoryLabel,
        title,
        description;
    public required Image image;

    private readonly List<Toggle> _spawnedButtons = [];
    private List<(string Name, List<T> Entries)> _categories = [];
    private int _currentCategoryIndex;
    private VOSKBaitRigButton? _originButton;

    /// <summary>Raised with the definition that has come into the detail area.</summary>
    public event Action<T>? Focused;

    /// <summary>What is in the detail area, or was when an empty category came up.</summary>
    public T? Current { get; private set; }

    public void ShowMenu(VOSKBaitRigButton button)
    {
        _originButton = button;
        World.Views.Show(viewName, VoskTackleSetup.Category);
    }

    public void CatPrev() => DisplayCategory(_currentCategoryIndex - 1);

    public void CatNext() => DisplayCategory(_currentCategoryIndex + 1);

    public void Back() => World.Views.Hide(viewName, VoskTackleSetup.Category);

    protected override void OnStarted()
    {
        _categories = [.. Categories(VOSKResourceData.Instance!)];
        DisplayCategory(0);
    }

    /// <summary>Each category's term and its sorted entries.</summary>
    protected abstract IEnumerable<(string Name, List<T> Entries)> Categories(VOSKResourceData registry);

    protected abstract (string Name, string Description, Sprite? Picture, Colour Tint) Details(T entry);

    protected abstract void WriteChoice(T entry, VoskTackleSetup panel);

    /// <summary>
    /// The index must lie within the current category and its toggle must already be spawned,
    /// because both lists are read at the same place. Current is set before Focused is raised, so
    /// handlers can read either.
    /// </summary>
    protected void Show(int index)
    {
        Current = _categories[_currentCategoryIndex].Entries[index];
        (title.Text, description.Term, image.Sprite, image.Tint) = Details(Current);
        _spawnedButtons[index].SetQuietly(true);
        Focused?.Invoke(Current);
    }

    protected void Select()
    {
        if (Current is null)
            return;
        WriteChoice(Current, GameManager.Instance!.TackleSetup);
        _originButton?.ShowChoice(Details(Current).Name, Details(Current).Picture);
        Back();
    }

    private void DisplayCategory(int index)
    {
        // Without categories, which is also the state before OnStarted, the remainder below would
        // divide by zero.
        if (_categories.Count == 0)
            return;
        // Wraps one step past either end. With three categories, -1 gives (-1 + 3) % 3 = 2, and 3
        // gives 6 % 3 = 0.
        _currentCategoryIndex = (index + _categories.Count) % _categories.Count;
        var (name, entries) = _categories[_currentCategoryIndex];
        categoryLabel.Term = name;
        PopulateScrollView(entries);
    }

    private void PopulateScrollView(List<T> entries)
    {
        scrollViewContent.Clear();
        _spawnedButtons.Clear();

        var group = new ToggleGroup();
        foreach (var (place, entry) in entries.Index())
        {
            var button = scrollViewContent.Add(itemButton());
            button.Group = group;
            // Each pass has its own place, so the click handler keeps the index of its own entry.
            button
                .Object.Require<TackleMenuEntry>()
                .InitButton(Details(entry).Name, Details(entry).Picture, () => Show(place), Select);
            _spawnedButtons.Add(button);
        }

        // Has to follow the loop, since Show(0) reads the first spawned toggle.
        if (entries.Count > 0)
            Show(0);
        else
            (title.Text, description.Text, image.Sprite) = ("", "", null);
    }
}

/// <summary>One name in a <see cref="TackleMenu{T}"/>. A click shows its details and a double click chooses it.</summary>
public abstract class TackleMenuEntry : Component
{
    private const float DoubleClickSeconds = 0.45f;

    public Label ButtonText = null!;
    public Image Thumbnail = null!;

    private Action? _show,
        _choose;
    /// <summary>
    /// Makes the gap before the first click infinite, so that it can't count as a double click.
    /// </summary>
    private float _lastClick = float.NegativeInfinity;

    public void InitButton(string label, Sprite? picture, Action show, Action choose) =>
        (ButtonText.Text, Thumbnail.Sprite, _show, _choose) = (label, picture, show, choose);

    public void OnClick()
    {
        // Clicks at 1.0 and 1.3 seconds are 0.3 apart, which is under the limit, so the second one
        // chooses.
        if (World.Time - _lastClick < DoubleClickSeconds)
            OnDoubleClick();
        else
            _show?.Invoke();
        _lastClick = World.Time;
    }

    public void OnDoubleClick()
    {
        // Showing comes first because the menu's Select takes whatever Show last put in Current.
        _show?.Invoke();
        _choose?.Invoke();
    }
}

public sealed class VOSKBaitButton : TackleMenuEntry;

public sealed class VOSKRigButton : TackleMenuEntry;
