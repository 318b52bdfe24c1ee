namespace Tarnvale.Server;

/// <summary>A rate limit: up to <paramref name="burst"/> at once, refilled steadily. For one thread at a time.</summary>
internal sealed class Allowance(double burst, TimeSpan refillTime, TimeProvider clock)
{
    private DateTimeOffset _lastSeen = clock.GetUtcNow();
    private double _used;

    public bool IsUnused => Used() == 0;

    /// <summary>Until one more can be taken.</summary>
    public TimeSpan Wait => refillTime * (Math.Max(0, Used() + 1 - burst) / burst);

    /// <summary>Whether so many could be taken now, taking none.</summary>
    public bool Has(double amount = 1) => Used() + amount <= burst;

    public bool TryTake(double amount = 1)
    {
        if (!Has(amount))
            return false;
        _used += amount;
        return true;
    }

    public void GiveBack() => _used = Math.Max(0, _used - 1);

    private double Used()
    {
        var now = clock.GetUtcNow();
        if (now > _lastSeen)
            _used = Math.Max(0, _used - burst * ((now - _lastSeen) / refillTime));
        _lastSeen = now;
        return _used;
    }
}
