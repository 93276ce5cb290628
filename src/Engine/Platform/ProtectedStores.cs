namespace Engine;

/// <summary>Chooses the protected store for this machine.</summary>
public static class ProtectedStores
{
    /// <summary>The desktop keyring when reachable; otherwise memory only, which is logged once.</summary>
    public static IProtectedStore CreateDefault(string service, string tool = "secret-tool")
    {
        if (SecretToolStore.IsReachable(service, tool)) return new SecretToolStore(service, tool);
        Debug.LogWarning("no keyring reachable (secret-tool): secrets are kept in memory for this run only");
        return new MemoryProtectedStore();
    }
}
