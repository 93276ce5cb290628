namespace Client;

/// <summary>The gift-code page: a code field and an exchange button; the server's answer pops the items or a refusal tip.</summary>
public sealed class DialogActivityCDK : ZRUIDialogBase, ZRUIObserver
{
    /// <summary>The refusal (the answer carries no reason: an unknown or used code, or a try too soon after the last), and the empty field.</summary>
    public const uint RefusedTipId = 92608, EmptyCodeTipId = 92607;

    public static string FailedTip => LanguageTableManager.Instance.GetContent(RefusedTipId);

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

    /// <summary>Sends the field's text exactly as typed; an empty field says so and sends nothing.</summary>
    public void OnExchangeBtnClick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Act_CDKBtn);
        if (cdkInputField.Text.Trim().Length == 0)
        {
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(EmptyCodeTipId));
            return;
        }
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
