namespace Sandbox;

/// <summary>The web accounts. An account name and a uid are each unique.</summary>
public interface IAccountStore
{
    int Count { get; }

    StoredAccount? FindByName(string name);

    /// <summary>Stores a new account; false when its name (or uid) is taken. A store failure throws.</summary>
    bool TryAdd(StoredAccount account);
}
