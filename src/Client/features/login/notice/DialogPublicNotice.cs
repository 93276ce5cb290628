using System.Collections;

namespace Client;

/// <summary>
/// The notice pop-up: a headline and a page fetched from an address (the game notice or the user
/// agreement). Only the latest fetch may change the content; a failed fetch keeps the old text.
/// </summary>
public sealed class DialogPublicNotice : ZRUIDialogBase
{
    public string wwwUrl = "";

    private GameObject m_HaremPanel = null!;
    private Image m_Bg = null!;
    private Text m_Headline_Text = null!;
    private Text m_content_Text = null!;
    private Button m_ReturnBtn = null!;
    private int _fetch;

    public string Headline => m_Headline_Text.Content;

    public string Content => m_content_Text.Content;

    /// <summary>Fetches started so far, and the number of the one whose answer is shown.</summary>
    public int FetchCount => _fetch;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremPanel = Ctrl<ZRUIPanel>("m_HaremPanel").GameObject;
        m_Bg = Ctrl<ZRUIImage>("Bg").image;
        m_Headline_Text = Ctrl<ZRUIText>("Headline_Text").text;
        m_content_Text = Ctrl<ZRUIText>("content_Text").text;
        m_ReturnBtn = Ctrl<ZRUIButton>("ReturnBtn").button;
        m_ReturnBtn.OnClick.AddListener(OnClicReturnBtn);
    }

    public void SettingTextShow(string headline, string url)
    {
        m_Headline_Text.Content = headline ?? "";
        wwwUrl = url ?? "";
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            base.ShowDlg(false);
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        m_ReturnBtn.Transform.SetAsLastSibling();
        StartCoroutine(DownloadNotice(wwwUrl));
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SETTING, true);
    }

    public void OnClicReturnBtn() => ShowDlg(false);

    public void RemoveAllListeners() => m_ReturnBtn.OnClick.RemoveAllListeners();

    public override void OnDestory()
    {
        base.OnDestory();
        RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogPublicNotice>();
        GameObject.Destroy(GameObject);
    }

    public IEnumerator DownloadNotice(string url)
    {
        int mine = ++_fetch;
        var fetch = WebPageFetch.GetText(url, text =>
        {
            if (mine == _fetch) m_content_Text.Content = text;
        });
        while (fetch.MoveNext()) yield return fetch.Current;
    }
}
