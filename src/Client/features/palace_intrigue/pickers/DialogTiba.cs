namespace Client;

/// <summary>
/// The promotion picker: friends (online first, by descending grade), recommended strangers of grade 1 to 7
/// and level 9 or more (a filtered, cut and sorted copy), or a player found by name. A target of level 8 or
/// less is refused here; the answer shows a tip or the result picture and the new grade on the target's row.
/// </summary>
public sealed class DialogTiba : DialogGongDouBase
{
    public const uint PromotionRow = 10005;
    public const uint TargetGradeTip = 11714, OwnGradeLowTip = 11715;
    public const string CountErrorTip = "次数异常！";

    /// <summary>The lowest level a target may have.</summary>
    public const uint TargetLevel = 9;

    public readonly (uint Low, uint High) targetOfficialLimit = (1, 7);
    public readonly int sampleCount = 30;

    public override void Init(GameObject obj)
    {
        tableId = PromotionRow;
        base.Init(obj);
    }

    protected override void InitCtrl() => BindTargetControls("PlayerListView", "PlayerItem");

    protected override void InitListener() => BindTargetListeners(sampleCount, 10);

    public override void ShowDlg(bool bShow) => ShowFriendsFirst(bShow);

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogTiba>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.HAREMFIGHT && (GoudouDataType)type == GoudouDataType.ONPROMOTION && obj is PromotionErrorState result)
        {
            ShowPromotionTip(result);
            if (result != PromotionErrorState.Succ) return;
            ShowPromotionResult(haremFightData.promotionTargetname ?? string.Empty);
            RefreshListViewShow(haremFightData.promotionTargetId ?? string.Empty, haremFightData.targetOfficialGrade);
        }
        else if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchResult(state, GongDouType.PROMOTION, OnPlayerItemClicked, LanguageTableManager.Instance.GetContent(NoneSearchTip));
    }

    protected override void RefreshFriendList()
    {
        friendList = dialogFriendData.FriendList.OrderBy(PromotionKey).ToList();
        ShowRows(friendList, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.PROMOTION, OnPlayerItemClicked, static f => !f.IsOnline);
        anotherBtn.GameObject.SetActive(false);
    }

    protected override void RefreshStrangerList()
    {
        strangerList = CutStrangers(dialogFriendData.RecommendFriendList, f =>
            f.officialGrade >= targetOfficialLimit.Low && f.officialGrade <= targetOfficialLimit.High && f.Level >= TargetLevel);
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.PROMOTION, OnPlayerItemClicked, static _ => false);
        anotherBtn.GameObject.SetActive(true);
    }

    /// <summary>A target below level 9 is refused with a tip; anyone else is promoted.</summary>
    private void OnPlayerItemClicked(Friend friend)
    {
        if (friend.Level < TargetLevel)
        {
            ShowTip(TargetGradeTip);
            return;
        }
        ClientContext.Send(CmdPromotionOtherRequest.Instance.Writer(friend.OnlyId ?? string.Empty, friend.NickName ?? string.Empty));
    }

    public static void ShowPromotionTip(PromotionErrorState state)
    {
        switch (state)
        {
            case PromotionErrorState.CountError: ShowTip(CountErrorTip); break;
            case PromotionErrorState.OfficialGradeLow or PromotionErrorState.OfficialGradeHigh: ShowTip(TargetGradeTip); break;
            case PromotionErrorState.OwnGradeLow: ShowTip(OwnGradeLowTip); break;
        }
    }

    public static void ShowPromotionResult(string friendName) =>
        ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>().ShowHaremResult((uint)GongDouType.PROMOTION, friendName);

    /// <summary>The promoted player's rows show the new grade; the row's record keeps the old one.</summary>
    public void RefreshListViewShow(string promotedId, uint promotedGrade)
    {
        foreach (var row in interactItemList)
            if (row.friend != null && row.friend.OnlyId == promotedId) row.UpdateOfficialGrade(promotedGrade, row.friend.gender);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogTiba>();
    }
}
