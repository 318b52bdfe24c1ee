namespace Tarnvale.Platform.Ui;

/// <summary>Shows one of a list of texts, and opens the list over everything else to choose another.</summary>
/// <param name="caption">A label of its own, which shows the chosen option.</param>
/// <param name="composeRow">Makes the row for an option's text.</param>
/// <param name="composePanel">Makes the panel round the list.</param>
public sealed class Dropdown(
    Label caption,
    Func<string, Toggle> composeRow,
    Func<ScrollView, Element> composePanel
) : Control
{
    private const float MostListHeight = 280f;
    private const int ListOrder = 900;

    private View? _list;
    private int _value;

    /// <summary>Raised whoever changes it, the player or the game.</summary>
    public event Action<int>? Changed;

    /// <summary>Shown as they stand.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = [.. value];
            SetQuietly(_value);
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int old = _value;
            SetQuietly(value);
            if (_value != old)
                Changed?.Invoke(_value);
        }
    }

    /// <summary>Shows an option without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        _value = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        caption.Text = Options.ElementAtOrDefault(_value) ?? "";
    }

    protected override void OnActivated()
    {
        if (_list is not null || Options.Count == 0)
            return;
        var rows = Options.Select(ComposeRow).ToList();
        var scroller = new ScrollView();
        scroller.Content.Gap(2f).Holding(rows);
        var backdrop = new Button { Name = "Backdrop", Navigable = false };
        backdrop.Clicked += Close;
        _list = World.Create(
            new View("Drop-down List")
            {
                IsModal = true,
                Order = ListOrder,
                FadeSeconds = 0.08f,
                Cancelled = Close,
                FirstFocus = rows[_value],
                MostZoom = ZoomOfWindow(),
            }.Holding(backdrop, Placed(composePanel(scroller)))
        );
        _list.Show();
        scroller.Reveal(rows[_value]);
    }

    protected override void OnFrame()
    {
        if (_list is not null && !IsOnScreen)
            Close();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Close();
    }

    private Toggle ComposeRow(string option, int index)
    {
        var row = composeRow(option);
        row.Group = new();
        row.SetQuietly(index == _value);
        row.Activated += () =>
        {
            Close();
            Value = index;
        };
        return row;
    }

    /// <summary>As the window that holds it may have been shrunk to fit the screen, the list is drawn as large as it.</summary>
    private float ZoomOfWindow() =>
        Size.X > 0f ? Math.Min(1f, ScreenRect.Size.X / Size.X / World.Canvas.Scale) : 1f;

    /// <summary>Below the control or, where there is more room there, above it.</summary>
    private Element Placed(Element panel)
    {
        float scale = World.Canvas.Scale * ZoomOfWindow();
        var (screen, pixels) = (World.Canvas.PixelSize / scale, ScreenRect);
        var own = new Rect(pixels.Position / scale, pixels.Size / scale).Inset(new(0f, -4f));
        bool isBelow = screen.Y - own.Bottom >= Math.Min(MostListHeight, own.Top);
        return panel
            .Width(own.Size.X)
            .MaxHeight(MostListHeight)
            .At(isBelow ? Anchors.TopLeft : Anchors.BottomLeft)
            .Margin(isBelow ? new(own.Left, own.Bottom, 0f, 8f) : new(own.Left, 8f, 0f, screen.Y - own.Top));
    }

    private void Close()
    {
        _list.OrNull()?.Hide(instantly: true);
        _list.OrNull()?.Object.Destroy();
        _list = null;
    }
}
