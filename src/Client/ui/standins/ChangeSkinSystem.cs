namespace Client;

/// <summary>Stand-in of the role-model builder until the skins feature lands.</summary>
public sealed class ChangeSkinSystem : Singleton<ChangeSkinSystem>
{
    /// <summary>Destroys the created role models; with <paramref name="protagonist"/> also the player's own.</summary>
    public void Clear(bool protagonist) => StandinCallLog.Add("ChangeSkinSystem.Clear(" + (protagonist ? "true" : "false") + ")");
}
