namespace Client;

/// <summary>Kinds of sign-in reward rows: the calendar's days and the four boxes.</summary>
public enum SignInRewardType : byte { EVERY_DAY = 1, TREASURE_BOX = 2 }

/// <summary>The sign-in boxes, by number.</summary>
public enum OpenTreasureBoxType : byte { ONE = 1, TWO = 2, THREE = 3, FOUR = 4 }

/// <summary>A sign-in activity of "activity_signin_data": its sign-in types.</summary>
public sealed class SignInTableData
{
    public uint Id;
    public OrderedDictionary<uint, SignInTypeTableData> DicSignIn = new();
}

/// <summary>One sign-in type: its reward kinds.</summary>
public sealed class SignInTypeTableData
{
    public uint SignInType;
    public OrderedDictionary<SignInRewardType, SignInRewardTypeTableData> DicSignInReward = new();
}

/// <summary>One reward kind: its rows by day.</summary>
public sealed class SignInRewardTypeTableData
{
    public SignInRewardType RewardType;
    public OrderedDictionary<byte, SignInDayTableData> DicSignInReward = new();
}

/// <summary>A calendar day (its ordinal, place and VIP badge) or a box (its number and the days it needs), with its rewards.</summary>
public sealed class SignInDayTableData
{
    public string Describe = string.Empty;
    public byte Sort;
    public byte Day;
    public byte NeedVip;
    public List<uint> RewardItemIdList = new();
    public List<uint> RewardItemNumberList = new();
    public uint SignInPoint;
}
