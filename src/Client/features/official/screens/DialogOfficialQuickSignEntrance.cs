/*
 * Asks the server which post the player may sign up for and leads on to the sign-up screen for it.
 * Each showing sends a verify command; the answer arrives later through OnDataChange, which stores
 * the post in goToOfficialIdSign. OnGoToSign reads that field, so the go button has no effect
 * until a post in the accepted range has been stored.
 */
namespace Client;

/// <summary>The prompt to sign up for the promotion now open: it asks which post (31, 18), and go opens the sign-up screen on it.</summary>
public sealed class DialogOfficialQuickSignEntrance : ZRUIDialogBase, ZRUIObserver
{
    public const uint TipWords = 11875, DonotGoWords = 11876, GoToWords = 11877, ByOneselfWords = 11878;
    /// <summary>
    /// Both bounds are accepted: 1013 and 1019 pass, 1012 and 1020 do not.
    /// </summary>
    public const uint FirstSignPost = 1013, LastSignPost = 1019;
    public const float ClickShield = 0.5f;

    public uint goToOfficialIdSign;
    private Text tipText = null!, donotGoBtnText = null!, goToBtnText = null!, goToByOneselfText = null!;
    private Button donotGoBtn = null!, goToBtn = null!;

    public Button GoButton => goToBtn;
    public Button DonotGoButton => donotGoBtn;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        tipText = Ctrl<ZRUIText>("TipText").text;
        donotGoBtn = Presses("DonotGoBtn", () => ShowDlg(false), shieldSeconds: ClickShield);
        donotGoBtnText = Ctrl<ZRUIText>("DonotGoBtnText").text;
        goToBtn = Presses("GoToBtn", OnGoToSign, shieldSeconds: ClickShield);
        goToBtnText = Ctrl<ZRUIText>("GoToBtnText").text;
        goToByOneselfText = Ctrl<ZRUIText>("GoToByOneselfText").text;
        var lang = LanguageTableManager.Instance;
        (tipText.Content, donotGoBtnText.Content, goToBtnText.Content, goToByOneselfText.Content) =
            (lang.GetContent(TipWords), lang.GetContent(DonotGoWords), lang.GetContent(GoToWords), lang.GetContent(ByOneselfWords));
        ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.OFFICIALRANK, this);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow) return;
        GuideSystem.Instance.ResetDialog(this);
        Transform.SetAsLastSibling();
        // Sent after the dialog is shown, without waiting; the buttons can already be pressed
        // before the answer comes.
        ClientContext.Send(CmdSendVerifyOfficialApplyTimeToLs.Instance.Writer());
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_OFFICIALWENTAO, true);
    }

    /// <summary>
    /// Takes a notice only if the data type, the notice type and the class of the payload all
    /// match; other rank changes are ignored.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData.dataType == ZRDataType.OFFICIALRANK && type == (int)DialogOfficialDataType.BackVerifyApplyTimeResult && obj is CmdGetVerifyOfficialApplyTimeFromLs answer)
            goToOfficialIdSign = answer.targetSignOfficialId;
    }

    public void OnGoToSign()
    {
        // The field starts at 0, below the range, so a press before the first answer returns here
        // and leaves the prompt open.
        if (goToOfficialIdSign is < FirstSignPost or > LastSignPost) return;
        var apply = ZRUIHelper.Instance.GetInstance<DialogOfficialApplyForJon>();
        apply.ShowDlg(true);
        apply.GetOfficialApplyData(goToOfficialIdSign);
        ShowDlg(false);
    }

    public void OnClickReturnBtn()
    {
        ShowDlg(false);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    /// <summary>
    /// Drops the observer registration made in Init, so later rank notices no longer reach the
    /// destroyed dialog.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogOfficialQuickSignEntrance>();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.OFFICIALRANK, this);
        GameObject.Destroy(GameObject);
    }
}
