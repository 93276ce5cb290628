namespace Client;

/// <summary>The gift-code page: a code field and an exchange button; the server's answer pops the items or a refusal tip.</summary>
public sealed class DialogActivityCDK : ZRUIDialogBase, ZRUIObserver
{
    public const string FailedTip = "兑换失败";

    public Text cdkBtnTxt = null!;
    public Button cdkBtn = null!;
    public InputField cdkInputField = null!;
    private DialogReward? dialogReward;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        cdkBtnTxt = Ctrl<ZRUIText>("CDKBtnTxt").text;
        cdkBtn = Clicks("CDKBtn", OnExchangeBtnClick);
        cdkInputField = Ctrl<ZRUIInputField>("CDKInputField").inputField;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ACTIVITY, this);
    }

    /// <summary>Sends the field's text exactly as typed.</summary>
    public void OnExchangeBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_CDKBtn);
        ClientContext.Send(ActivityUseCDKWriter.Instance.Writer(cdkInputField.Text));
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData?.dataType == ZRDataType.ACTIVITY && type == (int)DialogActivityDataType.CDK && obj is ActivityCDKData data) BackCDK(data);
    }

    public void BackCDK(ActivityCDKData data)
    {
        if (!data.Back)
        {
            TipManager.Instance.ShowTip(FailedTip);
            return;
        }
        var reward = ZRUIHelper.Instance.Cached(ref dialogReward);
        reward.UpdateRewardList(data.ItemIdList, data.ItemNumberList, null, true, true, false, 0);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogActivityCDK>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ACTIVITY, this);
        GameObject.Destroy(GameObject);
    }
}
