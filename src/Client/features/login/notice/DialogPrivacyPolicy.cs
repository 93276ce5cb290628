/*
 * Finds two texts and a return button by name in Init, and leaves through ReturnOnclick, which
 * hides the page before it opens the options dialog. The page fetches nothing and writes neither
 * text, so both show what the layout holds.
 */
namespace Client;

/// <summary>The static privacy page: two texts from its layout and a return button back to the options dialog.</summary>
public sealed class DialogPrivacyPolicy : ZRUIDialogBase
{
    private Text m_ContentText = null!;
    private Text m_PrivacyPolicyText = null!;
    private Button m_ReturnBtn = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_ContentText = Ctrl<ZRUIText>("ContentText").text;
        m_PrivacyPolicyText = Ctrl<ZRUIText>("PrivacyPolicyText").text;
        m_ReturnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        m_ReturnBtn.OnClick.AddListener(ReturnOnclick);
    }

    public string ContentText => m_ContentText.Content;

    public string PrivacyPolicyText => m_PrivacyPolicyText.Content;

    public void ReturnOnclick()
    {
        ShowDlg(false);
        DialogGameOptions.Open();
        PWAudioPlayer.Instance.PlayUIAudio(42000);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        // Only showing asks for music; the hide that ReturnOnclick makes passes this line by and
        // requests no other track.
        if (bShow) PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_PRIVACYPOLICY, true);
    }

    public override void OnDestory()
    {
        base.OnDestory();
        ZRUIHelper.Instance.RemoveInstance<DialogPrivacyPolicy>();
        GameObject.Destroy(GameObject);
    }
}
