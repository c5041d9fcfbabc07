using Microsoft.Data.Sqlite;

namespace Orvane.Server;

/// <summary>
/// The SQLite file. Transactions take turns on one connection, so simultaneous calls cannot interleave. Each one that
/// changes anything is counted, in the database and in <see cref="ConfirmedChanges"/>, before its caller answers.
/// </summary>
sealed class Database(SqliteConnection connection, ConfirmedChanges confirmed) : IDisposable
{
    readonly Lock _turn = new();
    long _changes;

    public static string PathIn(string folder) => Path.Combine(folder, "orvane.db");

    /// <param name="wasInstalled">The installation was set up before, so its database must be there.</param>
    /// <exception cref="ServerDataException">The database is damaged, missing, or holds less than it confirmed.</exception>
    public static Database Open(string folder, bool wasInstalled)
    {
        var path = PathIn(folder);
        var confirmed = new ConfirmedChanges(ConfirmedChanges.PathIn(folder));
        var promised = confirmed.Read();
        if (!File.Exists(path))
        {
            if (promised > 0 || (promised is null && wasInstalled))
                throw new ServerDataException(
                    path,
                    $"it is missing. Restore it from a backup, or move the folder {folder} away to start afresh"
                );
            Create(path);
        }
        OwnerOnly.Restrict(path);

        var changes = Inspect(path, confirmed, promised);
        var connection = ConnectionTo(path, SqliteOpenMode.ReadWrite);
        try
        {
            connection.Open();
            new Sql(connection).Run("PRAGMA synchronous = NORMAL; PRAGMA journal_mode = WAL; PRAGMA foreign_keys = ON");
            var database = new Database(connection, confirmed) { _changes = changes };
            database.Transact(Schema.Upgrade);
            if (promised != database._changes)
                confirmed.Write(database._changes);
            database.Mark(open: true);
            return database;
        }
        catch (Exception e)
        {
            connection.Dispose();
            if (e is SqliteException)
                throw new ServerDataException(path, e.Message, e);
            throw;
        }
    }

    public T Transact<T>(Func<Sql, T> work)
    {
        lock (_turn)
        {
            var sql = new Sql(connection);
            using var transaction = connection.BeginTransaction();
            var before = sql.Number("SELECT total_changes()");
            var result = work(sql);
            var changed = sql.Number("SELECT total_changes()") != before;
            if (changed)
                sql.Run("UPDATE ledger SET changes = ?1", _changes + 1);
            transaction.Commit();
            if (changed)
                confirmed.Write(++_changes);
            return result;
        }
    }

    public void Dispose()
    {
        lock (_turn)
        {
            try
            {
                Mark(open: false);
            }
            catch (SqliteException)
            {
                // Left marked open, the database only asks for its count of confirmed changes at the next start.
            }
            connection.Dispose();
        }
    }

    /// <summary>
    /// Writes into the database's own file whether it is open, with all that its log holds, so that a log lost together
    /// with the count of confirmed changes is still found out.
    /// </summary>
    void Mark(bool open) =>
        new Sql(connection).Run($"UPDATE ledger SET open = {(open ? 1 : 0)}; PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>
    /// Reads without the right to write, so that SQLite leaves a damaged file and its log as they are: a connection
    /// that may write folds the log into the file when it closes.
    /// </summary>
    /// <returns>The changes that the database holds.</returns>
    static long Inspect(string path, ConfirmedChanges confirmed, long? promised)
    {
        // SQLite would take an empty file for a new database, and throw its log away.
        if (new FileInfo(path).Length == 0)
            throw new ServerDataException(path, "the database is empty");
        string[] companions = [path + "-wal", path + "-shm"];
        var absent = companions.Where(file => !File.Exists(file)).ToList();
        try
        {
            using var connection = ConnectionTo(path, SqliteOpenMode.ReadOnly);
            connection.Open();
            var sql = new Sql(connection);
            if (!Schema.IsIntact(sql))
                throw new ServerDataException(path, "the database is damaged");
            if (sql.Number("PRAGMA user_version") > Schema.Version)
                throw new ServerDataException(path, "it was written by a newer version of the server");

            var held = Schema.ChangesIn(sql);
            if (held < promised)
                throw new ServerDataException(
                    path,
                    $"it holds {held} of the {promised} changes that it confirmed, so it or its log {path}-wal "
                        + $"has been damaged or removed. {confirmed.Remedy(path)}"
                );
            if (promised is null && Schema.WasLeftOpen(sql))
                throw new ServerDataException(
                    path,
                    $"the server that last had it open did not shut down, and {confirmed.Path}, which counts the "
                        + $"changes that it confirmed, is missing, so nobody can tell whether it and its log {path}-wal "
                        + $"still hold them all. {confirmed.Remedy(path)}"
                );
            return held;
        }
        catch (Exception e)
        {
            // Reading makes the log files when they are missing; the folder is left as it was found.
            absent.ForEach(File.Delete);
            if (e is SqliteException)
                throw new ServerDataException(path, e.Message, e);
            throw;
        }
    }

    static SqliteConnection ConnectionTo(string path, SqliteOpenMode mode) =>
        new(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = mode,
                Pooling = false,
            }.ConnectionString
        );

    /// <summary>The file appears with its tables or not at all, so one without them has been damaged.</summary>
    static void Create(string path)
    {
        var draft = path + ".tmp";
        File.Delete(draft);
        using (var connection = ConnectionTo(draft, SqliteOpenMode.ReadWriteCreate))
        {
            connection.Open();
            var sql = new Sql(connection);
            sql.Run("PRAGMA journal_mode = OFF; PRAGMA synchronous = OFF");
            Schema.Upgrade(sql);
        }
        OwnerOnly.Restrict(draft);
        File.Move(draft, path);
    }
}
