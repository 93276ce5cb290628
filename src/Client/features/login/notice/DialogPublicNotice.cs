using System.Collections.Immutable;
using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// The notice pop-up: a headline and a page fetched from an address (the game notice or the user
/// agreement). It opens and closes with the pop-up tweens and carries two curtain animations while
/// shown. Only the latest fetch may change the content; a failed fetch keeps the old text.
/// </summary>
public sealed class DialogPublicNotice : ZRUIDialogBase
{
    public string wwwUrl = "";
    public DialogUISkeletonAnim? dialogUISkeletonAnim;

    /// <summary>The two curtain animations and where they hang on the frame.</summary>
    public static readonly ImmutableArray<(uint Id, Vector2 Position)> Animations =
    [
        (DialogUISkeletonAnim.SecondaryCurtainLeft, new Vector2(-603f, 423.3f)),
        (DialogUISkeletonAnim.SecondaryCurtainRight, new Vector2(603f, 426.2f)),
    ];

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

    /// <summary>The pop-up frame the tweens move and the animations hang on.</summary>
    public GameObject Frame => m_HaremPanel;

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            dialogUISkeletonAnim?.Clear(GameObject);
            if (!GameObject.ActiveSelf) base.ShowDlg(false);
            else PanelTweenManager.Instance.PlayClosePopUp(m_HaremPanel, () => base.ShowDlg(false));
            return;
        }
        base.ShowDlg(true);
        Transform.SetAsLastSibling();
        UpdateUiSkeletonAnim();
        StartCoroutine(DownloadNotice(wwwUrl));
        PanelTweenManager.Instance.PlayOpenPopUp(m_HaremPanel, this);
        GuideSystem.Instance.ResetDialog(this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_SETTING, true);
    }

    /// <summary>Hangs the two curtain animations (owned by this dialog) on the frame, the return button above them.</summary>
    public void UpdateUiSkeletonAnim()
    {
        dialogUISkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        dialogUISkeletonAnim.Clear(GameObject);
        foreach (var (id, position) in Animations)
            dialogUISkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = id, Position = position, Parent = m_HaremPanel.Transform }, GameObject);
        m_ReturnBtn.Transform.SetAsLastSibling();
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
        // a slower answer of an earlier page must not replace the page now asked for under its headline
        int mine = ++_fetch;
        var fetch = WebPageFetch.GetText(url, text =>
        {
            if (mine == _fetch) m_content_Text.Content = text;
        });
        while (fetch.MoveNext()) yield return fetch.Current;
    }
}
