using Tarnvale.Protocol.Backend;

namespace Tarnvale.Server.Backend;

/// <summary>Limits how often something may be tried, or may fail, separately for each address or account.</summary>
internal sealed class Throttle(int attempts, TimeSpan per, TimeProvider clock)
{
    private readonly Dictionary<string, Entry> _byKey = [];
    private readonly Lock _lock = new();
    private int _sweepAt = 1024;

    /// <summary>Counts an attempt, or refuses it.</summary>
    public void Take(string key)
    {
        lock (_lock)
        {
            var entry = EntryOf(key);
            if (!entry.Counted.TryTake())
                throw TooMany(entry);
        }
    }

    /// <summary>
    /// Starts an attempt that counts only if it fails, or refuses it once failures have used up the allowance.
    /// While attempts that are still being judged could use up what is left, it waits for them, so that neither a
    /// crowd of honest attempts is refused nor a crowd of guesses gets past. Each must be ended with
    /// <see cref="End"/>.
    /// </summary>
    public async Task Begin(string key)
    {
        while (true)
        {
            Task judged;
            lock (_lock)
            {
                var entry = EntryOf(key);
                if (!entry.Counted.Has())
                    throw TooMany(entry);
                if (entry.Counted.Has(1 + entry.Judging))
                {
                    entry.Judging++;
                    return;
                }
                judged = (entry.Judged ??= new(TaskCreationOptions.RunContinuationsAsynchronously)).Task;
            }
            await judged.ConfigureAwait(false);
        }
    }

    public void End(string key, bool failed)
    {
        lock (_lock)
        {
            var entry = _byKey[key];
            entry.Judging--;
            if (failed)
                entry.Counted.TryTake();
            entry.Judged?.TrySetResult();
            entry.Judged = null;
        }
    }

    private Entry EntryOf(string key)
    {
        if (_byKey.Count >= _sweepAt)
            Sweep();
        if (!_byKey.TryGetValue(key, out var entry))
            _byKey[key] = entry = new(new(attempts, per, clock));
        return entry;
    }

    private static Refusal TooMany(Entry entry)
    {
        int seconds = (int)Math.Ceiling(entry.Counted.Wait.TotalSeconds);
        return new(
            BackendErrorCode.APIClientRequestRateLimitExceeded,
            $"Too many attempts. Try again in {seconds} seconds."
        )
        {
            RetryAfterSeconds = seconds,
        };
    }

    private void Sweep()
    {
        foreach (var (key, entry) in _byKey)
        {
            if (entry.Judging == 0 && entry.Counted.IsUnused)
                _byKey.Remove(key);
        }
        _sweepAt = Math.Max(1024, 2 * _byKey.Count);
    }

    private sealed class Entry(Allowance counted)
    {
        public Allowance Counted { get; } = counted;

        /// <summary>Attempts begun and not yet ended.</summary>
        public int Judging { get; set; }

        /// <summary>Ends as soon as one of them does.</summary>
        public TaskCompletionSource? Judged { get; set; }
    }
}
