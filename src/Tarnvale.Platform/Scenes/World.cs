using System.Globalization;
using Tarnvale.Platform.Animation;
using Tarnvale.Platform.Audio;
using Tarnvale.Platform.Device;
using Tarnvale.Platform.Input;
using Tarnvale.Platform.Localisation;
using Tarnvale.Platform.Net;
using Tarnvale.Platform.Physics;
using Tarnvale.Platform.Storage;
using Tarnvale.Platform.Ui;
using Tarnvale.Platform.Web;

namespace Tarnvale.Platform.Scenes;

/// <summary>
/// One running game: its objects, its clock and every service they use. Nothing is shared between worlds, so
/// several can run side by side; class-wide state resolves through <see cref="Current"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    public const int TicksPerSecond = 60;

    /// <summary>The length of every frame and every physics step.</summary>
    public const float TickSeconds = 1f / TicksPerSecond;

    [ThreadStatic]
    private static World? t_current;

    private readonly Dictionary<Type, object> _shared = [];

    public World(WorldOptions options)
    {
        Options = options;
        Random = new(options.Seed);
        Log = new();
        if (options.LogSink is { } sink)
            Log.Written += sink;
        Storage = new(options.DataFolder, Log);
        Settings = new(Storage, options.SettingRanges);
        Saves = new(Storage);
        Credentials = new(Storage, options.UsesSystemKeyStore, Log);
        Web = new(this);
        Backend = new(this);
        Net = new(this);
        Bus = new(Log);
        Audio = new(this);
        Pool = new(this);
        Scenes = new(this, options.Scenes);
        Schedule = new(this);
        Physics = new(this);
        Tweens = new(this);
        Localisation = new(Settings);
        Links = new(Log);
        Canvas = new(this);
        Views = new(this);
    }

    /// <summary>The world that this thread is ticking, or has entered.</summary>
    public static World Current =>
        t_current ?? throw new InvalidOperationException("No world is current: call World.Enter first.");

    public WorldOptions Options { get; }
    public Log Log { get; }
    public RandomSource Random { get; }
    public MessageBus Bus { get; }
    public AudioSystem Audio { get; }
    public ObjectPool Pool { get; }
    public PhysicsWorld Physics { get; }
    public SceneLoader Scenes { get; }
    public DataFolder Storage { get; }
    public SettingsStore Settings { get; }
    public SaveStore Saves { get; }
    public CredentialStore Credentials { get; }
    public WebClient Web { get; }
    public BackendClient Backend { get; }
    public Network Net { get; }
    public CurrencyStore Currencies => new(Settings);
    public Analytics Analytics => new(Storage, Clock);
    public InputSystem Input { get; } = new();
    public Tweens Tweens { get; }
    public Translator Localisation { get; }
    public Links Links { get; }
    public Canvas Canvas { get; }
    public ViewDirectory Views { get; }

    public ServiceSettings Services => Options.Services;

    /// <summary>The device's clock.</summary>
    public TimeProvider Clock => Options.Clock;

    /// <summary>Started with <c>--dev</c>.</summary>
    public bool IsDevelopment => Options.IsDevelopment;

    public long TickCount { get; private set; }

    /// <summary>Game seconds since the world was made.</summary>
    public float Time => (float)(TickCount / (double)TicksPerSecond);

    public bool QuitRequested { get; private set; }

    internal Scheduler Schedule { get; }

    /// <summary>Asks the program to end after this tick.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>This world's one <typeparamref name="T"/>: the home of what would otherwise be static fields.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out object? value))
            _shared[typeof(T)] = value = new T();
        return (T)value;
    }

    /// <summary>Makes this the thread's current world until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Advances the game by one physics step and one frame.</summary>
    public void Tick()
    {
        using var scope = Enter();
        TickCount++;

        Input.ReadDevices();
        Canvas.TakeInput();
        Input.ReadActions();
        Web.Deliver();
        Net.Deliver();
        Screenshots.GiveUpIfUndrawn();
        Scenes.Advance();

        RunStarts();
        Run(Hook.PhysicsStep);
        Physics.Step();

        RunStarts();
        Run(Hook.Frame);
        Schedule.Advance();
        Tweens.Advance();

        RunStarts();
        Run(Hook.AfterFrame);
        RunDestroys();
        Audio.Advance();
        Canvas.Layout();

        Settings.Flush();
    }

    public void Dispose()
    {
        using var scope = Enter();
        DestroyRoots(keepLongLived: false);
        Settings.Flush();
        Net.Dispose();
        Web.Dispose();
        foreach (var service in _shared.Values.OfType<IDisposable>())
            service.Dispose();
    }

    /// <summary>While it lasts, a world is current and numbers are written the same way on every machine.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? _outerWorld = t_current;
        private readonly CultureInfo _outerCulture = CultureInfo.CurrentCulture;

        internal Scope(World world)
        {
            t_current = world;
            UseCulture(CultureInfo.InvariantCulture);
        }

        public void Dispose()
        {
            t_current = _outerWorld;
            UseCulture(_outerCulture);
        }

        // Setting the culture allocates, and most ticks find it right already.
        private static void UseCulture(CultureInfo culture)
        {
            if (!ReferenceEquals(CultureInfo.CurrentCulture, culture))
                CultureInfo.CurrentCulture = culture;
        }
    }
}
