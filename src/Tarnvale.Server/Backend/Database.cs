/*
 * Queues work for a single SQLite connection and commits it in groups. Run wraps a delegate in a
 * Job and queues it; Work gathers what is waiting, Commit opens one transaction around the group,
 * and Attempt gives each job a savepoint of its own. The connection has one user at a time: the
 * constructor before the thread starts, then the thread, then Dispose once the thread has ended.
 */
using System.Collections.Concurrent;

namespace Tarnvale.Server.Backend;

/// <summary>
/// The back end's SQLite file, worked by one thread. Each job is all or nothing, and its task ends only when
/// what it wrote is on the disk. Jobs that wait together share a commit, so a crowd costs one flush, not one each.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// Also bounds how many jobs fail together when a commit fails.
    /// </summary>
    private const int MostJobsPerCommit = 64;

    // Times are Unix seconds. Tickets and links are kept only as digests.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS players (
            id TEXT PRIMARY KEY, email_key TEXT NOT NULL UNIQUE, email TEXT NOT NULL, password_hash TEXT NOT NULL,
            name_key TEXT UNIQUE, name TEXT, data_version INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS tickets (digest BLOB PRIMARY KEY, player TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tickets_by_expiry ON tickets (expires);
        CREATE TABLE IF NOT EXISTS reset_links (
            player TEXT PRIMARY KEY, digest BLOB NOT NULL UNIQUE, expires INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS user_data (
            player TEXT, key TEXT, value TEXT NOT NULL, updated INTEGER NOT NULL,
            permission TEXT NOT NULL DEFAULT 'Private', PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS scores (
            player TEXT, statistic TEXT, value INTEGER NOT NULL, reached INTEGER NOT NULL, resets INTEGER NOT NULL,
            PRIMARY KEY (player, statistic));
        CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (statistic, value DESC, reached, player);
        CREATE INDEX IF NOT EXISTS scores_by_reset ON scores (resets);
        CREATE TABLE IF NOT EXISTS medals (
            week_end INTEGER, currency TEXT, player TEXT NOT NULL, PRIMARY KEY (week_end, currency));
        CREATE INDEX IF NOT EXISTS medals_by_player ON medals (player);
        CREATE TABLE IF NOT EXISTS files (name TEXT PRIMARY KEY, content BLOB NOT NULL);
        """;

    private readonly BlockingCollection<Job> _jobs = [];
    private readonly Sql _sql;
    private readonly Thread _thread;

    public Database(string folder)
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "backend.db");
        // It holds addresses and password hashes. SQLite gives its side files the same mode.
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            // The empty file gets its mode before SQLite opens it and writes anything; SQLite
            // takes an empty file for a new database.
            File.Create(path).Dispose();
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        // Runs at every start. IF NOT EXISTS leaves an existing table as it is, so a new column in
        // the schema also needs an ALTER like the one below.
        _sql = new(path, Schema);
        // Files from before user data had a permission keep all of it private.
        if (
            _sql.Value<long>($"SELECT COUNT(*) FROM pragma_table_info('user_data') WHERE name = 'permission'")
            == 0
        )
            _sql.Execute($"ALTER TABLE user_data ADD COLUMN permission TEXT NOT NULL DEFAULT 'Private'");
        _thread = new(Work) { Name = "Database", IsBackground = true };
        _thread.Start();
    }

    /// <summary>
    /// The delegate runs on the database thread, so it holds up all other jobs. It must never block
    /// on another Run, which could not start until it had returned. After Dispose, Add throws.
    /// </summary>
    public async Task<T> Run<T>(Func<Sql, T> work)
    {
        var job = new Job(sql => work(sql));
        _jobs.Add(job);
        return (T)(await job.Outcome.Task)!;
    }

    public void Dispose()
    {
        // Ends the loop in Work only after the jobs already queued are done; the connection may be
        // closed only after Join.
        _jobs.CompleteAdding();
        _thread.Join();
        _sql.Dispose();
    }

    private void Work()
    {
        var batch = new List<Job>();
        foreach (var first in _jobs.GetConsumingEnumerable())
        {
            batch.Add(first);
            // Takes only what is already waiting, so a lone job is committed at once. If 100 jobs
            // wait, they go as 64 and then 36.
            while (batch.Count < MostJobsPerCommit && _jobs.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<Job> batch)
    {
        try
        {
            _sql.Execute($"BEGIN IMMEDIATE");
            batch.ForEach(Attempt);
            _sql.Execute($"COMMIT");
            // Results are released only after COMMIT. The Try form passes over jobs that Attempt
            // has already failed with their own exception.
            batch.ForEach(job => job.Outcome.TrySetResult(job.Result));
        }
        catch (Exception exception)
        {
            _sql.Abandon();
            batch.ForEach(job => job.Outcome.TrySetException(exception));
        }
    }

    private void Attempt(Job job)
    {
        _sql.Execute($"SAVEPOINT job");
        try
        {
            job.Result = job.Work(_sql);
        }
        catch (Exception exception)
        {
            job.Outcome.SetException(exception);
            _sql.Execute($"ROLLBACK TO job");
        }
        // Needed after a failure too, since ROLLBACK TO undoes the writes but leaves the savepoint
        // open.
        _sql.Execute($"RELEASE job");
    }

    private sealed record Job(Func<Sql, object?> Work)
    {
        /// <summary>
        /// Keeps the code after a caller's await off the database thread; otherwise the password
        /// check in Accounts could run there.
        /// </summary>
        public TaskCompletionSource<object?> Outcome { get; } =
            new(TaskCreationOptions.RunContinuationsAsynchronously);

        public object? Result { get; set; }
    }
}
