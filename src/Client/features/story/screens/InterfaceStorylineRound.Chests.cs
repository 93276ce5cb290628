using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class InterfaceStorylineRound
{
    public const string ChestTemplate = "ChapterAwardBox";
    public const uint ChestGuideStep = 20004, GuideChapter = 10000;
    private static readonly System.Collections.Immutable.ImmutableArray<Vector2> s_chestPositions = [new(48.7f, 49f), new(48.7f, -67f), new(48.7f, -183f)];
    private static readonly System.Collections.Immutable.ImmutableArray<Vector2> s_chestStarPositions = [new(8.2f, -0.8f), new(8.2f, -5.4f), new(8.2f, -11.3f)];

    private RectTransform m_RegionStorylineSectionRewardChest = null!;
    private Text m_TextStorylineSectionRewardDesignation = null!;
    private Text m_TextStorylineSectionStarRateOfAdvance = null!;
    private Image m_ImageStorylineSectionStarRateOfAdvance = null!;
    private List<StarReward> m_CacheStarRewardList = new();

    public RectTransform ChestArea => m_RegionStorylineSectionRewardChest;
    public string StarProgressText => m_TextStorylineSectionStarRateOfAdvance.Content;
    public float StarProgressFill => m_ImageStorylineSectionStarRateOfAdvance.FillAmount;

    /// <summary>Rebuilds the chests of the open chapter (most stars on top), the star progress, and starts the first-chest guide when due.</summary>
    public void LoadStorylineChapterReward()
    {
        m_RegionStorylineSectionRewardChest.GameObject.DestroyAllChilds(true);
        var data = m_InterfaceStorylineSectionStats;
        var row = data.CurrentChapterSheetStats;
        var chapter = data.CurrentStorylineSectionStats;
        m_CacheStarRewardList = row == null ? new() : row.ListStarReward.OrderByDescending(r => r.NeedStar).ToList();
        for (int i = 0; i < m_CacheStarRewardList.Count; i++) LoadSingleStorylineChapterReward(m_CacheStarRewardList[i], i + 1);
        uint stars = chapter?.StorylineSectionStar ?? 0;
        uint total = SceneTableManager.Instance.GetChapterTotalStar(data.CurrentOpenStorylineSectionId);
        m_TextStorylineSectionStarRateOfAdvance.Content = stars.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture);
        m_ImageStorylineSectionStarRateOfAdvance.FillAmount = total == 0 ? 0f : (float)stars / total;

        if (chapter is not { StorylineSectionId: GuideChapter, WhetherStorylineSectionUnlockset: true } || m_CacheStarRewardList.Count == 0) return;
        uint smallest = m_CacheStarRewardList[^1].NeedStar;
        var guide = GuideSystem.Instance;
        if (stars >= smallest && !data.WhetherAchievedStorylineSectionStarReward(GuideChapter, smallest) && GuideStepTableManager.Instance.ContainsKey(ChestGuideStep)
            && !guide.GetGuideCruxStepIsFinish(ChestGuideStep) && !guide.IsInGuide())
            guide.Trigger(ChestGuideStep, this);
    }

    /// <summary>Places the chest of one reward at a 1-based index: out of reach, ready (glowing, red dot) or claimed.</summary>
    public void LoadSingleStorylineChapterReward(StarReward starReward, int index)
    {
        var chest = CommonVariable.CopyTemplate(ChestTemplate, m_RegionStorylineSectionRewardChest);
        if (chest == null) return;
        string n = index.ToString(CultureInfo.InvariantCulture);
        chest.Name = ChestTemplate + n;
        var rt = chest.Transform;
        if (index <= s_chestPositions.Length) rt.AnchoredPosition = s_chestPositions[index - 1];
        var data = m_InterfaceStorylineSectionStats;
        uint chapterId = data.CurrentOpenStorylineSectionId;
        var button = chest.Transform.Find("ChapterAwardBtn")?.GameObject.GetComponent<Button>();
        if (button != null)
        {
            var b = button.Transform;
            b.GameObject.Name += n;
            uint need = starReward.NeedStar;
            button.OnClick.AddListener(() => OnGoThroughChapterRewardBtnClick(button, need));
            var chapter = data.CurrentStorylineSectionStats;
            if (Part(b, "NotClearChapterAwardImg", n) is { } notClear)
                notClear.SetActive(chapter == null || !chapter.WhetherStorylineSectionUnlockset || chapter.StorylineSectionStar < need);
            if (Part(b, "ClearWithReceivedChapterAwardImg", n) is { } claimed)
                claimed.SetActive(data.WhetherAchievedStorylineSectionStarReward(chapterId, need));
            var glow = Part(b, "ClearWithoutReceiveChapterAwardImg", n);
            var dot = Part(b, "ClearanceChapterAwardRedDot", n);
            if (data.WhetherCouldAchieveStorylineSectionStarReward(chapterId, need))
            {
                if (glow != null)
                {
                    glow.SetActive(true);
                    if (glow.GetComponent<SpriteAnimation>() == null)
                    {
                        CommonVariable.SetSpriteAnimation(glow.GetComponent<Image>(), ChapterAndLevelSpritePath, 999983, "999983", true, null);
                        if (glow.GetComponent<SpriteAnimation>() is { } made) made.fps = 4;
                    }
                }
                dot?.SetActive(true);
            }
            else
            {
                if (glow?.GetComponent<SpriteAnimation>() is { } anim)
                {
                    anim.Stop();
                    GameObject.Destroy(anim);
                }
                glow?.SetActive(false);
                dot?.SetActive(false);
            }
        }
        var star = chest.Transform.Find("ChapterStarImg");
        if (star != null)
        {
            if (index <= s_chestStarPositions.Length) star.AnchoredPosition = s_chestStarPositions[index - 1];
            if (star.Find("ChapterStarNum") is { } num)
            {
                num.GameObject.Name += n;
                if (num.GameObject.GetComponent<Text>() is { } t) t.Content = starReward.NeedStar.ToString(CultureInfo.InvariantCulture);
            }
        }
        chest.SetActive(true);
    }

    private static GameObject? Part(RectTransform button, string name, string index)
    {
        var part = button.Find(name)?.GameObject;
        if (part != null) part.Name += index;
        return part;
    }

    private static void OnGoThroughChapterRewardBtnClick(Button button, uint needStar)
    {
        CommonVariable.Press(button, () => OnGoThroughChapterRewardBtnClick(needStar), UISoundEnum.Lvl_ClearanceChapter);
    }

    /// <summary>Opens the level reward screen on the open chapter's reward of that star count.</summary>
    public static void OnGoThroughChapterRewardBtnClick(uint needStar) =>
        ZRUIHelper.Instance.GetInstance<InterfaceStorylineRoundReward>().DisplayGoThroughSectionReward(needStar);
}
