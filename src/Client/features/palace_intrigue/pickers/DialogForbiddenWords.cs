/*
 * Lets the player pick someone to silence and shows how it went. Tabs and search send requests
 * through the base class, whose OnDataChange calls the two refresh methods when lists arrive; a
 * tapped row sends the silencing request. The answer returns through DialogGongdouData as a
 * ShutUpTarget notification and ends in OnShutupTarget.
 */
namespace Client;

/// <summary>
/// The shut-up picker: every friend by ascending grade, up to ten recommended strangers between the row's
/// target grade and the player's own (both from copies), or a player found by name; the answer shows the
/// result picture or a tip.
/// </summary>
public sealed class DialogForbiddenWords : DialogGongDouBase
{
    public const uint ShutUpRow = 10007;
    public const uint OwnLowTip = 12081, TargetOutTip = 12080, FailedTip = 12053;
    public const string CountLimitTip = "次数不足";

    /// <summary>
    /// Number of strangers requested by both the stranger tab and the change button. It exceeds the
    /// ten shown because the grade filter may drop some.
    /// </summary>
    public readonly int sample = 30;

    public override void Init(GameObject obj)
    {
        // Must precede base.Init, which loads the table row and the grade gate from it.
        tableId = ShutUpRow;
        base.Init(obj);
    }

    protected override void InitCtrl() => BindTargetControls("PlayerListView", "PlayerItem");

    protected override void InitListener() => BindTargetListeners(sample, sample);

    public override void ShowDlg(bool bShow) => ShowFriendsFirst(bShow, hideAfterTween: true);

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A hidden picker ignores every notification, including its own answers, so no pop-up or
        // tip comes from it.
        if (!ZRUIHelper.Instance.DialogVisible<DialogForbiddenWords>()) return;
        base.OnDataChange(eventData, type, obj);
        // The payload must be exactly the tuple built by DialogGongdouData.ShutOther.
        if (eventData.dataType == ZRDataType.HAREMFIGHT && (GoudouDataType)type == GoudouDataType.ShutUpTarget && obj is ValueTuple<ShutErrorState, string, int> result)
            OnShutupTarget(result.Item1, result.Item2, result.Item3);
        else if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            // the found player's row silences like a listed one
            OnSearchResult(state, GongDouType.FORBIDDENED, OnPlayerItemClicked, noneTip: null);
    }

    protected override void RefreshFriendList()
    {
        friendList = dialogFriendData.FriendList.OrderBy(static f => f.officialGrade).ToList();
        ShowRows(friendList, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.FORBIDDENED, OnPlayerItemClicked, static _ => false);
        // The change button requests other strangers, so it is hidden while friends are listed.
        anotherBtn.GameObject.SetActive(false);
    }

    protected override void RefreshStrangerList()
    {
        // The filter is inclusive: gate 3 and own grade 7 keep grades 3 to 7. Ten are taken in
        // received order before sorting, so of 13 matches the first ten received are shown, not
        // the ten lowest grades.
        strangerList = dialogFriendData.RecommendFriendList.Where(WithinOwnGrade).Take(ShownStrangers).OrderBy(static f => f.officialGrade).ToList();
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.FORBIDDENED, OnPlayerItemClicked, static _ => false);
        anotherBtn.GameObject.SetActive(true);
    }

    /// <summary>
    /// A missing id or name is sent as an empty string.
    /// </summary>
    private void OnPlayerItemClicked(Friend friend) =>
        ClientContext.Send(CmdShutupOtherRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));

    public static void OnShutupTarget(ShutErrorState state, string targetName, int point)
    {
        switch (state)
        {
            case ShutErrorState.Succ:
                ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.FORBIDDENED, targetName, point, true, null);
                break;
            // States that share a cause share a tip: the player's own level or grade here, the
            // target's in the next case.
            case ShutErrorState.LevelLow or ShutErrorState.GradeLow: ShowTip(OwnLowTip); break;
            case ShutErrorState.TargetLevelLow or ShutErrorState.TargetGradeLow or ShutErrorState.TargetGradeHigh: ShowTip(TargetOutTip); break;
            case ShutErrorState.CountLimit: ShowTip(CountLimitTip); break;
            case ShutErrorState.Failed: ShowTip(FailedTip); break;
        }
    }

    public override void OnDestory()
    {
        // The base unsubscribes and destroys the object first; then the helper forgets this
        // instance.
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogForbiddenWords>();
    }
}
