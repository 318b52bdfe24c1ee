using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>Limits how often something may be tried, separately for each address or account.</summary>
internal sealed class Throttle(int attempts, TimeSpan per, TimeProvider clock)
{
    private readonly Dictionary<string, Allowance> _byKey = [];
    private readonly Lock _lock = new();
    private int _sweepAt = 1024;

    /// <summary>Counts an attempt, or refuses it.</summary>
    public void Take(string key)
    {
        lock (_lock)
        {
            if (_byKey.Count >= _sweepAt)
                Sweep();
            if (!_byKey.TryGetValue(key, out var allowance))
                _byKey[key] = allowance = new(attempts, per, clock);
            if (allowance.TryTake())
                return;

            int seconds = (int)Math.Ceiling(allowance.Wait.TotalSeconds);
            throw new Refusal(
                BackendErrorCode.APIClientRequestRateLimitExceeded,
                $"Too many attempts. Try again in {seconds} seconds."
            )
            {
                RetryAfterSeconds = seconds,
            };
        }
    }

    /// <summary>Takes back an attempt that turned out to be honest.</summary>
    public void Forgive(string key)
    {
        lock (_lock)
            _byKey.GetValueOrDefault(key)?.GiveBack();
    }

    private void Sweep()
    {
        foreach (var (key, allowance) in _byKey)
        {
            if (allowance.IsUnused)
                _byKey.Remove(key);
        }
        _sweepAt = Math.Max(1024, 2 * _byKey.Count);
    }
}
