namespace Client;

/// <summary>
/// The face-tapping duel picker: recommended strangers between the row's target grade and the player's own
/// (the tab shown first), friends in intimacy order, or a player found by name. An approved duel opens on the
/// target's model and its end shows the feats picture; a refusal is a tip. The picker stays open.
/// </summary>
public sealed class DialogKneadFaceGongdou : DialogGongDouBase
{
    public const uint DuelRow = 10011;
    public const uint CountTip = 11937, GradeLowTip = 11660, LevelLowTip = 11369, TargetHighTip = 12017;
    public const string TargetLowTip = "对方官品不足";

    public readonly int sample = 30;

    public override void Init(GameObject obj)
    {
        tableId = DuelRow;
        base.Init(obj);
    }

    protected override void InitCtrl() => BindTargetControls("PlayerListView", "PlayerItem");

    public const int StrangerCount = 10;

    protected override void InitListener() => BindTargetListeners(sample, StrangerCount);

    /// <summary>Opens on the stranger tab and asks for ten recommended players after the pop-up; the duel's picker plays no music.</summary>
    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClosePopUp();
            return;
        }
        base.ShowDlg(true);
        dialogFriendData.GetLastGoodFriendData();
        // the tabs are set quietly: the strangers are asked for once, after the curtains are up
        friendTog.SetIsOnWithoutNotify(false);
        strangerTog.SetIsOnWithoutNotify(true);
        OpenPopUp(music: false);
        ClientContext.Send(CmdForRecommendFriends_New.Instance.Writer(StrangerCount));
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogKneadFaceGongdou>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.HAREMFIGHT && (GoudouDataType)type == GoudouDataType.KneadFace
            && obj is ValueTuple<GongdouKneadFaceErrorState, string, string, emSexType, uint> result)
            OnHaremKneadFace(result);
        else if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchedFriend(state);
    }

    /// <summary>The friends' rows, drawn only while the friend tab is on (the friend list's answer comes after the stranger tab opened).</summary>
    protected override void RefreshFriendList()
    {
        if (!friendTog.IsOn) return;
        friendList = dialogFriendData.FriendList.OrderByDescending(DialogFriendData.FriendScore).ToList();
        ShowRows(friendList, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.KNEADFACE, OnPlayerItemClicked, static f => !f.IsOnline);
        anotherBtn.GameObject.SetActive(false);
    }

    protected override void RefreshStrangerList()
    {
        strangerList = CutStrangers(dialogFriendData.RecommendFriendList, WithinOwnGrade);
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.KNEADFACE, OnPlayerItemClicked, static _ => false);
        anotherBtn.GameObject.SetActive(true);
    }

    public void OnSearchedFriend(FindFriendNewState state) =>
        OnSearchResult(state, GongDouType.KNEADFACE, OnPlayerItemClicked, LanguageTableManager.Instance.GetContent(NoneSearchTip));

    private void OnPlayerItemClicked(Friend friend) =>
        ClientContext.Send(CmdGongdouKneadFaceRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));

    public static void OnHaremKneadFace((GongdouKneadFaceErrorState State, string Name, string Id, emSexType Sex, uint Feats) r)
    {
        switch (r.State)
        {
            case GongdouKneadFaceErrorState.Succ:
                DialogKneadFaceGongdouMian.ShowDialog(r.Name, r.Id, r.Sex, () =>
                    ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.KNEADFACE, r.Name, (int)r.Feats, true, null));
                break;
            case GongdouKneadFaceErrorState.CountLimit: ShowTip(CountTip); break;
            case GongdouKneadFaceErrorState.GradeLow: ShowTip(GradeLowTip); break;
            case GongdouKneadFaceErrorState.TargetGradeLow: ShowTip(TargetLowTip); break;
            case GongdouKneadFaceErrorState.LevelLow: ShowTip(LevelLowTip); break;
            case GongdouKneadFaceErrorState.TargetGradeHigh: ShowTip(TargetHighTip); break;
        }
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogKneadFaceGongdou>();
    }
}
