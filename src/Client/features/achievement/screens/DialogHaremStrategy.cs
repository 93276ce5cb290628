/*
 * Shows one achievement's difficulty, time and strategy text in a pop-up. Init fetches the
 * controls, puts the stars into two ordered lists and sets the fixed captions. The
 * ShowHaremStrategy overloads that take an id or a row store the row in m_AchievementTableData and
 * pass on to the one without parameters, which fills the stars and the note and then opens the
 * pop-up through ShowDlg. Closing runs through OnCloseClick, and the dialog is hidden by a
 * callback handed to the closing tween.
 */
using System.Numerics;

namespace Client;

/// <summary>An achievement's strategy note: its difficulty and time in five stars each, and the note.</summary>
public sealed class DialogHaremStrategy : ZRUIDialogBase, ZRUIObserver
{
    public const uint TitleText = 10941, DifficultyText = 10942, TimeText = 10943, StrategyText = 10944;
    /// <summary>
    /// Places for the two curtain animations, which ShowDlg adds with m_HaremStrategyPanel as their
    /// parent.
    /// </summary>
    public static readonly Vector2 LeftDecoration = new(-458.1f, 320.7f), RightDecoration = new(449f, 323.8f);

    private GameObject m_HaremStrategyPanel = null!;
    private Button m_BtnMask = null!, m_BtnClose = null!;
    private Text m_TxtTitle = null!, m_TxtAchievementDifficulty = null!, m_TxtSpendTime = null!, m_TxtAchievementStrategy = null!, m_TxtAchievementStrategyContent = null!;
    private Image m_ImgADStar1 = null!, m_ImgADStar2 = null!, m_ImgADStar3 = null!, m_ImgADStar4 = null!, m_ImgADStar5 = null!;
    private Image m_ImgSTStar1 = null!, m_ImgSTStar2 = null!, m_ImgSTStar3 = null!, m_ImgSTStar4 = null!, m_ImgSTStar5 = null!;
    /// <summary>
    /// Index 0 holds the first star and index 4 the fifth. SetStars counts from the front, so the
    /// order must match the order on screen.
    /// </summary>
    private readonly List<Image> m_ListADStar = new(), m_ListSTStar = new();
    private DialogUISkeletonAnim? m_SkeletonAnim;
    /// <summary>
    /// The row shown last; it stays after closing, so ShowHaremStrategy without arguments can show
    /// it again.
    /// </summary>
    private AchievementTableData? m_AchievementTableData;

