using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pasture.DevServer.Fcm;

/// <summary>
/// Accounts in one JSON file, loaded at start and written whole (temporary file, then rename) on every
/// change. Tokens are kept only as hashes, so the file alone does not let anyone log in.
/// </summary>
public sealed class AccountStore
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly Dictionary<string, Account> _accounts = new(StringComparer.Ordinal);

    public AccountStore(string path)
    {
        _path = path;
        if (!File.Exists(path)) return;
        var stored = JsonSerializer.Deserialize<List<Account>>(File.ReadAllText(path), Json) ?? [];
        foreach (var a in stored) _accounts[a.TokenHash] = a;
    }

    public Account? Find(string token)
    {
        lock (_gate) return _accounts.TryGetValue(HashOf(token), out var a) ? a : null;
    }

    /// <summary>Stores a new account under <paramref name="token"/>.</summary>
    public void Add(string token, Account account)
    {
        account.TokenHash = HashOf(token);
        lock (_gate)
        {
            _accounts[account.TokenHash] = account;
            Write();
        }
    }

    /// <summary>Runs <paramref name="change"/> on the account under the store's lock and writes the file.</summary>
    public T Update<T>(Account account, Func<Account, T> change)
    {
        lock (_gate)
        {
            var result = change(account);
            Write();
            return result;
        }
    }

    public static string HashOf(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private void Write()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path))!;
        Directory.CreateDirectory(dir);
        var temp = _path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(_accounts.Values.ToList(), Json));
        File.Move(temp, _path, overwrite: true);
    }
}
