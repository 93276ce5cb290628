/*
 * Feeds the base class's target picker with two lists and turns a tap on a row into a summon
 * request. Init chooses the table row, binds the controls and then attaches the listeners. Changes
 * come in through OnDataChange, where the base works first and this class then handles the summon
 * answer and the result of a search by name. Each list refresh builds a list of its own and draws
 * the rows from it.
 */
namespace Client;

/// <summary>
/// The summon picker: online friends by ascending grade, recommended strangers between the row's target grade
/// and the player's own (a filtered, cut and sorted copy), or a player found by name; the answer shows the
/// result picture or a tip. The friend data's lists stay as the replies left them.
/// </summary>
public sealed class DialogZhaoJian : DialogGongDouBase
{
    public const uint SummonRow = 10002;
    public const uint CountTip = 11341, TargetLowTip = 11645, TargetHighTip = 11646, OfflineTip = 11647, OwnLowTip = 11648;

    public List<Friend> friendNewList = new(), strangerNewList = new();
    public readonly int sampleCount = 30;

    public Friend? friendNewFinded => friendFinded;

    public override void Init(GameObject obj)
    {
        // Set before base.Init, so whatever the base reads from tableId during its own set-up is
        // already the summon row.
        tableId = SummonRow;
        base.Init(obj);
        InitComponment();
        InitButtonListener();
    }

    private void InitComponment() => BindTargetControls("PlayerListView", "PlayerItem");

    private void InitButtonListener() => BindTargetListeners(sampleCount, sampleCount);

    public override void ShowDlg(bool bShow) => ShowFriendsFirst(bShow);

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // A hidden picker drops the event before the base sees it, so a summon answer that arrives
        // after closing shows neither picture nor tip through this path.
        if (!ZRUIHelper.Instance.DialogVisible<DialogZhaoJian>()) return;
        base.OnDataChange(eventData, type, obj);
        // The type number has a meaning only together with dataType, because each data type casts
        // it to its own enum; testing one without the other could match a foreign event.
        if (eventData.dataType == ZRDataType.HAREMFIGHT && (GoudouDataType)type == GoudouDataType.ONSUMMONED && obj is SummonErrorState result)
            OnCallIn(result, haremFightData.zhaojianTargetName ?? string.Empty);
        else if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchResult(state, GongDouType.BESUMMONED, OnPlayerClick, noneTip: null);
    }

    protected override void RefreshFriendList()
    {
        // Friends with grades 5, 2 (offline) and 3 come out as 3, 5; equal grades keep the friend
        // data's order, since OrderBy is stable. ToList makes a new list, but the Friend objects
        // in it are still the shared ones.
        friendList = friendNewList = dialogFriendData.FriendList.Where(static f => f.IsOnline).OrderBy(static f => f.officialGrade).ToList();
        ShowRows(friendList, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.BESUMMONED, OnPlayerClick, static _ => false);
        anotherBtn.GameObject.SetActive(false);
    }

    protected override void RefreshStrangerList()
    {
        // Both fields hold the same list object, so a change made through one is seen through the
        // other.
        strangerList = strangerNewList = CutStrangers(dialogFriendData.RecommendFriendList, WithinOwnGrade);
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.BESUMMONED, OnPlayerClick, static _ => false);
        anotherBtn.GameObject.SetActive(true);
    }

    /// <summary>
    /// Null id or name goes out as an empty string. The outcome is not known here: it comes back
    /// later as ONSUMMONED, and the name shown then is the hub's zhaojianTargetName, not this
    /// friend.
    /// </summary>
    private void OnPlayerClick(Friend friend) =>
        ClientContext.Send(CmdSummonOtherRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));

    /// <summary>
    /// Needs no picker instance, as it works from its arguments alone. A state without a case shows
    /// nothing.
    /// </summary>
    public static void OnCallIn(SummonErrorState state, string targetName)
    {
        switch (state)
        {
            case SummonErrorState.Successed:
                ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.BESUMMONED, targetName);
                break;
            case SummonErrorState.CountError: ShowTip(CountTip); break;
            case SummonErrorState.targetGradeLow: ShowTip(TargetLowTip); break;
            case SummonErrorState.targetGradeHigh: ShowTip(TargetHighTip); break;
            case SummonErrorState.targetOffline: ShowTip(OfflineTip); break;
            case SummonErrorState.OwnGradeLow: ShowTip(OwnLowTip); break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogZhaoJian>();
    }
}
