using System.Numerics;

namespace Client;

/// <summary>
/// The one shared confirmation window: title, message, confirm and cancel buttons, the corner close
/// button and, for purchases, a check box with which the player asks not to be reminded again.
/// Filled and shown through <see cref="MsgDlg"/>. A button runs its callback at the end of its
/// click punch; when a callback exists the window hides at once, otherwise it plays its closing
/// animation. A callback that shows the window again (a follow-up question) leaves it on screen.
/// </summary>
public sealed class DialogCommonConfirm : ZRUIDialogBase
{
    public const uint BuyTitleId = 10255, RemindId = 10257, ConfirmId = 10071, CancelId = 10072;
    public const float CancelShieldSeconds = 0.5f;
    public static readonly Vector3 ConfirmPosition = new(177.7f, -171.24f, 0f);
    public static readonly Vector3 CancelPosition = new(-156f, -171.24f, 0f);
    public static readonly Vector3 CancelAlonePosition = new(0f, -140f, 0f);

    public string buyTitle = string.Empty, remind = string.Empty, confirm = string.Empty, cancel = string.Empty;
    public MsgDlg.TheCallback? onOKCallback, onCancelCallback, onClosedCallback;
    public bool m_IsTweenClose = true;
    public RectTransform m_Panel = null!;
    public Image BG = null!;
    public Text titleText = null!, MsgText = null!;
    public Toggle remindTog = null!;
    public Text remindLabel = null!;
    public Button cancelBtn = null!, confirmBtn = null!, closeBtn = null!;
    public Text m_CancelTxt = null!, m_ConfirmTxt = null!;
    private DialogUISkeletonAnim? m_DialogUISkeletonAnim;
    private int _shownCount;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        ReadDefaults();

        m_Panel = Ctrl<ZRUIPanel>("Panel").RectTrans;
        BG = Ctrl<ZRUIImage>("BG").image;
        titleText = Ctrl<ZRUIText>("Title").text;
        MsgText = Ctrl<ZRUIText>("Content").text;
        remindTog = Ctrl<ZRUICheckBox>("RemindTog").checkBox;
        remindLabel = Ctrl<ZRUIText>("RemindLabel").text;
        var cancelCtrl = Ctrl<ZRUIButton>("CancelBtn");
        cancelBtn = cancelCtrl.button;
        m_CancelTxt = Child<Text>(cancelCtrl, "CancelTxt");
        var confirmCtrl = Ctrl<ZRUIButton>("ConfirmBtn");
        confirmBtn = confirmCtrl.button;
        m_ConfirmTxt = Child<Text>(confirmCtrl, "ConfirmTxt");
        closeBtn = Ctrl<ZRUIButton>("ButtonR").button;

