namespace Client;

/// <summary>One sign-in month row of "signin_data".</summary>
public sealed class ActivitySignInTableData
{
    public uint Id;
    public ActivityType Type;
    public List<uint> MonthList = new();
    public uint SignInType;
    public uint RemedySignIn;
    public List<uint> NeedGoldList = new();
}