    /// <summary>
    /// Counts the stars switched on, whether or not the dialog itself is visible: after
    /// SetAdStars(3) it gives 3.
    /// </summary>
    public int DifficultyStars => m_ListADStar.Count(s => s.GameObject.ActiveSelf);
    public int TimeStars => m_ListSTStar.Count(s => s.GameObject.ActiveSelf);
    public string Note => m_TxtAchievementStrategyContent.Content;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        m_HaremStrategyPanel = Ctrl<ZRUIPanel>("HaremStrategyPanel").GameObject;
        m_BtnMask = Ctrl<ZRUIButton>("MaskBtn").button;
        m_BtnClose = Ctrl<ZRUIButton>("CloseBtn").button;
        m_TxtTitle = Ctrl<ZRUIText>("TitleTxt").text;
        m_TxtAchievementDifficulty = Ctrl<ZRUIText>("AchievementDifficultyTxt").text;
        m_ImgADStar1 = Ctrl<ZRUIImage>("ADStar1").image;
        m_ImgADStar2 = Ctrl<ZRUIImage>("ADStar2").image;
        m_ImgADStar3 = Ctrl<ZRUIImage>("ADStar3").image;
        m_ImgADStar4 = Ctrl<ZRUIImage>("ADStar4").image;
        m_ImgADStar5 = Ctrl<ZRUIImage>("ADStar5").image;
        m_TxtSpendTime = Ctrl<ZRUIText>("SpendTimeTxt").text;
        m_ImgSTStar1 = Ctrl<ZRUIImage>("STStar1").image;
        m_ImgSTStar2 = Ctrl<ZRUIImage>("STStar2").image;
        m_ImgSTStar3 = Ctrl<ZRUIImage>("STStar3").image;
        m_ImgSTStar4 = Ctrl<ZRUIImage>("STStar4").image;
        m_ImgSTStar5 = Ctrl<ZRUIImage>("STStar5").image;
        m_TxtAchievementStrategy = Ctrl<ZRUIText>("AchievementStrategyTxt").text;
        m_TxtAchievementStrategyContent = Ctrl<ZRUIText>("AchievementStrategyContent").text;
        // Emptied first so that a second Init doesn't double the list. With ten entries and v = 3,
        // indices 0 to 2 would switch stars on, and 5 to 7, the same stars, would switch them off
        // again.
        m_ListADStar.Clear();
        m_ListADStar.AddRange([m_ImgADStar1, m_ImgADStar2, m_ImgADStar3, m_ImgADStar4, m_ImgADStar5]);
        m_ListSTStar.Clear();
        m_ListSTStar.AddRange([m_ImgSTStar1, m_ImgSTStar2, m_ImgSTStar3, m_ImgSTStar4, m_ImgSTStar5]);
        var lang = LanguageTableManager.Instance;
        m_TxtTitle.Content = lang.GetContent(TitleText);
        m_TxtAchievementDifficulty.Content = lang.GetContent(DifficultyText);
        m_TxtSpendTime.Content = lang.GetContent(TimeText);
        m_TxtAchievementStrategy.Content = lang.GetContent(StrategyText);
        // The mask and the close button share one handler, so either of them closes the pop-up.
        m_BtnMask.OnClick.AddListener(OnCloseClick);
        m_BtnClose.OnClick.AddListener(OnCloseClick);
    }

    public void ShowHaremStrategy(uint id)
    {
        // An unknown id clears the stored row and opens nothing, whereas the overload taking a row
        // keeps the former one when given null.
        m_AchievementTableData = AchievementTableManager.Instance.TryGetValue(id, out var row) ? row : null;
        if (m_AchievementTableData != null) ShowHaremStrategy();
    }

    public void ShowHaremStrategy(AchievementTableData? tableData)
    {
        if (tableData == null) return;
        m_AchievementTableData = tableData;
        ShowHaremStrategy();
    }

    /// <summary>
    /// Fills the stars and the note before opening, so the pop-up doesn't appear with the previous
    /// achievement's content; without a stored row it does nothing.
    /// </summary>
    public void ShowHaremStrategy()
    {
        if (m_AchievementTableData == null) return;
        SetAdStars(m_AchievementTableData.Difficulty);
        SetSTStars(m_AchievementTableData.Time);
        SetStrategyContent();
        ShowDlg(true);
    }

    public void SetAdStars(byte v) => SetStars(m_ListADStar, v);

    public void SetSTStars(byte v) => SetStars(m_ListSTStar, v);

    /// <summary>The note with each backslash-n as a line break.</summary>
    public void SetStrategyContent()
    {
        // The table text holds a backslash and the letter n as two characters, and each such pair
        // becomes one line-break character.
        if (m_AchievementTableData != null) m_TxtAchievementStrategyContent.Content = m_AchievementTableData.Strategy.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>The first v stars shown; 0 or 6 and more leave them as they were.</summary>
    private static void SetStars(List<Image> stars, byte v)
    {
        if (v is 0 or >= 6) return;
        // Every star is set, not only the first ones, so a lower value also clears stars left from
        // before: going from 5 to 2 keeps indices 0 and 1 and hides 2 to 4.
        for (int i = 0; i < stars.Count; i++) stars[i].GameObject.SetActive(i < v);
    }

    /// <summary>
    /// Opening shows the dialog first and then decorates and animates it; closing starts the tween
    /// first and leaves the hiding to its callback.
    /// </summary>
    public override void ShowDlg(bool bShow)
    {
        if (bShow)
        {
            base.ShowDlg(true);
            Transform.SetAsLastSibling();
            m_SkeletonAnim ??= ZRUIHelper.Instance.GetInstance<DialogUISkeletonAnim>();
            m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainLeft, Position = LeftDecoration, Parent = m_HaremStrategyPanel.Transform }, GameObject);
            m_SkeletonAnim.AddAnimation(new UISkeletonAnimInfo { Id = DialogUISkeletonAnim.SecondaryCurtainRight, Position = RightDecoration, Parent = m_HaremStrategyPanel.Transform }, GameObject);
            // Moved to the end after the curtains are added, so they don't cover the button where
            // both have the same parent.
            m_BtnClose.Transform.SetAsLastSibling();
            PanelTweenManager.Instance.PlayOpenPopUp(m_HaremStrategyPanel, this);
            PWAudioPlayer.Instance.PlayBGM(DialogViewBGMType.DIALOG_HAREMSTRATEGY, true);
            return;
        }
        // Checked before the closing tween, whose callback hides the dialog; closing one that
        // isn't visible makes no sound.
        if (ZRUIHelper.Instance.DialogVisible<DialogHaremStrategy>()) PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Achievement_CloseStratgyPanel);
        // The base call sits in the callback because hiding the dialog right here would cut the
        // closing animation off.
        PanelTweenManager.Instance.PlayClosePopUp(m_HaremStrategyPanel, () => base.ShowDlg(false));
        m_SkeletonAnim?.Clear(GameObject);
    }

    public void OnCloseClick()
    {
        // Both buttons are shielded for half a second, since a quick second tap on either would
        // start the closing again.
        ShieldSelectableTools.ShieldSelectable(m_BtnMask, 0.5f, ShieldSelectableType.ENABLE);
        ShieldSelectableTools.ShieldSelectable(m_BtnClose, 0.5f, ShieldSelectableType.ENABLE);
        ShowDlg(false);
    }

    /// <summary>
    /// Required by the observer interface. Init subscribes to no data here, and a notice would
    /// change nothing.
    /// </summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
    }

    /// <summary>
    /// Takes the close handlers off both buttons and removes the registered instance before the
    /// object itself is destroyed.
    /// </summary>
    public override void OnDestory()
    {
        base.OnDestory();
        m_BtnMask.OnClick.RemoveAllListeners();
        m_BtnClose.OnClick.RemoveAllListeners();
        ZRUIHelper.Instance.RemoveInstance<DialogHaremStrategy>();
        GameObject.Destroy(GameObject);
    }
}
