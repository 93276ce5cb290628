namespace Client;

/// <summary>When a courtyard position (p + 5 × scene) opens: at an official grade (kind 0) or a VIP level (kind 1); another kind never.</summary>
public sealed class CatPosOpenTableData
{
    public uint posId;
    public uint itemPos;
    public uint openType;
    public uint grade;
    public uint vipLevel;
    public string? describe;
}
