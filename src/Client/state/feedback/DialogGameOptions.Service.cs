using System.Collections;
using System.Text;

namespace Client;

/// <summary>The customer-service side of the options dialog: the availability flags, the feedback form and its post.</summary>
public sealed partial class DialogGameOptions
{
    public const uint NoKindTipId = 11616;
    public const uint NoContactTipId = 11617;
    public const uint NoDescriptionTipId = 11618;
    public const string PostSucceededTip = "反馈已提交，感谢您的意见";
    public const string PostFailedTip = "反馈提交失败，请稍后再试";
    public const string BrowserFailedTip = "无法打开浏览器，请手动访问：";

    private Toggle m_ServiceSuggestToggle = null!;
    private Toggle m_ServiceBugToggle = null!;
    private Toggle m_ServiceReportToggle = null!;
    private InputField m_ServiceMailInputField = null!;
    private InputField m_ServiceQQInputField = null!;
    private InputField m_SericeQuestionInputField = null!;
    private Button m_MyQuestionBtn = null!;
    private Button m_UploadPictureBtn = null!;
    private Button m_SendBtn = null!;

    private void FindServiceControls()
    {
        m_ServiceSuggestToggle = Ctrl<ZRUICheckBox>("serviceSuggestToggle").checkBox;
        m_ServiceBugToggle = Ctrl<ZRUICheckBox>("ServiceBugToggle").checkBox;
        m_ServiceReportToggle = Ctrl<ZRUICheckBox>("ServiceReportToggle").checkBox;
        m_ServiceMailInputField = Ctrl<ZRUIInputField>("ServiceMailInputField").inputField;
        m_ServiceQQInputField = Ctrl<ZRUIInputField>("ServiceQQInputField").inputField;
        m_SericeQuestionInputField = Ctrl<ZRUIInputField>("SericeQuestionInputField").inputField;
        m_MyQuestionBtn = Ctrl<ZRUIButton>("MyQuestionBtn").button;
        m_UploadPictureBtn = Ctrl<ZRUIButton>("UploadPictureBtn").button;
        m_SendBtn = Ctrl<ZRUIButton>("SendBtn").button;
    }

    private void InitServiceLanguage()
    {
        SetText("serviceBasicSettingText", 10628);
        SetText("serviceBasicMusicText", 10852);
        SetText("serviceBugText", 10639);
        SetText("serviceReportText", 10629);
        SetText("serviceContactText", 10630);
        SetText("serviceMailText", 10631);
        SetText("mailPlaceholder", 10633);
        SetText("serviceQQText", 10632);
        SetText("qQPlaceholder", 10634);
        SetText("serviceProblemDescriptionText", 10635);
        SetText("questionPlaceholder", 10636);
        SetText("myQuestionBtnText", 10637);
        SetText("uploadPictureBtnText", 10638);
        SetText("sendBtnText", 10205);
    }

