using Tarnvale.Protocol.Channels;

namespace Tarnvale.Platform.Net;

/// <summary>
/// Ties an object to its copies in the other players' worlds, so that its components can call theirs. An object
/// of a scene has a fixed <see cref="Id"/> and is the host's; any other gets its id from <see cref="Network.Create"/>.
/// </summary>
public sealed class NetworkObject(int sceneId = 0) : Component
{
    private readonly List<(string Name, Action<object?[]> Handle)> _handlers = [];
    private NetworkPlayer? _creator;
    private bool _isPersistent;

    /// <summary>0 for an object that is not shared.</summary>
    public int Id { get; private set; } = sceneId;

    /// <summary>None outside a channel.</summary>
    public NetworkPlayer? Owner => World.Net.IsInChannel && Id != 0 ? _creator ?? World.Net.Host : null;

    /// <summary>Outside a channel, everything is.</summary>
    public bool IsMine => Owner is not { } owner || owner == World.Net.Me;

    /// <summary>Takes the calls of that name. One whose arguments are of other types is ignored.</summary>
    public void Offer<T1, T2>(string name, Action<T1, T2> handle) =>
        Offer(
            name,
            arguments =>
            {
                if (arguments is [T1 first, T2 second])
                    handle(first, second);
            }
        );

    /// <inheritdoc cref="Offer{T1, T2}"/>
    public void Offer<T1, T2, T3>(string name, Action<T1, T2, T3> handle) =>
        Offer(
            name,
            arguments =>
            {
                if (arguments is [T1 first, T2 second, T3 third])
                    handle(first, second, third);
            }
        );

    /// <summary>Arrives once, and in order.</summary>
    public void Send(string name, Audience audience, params object?[] arguments) =>
        World.Net.SendToChannel(new RemoteCall(Id, name, audience, Quick: false, arguments));

    /// <summary>May be lost, but holds nothing else up.</summary>
    public void SendQuickly(string name, Audience audience, params object?[] arguments) =>
        World.Net.SendToChannel(new RemoteCall(Id, name, audience, Quick: true, arguments));

    protected override void OnCreated()
    {
        if (Id != 0)
            World.Net.Register(this);
    }

    protected override void OnDestroyed() => World.Net.Unregister(this);

    internal void Bind(CreateObject creation, NetworkPlayer creator)
    {
        (Id, _creator, _isPersistent) = (creation.Id, creator, creation.Persistent);
        World.Net.Register(this);
    }

    internal void Receive(RemoteCall call)
    {
        foreach (var (name, handle) in _handlers)
        {
            if (name == call.Name)
                handle(call.Arguments);
        }
    }

    internal void OnPlayerLeft(NetworkPlayer player)
    {
        if (player != _creator)
            return;
        if (_isPersistent)
            _creator = null;
        else
            Object.Destroy();
    }

    private void Offer(string name, Action<object?[]> handle) => _handlers.Add((name, handle));
}
