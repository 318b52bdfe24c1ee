namespace Tarnvale.Game.Ui;

/// <summary>Steps through a list of texts, round from the last to the first.</summary>
public sealed class VOSKIncreaseDecreaseSelector : Component
{
    public bool DoLog;
    public bool IsSelected;
    public IList<string> Options = [];
    public Label? ItemLabel;
    public int CurrentSelectorOption;

    /// <summary>Seconds after a step until it is <see cref="Cooled"/>.</summary>
    public float RepeatRate = 1f;
    public bool Cooled = true;

    /// <summary>Raised whenever the label is refreshed.</summary>
    public event Action? OnOptionChanged;

    /// <summary>The choice stays, unless the new list is too short for it.</summary>
    public void SetOptions(IList<string> items)
    {
        Options = items;
        ShowOption();
    }

    public void Increase() => Step(1);

    public void Decrease() => Step(-1);

    public void Selected() => Cooled = IsSelected = true;

    public void Deselected() => IsSelected = false;

    public void SetCooled() => Cooled = true;

    protected override void OnCreated() =>
        ItemLabel?.Text = Options.ElementAtOrDefault(CurrentSelectorOption) ?? "";

    private void Step(int by)
    {
        if (Options.Count == 0)
            return;
        Cooled = false;
        CurrentSelectorOption = (CurrentSelectorOption + by + Options.Count) % Options.Count;
        ShowOption();
        After(RepeatRate, SetCooled);
    }

    private void ShowOption()
    {
        if (CurrentSelectorOption < 0 || CurrentSelectorOption >= Options.Count)
            CurrentSelectorOption = 0;
        ItemLabel?.Text = Options.ElementAtOrDefault(CurrentSelectorOption) ?? "";
        if (Options.Count > 0)
            OnOptionChanged?.Invoke();
    }
}
