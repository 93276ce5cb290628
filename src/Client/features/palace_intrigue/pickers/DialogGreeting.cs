namespace Client;

/// <summary>
/// The greeting picker: friends of a grade (online first, by descending grade) or up to ten recommended
/// strangers of a grade by ascending grade, both from copies, or a player found by name. While the greeting
/// guide is due the first friends page shows the guide's sample friend instead. The answer is the hub's.
/// </summary>
public sealed class DialogGreeting : DialogGongDouBase
{
    public const uint GreetingRow = 10000;
    public const string GuideFriendGrade = "帝王";
    public const uint GuideHead = 20000, GuideFrame = 1000000, GuideLevel = 99;

    public readonly int sampleCount = 30;

    /// <summary>True until the guide's sample friend has been shown once in this instance.</summary>
    public bool guideGate = true;

    public override void Init(GameObject obj)
    {
        tableId = GreetingRow;
        base.Init(obj);
        guideGate = true;
    }

    protected override void InitCtrl()
    {
        BindTargetControls("QinganListView", "PlayerItem");
        anotherBtn.GameObject.SetActive(false);
    }

    protected override void InitListener() => BindTargetListeners(sampleCount, 10);

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            ClosePopUp(afterTween: true);
            return;
        }
        base.ShowDlg(true);
        SelectFriendTab();
        OpenPopUp();
        haremFightData.AddFriendDict.Clear();
        ClientContext.Send(CmdRefreshGoodFriendNewListCommand.Instance.Writer());
    }

    public override void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (!ZRUIHelper.Instance.DialogVisible<DialogGreeting>()) return;
        base.OnDataChange(eventData, type, obj);
        if (eventData.dataType == ZRDataType.FRIEND && (DialogFriendData.ListType)type == DialogFriendData.ListType.FINDFRIEND && obj is FindFriendNewState state)
            OnSearchResult(state, GongDouType.GREETING, OnPlayerItemClicked, LanguageTableManager.Instance.GetContent(NoneSearchTip));
    }

    protected override void RefreshFriendList()
    {
        if (guideGate && GuideSystem.Instance.IsShowQingAnGuide())
        {
            ShowGuideFriend();
            return;
        }
        friendList = dialogFriendData.FriendList.Where(static f => f.officialGrade != 0).OrderBy(PromotionKey).ToList();
        ShowRows(friendList, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.GREETING, OnPlayerItemClicked, static f => !f.IsOnline);
        anotherBtn.GameObject.SetActive(false);
    }

    /// <summary>The guide's one sample friend, whose whole figure is the button the guide points at.</summary>
    private void ShowGuideFriend()
    {
        ClearRows();
        ShowList(true);
        var sample = new Friend
        {
            OnlyId = GongdouPlayerItem.GuidePlayerId, NickName = GongdouPlayerItem.GuideName, HeadImage = GuideHead, HeadFrame = GuideFrame,
            Level = GuideLevel, IsOnline = true, Intimacy = 0,
        };
        var row = AddRow(sample, DialogGongdouData.FriendOrStranger.FRIEND, GongDouType.GREETING, OnPlayerItemClicked, false);
        row.ShowOfficialGradeImage(false);
        row.SetOfficialGradeText(GuideFriendGrade);
        row.SetGreetingParent();
        EndRows();
        guideGate = false;
    }

    protected override void RefreshStrangerList()
    {
        strangerList = dialogFriendData.RecommendFriendList.Where(static f => f.officialGrade != 0).Take(ShownStrangers).OrderBy(static f => f.officialGrade).ToList();
        ShowRows(strangerList, DialogGongdouData.FriendOrStranger.STRANGER, GongDouType.GREETING, OnPlayerItemClicked, static _ => false);
        anotherBtn.GameObject.SetActive(true);
    }

    private void OnPlayerItemClicked(Friend player) =>
        ClientContext.Send(CmdGreetingRequest.Instance.Writer(player.OnlyId ?? string.Empty, player.NickName ?? string.Empty));

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogGreeting>();
    }
}
