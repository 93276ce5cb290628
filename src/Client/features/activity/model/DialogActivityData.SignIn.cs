namespace Client;

/// <summary>The claim answers of the sign-in, online and level rewards: none changes the stored state; each is passed on to the panel.</summary>
public partial class DialogActivityData
{
    public void SignInBack(SignInData data) => Notify(DialogActivityDataType.SIGNIN, data);

    public void RemedySignIn(RemedySignInData data) => Notify(DialogActivityDataType.REMEDY_SIGNIN, data);

    public void SignInTreasureBox(SignInTreasureBoxData data) => Notify(DialogActivityDataType.SIGNIN_TREASURE_BOX, data);

    /// <summary>An online-reward claim's answer; the stored state waits for the next list.</summary>
    public void GetOnlineReward(OnlineRewardGetRewardData data) => Notify(DialogActivityDataType.GET_ONLINE_REWARD, data);

    /// <summary>A level-reward claim's answer; the stored state waits for the next list.</summary>
    public void GetLevelReward(LevelRewardGetRewardData data) => Notify(DialogActivityDataType.GET_LEVEL_REWARD, data);
}
