namespace Client;

/// <summary>
/// The short presentation shown once when the material chapters open: the first text for 4 s,
/// then the second text (scene picture hidden, mask enabled) for 4 s; then it hides and runs the
/// follow-up action once. A tap on the mask during the second step ends it at once.
/// </summary>
public sealed class DialogMaterShow : ZRUIDialogBase
{
    public const uint TitleTextId = 11747, FirstTextId = 11745, SecondTextId = 11746;
    public const float StepSeconds = 4f;

    private Button maskBtn = null!;
    private Image promptSceneImg = null!;
    private Image promptBackImg = null!;
    private Text promptText = null!;
    private Text courtesyText = null!;
    private string materToptxt = string.Empty, materTxt1 = string.Empty, materTxt2 = string.Empty;
    private Tween m_Step;

    /// <summary>What runs once when the show ends; emptied then.</summary>
    public Action? matershowAction;

    public string PromptText => promptText.Content;
    public bool MaskEnabled => maskBtn.Interactable;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        maskBtn = Ctrl<ZRUIButton>("MaskBG").button;
        promptSceneImg = Ctrl<ZRUIImage>("PromptSceneImg").image;
        promptBackImg = Ctrl<ZRUIImage>("PromptBackImg").image;
        promptText = Ctrl<ZRUIText>("PromptText").text;
        courtesyText = Ctrl<ZRUIText>("CourtesyText").text;
        var language = LanguageTableManager.Instance;
        materToptxt = language.GetContent(TitleTextId);
        materTxt1 = language.GetContent(FirstTextId);
        materTxt2 = language.GetContent(SecondTextId);
        maskBtn.Interactable = false;
        maskBtn.OnClick.AddListener(BackSceneClick);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (!bShow)
        {
            if (m_Step.IsActive) m_Step.Kill();
            PanelTweenManager.Instance.RecycleBigPanel(this);
            return;
        }
        Transform.SetAsLastSibling();
        promptText.Content = materTxt1;
        courtesyText.Content = materToptxt;
        After(FirstLoginBgChange);
    }

    private void After(Action step)
    {
        if (m_Step.IsActive) m_Step.Kill();
        m_Step = Tweens.Float(0f, 1f, StepSeconds, static _ => { }, this).OnComplete(step);
    }

    public void FirstLoginBgChange()
    {
        promptText.Content = materTxt2;
        promptSceneImg.GameObject.SetActive(false);
        maskBtn.Interactable = true;
        After(BackSceneClick);
    }

    public void BackSceneClick()
    {
        if (m_Step.IsActive) m_Step.Kill();
        promptSceneImg.GameObject.SetActive(true);
        maskBtn.Interactable = false;
        ShowDlg(false);
        var action = matershowAction;
        matershowAction = null;
        action?.Invoke();
    }

    public override void OnDestory()
    {
        if (m_Step.IsActive) m_Step.Kill();
        ZRUIHelper.Instance.RemoveInstance<DialogMaterShow>();
        GameObject.Destroy(GameObject);
    }
}
