namespace Client;

/// <summary>The companion base settings "accompany_base_data" (one row in force).</summary>
public sealed class AccompanyBaseDataTableData
{
    public string FunctionName = string.Empty;
    public uint DatePersonCountTheSameTime;
    public uint MaxPersonCountOneScene;
    public uint MaxDateCountOneDay;
    public uint MaxPresentGiftCountOneDay;
    public uint CompanionSpeedSpendMoney;
    public uint CompanionSpeedSpendOneMinutes;
    /// <summary>Seconds before a companion answers in a chat.</summary>
    public uint CompanionNPCReplyTime;
    /// <summary>Bytes shown per chat line.</summary>
    public uint CompanionNPCChatRowTextCount;
}
