namespace Client;

/// <summary>
/// A companion's red packet in a chat: open it (the request for the current companion) or close the
/// screen. The confirmation closes the screen with a tip; the chat screen shows the award.
/// </summary>
public sealed class DialogRedPacketShow : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>The award id the request carries (the server grants the roster's award whatever it says).</summary>
    public const uint RequestAwardId = 3000000;

    public const string TakenTip = "红包已经领取";

    public Button MaskImage = null!, GetRedPacketButton = null!;
    public Image BgSceneImage = null!;
    public DialogCompanionData dialogCompanionData = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        MaskImage = Clicks("MaskImage", OnMaskImageButtonClick);
        GetRedPacketButton = Clicks("GetRedPacketButton", OnGetRedPacketButtonClick);
        BgSceneImage = Ctrl<ZRUIImage>("BgSceneImage").image;
        dialogCompanionData = ZRDataSubjectManager.Instance.GetData<DialogCompanionData>();
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ROLE, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        ShowInFront();
    }

    public void OnMaskImageButtonClick() => ShowDlg(false);

    public void OnGetRedPacketButtonClick()
    {
        GameDebugLog.Log("打开红包");
        GetRedPacketCmd(dialogCompanionData.CurrentCompanionNPCID, RequestAwardId);
    }

    public void GetRedPacketCmd(uint npcID, uint awardID)
    {
        GameDebugLog.Log("当前NPCID:" + npcID + "   awardID:" + awardID);
        ClientContext.Send(CmdCompanionNPCMessageRequestData.Instance.GetRedPacketInNPCChat(npcID, awardID));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType != ZRDataType.ROLE || type != (int)CompanionNPCMessageType.GET_REDPACKET_IN_NPCCHAT) return;
        if (obj is not GetRedPacketInNPCChatMessage)
        {
            GameDebugLog.LogError("Please check you obj is as giveGiftInNPCDatingMessage");
            return;
        }
        GameDebugLog.Log("已经领取红包奖励");
        TipManager.Instance.ShowTip(TakenTip);
        ShowDlg(false);
    }

    public override void OnDestory()
    {
        GameDebugLog.Log("OnDestory");
        base.OnDestory();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ROLE, this);
        ZRUIHelper.Instance.RemoveInstance<DialogRedPacketShow>();
        GameObject.Destroy(GameObject);
    }
}
