using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The become-stronger pop-up: the line-up's combat value beside the recommended one and the
/// player's place on the combat ranking, the advice categories open at the player's level and the
/// advice of the chosen one, each leading to its screen.
/// </summary>
public sealed partial class DialogIWannaBeStrong : ZRUIDialogBase
{
    public const uint TitleTextId = 10945, CurLabelTextId = 12085, RecLabelTextId = 12086, RankTextId = 10948, RankLockedTextId = 10947;
    public const uint CombatRankBoard = 1000;

    private GameObject m_Panel = null!;
    private Text m_TitleTxt = null!;
    private ZRUIListView m_BillboardList = null!;
    private GameObject m_BillboardTemplate = null!;
    private Text m_CurCombatValueTxt = null!;
    private Text m_RecCombatValueTxt = null!;
    private Text m_CombatValueRankTxt = null!;
    private ZRUIListView m_NavList = null!;
    private GameObject m_NavTemplate = null!;
    private RectTransform m_CurtainPanel = null!;
    private readonly List<NavItem> m_ListNavItem = new();
    private DialogUISkeletonAnim? m_Curtains;
    private DialogRankData m_DialogRankData = null!;

    /// <summary>The category whose advice is listed and which the next show chooses (Stronger until another is chosen).</summary>
    public StrongType m_CurStrongType { get; set; } = StrongType.Stronger;

    public IReadOnlyList<NavItem> NavItems => m_ListNavItem;
    public string CurCombatValue => m_CurCombatValueTxt.Content;
    public string RecCombatValue => m_RecCombatValueTxt.Content;
    public string RankLine => m_CombatValueRankTxt.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_Panel = Ctrl<ZRUIPanel>("IWannaBeStrongPanel").GameObject;
        m_TitleTxt = Ctrl<ZRUIText>("TitleTxt").text;
        m_BillboardList = Ctrl<ZRUIListView>("StrongBillboardList");
        m_BillboardTemplate = Child(m_BillboardList, "BillboardItem").GameObject;
        var curLabel = Ctrl<ZRUIText>("CurCombatValueLabel").text;
        m_CurCombatValueTxt = Ctrl<ZRUIText>("CurCombatValueTxt").text;
        var recLabel = Ctrl<ZRUIText>("RecCombatValueLabel").text;
        m_RecCombatValueTxt = Ctrl<ZRUIText>("RecCombatValueTxt").text;
        m_CombatValueRankTxt = Ctrl<ZRUIText>("CombatValueRankTxt").text;
        m_NavList = Ctrl<ZRUIListView>("NavList");
        m_NavTemplate = Child(m_NavList, "NavItem").GameObject;
        m_CurtainPanel = Ctrl<ZRUIPanel>("CurtainPanel").Transform;
        m_DialogRankData = ZRDataSubjectManager.Instance.GetData<DialogRankData>();
        var language = LanguageTableManager.Instance;
        m_TitleTxt.Content = language.GetContent(TitleTextId);
        curLabel.Content = language.GetContent(CurLabelTextId);
        recLabel.Content = language.GetContent(RecLabelTextId);
        Ctrl<ZRUIButton>("CloseBtn").button.OnClick.AddListener(OnCloseClick);
    }

    public override void ShowDlg(bool bShow)
    {
        if (!bShow)
        {
            PanelTweenManager.Instance.PlayClosePopUp(m_Panel, () => base.ShowDlg(false), false);
            m_Curtains?.Clear(GameObject);
            return;
        }
        base.ShowDlg(true);
        ZRNavigationSystem.Instance.AddRecord(2, this, TaskTargrType.RESEARCH, ResearchType.ShowDialogIWannaStrong, 0, false,
            TaskTargrType.KILLMONSTER, ResearchType.None, 0, false);
        Transform.SetAsLastSibling();
        // re-opened by a return whose main screen started a guide talk: the talk stays in front
        StoryScreens.KeepTalkInFront();
        GuideSystem.Instance.ResetDialog(this);
        UpdateCombatValue();
        UpdateBillBoardList();
        Choose();
        m_Curtains ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
        m_Curtains.Clear(GameObject);
        m_Curtains.AddSecondaryWindowCurtains(m_CurtainPanel, GameObject);
        PanelTweenManager.Instance.PlayOpenPopUp(m_Panel, this);
        PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_IWANNABESTRONG, true);
    }

    /// <summary>
    /// The line-up's value, the recommended value (half the level's total) and the rank line; the values
    /// show in plain text, as no digit pictures are shipped.
    /// </summary>
    public void UpdateCombatValue()
    {
        m_CurCombatValueTxt.Content = UserInfo.Instance.EmbattleCombatPower.ToString(CultureInfo.InvariantCulture);
        uint recommended = StrongCombatValueTableManager.Instance.GetAllRecCombatValueByLv(UserInfo.Instance.dwUserLevel) / 2;
        m_RecCombatValueTxt.Content = recommended.ToString(CultureInfo.InvariantCulture);
        if (UserInfo.Instance.dwUserLevel > 20)
        {
            if (m_DialogRankData.TryGetOwnRankData(CombatRankBoard, out var own))
                m_CombatValueRankTxt.Content = LanguageTableManager.Instance.GetContent(RankTextId) + own!.Ranking.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            m_CombatValueRankTxt.Content = LanguageTableManager.Instance.GetContent(RankLockedTextId);
        }
    }

    /// <summary>One row per category whose lowest advice level is open to the player.</summary>
    public void UpdateBillBoardList()
    {
        m_BillboardList.RemoveAll();
        UnregisterAll();
        uint level = UserInfo.Instance.dwUserLevel;
        foreach (var (_, type) in StrongTypeTableManager.Instance)
        {
            uint lowest = StrongTableManager.Instance.GetLowestLvByType(type.Pub_StrongType);
            if (lowest == 0 || lowest > level) continue;
            var row = m_BillboardList.AddItemForUnReUse<BillboardItem>(m_BillboardTemplate);
            row.SetItem(type);
            row.Choose(false); // a pooled row comes back unchosen
            Register(row);
        }
        m_BillboardList.RePostionForUnReUse();
    }

    /// <summary>Chooses the row of the current category; with none listed nothing is chosen and the advice stays.</summary>
    public void Choose()
    {
        foreach (var row in Billboards)
        {
            if (row.Prop_StrongTypeTableData?.Pub_StrongType != m_CurStrongType) continue;
            row.OnClick();
            return;
        }
    }

    /// <summary>Lists the advice of a category open at the player's level (None is ignored).</summary>
    public void UpdateNavList(StrongType type)
    {
        if (type == StrongType.None) return;
        m_CurStrongType = type;
        m_NavList.RemoveAll();
        m_ListNavItem.Clear();
        uint level = UserInfo.Instance.dwUserLevel;
        foreach (var (_, advice) in StrongTableManager.Instance)
        {
            if (advice.Lv > level || advice.Pub_StrongType != type) continue;
            var row = m_NavList.AddItemForUnReUse<NavItem>(m_NavTemplate);
            row.SetItem(advice);
            m_ListNavItem.Add(row);
        }
        m_NavList.GetContent().AnchoredPosition = Vector2.Zero; // back to the list's start
        m_NavList.RePostionForUnReUse();
    }

    private void UnregisterAll() => _billboards.Clear();

    public void OnCloseClick()
    {
        ZRNavigationSystem.Instance.Back(this);
        PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pub_Return);
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<DialogIWannaBeStrong>();
        GameObject.Destroy(GameObject);
    }
}
