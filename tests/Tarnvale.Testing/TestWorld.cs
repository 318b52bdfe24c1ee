using System.Runtime.CompilerServices;

namespace Tarnvale.Testing;

/// <summary>
/// A world without a window that is advanced tick by tick and is current on this thread while it lives. An
/// error in its log fails whoever is driving it, unless it was expected.
/// </summary>
public class TestWorld : IDisposable
{
    private readonly List<string> _expectedErrors = [];
    private readonly List<string> _errors = [];
    private readonly TemporaryFolder _ownFolder = new();
    private readonly World.Scope _scope;

    /// <param name="configure">Changes the options: the scenes, the seed, a data folder that outlives the world.</param>
    /// <param name="expectedErrors">Parts of error lines that may be logged from the start.</param>
    public TestWorld(Func<WorldOptions, WorldOptions>? configure = null, params string[] expectedErrors)
    {
        _expectedErrors.AddRange(expectedErrors);
        var options = new WorldOptions
        {
            DataFolder = _ownFolder.Path,
            Clock = Clock,
            Seed = 1,
            WaitsForBackgroundWork = true,
            LogSink = Hear,
        };
        World = new(configure?.Invoke(options) ?? options);
        _scope = World.Enter();
    }

    public World World { get; }

    /// <summary>The device's clock, which moves with the ticks.</summary>
    public TestClock Clock { get; } = new();

    /// <summary>Every line logged so far.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>Raised after each tick.</summary>
    public event Action? Ticked;

    /// <summary>Lets through the errors that contain <paramref name="text"/>.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public void Tick(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Now += TimeSpan.FromSeconds(1.0 / World.TicksPerSecond);
            World.Tick();
            ThrowOnErrors();
            Ticked?.Invoke();
        }
    }

    public void Run(float seconds) => Tick((int)MathF.Round(seconds * World.TicksPerSecond));

    /// <summary>Ticks until the condition holds, and tells whether it did within that much game time.</summary>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (float ticksLeft = seconds * World.TicksPerSecond; !condition(); ticksLeft--)
        {
            if (ticksLeft <= 0f)
                return false;
            Tick();
        }
        return true;
    }

    /// <summary>Ticks until the condition holds, and fails if it has not within that much game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30f,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryRunUntil(condition, seconds))
            throw new TimeoutException($"Not within {seconds} s of game time: {what}");
    }

    /// <summary>The first component of a type, which must be there.</summary>
    public T Find<T>()
        where T : class =>
        World.Find<T>() ?? throw new InvalidOperationException($"The scene has no active {typeof(T).Name}.");

    public virtual void Dispose()
    {
        World.Dispose();
        _scope.Dispose();
        _ownFolder.Dispose();
        GC.SuppressFinalize(this);
        ThrowOnErrors();
    }

    private void Hear(LogEntry entry)
    {
        LogLines.Add(entry.Text);
        if (entry.Level == LogLevel.Error && !_expectedErrors.Exists(entry.Text.Contains))
            _errors.Add(entry.Text);
    }

    private void ThrowOnErrors()
    {
        if (_errors.Count == 0)
            return;
        string errors = string.Join('\n', _errors);
        _errors.Clear();
        throw new InvalidOperationException($"The game logged an error:\n{errors}");
    }
}
