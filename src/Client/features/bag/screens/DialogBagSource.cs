using System.Numerics;

namespace Client;

/// <summary>
/// The list of the ways to get one item: one row per entry of its source lists, each going to the
/// place where the item is got. The item tip docks this dialog's panel beside itself; the next show
/// or hide puts the panel back in its own place with its mask.
/// </summary>
public sealed class DialogBagSource : ZRUIDialogBase
{
    public static readonly Vector3 PanelPosition = new(38, 27.4f, 0);

    private ZRUIListView m_SourceList = null!;
    private GameObject m_SourceTemplate = null!;
    private Button m_MaskBtn = null!;
    private readonly List<ListViewItemSource> listViewItemSourceList = new();

    /// <summary>The panel the item tip docks beside itself.</summary>
    public GameObject m_PanelBagSource = null!;

    /// <summary>The item whose ways are listed.</summary>
    public ItemTableData? Item { get; private set; }

    public IReadOnlyList<ListViewItemSource> Rows => listViewItemSourceList;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_SourceList = Ctrl<ZRUIListView>("SourceList");
        m_SourceTemplate = Child(m_SourceList, "Source").GameObject;
        m_MaskBtn = Ctrl<ZRUIButton>("MaskBtn").button;
        m_PanelBagSource = Ctrl<ZRUIImage>("BagSourcePanel").GameObject;
        m_MaskBtn.OnClick.AddListener(OnCloseClick);
    }

    /// <summary>
    /// Lists the ways to get an item: row i gets entry i of both lists, as many rows as the research
    /// list has entries (a shorter target list gives the later rows the research target).
    /// </summary>
    public void UpdateSource(ItemTableData itemData, List<TaskTargrType>? pathwayTypeList, List<ResearchType>? childPathwayTypeList)
    {
        Item = itemData;
        m_SourceList.RemoveAll();
        listViewItemSourceList.Clear();
        var children = childPathwayTypeList ?? new List<ResearchType>();
        var types = pathwayTypeList ?? new List<TaskTargrType>();
        for (int i = 0; i < children.Count; i++)
        {
            var row = m_SourceList.AddItemForUnReUse<ListViewItemSource>(m_SourceTemplate);
            row.UpdateInfo(i < types.Count ? types[i] : TaskTargrType.RESEARCH, children[i]);
            listViewItemSourceList.Add(row);
        }
        m_SourceList.RePostionForUnReUse();
    }

    public void ShowMask(bool isShow) => m_MaskBtn.GameObject.SetActive(isShow);

    /// <summary>Closes the dialog through the navigation stack.</summary>
    public void Hide() => ZRNavigationSystem.Instance.Back(this);

    public void OnCloseClick()
    {
        Hide();
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_Close);
    }

    public override void ShowDlg(bool bShow)
    {
        base.ShowDlg(bShow);
        if (bShow)
        {
            ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.BagItemSource, 0, false, TaskTargrType.KILLMONSTER);
            Transform.SetAsLastSibling();
            ResetPanel();
            GuideSystem.Instance.ResetDialog(this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_BAGSOURCE, true);
            return;
        }
        m_SourceList.RemoveAll();
        listViewItemSourceList.Clear();
        ResetPanel();
    }

    private void ResetPanel()
    {
        ShowMask(true);
        m_PanelBagSource.Transform.SetParent(Transform, false);
        m_PanelBagSource.Transform.LocalPosition = PanelPosition;
    }

    public override void OnDestory()
    {
        if (m_MaskBtn != null && !m_MaskBtn.IsDestroyed) m_MaskBtn.OnClick.RemoveListener(OnCloseClick);
        if (m_PanelBagSource != null && !m_PanelBagSource.IsDestroyed && m_PanelBagSource.Transform.Parent != Transform) GameObject.Destroy(m_PanelBagSource);
        ZRUIHelper.Instance.RemoveInstance<DialogBagSource>();
        GameObject.Destroy(GameObject);
    }
}
