namespace Client;

/// <summary>One VIP gift record: the privilege row and the purchases still open (0: bought).</summary>
[FeatureFace]
public sealed class VIP
{
    public uint Id;
    public uint BuyTime;
}

/// <summary>The answer to a VIP gift purchase.</summary>
public sealed class CanBuy
{
    public uint id;

    /// <summary>3 bought; 1 VIP too low, 2 gold short, 4 refused.</summary>
    public byte num;
}

/// <summary>
/// The VIP state the server tells: the gift records, the last gift purchase's answer, and (through
/// the player record) the VIP level and experience.
/// </summary>
[FeatureFace]
public sealed class DialogVIPData : ZRBaseData
{
    public enum DialogVIPDataType
    {
        vip = 0,
        isCanBuy = 1,
        upgrade = 2,
    }

    public const byte Bought = 3, VipTooLow = 1, GoldShort = 2, Refused = 4;

    public override ZRDataType dataType => ZRDataType.VIP;

    public Dictionary<uint, VIP> DicVip = new();
    public CanBuy? buy;

    public void InitVip(Dictionary<uint, VIP> data)
    {
        DicVip = data;
        Notify(DialogVIPDataType.vip, data);
    }

    public void InitVipIsCanBuy(CanBuy canBuy)
    {
        buy = canBuy;
        Notify(DialogVIPDataType.isCanBuy, canBuy);
    }

    /// <summary>The player record takes the level and experience before the observers hear of it.</summary>
    public void InitUpGrade(CmdUpGradeMessageData data)
    {
        UserInfo.Instance.dwUserVipLevel = data.userVipLevel;
        UserInfo.Instance.ExperienceNum = data.ExperienceNum;
        UserInfo.Instance.NeedExperienceNum = data.needExperienceNum;
        Notify(DialogVIPDataType.upgrade, data);
    }

    private void Notify(DialogVIPDataType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
