/*
 * Shows the strategy note of one achievement in a pop-up, with its difficulty and time as rows of
 * stars. Init binds the controls and fixed labels and has to run first. The ShowHaremStrategy
 * overloads that take an id or a row store the row and pass on to the one without parameters,
 * which fills the controls and opens the pop-up through ShowDlg. Mask and close button share
 * OnCloseClick, which closes it through ShowDlg as well.
 */
using System.Numerics;

namespace Client;

/// <summary>An achievement's strategy note: its difficulty and time in five stars each, and the note.</summary>
public sealed class DialogHaremStrategy : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleText = 10941, DifficultyText = 10942, TimeText = 10943, StrategyText = 10944;
    public static readonly Vector2 LeftDecoration = new(-458.1f, 320.7f), RightDecoration = new(449f, 323.8f);

    private GameObject m_HaremStrategyPanel = null!;
    private Button m_BtnMask = null!, m_BtnClose = null!;
    private Text m_TxtAchievementStrategyContent = null!;
    private readonly List<Image> m_ListADStar = new(), m_ListSTStar = new();
    private DialogUISkeletonAnim? m_SkeletonAnim;
    private AchievementTableData? m_AchievementTableData;

    public int DifficultyStars => m_ListADStar.Count(s => s.GameObject.ActiveSelf);
    public int TimeStars => m_ListSTStar.Count(s => s.GameObject.ActiveSelf);
    public string Note => m_TxtAchievementStrategyContent.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("HaremStrategyPanel").GameObject;
        m_BtnMask = Ctrl<ZRUIButton>("MaskBtn").button;
        m_BtnClose = Ctrl<ZRUIButton>("CloseBtn").button;
        m_TxtAchievementStrategyContent = Ctrl<ZRUIText>("AchievementStrategyContent").text;
        m_ListADStar.Clear();
        m_ListSTStar.Clear();
        // Control names count from 1 and the lists from 0, so ADStar1 is at index 0. SetStars
        // relies on this order.
        for (int i = 1; i <= 5; i++)
        {
            m_ListADStar.Add(Ctrl<ZRUIImage>("ADStar" + i).image);
            m_ListSTStar.Add(Ctrl<ZRUIImage>("STStar" + i).image);
        }
        var lang = LanguageTableManager.Instance;
        Ctrl<ZRUIText>("TitleTxt").text.Content = lang.GetContent(TitleText);
        Ctrl<ZRUIText>("AchievementDifficultyTxt").text.Content = lang.GetContent(DifficultyText);
        Ctrl<ZRUIText>("SpendTimeTxt").text.Content = lang.GetContent(TimeText);
        Ctrl<ZRUIText>("AchievementStrategyTxt").text.Content = lang.GetContent(StrategyText);
        m_BtnMask.OnClick.AddListener(OnCloseClick);
        m_BtnClose.OnClick.AddListener(OnCloseClick);
    }

    /// <summary>
    /// An unknown id clears the stored row and opens nothing, whereas a null row given to the next
    /// overload leaves the stored one in place.
    /// </summary>
    public void ShowHaremStrategy(uint id)
    {
        m_AchievementTableData = AchievementTableManager.Instance.TryGetValue(id, out var row) ? row : null;
        if (m_AchievementTableData != null) ShowHaremStrategy();
    }

    public void ShowHaremStrategy(AchievementTableData? tableData)
    {
        if (tableData == null) return;
        m_AchievementTableData = tableData;
        ShowHaremStrategy();
    }

    public void ShowHaremStrategy()
    {
        if (m_AchievementTableData == null) return;
        SetStars(m_ListADStar, m_AchievementTableData.Difficulty);
        SetStars(m_ListSTStar, m_AchievementTableData.Time);
        // The table holds a line break as a backslash followed by n; the two characters are turned
        // into a real break here.
        m_TxtAchievementStrategyContent.Content = m_AchievementTableData.Strategy.Replace("\\n", "\n", StringComparison.Ordinal);
        ShowDlg(true);
    }

    /// <summary>The first v stars shown; 0 or 6 and more leave them as they were.</summary>
    private static void SetStars(List<Image> stars, byte v)
    {
        if (v is 0 or >= 6) return;
        // With v = 3 the stars at index 0 to 2 are shown and those at 3 and 4 hidden, so stars
        // left from the previous achievement go out.
        for (int i = 0; i < stars.Count; i++) stars[i].GameObject.SetActive(i < v);
    }

    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            Transform.SetAsLastSibling();
            m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = LeftDecoration, Parent = m_HaremStrategyPanel.Transform }, GameObject);
            m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = RightDecoration, Parent = m_HaremStrategyPanel.Transform }, GameObject);
            // Moved behind its siblings after the curtains are added, so that curtains under the
            // same parent are not drawn over it.
            m_BtnClose.Transform.SetAsLastSibling();
            PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMSTRATEGY, true);
            return;
        }
        // Visibility is tested before the closing animation starts, so the sound plays just when
        // the pop-up was really open.
        if (ZRUIHelper.Instance.DialogVisible<DialogHaremStrategy>()) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_CloseStratgyPanel);
        // The dialog is hidden in the animation's callback; calling base.ShowDlg(false) at once
        // would cut the animation off.
        PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
        m_SkeletonAnim?.Clear(GameObject);
    }

    /// <summary>
    /// Both ways of closing are blocked for half a second, so that a quick second tap on either
    /// does not start the closing again.
    /// </summary>
    public void OnCloseClick()
    {
        ShieldSelectableTools.ShieldSelectable(m_BtnMask, 0.5f, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(m_BtnClose, 0.5f, ShieldSelectableType.ENABLE);
        ShowDlg(false);
    }

    /// <summary>
    /// Required by ZRUIObserver; the note does not react to data changes.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    public override void OnDestory()
    {
        base.OnDestory();
        m_BtnMask.OnClick.RemoveAllListeners();
        m_BtnClose.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogHaremStrategy>();
        GameObject.Destroy(GameObject);
    }
}
