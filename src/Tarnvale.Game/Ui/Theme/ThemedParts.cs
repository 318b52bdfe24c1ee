namespace Tarnvale.Game.Ui;

/// <summary>A label whose type the theme sets.</summary>
public abstract class ThemedText : Component
{
    /// <summary>If not set, the label on this object.</summary>
    public Label? text;

    public void SetText(Typeface font, Colour col, float fontMax)
    {
        if ((text ??= Object.Get<Label>()) is { } label)
            (label.Font, label.Colour, label.FontSize) = (font, col, fontMax);
    }
}

public sealed class VOSKStandardText : ThemedText;

public sealed class VOSKHeaderText : ThemedText;

/// <summary>Marks an element, and its label, for the theme's header colours.</summary>
public sealed class VOSKHeader : Component
{
    public Label? label;
}

/// <summary>Marks an element for the theme's panel colour.</summary>
public sealed class VOSKPanelColour : Component;

/// <summary>Knows whether the pointer is over a button.</summary>
public sealed class VOSKMousePointerSpeed : Component
{
    public float slowSpeedDivision = 1.5f;
    public bool SlowSpeed;

    public static VOSKMousePointerSpeed? Inst => Singleton<VOSKMousePointerSpeed>.Current;

    protected override void OnCreated() => Singleton<VOSKMousePointerSpeed>.Claim(this);
}

/// <summary>Gives every control of the scene one navigation setting: by default, none.</summary>
public sealed class VOSKUIFixer : Component
{
    /// <summary>Whether keys and pad can move between controls.</summary>
    public bool _navigation;

    public void Fix()
    {
        var controls = World.FindAll<Control>();
        controls.ForEach(control => control.Navigable = _navigation);
        Log.Info($"Fixed {controls.Count} shitty UI Objects");

        var views = World.FindAll<View>();
        views.ForEach(view => view.SelectsOnShow = false);
        Log.Info($"Fixed {views.Count} shitty UI Elements");
        Log.Info($"Fixed {controls.OfType<Button>().Count()} shitty UI Elements");
    }
}
