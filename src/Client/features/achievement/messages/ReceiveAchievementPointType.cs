namespace Client;

/// <summary>Which points a receipt (25, 6) takes: one achievement's or all.</summary>
public enum ReceiveAchievementPointType : byte
{
    None = 0,
    ReceiveSingle = 1,
    ReceiveAll = 2,
}