        CommonVariable.Presses(confirmBtn, ConfirmStep, UISoundEnum.Comm_Confirm);
        CommonVariable.Presses(cancelBtn, CancelStep, UISoundEnum.Comm_Cancel);
        CommonVariable.Presses(closeBtn, CloseStep, UISoundEnum.Comm_Close);
    }

    /// <summary>The default texts; those still empty (the language table was not read yet) are read again.</summary>
    internal void ReadDefaults()
    {
        var lang = LanguageTableManager.Instance;
        if (buyTitle.Length == 0) buyTitle = lang.GetContent(BuyTitleId);
        if (remind.Length == 0) remind = lang.GetContent(RemindId);
        if (confirm.Length == 0) confirm = lang.GetContent(ConfirmId);
        if (cancel.Length == 0) cancel = lang.GetContent(CancelId);
    }

    public void SetTitle(string? t) => titleText.Content = string.IsNullOrEmpty(t) ? buyTitle : t;

    /// <summary>Every two-character "\n" of the text becomes a line break.</summary>
    public void SetText(string? t) => MsgText.Content = (t ?? string.Empty).Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>Only a colour other than (0, 0, 0, 0) changes the message colour.</summary>
    public void SetTextColor(Color c)
    {
        if (c.r != 0 || c.g != 0 || c.b != 0 || c.a != 0) MsgText.Color = c;
    }

    /// <summary>The box is ticked exactly when the player asked not to be reminded; it shows only for purchases.</summary>
    public void SetRemindTog(bool isShowBuyRemind)
    {
        remindTog.SetIsOnWithoutNotify(!PlayerPreference.Instance.IsRemindWhenBuy);
        remindLabel.Content = remind;
        remindTog.GameObject.SetActive(isShowBuyRemind);
    }

    public void SetRemindLabel(string? t) => remindLabel.Content = string.IsNullOrEmpty(t) ? remind : t;

    public void SetButtonText(string? text1, string? text2)
    {
        m_ConfirmTxt.Content = string.IsNullOrEmpty(text1) ? confirm : text1;
        m_CancelTxt.Content = string.IsNullOrEmpty(text2) ? cancel : text2;
    }

    /// <summary>With a confirm callback both buttons show; without one the cancel button alone, centred.</summary>
    public void RegisterListener(MsgDlg.TheCallback? onOK, MsgDlg.TheCallback? onCancel)
    {
        onOKCallback = onOK;
        onCancelCallback = onCancel;
        if (onOK != null)
        {
            confirmBtn.Transform.LocalPosition = ConfirmPosition;
            confirmBtn.GameObject.SetActive(true);
            cancelBtn.Transform.LocalPosition = CancelPosition;
        }
        else
        {
            confirmBtn.GameObject.SetActive(false);
            cancelBtn.Transform.LocalPosition = CancelAlonePosition;
        }
        cancelBtn.GameObject.SetActive(true);
    }

    public void ClosedListener(MsgDlg.TheCallback? onClosed) => onClosedCallback = onClosed;

    private void ConfirmStep()
    {
        m_IsTweenClose = onOKCallback == null;
        var callback = onOKCallback;
        if (callback != null && remindTog.GameObject.ActiveSelf)
        {
            bool remindAgain = !remindTog.IsOn;
            PlayerPreference.Instance.IsRemindWhenBuy = remindAgain;
            UserInfo.Instance.IsRemindWhenBuy = remindAgain;
            remindTog.GameObject.SetActive(remindAgain);
        }
        onOKCallback = null;
        RunThenHide(callback);
    }

    private void CancelStep()
    {
        ShieldSelectableTools.ShieldSelectable(cancelBtn, CancelShieldSeconds, ShieldSelectableType.ENABLE);
        m_IsTweenClose = onCancelCallback == null;
        var callback = onCancelCallback;
        onCancelCallback = null;
        RunThenHide(callback);
    }

    private void CloseStep()
    {
        m_IsTweenClose = onClosedCallback == null;
        var callback = onClosedCallback;
        onClosedCallback = null;
        RunThenHide(callback);
    }

    /// <summary>Runs the callback, then hides, unless the callback showed the window again for a follow-up.</summary>
    private void RunThenHide(MsgDlg.TheCallback? callback)
    {
        int shown = _shownCount;
        callback?.Invoke();
        if (IsDestroyed || _shownCount != shown) return;
        ShowDlg(false);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            if (m_IsTweenClose && !IsDestroyed && GameObject.ActiveSelf)
                PanelTweenManager.Instance.PlayClosePopUp(m_Panel.GameObject, HideNow, false);
            else
                HideNow();
            if (m_DialogUISkeletonAnim is { IsDestroyed: false } deco) deco.Clear(GameObject);
            return;
        }
        base.ShowDlg(true);
        _shownCount++;
        Transform.SetAsLastSibling();
        m_DialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        m_DialogUISkeletonAnim.Clear(GameObject);
        m_DialogUISkeletonAnim.AddSmallWindowCurtains(m_Panel, GameObject);
        closeBtn.Transform.SetAsLastSibling();
        PanelTweenManager.Instance.PlayOpenPopUp(m_Panel.GameObject, null);
    }

    private void HideNow() => base.ShowDlg(false);

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogCommonConfirm>();
        GameObject.Destroy(GameObject);
    }
}
