namespace Client;

/// <summary>Stand-in of the companions' rough-attribute conversion table, with the player's ceiling its screens scale by.</summary>
[FeatureFace]
public sealed class CompanionGwPropChatTableManager : StandinTableManager<CompanionGwPropChatTableManager>
{
    /// <summary>The player's rough-attribute ceiling: level × 50 + 1000.</summary>
    public uint GetPlayerMaxValue() => UserInfo.Instance.dwUserLevel * 50 + 1000;
}
