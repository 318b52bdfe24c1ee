namespace Tarnvale.Platform.Input;

/// <summary>Named buttons and axes that the game sets itself, for controls that are drawn on the screen.</summary>
public sealed class CustomController
{
    private readonly Dictionary<string, Element> _elements = [];

    /// <summary>A press is seen even if it is taken back before the actions are next read.</summary>
    public void SetButton(string element, bool down)
    {
        var button = this[element];
        button.IsPressWaiting |= down && button.Wanted == 0f;
        button.Wanted = down ? 1f : 0f;
    }

    public void SetAxis(string element, float value) => this[element].Wanted = value;

    /// <summary>Presses a button for one tick.</summary>
    public void Tap(string element) => this[element].IsPressWaiting = true;

    public void ReleaseAll() => _elements.Clear();

    internal Reading Read(string element) => _elements.GetValueOrDefault(element)?.Reading ?? default;

    internal void Advance()
    {
        foreach (var element in _elements.Values)
        {
            element.Reading = element.IsPressWaiting ? new(1f, Pressed: true) : new(element.Wanted);
            element.IsPressWaiting = false;
        }
    }

    private Element this[string name] =>
        _elements.TryGetValue(name, out var element) ? element : _elements[name] = new();

    private sealed class Element
    {
        public float Wanted;
        public bool IsPressWaiting;
        public Reading Reading;
    }
}
