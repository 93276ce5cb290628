namespace Client;

/// <summary>The platform's protected storage for secrets (never a plain file).</summary>
public interface IProtectedStore
{
    /// <summary>The stored text, or null when the key is absent.</summary>
    string? Get(string key);
    void Set(string key, string value);
    void Delete(string key);
    void DeleteAll();
}
