namespace Client;

/// <summary>One applicant to the own faction (26, 33).</summary>
public sealed class ApplyforListData
{
    public string p_PlayerName = "";
    public string p_PlayerId = "";
    public uint p_PlayerHeadIconId;
    public uint p_PlayerHeadBoxId;
    public uint p_PlayerGrade;
    public uint p_PlayerVipLeve;
    public uint p_CombatPower;
}
