/*
 * Runs a pick-a-target dialog on top of the shared base: opening it sends two requests, and their
 * answers come back later as data events. OnDataChange passes each event to the base first and
 * then handles the search answer itself. Listed strangers and a found player share one click
 * handler, which either shows a tip or sends the rumour request.
 */
namespace Client;

/// <summary>
/// The rumour picker: recommended strangers that reach the action's target grade (a filtered, cut and
/// sorted copy), or one player found by name; a friend (by nickname) is refused, anyone else gets the rumour.
/// </summary>
public sealed class DialogRumours : DialogGongDouBase
{
    public const uint RumourRow = 10006;
    public const uint FriendTip = 11652;
    public const string NoneFoundTip = "没有找到玩家";

    public List<Friend> strangerNewList = new();
    public readonly int sampleCount = 30;

    public override void Init(GameObject obj)
    {
        // The row id is set before base.Init, so the base setup already runs with this picker's
        // row.
        tableId = RumourRow;
        base.Init(obj);
    }

    protected override void InitCtrl() => BindTargetControls("InteractPlayerListView", "InteractPlayerItem", friendCaption: false);

    protected override void InitListener() => BindTargetListeners(sampleCount, sampleCount, tabSound: false);

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClosePopUp();
            return;
        }
        base.ShowDlg(true);
        ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(sampleCount));
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
        OpenPopUp();
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        // While the dialog is hidden the event is dropped before the base sees it, so neither
        // lists nor search results are redrawn.
        if (!ZRUIHelper.Instance.DialogVisible<DialogRumours>()) return;
        base.OnDataChange(eventData, type, obj);
        // The number in type only has meaning within its dataType, so that is checked first; the
        // pattern also rejects a null obj.
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchedFriend(state);
    }

    protected override void RefreshStrangerList()
    {
        // Both fields hold the same list, so a change through one shows in the other. The gate is
        // inclusive: with gradeGate 5, grade 5 passes and 4 does not.
        strangerList = strangerNewList = CutStrangers(dialogFriendData.RecommendFriendList, f => f.officialGrade >= gradeGate);
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.RUMOUR, OnPlayerItemClicked, static _ => false);
    }

    public void OnSearchedFriend(FindFriendNewState state) =>
        OnSearchResult(state, GongDouType.RUMOUR, OnPlayerItemClicked, NoneFoundTip, FriendTip, friendRow: false);

    /// <summary>A friend's nickname is refused; anyone else gets the rumour.</summary>
    private void OnPlayerItemClicked(Friend friend)
    {
        if (dialogFriendData.IsTargetBeFriend(friend.NickName ?? string.Empty))
        {
            ShowTip(FriendTip);
            return;
        }
        // A null id or nickname is sent as an empty string.
        ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.RUMOUR,
            friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty, friend.HeadFrame, friend.HeadImage, friend.Level));
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogRumours>();
    }
}
