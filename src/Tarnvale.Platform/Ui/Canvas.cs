using Tarnvale.Platform.Input;

namespace Tarnvale.Platform.Ui;

/// <summary>
/// A world's whole interface: the elements that cover the screen, back to front. It lays them out, and hands
/// them the input that is meant for them before the game sees any.
/// </summary>
public sealed partial class Canvas
{
    // A narrow window scales by its width, so that there are never fewer units across than this.
    private const float LeastWidth = 1200f;

    private readonly World _world;
    private readonly List<Element> _roots = [];
    private bool _areRootsSorted = true;
    private long _raises;

    internal Canvas(World world)
    {
        _world = world;
        world.Localisation.LanguageChanged += Retranslate;
    }

    internal World World => _world;

    /// <summary>The size of the picture. Whatever draws the world keeps it up to date.</summary>
    public Vector2 PixelSize { get; set; } = new(1280f, 720f);

    /// <summary>The height of the screen in units, at an <see cref="InterfaceScale"/> of 1.</summary>
    public float ReferenceHeight { get; set; } = 720f;

    /// <summary>The player's choice: at 1.5 everything is half as large again.</summary>
    public float InterfaceScale { get; set; } = 1f;

    /// <summary>Pixels to a unit.</summary>
    public float Scale =>
        Math.Max(0.01f, Math.Min(PixelSize.Y / ReferenceHeight, PixelSize.X / LeastWidth) * InterfaceScale);

    /// <summary>The screen in units.</summary>
    public Vector2 Size => PixelSize / Scale;

    /// <summary>A view that is worked with the pointer is showing.</summary>
    public bool NeedsPointer =>
        _world.Views.Topmost(static view => view.NeedsPointer || view.IsModal) is not null;

    /// <summary>Someone is typing in a text field.</summary>
    public bool IsTyping => Focused is TextField { IsEditing: true };

    /// <summary>Back to front.</summary>
    public List<Element> Roots
    {
        get
        {
            if (!_areRootsSorted)
                _roots.Sort(static (a, b) => (a.Order, a.Raised).CompareTo((b.Order, b.Raised)));
            _areRootsSorted = true;
            return _roots;
        }
    }

    private InputSystem Input => _world.Input;

    /// <summary>The frontmost element that stops the pointer at a pixel.</summary>
    public Element? ElementAt(Vector2 pixel)
    {
        for (int i = Roots.Count - 1; i >= 0; i--)
        {
            if (_roots[i].Hit(pixel / Scale) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Brings every element's place up to date. Each tick ends with it; it is free when nothing changed.</summary>
    public void Layout()
    {
        var screen = new Rect(Vector2.Zero, Size);
        foreach (var root in Roots)
        {
            if (!root.IsCollapsed)
                root.Arrange(screen);
        }
    }

    /// <summary>How much of a root is drawn, 0 to 1, given the views in front of it that take over.</summary>
    public float ShareLeftOf(int root)
    {
        float share = 1f;
        for (int i = root + 1; i < Roots.Count; i++)
        {
            if (_roots[i] is View { TakesOver: true } front)
                share *= 1f - front.Opacity;
        }
        return share;
    }

    /// <summary>How far the frontmost window behind an element's root was shrunk to fit the screen; 1 if none shows.</summary>
    internal float ZoomOfWindowBelow(Element element)
    {
        for (int i = Roots.IndexOf(element.Root) - 1; i >= 0; i--)
        {
            if (_roots[i] is View { IsVisible: true } view && (view.NeedsPointer || view.IsModal))
                return view.Zoom;
        }
        return 1f;
    }

    internal void TakeInput()
    {
        try
        {
            if (NeedsPointer)
                Input.NeedPointer();
            FollowPointers();
            FollowKeysAndPad();
            Input.WantsText = IsTyping;
        }
        catch (Exception exception)
        {
            _world.Log.Exception(exception, "The interface");
        }
        finally
        {
            // Kept, the controls gathered for a move of the focus would hold a scene that has gone.
            _candidates.Clear();
        }
    }

    internal void SetIsRoot(Element element, bool isRoot)
    {
        if (!isRoot)
        {
            _roots.Remove(element);
        }
        else if (!_roots.Contains(element))
        {
            _roots.Add(element);
            Raise(element);
        }
    }

    internal void Raise(Element element) => (element.Raised, _areRootsSorted) = (++_raises, false);

    private void Retranslate()
    {
        foreach (var label in _world.Enabled<Label>())
            label.Retranslate();
    }
}
