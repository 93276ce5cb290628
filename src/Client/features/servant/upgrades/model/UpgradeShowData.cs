namespace Client;

/// <summary>The activities' upgrade-show flags, filled by the activity flags message.</summary>
public sealed class UpgradeShowData
{
    public ActivityUpgradeShow Activity = new();
}

/// <summary>Which activities show an upgrade mark.</summary>
public sealed class ActivityUpgradeShow
{
    public bool FortuneCat;
    public bool SignIn;
    public bool SevenDayLogin;
    public bool LevelReward;
}
