namespace Client;

/// <summary>
/// Base of the stand-in screens of later features that the jump opens: a covering panel with a
/// title, a notice and a return button (which goes back through the navigation stack). Showing it
/// records it on the stack under the key the jump opens it by. Every call is written to
/// <see cref="StandinCallLog"/>.
/// </summary>
public abstract class JumpStandinDialog : ZRUIDialogBase
{
    public const uint TitleTextId = 90900;
    public const uint BackTextId = 90901;

    private Button m_BackBtn = null!;

    /// <summary>1: covers the screen; 2: a pop-up.</summary>
    protected virtual uint Layer => 1;

    /// <summary>Records the stand-in under another layer (tests of the navigation stack).</summary>
    public uint? LayerOverride;

    /// <summary>The key under which the jump opens the dialog again (the first row of the jump table that opens it).</summary>
    public virtual (TaskTargrType Type, ResearchType Research, uint ExecuteId) JumpKey => JumpTable.KeyOf(GetType());

    /// <summary>The parent's key, when the dialog has one.</summary>
    protected virtual (ResearchType Research, uint ExecuteId) RootKey => (ResearchType.None, 0);

    protected virtual bool IsShowModel => false;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Ctrl<ZRUIText>("TitleTxt").text.Content = LanguageTableManager.Instance.GetContent(TitleTextId);
        var back = Ctrl<ZRUIButton>("BackBtn");
        m_BackBtn = back.button;
        Child<Text>(back, "BackTxt").Content = LanguageTableManager.Instance.GetContent(BackTextId);
        m_BackBtn.OnClick.AddListener(OnBackClick);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        Called("ShowDlg(" + (bShow ? "true" : "false") + ")");
        if (!bShow) return;
        Transform.SetAsLastSibling();
        GuideHooks.Current?.ResetDialog(this);
        var key = JumpKey;
        var root = RootKey;
        ZRNavigationSystem.Instance.AddRecord(LayerOverride ?? Layer, this, key.Type, key.Research, key.ExecuteId, IsShowModel,
            TaskTargrType.RESEARCH, root.Research, root.ExecuteId, false);
    }

    private void OnBackClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_BackBtn, 0.5f, ShieldSelectableType.INTERACTABLE);
        Close();
    }

    /// <summary>The back button's close: back through the navigation to the screen before.</summary>
    protected virtual void Close() => ZRNavigationSystem.Instance.Back(this);

    public override void OnDestory()
    {
        Called("OnDestory()");
        if (m_BackBtn != null && !m_BackBtn.IsDestroyed) m_BackBtn.OnClick.RemoveListener(OnBackClick);
        ZRUIHelper.Instance.RemoveInstance(GetType());
        GameObject.Destroy(GameObject);
    }

    /// <summary>Writes "&lt;Class&gt;.&lt;what&gt;" to the stand-in call log.</summary>
    protected void Called(string what) => StandinCallLog.Add(GetType().Name + "." + what);
}
