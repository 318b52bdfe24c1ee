namespace Tarnvale.Platform.Scenes;

/// <summary>What a handler is told: the name it subscribed to, and whatever the sender passed.</summary>
public readonly record struct Message(string Name, object? Data = null);

/// <summary>
/// Delivers named messages at once to the handlers subscribed at that moment. A handler is subscribed to a
/// name at most once, and a component's own methods are unsubscribed when it is destroyed.
/// </summary>
public sealed class MessageBus(Log log)
{
    // Replaced, never changed, so that a delivery under way keeps the handlers it began with.
    private readonly Dictionary<string, Delegate[]> _handlers = [];
    private readonly HashSet<Component> _subscribers = [];

    public void Subscribe(string name, Action<Message> handler) => Add(name, handler);

    public void Subscribe(string name, Action handler) => Add(name, handler);

    public void Unsubscribe(string name, Action<Message> handler) => Remove(name, handler);

    public void Unsubscribe(string name, Action handler) => Remove(name, handler);

    /// <summary>Unsubscribes every method of <paramref name="subscriber"/> from every name.</summary>
    public void UnsubscribeAll(Component subscriber)
    {
        if (!_subscribers.Remove(subscriber))
            return;
        foreach (var (name, handlers) in _handlers.ToArray())
            _handlers[name] = Array.FindAll(handlers, handler => handler.Target != subscriber);
    }

    public void Send(string name, object? data = null)
    {
        foreach (var handler in _handlers.GetValueOrDefault(name, []))
        {
            try
            {
                if (handler is Action plain)
                    plain();
                else
                    ((Action<Message>)handler)(new(name, data));
            }
            catch (Exception exception)
            {
                log.Exception(exception, handler.Target);
            }
        }
    }

    private void Add(string name, Delegate handler)
    {
        var handlers = _handlers.GetValueOrDefault(name, []);
        if (!handlers.Contains(handler))
            _handlers[name] = [.. handlers, handler];
        if (handler.Target is Component subscriber)
            _subscribers.Add(subscriber);
    }

    private void Remove(string name, Delegate handler)
    {
        if (_handlers.TryGetValue(name, out var handlers))
            _handlers[name] = Array.FindAll(handlers, each => !each.Equals(handler));
    }
}
