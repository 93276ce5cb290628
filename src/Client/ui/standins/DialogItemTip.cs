namespace Client;

/// <summary>Stand-in of the item tip until the bag feature lands: the item's name and description, and a close button.</summary>
public sealed class DialogItemTip : ZRUIDialogBase
{
    private Text m_NameTxt = null!;
    private Text m_DescribeTxt = null!;
    private Button m_CloseBtn = null!;

    public uint ShownItemId { get; private set; }
    public bool ShownAchieveApproach { get; private set; }
    public string? ShownOnlyId { get; private set; }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_NameTxt = Ctrl<ZRUIText>("NameTxt").text;
        m_DescribeTxt = Ctrl<ZRUIText>("DescribeTxt").text;
        m_CloseBtn = Ctrl<ZRUIButton>("CloseBtn").button;
        m_CloseBtn.OnClick.AddListener(OnCloseClick);
    }

    /// <summary>Shows the tip of an item of the item table; an unknown id logs and shows nothing.</summary>
    public void Show(uint itemId, bool isShowAchieveApproach, string? onlyId)
    {
        if (!ItemTableManager.Instance.TryGetValue(itemId, out var row))
        {
            GameDebugLog.LogError("DialogItemTip: 物品表中没有 " + itemId);
            return;
        }
        ShownItemId = itemId;
        ShownAchieveApproach = isShowAchieveApproach;
        ShownOnlyId = onlyId;
        m_NameTxt.Content = row.Name;
        m_DescribeTxt.Content = row.Describe;
        StandinCallLog.Add("DialogItemTip.Show(" + itemId + "," + (isShowAchieveApproach ? "true" : "false") + ")");
        ShowDlg(true);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow) Transform.SetAsLastSibling();
    }

    private void OnCloseClick() => ShowDlg(false);

    public override void OnDestory()
    {
        if (m_CloseBtn != null && !m_CloseBtn.IsDestroyed) m_CloseBtn.OnClick.RemoveListener(OnCloseClick);
        ZRUIHelper.Instance.RemoveInstance<DialogItemTip>();
        GameObject.Destroy(GameObject);
    }
}
