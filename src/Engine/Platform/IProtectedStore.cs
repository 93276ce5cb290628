namespace Engine;

/// <summary>Secrets by key (passwords, account lists). Never written as plain text; never logged.</summary>
public interface IProtectedStore
{
    /// <summary>The stored secret, or null when there is none.</summary>
    string? Get(string key);
    void Set(string key, string value);
    bool HasKey(string key);
    void Delete(string key);
    /// <summary>Removes every secret this store has written.</summary>
    void DeleteAll();
}
