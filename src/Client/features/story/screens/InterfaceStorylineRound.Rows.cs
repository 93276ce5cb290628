using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class InterfaceStorylineRound
{
    public const uint LockedRowTipId = 10298, CanSweepTextId = 11484;
    public const int RowsPerPage = 6;
    public const float ContentX = 85f;
    public static readonly string ChapterAndLevelSpritePath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogChapterAndLevel/";

    private ZRUIListView? m_ScrollRectRound;
    private GameObject? m_ObjectRoundElement;
    private readonly List<RoundItem> m_RoundElementList = new();
    private Vector2 m_SizeViewContent = new(0, 1549);

    /// <summary>The level rows, in list order.</summary>
    public IReadOnlyList<RoundItem> RoundElementList => m_RoundElementList;

    public ZRUIListView? RoundList => m_ScrollRectRound;

    /// <summary>Replaces the rows by one per level of the open chapter, in the chapter's order.</summary>
    public void RefreshRoundList()
    {
        if (m_ScrollRectRound == null || m_ObjectRoundElement == null) return;
        m_ScrollRectRound.RemoveAll();
        m_RoundElementList.Clear();
        uint chapterId = m_InterfaceStorylineSectionStats.CurrentOpenStorylineSectionId;
        int index = 0;
        foreach (var record in m_InterfaceStorylineSectionStats.GotchaStorylineSectionRoundGroup(chapterId))
        {
            var row = m_ScrollRectRound.AddItemForUnReUse<RoundItem>(m_ObjectRoundElement);
            row.UpdateRoundElement(chapterId, record, ++index);
            m_RoundElementList.Add(row);
        }
        m_ScrollRectRound.RePostionForUnReUse();
    }

    public void LoadRoundList()
    {
        RefreshRoundList();
        LocateCurSelectLevel();
        m_ScrollRectRound?.GameObject.SetActive(true);
    }

    /// <summary>Scrolls to the page (six rows) of the current level, or to the end when that page would pass it.</summary>
    public void LocateCurSelectLevel()
    {
        if (m_ScrollRectRound == null) return;
        var scroll = m_ScrollRectRound.scrollView;
        scroll?.StopMovement();
        var content = m_ScrollRectRound.GetContent();
        var current = m_RoundElementList.FirstOrDefault(r => r.RoundStats?.RoundId == m_InterfaceStorylineSectionStats.CurrentRoundId);
        if (current != null)
        {
            int page = (current.RoundIndex + RowsPerPage - 1) / RowsPerPage;
            if (page <= 1) m_ScrollRectRound.SetViewPositionForUnResuse(Vector2.Zero);
            else
            {
                float h = m_ScrollRectRound.rectTransform.Rect.height;
                var size = content.SizeDelta;
                m_ScrollRectRound.SetViewPositionForUnResuse((page - 1) * h >= size.Y - h
                    ? new Vector2(size.X, size.Y - h)
                    : new Vector2(content.AnchoredPosition.X, (page - 1) * h));
            }
            scroll?.StopMovement();
        }
        content.AnchoredPosition = new Vector2(ContentX, content.AnchoredPosition.Y);
        m_SizeViewContent = content.SizeDelta;
    }

    /// <summary>Unselects every row whose level is not <paramref name="levelId"/>.</summary>
    public void RefreshRoundChosedState(uint levelId)
    {
        foreach (var row in m_RoundElementList)
            if (row.RoundStats?.RoundId != levelId) row.UpdateSelectStatus(false);
    }

    /// <summary>The list position of the open chapter's default level; 0 when the chapter or such a row is missing.</summary>
    public int GetDefaultSelectRoundCount()
    {
        var chapter = m_InterfaceStorylineSectionStats.CurrentStorylineSectionStats;
        if (chapter == null) return 0;
        return m_RoundElementList.FirstOrDefault(r => r.RoundStats?.RoundId == chapter.TacitRoundId)?.RoundIndex ?? 0;
    }

    public void RestoreListViewRoundContent()
    {
        if (m_ScrollRectRound == null) return;
        var content = m_ScrollRectRound.GetContent();
        content.SizeDelta = m_SizeViewContent;
        content.AnchoredPosition = new Vector2(ContentX, 0);
    }

    /// <summary>One level of the list: name, kind, stars, lock, the hourly drop item, the sweep mark and the selection.</summary>
    public sealed class RoundItem : ZRUIListViewItem
    {
        public static readonly System.Collections.Immutable.ImmutableArray<Vector2> StarPositions = [new(-153.6f, 12.7f), new(-79.3f, 12.7f), new(-5.3f, 12.7f)];

        private Button m_ButtonRound = null!;
        private Image m_ImageRoundCheckmark = null!;
        private Image m_ImageRoundFrameAnimeCheckmark = null!;
        private Text m_TextRoundWhatItCall = null!;
        private GameObject m_RoundLockset = null!;
        private Image m_ImageRoundIntegralPointFallingProp = null!;
        private Image m_ImageRoundEnum = null!;
        private Image m_ImageCouldRapidStrike = null!;
        private Text m_TextCouldRapidStrike = null!;
        private RectTransform m_RegionRoundStar = null!;
        private InterfaceStorylineSectionStats m_InterfaceStorylineSectionStats = null!;
        private InterfaceStorylineRound? m_InterfaceStorylineRound;

        public int RoundIndex { get; private set; }
        public RoundStats? RoundStats { get; private set; }
        public SceneTableData? ChapterSheetStats { get; private set; }
        public RoundTableData? RoundSheetStats { get; private set; }

        public Button Button => m_ButtonRound;
        public string LevelName => m_TextRoundWhatItCall.Content;
        public bool IsSelected => m_ImageRoundCheckmark.GameObject.ActiveSelf;
        public bool IsLockShown => m_RoundLockset.ActiveSelf;
        public bool IsDropIconShown => m_ImageRoundIntegralPointFallingProp.GameObject.ActiveSelf;
        public bool IsCanSweepShown => m_ImageCouldRapidStrike.GameObject.ActiveSelf;
        public float Alpha => GameObject.GetOrAddComponent<CanvasGroup>().Alpha;
        public RectTransform StarArea => m_RegionRoundStar;

        public override void Init()
        {
            base.Init();
            m_ButtonRound = Child<Button>("Btn");
            m_ImageRoundCheckmark = Child<Image>(m_ButtonRound, "CheckmarkImg");
            m_ImageRoundFrameAnimeCheckmark = Child<Image>(m_ButtonRound, "CheckmarkFrameAnimation");
            m_TextRoundWhatItCall = Child<Text>(m_ButtonRound, "CMLevelName");
            m_RoundLockset = Child(m_ButtonRound, "Lock").GameObject;
            m_ImageRoundIntegralPointFallingProp = Child<Image>(m_ButtonRound, "SpecialPropImg");
            m_ImageRoundEnum = Child<Image>(m_ButtonRound, "LevelTypeImg");
            m_ImageCouldRapidStrike = Child<Image>(m_ButtonRound, "CanSweepImg");
            m_TextCouldRapidStrike = Child<Text>(m_ImageCouldRapidStrike, "CanSweepTxt");
            m_RegionRoundStar = Child(m_ButtonRound, "StarArea");
            m_TextCouldRapidStrike.Content = LanguageTableManager.Instance.GetContent(CanSweepTextId);
            m_InterfaceStorylineSectionStats = ZRDataSubjectManager.Instance.GetData<InterfaceStorylineSectionStats>();
            m_InterfaceStorylineRound = ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>();
            m_ButtonRound.OnClick.AddListener(TapToRound);
        }

        public void UpdateRoundElement(uint chapterId, RoundStats? record, int index)
        {
            RoundIndex = index;
            RoundStats = record;
            if (record == null)
            {
                GameDebugLog.LogError(Name + "this id " + " from server is null");
                return;
            }
            if (!SceneTableManager.Instance.TryGetValue(chapterId, out var chapter))
            {
                GameDebugLog.LogError(Name + " Couldn't find this id " + chapterId + " in scene_data");
                return;
            }
            ChapterSheetStats = chapter;
            if (!chapter.m_NewLevelDic.TryGetValue(record.RoundId, out var level))
            {
                GameDebugLog.LogError(Name + " Couldn't find this id " + record.RoundId + " in guanka_base_data");
                return;
            }
            RoundSheetStats = level;
            UpdateSelectStatus(record.RoundId == m_InterfaceStorylineSectionStats.CurrentRoundId);
            GameObject.GetOrAddComponent<CanvasGroup>().Alpha = record.WhetherRoundUnlockset ? 1f : 0.8f;
            m_RoundLockset.SetActive(!record.WhetherRoundUnlockset);
            var drop = record.WhetherIntegralPointFallingOpen ? OClockLevelDropTableManager.Instance.FindOfLevel(UserInfo.Instance.CurOClockTimeId, record.RoundId) : null;
            if (drop != null) CommonVariable.SetItemIcon(m_ImageRoundIntegralPointFallingProp, drop.ItemId, true, 1.8f);
            m_ImageRoundIntegralPointFallingProp.GameObject.SetActive(drop != null);
            m_TextRoundWhatItCall.Content = level.LevelDSName;
            ImageExtend.SetRes(m_ImageRoundEnum, ChapterAndLevelSpritePath, "ChapterAndLevel", level.LevelType == 1 ? "Plot" : "Battle");
            m_ImageRoundEnum.GameObject.SetActive(true);
            m_ImageCouldRapidStrike.GameObject.SetActive(level.LevelType == 2 && record.WhetherRoundGoThrough && record.CurrentRoundLeftOverChallengeAmount != 0);
            UpdateStars(level.RoundFullStar, record.RoundStar);
        }

        private void UpdateStars(uint full, uint earned)
        {
            m_RegionRoundStar.GameObject.DestroyAllChilds(true);
            for (int i = 1; i <= full; i++)
            {
                var star = CommonVariable.CopyTemplate(CommonVariable.StarTemplate, m_RegionRoundStar);
                if (star == null) continue;
                star.Name = "Star" + i.ToString(CultureInfo.InvariantCulture);
                if (i <= StarPositions.Length) star.Transform.AnchoredPosition = StarPositions[i - 1];
                var bg = star.Transform.Find("LevelStarBg");
                bg?.Find("LevelStar")?.GameObject.SetActive(earned >= i);
                bg?.GameObject.SetActive(true);
                star.SetActive(true);
            }
        }

        public void UpdateSelectStatus(bool isSelect)
        {
            m_ImageRoundCheckmark.GameObject.SetActive(isSelect);
            var frame = m_ImageRoundFrameAnimeCheckmark;
            var anim = frame.GameObject.GetComponent<SpriteAnimation>();
            if (isSelect && anim == null)
            {
                CommonVariable.SetSpriteAnimation(frame, ChapterAndLevelSpritePath, 999984, "999984", true, null);
                if (frame.GameObject.GetComponent<SpriteAnimation>() is { } made) made.fps = 10;
            }
            else if (!isSelect && anim != null)
            {
                anim.Stop();
                GameObject.Destroy(anim);
            }
            frame.GameObject.SetActive(isSelect);
        }

        private void TapToRound()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Lvl_Item);
            if (RoundStats == null) return;
            if (RoundStats.WhetherRoundUnlockset)
            {
                m_InterfaceStorylineSectionStats.RefreshCurrentRound(RoundStats.RoundId);
                UpdateSelectStatus(true);
                m_InterfaceStorylineRound?.RefreshRoundChosedState(RoundStats.RoundId);
                m_InterfaceStorylineRound?.RefreshRoundDetail();
                return;
            }
            var language = LanguageTableManager.Instance;
            int position = m_InterfaceStorylineRound?.GetDefaultSelectRoundCount() ?? 0;
            TipManager.Instance.ShowTip(language.ReplaceWord(language.GetContent(LockedRowTipId), position.ToString(CultureInfo.InvariantCulture)));
        }
    }
}
