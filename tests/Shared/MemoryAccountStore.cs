using Sandbox;

namespace Tests.Shared;

/// <summary>Web accounts kept in memory: a name and a uid are each unique, as in the database.</summary>
internal sealed class MemoryAccountStore : IAccountStore
{
    private readonly List<StoredAccount> _accounts = new();

    public int Count => _accounts.Count;

    public StoredAccount? FindByName(string name) => _accounts.FirstOrDefault(a => a.Name == name);

    public bool TryAdd(StoredAccount account)
    {
        if (_accounts.Any(a => a.Name == account.Name || a.Uid == account.Uid)) return false;
        _accounts.Add(account);
        return true;
    }

    /// <summary>The uids of new accounts registered under <paramref name="names"/>.</summary>
    public static string[] Registered(params string[] names)
    {
        var store = new WebAccountStore(new MemoryAccountStore(), 1);
        return names.Select(n => store.Register(n, "pw", out string uid) == Wq.Engine.Net.AccountException.None ? uid : throw new InvalidOperationException(n)).ToArray();
    }
}