    private void AddServiceListener()
    {
        m_ServiceSuggestToggle.OnValueChanged.AddListener(_ => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_ServiceBasicMusic));
        m_ServiceBugToggle.OnValueChanged.AddListener(_ => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_ServiceBug));
        m_ServiceReportToggle.OnValueChanged.AddListener(_ => PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_ServiceReport));
        m_MyQuestionBtn.OnClick.AddListener(MyQuestionBtnOnClick);
        m_UploadPictureBtn.OnClick.AddListener(UpLoadPictureBtnOnClick);
        m_SendBtn.OnClick.AddListener(SendBtnOnClick);
    }

    private static void Unavailable() => TipManager.Instance.ShowTip(Language(UnavailableTipId));

    /// <summary>Opens the customer-service page when the feedback flag allows it.</summary>
    public void ProblemBtnOnclick()
    {
        CommonVariable.Press(m_ProblemBackBtn, () =>
        {
            if (!m_isProblemResponse)
            {
                Unavailable();
                return;
            }
            m_ServiceInterface.SetActive(true);
            ShowSettingsPage(false);
        }, UISoundEnum.Set_ProblemBack, 0.5f);
    }

    /// <summary>
    /// Opens the publisher's customer-service page in the browser when its flag allows it and
    /// hides the dialog; when no browser can be opened the dialog stays and a tip gives the address.
    /// </summary>
    public void PrivacyPolicyBtnOnclick()
    {
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Set_PrivacyPolicy);
        CommonVariable.StartClickScaleTween(m_ServiceBtn, () =>
        {
            if (!m_isServiceEffect)
            {
                Unavailable();
                return;
            }
            if (!Platform.OpenUrl(CommonVariable.HttpServiceVornelPath))
            {
                TipManager.Instance.ShowTip(BrowserFailedTip + CommonVariable.HttpServiceVornelPath);
                return;
            }
            ShowDlg(false);
        });
    }

    public void MyQuestionBtnOnClick()
    {
        CommonVariable.Press(m_MyQuestionBtn, Unavailable, UISoundEnum.Set_MyQuestion, 0.5f);
    }

    public void UpLoadPictureBtnOnClick()
    {
        CommonVariable.Press(m_UploadPictureBtn, Unavailable, UISoundEnum.Set_UpLoad, 0.5f);
    }

    /// <summary>Checks the form (kind, then a contact, then the description) and posts it.</summary>
    public void SendBtnOnClick()
    {
        CommonVariable.Press(m_SendBtn, () =>
        {
            if (CurrentKind == FeedbackKind.None)
            {
                TipManager.Instance.ShowTip(Language(NoKindTipId));
                return;
            }
            if (m_ServiceMailInputField.Text == "" && m_ServiceQQInputField.Text == "")
            {
                TipManager.Instance.ShowTip(Language(NoContactTipId));
                return;
            }
            if (m_SericeQuestionInputField.Text == "")
            {
                TipManager.Instance.ShowTip(Language(NoDescriptionTipId));
                return;
            }
            StartCoroutine(SendPostTestContent());
            ShowSettingsPage(true);
            m_ServiceInterface.SetActive(false);
        }, UISoundEnum.Set_Send, 0.5f);
    }

    private FeedbackKind CurrentKind => FeedbackForm.KindOf(m_ServiceSuggestToggle.IsOn, m_ServiceBugToggle.IsOn, m_ServiceReportToggle.IsOn);

    /// <summary>The body the form would post now.</summary>
    public string FeedbackBody => FeedbackForm.BuildBody(UserInfo.Instance.dwUserOnlyId, m_ServerName.Content, CurrentKind,
        m_ServiceMailInputField.Text, m_ServiceQQInputField.Text, m_SericeQuestionInputField.Text);

    public IEnumerator DownloadNoticeText(string url)
    {
        bool? flag = null;
        yield return ReadFlag(url, value => flag = value);
        if (flag is bool v) m_isServiceEffect = v;
    }

    public IEnumerator OpenProblemResponsePanel(string url)
    {
        bool? flag = null;
        yield return ReadFlag(url, value => flag = value);
        if (flag is bool v) m_isProblemResponse = v;
    }

    /// <summary>GETs a flag page; a failed request leaves the flag as it was.</summary>
    private static IEnumerator ReadFlag(string url, Action<bool> set) =>
        WebPageFetch.GetText(url, text => set(FeedbackForm.ReadFlag(text)));

    /// <summary>
    /// Posts the form as one raw UTF-8 line, with no content type of its own, and tells the player how it went: the
    /// form has already closed as if sent, so a failed post would otherwise pass for a sent one.
    /// </summary>
    public IEnumerator SendPostTestContent()
    {
        var request = Http.PostBytes(CommonVariable.HttpIssuePath, Encoding.UTF8.GetBytes(FeedbackBody), null);
        yield return request;
        if (request.Error != null)
        {
            GameDebugLog.LogError(request.Error);
            TipManager.Instance.ShowTip(PostFailedTip);
            yield break;
        }
        GameDebugLog.Log("Upload complete!");
        TipManager.Instance.ShowTip(PostSucceededTip);
    }
}
