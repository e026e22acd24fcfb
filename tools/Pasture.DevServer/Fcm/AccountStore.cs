/*
 * Keeps accounts and monthly payment totals in a SQLite file, keyed by the SHA-256 hash of the
 * token. The constructor creates the folder, prepares the schema through Open and checks the file
 * before Path is set; if that fails with a SQLite error, the file is moved aside and Open runs
 * once more. After that the methods share only the connection string: they take their own
 * connection from Connect and dispose it on return, so no connection or command outlives a call.
 * Payments refer to accounts by hash alone, without a foreign key.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Pasture.DevServer.Fcm;

/// <summary>
/// Accounts in one SQLite file (write-ahead log), so many clients registering at once neither lose nor
/// corrupt an account. Tokens are kept only as hashes, so the file alone does not let anyone log in;
/// the file is readable by its owner only.
/// </summary>
public sealed class AccountStore
{
    private readonly string _connection;

    /// <summary>Opens or creates the store; a damaged file is kept aside and a new one started.</summary>
    public AccountStore(string path, ILogger? log = null)
    {
        var full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        _connection = new SqliteConnectionStringBuilder { DataSource = full, Pooling = true, DefaultTimeout = 30 }.ToString();
        try
        {
            Open(full);
        }
        catch (SqliteException e)
        {
            // Disposed connections stay in the pool with the file still open, which on Windows
            // would make the move below fail.
            SqliteConnection.ClearAllPools();
            var aside = full + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            File.Move(full, aside);
            // The write-ahead log and shared-memory files belong to the database just moved. Left
            // under the old name, they would sit beside the new file as if they were its own.
            // File.Delete accepts a file that does not exist.
            foreach (var side in new[] { full + "-wal", full + "-shm" }) File.Delete(side);
            log?.LogError("accounts file {File} could not be opened ({Reason}); kept as {Aside}, starting empty",
                System.IO.Path.GetFileName(full), e.SqliteErrorCode, System.IO.Path.GetFileName(aside));
            // A second failure is not caught, so the constructor throws rather than moving files
            // again.
            Open(full);
        }
        Path = full;
    }

    public string Path { get; }

    public Account? Find(string token)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT birth_date FROM accounts WHERE token_hash = $hash";
        command.Parameters.AddWithValue("$hash", HashOf(token));
        // ExecuteScalar gives null when no row matches, which is how an unknown token ends up as a
        // null account.
        if (command.ExecuteScalar() is not string birth) return null;
        return new Account { TokenHash = HashOf(token), BirthDate = DateOnly.ParseExact(birth, "yyyy-MM-dd", CultureInfo.InvariantCulture) };
    }

    /// <summary>Stores a new account under <paramref name="token"/>.</summary>
    public void Add(string token, Account account)
    {
        ArgumentNullException.ThrowIfNull(account);
        account.TokenHash = HashOf(token);
        using var db = Connect();
        using var command = db.CreateCommand();
        // A plain INSERT: token_hash is the primary key, so adding the same token twice throws a
        // SqliteException instead of replacing the birth date.
        command.CommandText = "INSERT INTO accounts (token_hash, birth_date) VALUES ($hash, $birth)";
        command.Parameters.AddWithValue("$hash", account.TokenHash);
        command.Parameters.AddWithValue("$birth", account.BirthDate.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Decides a payment from what the account paid in <paramref name="month"/> and records the amount
    /// when <paramref name="decide"/> allows it, in one transaction so concurrent checks cannot both spend the same room.
    /// </summary>
    public int CheckPayment(Account account, string month, long amount, Func<long, int> decide, Func<int, bool> allowed)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(decide);
        ArgumentNullException.ThrowIfNull(allowed);
        using var db = Connect();
        // Not deferred, so the write lock is taken before the total is read. A concurrent check
        // waits here and then reads the total this one left; a deferred transaction would let both
        // read the same old total.
        using var transaction = db.BeginTransaction(deferred: false);
        using var read = db.CreateCommand();
        read.CommandText = "SELECT paid FROM payments WHERE token_hash = $hash AND month = $month";
        read.Parameters.AddWithValue("$hash", account.TokenHash);
        read.Parameters.AddWithValue("$month", month);
        // No row yet for this month counts as 0 paid. SQLite integers arrive as long, hence the
        // pattern.
        var paid = read.ExecuteScalar() is long p ? p : 0;
        var restrict = decide(paid);
        if (allowed(restrict))
        {
            using var write = db.CreateCommand();
            // Writes the new total, not an increment, which is right only because the read above
            // is in the same transaction. With PlayRules at age 10, 180 paid and 20 more gives
            // 200, code 3, and 200 is stored; 180 and 30 gives 210, code 2, and the row stays at
            // 180.
            write.CommandText = "INSERT INTO payments (token_hash, month, paid) VALUES ($hash, $month, $paid) "
                + "ON CONFLICT (token_hash, month) DO UPDATE SET paid = excluded.paid";
            write.Parameters.AddWithValue("$hash", account.TokenHash);
            write.Parameters.AddWithValue("$month", month);
            write.Parameters.AddWithValue("$paid", paid + amount);
            write.ExecuteNonQuery();
        }
        // Also reached when the payment was refused; then there is nothing to write and the commit
        // just releases the lock. If decide or allowed throws, disposing the transaction rolls it
        // back.
        transaction.Commit();
        return restrict;
    }

    public int Count()
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM accounts";
        return Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        using var pragma = db.CreateCommand();
        // The busy timeout belongs to the connection, not to the file, so it is set on each open:
        // a locked database is retried for up to 10 seconds before the command fails.
        pragma.CommandText = "PRAGMA busy_timeout = 10000";
        pragma.ExecuteNonQuery();
        return db;
    }

    private void Open(string full)
    {
        if (!File.Exists(full))
        {
            // SQLite takes an empty file as a new database. Creating it first lets the owner-only
            // mode be set before any data is written.
            File.Create(full).Dispose();
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(full, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        using var db = Connect();
        using var command = db.CreateCommand();
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            PRAGMA synchronous = NORMAL;
            CREATE TABLE IF NOT EXISTS accounts (token_hash TEXT PRIMARY KEY, birth_date TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS payments (token_hash TEXT NOT NULL, month TEXT NOT NULL, paid INTEGER NOT NULL, PRIMARY KEY (token_hash, month));
            """;
        command.ExecuteNonQuery();
        using var check = db.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        // quick_check answers "ok" for a sound file and otherwise describes the damage. 11 is
        // SQLite's code for a corrupt database, and throwing this type leads to the same recovery
        // in the constructor as a file that cannot be opened.
        if (check.ExecuteScalar() as string != "ok") throw new SqliteException("the accounts file failed its check", 11);
    }
}
