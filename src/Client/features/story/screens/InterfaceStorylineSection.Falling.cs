/*
 * Drives the ticker of hourly drops for the chapter kind on screen.
 * RefreshIntegralPointFallingRegion gathers the rounds whose drops are open, builds their rows,
 * records where each row was laid out and starts a new timer. Each tick runs
 * IntegralPointFallingLoopOver, which raises the list content and reuses the recorded places to
 * send rows back down. The row list and the place list share indexes, so they are cleared and
 * filled together. A pause flag, cleared by the screen's data and tab handlers, decides whether a
 * tick moves anything.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Client;

public sealed partial class InterfaceStorylineSection
{
    public const uint OrdinalTextId = 11724, PlainSentenceTextId = 11727, RoundLockedTipId = 11726;
    /// <summary>
    /// Rows are repeated while their count is at or below RepeatBelowRows, so a filled list ends
    /// with at least four: one open round grows 1, 2, 3, 4, two grow 2, 4, and four or more need no
    /// repeat.
    /// </summary>
    public const int RepeatBelowRows = 3, MaxExtraPasses = 15;

    /// <summary>How far the drop rows rise per second, in canvas pixels.</summary>
    public const float DriftPixelsPerSecond = 12f;

    private ZRUIListView memberScrollRectIntegralPointFalling = null!;
    private GameObject memberSceneObjectIntegralPointFallingElement = null!;
    private readonly List<IntegralPointFallingElement> memberIntegralPointFallingElementList = new();
    /// <summary>
    /// Starting place of the row at the same index, measured in the list's space; the last entry is
    /// where a recycled row goes.
    /// </summary>
    private readonly List<Vector2> memberIntegralPointFallingElementPosList = new();
    private Text memberTextShutIntegralPointFalling = null!;
    private Timer? memberIntegralPointTimer;
    /// <summary>
    /// While this is true the timer still ticks but each tick returns at once.
    /// RefreshIntegralPointFallingRegion leaves it alone, so a refresh by itself does not set a
    /// paused ticker moving.
    /// </summary>
    private bool memberWhetherIntegralPointMovePause = true;

    public IReadOnlyList<IntegralPointFallingElement> FallingRows => memberIntegralPointFallingElementList;
    public bool IsFallingListShown => memberScrollRectIntegralPointFalling.GameObject.ActiveSelf;
    public bool IsShutFallingTextShown => memberTextShutIntegralPointFalling.GameObject.ActiveSelf;
    public bool IsFallingPaused => memberWhetherIntegralPointMovePause;
    public Vector2 FallingContentPosition => memberScrollRectIntegralPointFalling.GetContent().AnchoredPosition;

    /// <summary>
    /// RestoreStorylineStorylineSection calls this on showing as well as on hiding. The pause and
    /// the timer's disposal come first, so no tick works on lists that are being emptied.
    /// </summary>
    private void ResetIntegralPointFallingRegion()
    {
        memberWhetherIntegralPointMovePause = true;
        memberIntegralPointTimer?.Dispose();
        memberIntegralPointTimer = null;
        memberScrollRectIntegralPointFalling.GetContent().AnchoredPosition = Vector2.Zero;
        memberScrollRectIntegralPointFalling.RemoveAll();
        memberScrollRectIntegralPointFalling.GameObject.SetActive(false);
        memberIntegralPointFallingElementList.Clear();
        memberIntegralPointFallingElementPosList.Clear();
    }

    /// <summary>Rows for the open hourly drops of the kind shown (repeated until there are more than three), then the ticker again.</summary>
    public void RefreshIntegralPointFallingRegion()
    {
        memberIntegralPointTimer?.Dispose();
        memberIntegralPointTimer = null;
        var list = memberScrollRectIntegralPointFalling;
        list.RemoveAll();
        memberIntegralPointFallingElementList.Clear();
        memberIntegralPointFallingElementPosList.Clear();
        // The starting places recorded below add this offset, so a rise left over from the earlier
        // drift would shift them all upwards.
        list.GetContent().AnchoredPosition = Vector2.Zero;
        var levels = new List<RoundStats>();
        foreach (var chapter in memberInterfaceStorylineSectionStats.DictionaryStorylineSection.Values)
            if (chapter.SectionType == CurrentStorylineSectionEnum)
                levels.AddRange(chapter.DictionaryRound.Values.Where(r => r.WhetherIntegralPointFallingOpen));
        // The closed notice is the default and gives way once a row with text is found below;
        // rounds that are open but yield only hollow rows leave it showing.
        memberTextShutIntegralPointFalling.GameObject.SetActive(true);
        list.GameObject.SetActive(false);
        if (levels.Count > 0)
        {
            AddFallingRows(levels);
            for (int pass = 0; pass < MaxExtraPasses && memberIntegralPointFallingElementList.Count <= RepeatBelowRows; pass++) AddFallingRows(levels);
            list.RePostionForUnReUse();
            // Runs after the list has laid out its items, because the places recorded are those
            // the layout gave. Hollow rows get an entry too, which keeps both lists aligned by
            // index.
            foreach (var row in memberIntegralPointFallingElementList)
            {
                memberIntegralPointFallingElementPosList.Add(row.RectTrans.AnchoredPosition + list.GetContent().AnchoredPosition);
                if (row.WhetherTextHollow()) continue;
                memberTextShutIntegralPointFalling.GameObject.SetActive(false);
                list.GameObject.SetActive(true);
            }
        }
        PulseOnIntegralPointFallingTimer();
    }

    private void AddFallingRows(List<RoundStats> levels)
    {
        foreach (var level in levels)
        {
            var row = memberScrollRectIntegralPointFalling.AddItemForUnReUse<IntegralPointFallingElement>(memberSceneObjectIntegralPointFallingElement);
            row.UpdateFallingElement(level);
            memberIntegralPointFallingElementList.Add(row);
        }
    }

    /// <summary>
    /// Disposes the old timer before making the next, so repeated calls do not leave two timers
    /// each adding a drift step.
    /// </summary>
    public void PulseOnIntegralPointFallingTimer()
    {
        memberIntegralPointTimer?.Dispose();
        memberIntegralPointTimer = new Timer(0, int.MaxValue);
        memberIntegralPointTimer.addEventListener(ZREventDispatchType.EVENT_TIMER, IntegralPointFallingLoopOver);
        memberIntegralPointTimer.Start();
    }

    /// <summary>
    /// One drift step: the rows rise; a row past a third of the viewport above its middle takes the
    /// bottom row's starting place; once the content has risen its own height everything starts over.
    /// Positions are kept in the list's space, so a row sent back lands where the bottom row first stood.
    /// </summary>
    public void IntegralPointFallingLoopOver(object sender, ZREventArgs args)
    {
        if (memberWhetherIntegralPointMovePause) return;
        var list = memberScrollRectIntegralPointFalling;
        var content = list.GetContent();
        // Recycled rows sit lower in the content than they were laid out, so moving the content
        // back to zero is not enough: each row also returns to its recorded place. This tick then
        // ends without a drift step.
        if (content.AnchoredPosition.Y > content.Rect.height)
        {
            content.AnchoredPosition = Vector2.Zero;
            for (int i = 0; i < memberIntegralPointFallingElementList.Count && i < memberIntegralPointFallingElementPosList.Count; i++)
                memberIntegralPointFallingElementList[i].RectTrans.AnchoredPosition = memberIntegralPointFallingElementPosList[i];
            return;
        }
        if (memberIntegralPointFallingElementPosList.Count > 0)
        {
            var viewport = list.scrollView?.ViewRect ?? list.rectTransform;
            // Y runs negative from the viewport's top, so the line lies about a fifth of the
            // height below that edge: for a height of 330 the centre is -165, the offset 100 and
            // the line -65.
            float top = ViewportCentreY(viewport) + viewport.Rect.height / 3.3f;
            foreach (var row in memberIntegralPointFallingElementList)
            {
                if (RowCentreY(row, content) < top) continue;
                // The place is in the list's space but the row sits in the content, so the rise is
                // taken off: with a last place of -300 and a rise of 40 the row gets -340 and
                // appears at -300. The break after it moves one row per tick, so two are not put
                // on the same spot together.
                row.RectTrans.AnchoredPosition = memberIntegralPointFallingElementPosList[^1] - content.AnchoredPosition;
                break;
            }
        }
        content.AnchoredPosition += new Vector2(0, DriftPixelsPerSecond * Time.DeltaTime);
    }

    // The content hangs from the viewport's top: a row's centre in the viewport's space is its place in the content plus the content's rise.
    private static float RowCentreY(IntegralPointFallingElement row, RectTransform content) => row.RectTrans.AnchoredPosition.Y + content.AnchoredPosition.Y;

    private static float ViewportCentreY(RectTransform viewport) => -viewport.Rect.height / 2;

    /// <summary>One drop row: "now", a link naming the chapter and level, "has turned up" and the items in their quality colours, underlined under the link.</summary>
    public sealed class IntegralPointFallingElement : ZRUIListViewItem
    {
        public const string LinkColor = "DE712FFF";

        private ZRHyperLinkText memberTextHyperLink = null!;
        private readonly StringBuilder memberElementString = new();
        private Text memberTextContentBelowScore = null!;
        private RoundStats? memberCurrentRoundStats;
        private SceneTableData? memberCurrentSectionInfo;
        private string memberStrSectionAndRound = string.Empty;
        private string memberStrFallingElement = string.Empty;
        private string memberStrOppositeText = string.Empty;
        private readonly List<string> memberContentList = new();

        public string RichText => memberElementString.ToString();
        public string Underline => memberTextContentBelowScore.Content;
        public string PlainSentence => memberStrOppositeText;
        public RoundStats? Round => memberCurrentRoundStats;

        public override void Init()
        {
            base.Init();
            memberTextHyperLink = Child<ZRHyperLinkText>("Txt");
            memberTextContentBelowScore = Child<Text>(memberTextHyperLink, "UnderlineTxt");
            memberTextHyperLink.hyperlinkColor = CommonVariable.HexToColor(LinkColor);
            memberTextHyperLink.hrefClick = TapToRound;
        }

        public bool WhetherTextHollow() => memberElementString.Length == 0;

        /// <summary>
        /// The text is cleared before the lookups, so a missing chapter row, progress entry or drop
        /// entry leaves the row hollow. A null round changes nothing. The round is stored before
        /// the lookups and the chapter row after them, which is why TapToRound checks both.
        /// </summary>
        public void UpdateFallingElement(RoundStats? levelData)
        {
            if (levelData == null) return;
            memberCurrentRoundStats = levelData;
            memberContentList.Clear();
            memberElementString.Clear();
            if (!SceneTableManager.Instance.TryGetValue(levelData.StorylineSectionId, out var row)
                || !InterfaceStorylineSectionStats.Instance.DictionaryStorylineSection.TryGetValue(levelData.StorylineSectionId, out var chapter)) return;
            memberCurrentSectionInfo = row;
            // Counts the round's place in the chapter's dictionary order, starting at one: with
            // ids 501, 502 and 503, round 502 stops the loop at 2.
            int ordinal = 0;
            foreach (var r in chapter.DictionaryRound.Values)
            {
                ordinal++;
                if (r.RoundId == levelData.RoundId) break;
            }
            var drop = OClockLevelDropTableManager.Instance.FindOfLevel(UserInfo.Instance.CurOClockTimeId, levelData.RoundId, stopAtMissing: true);
            if (drop == null) return;
            var language = LanguageTableManager.Instance;
            memberStrSectionAndRound = row.chapterNumber + language.ReplaceWord(language.GetContent(OrdinalTextId), ordinal.ToString(CultureInfo.InvariantCulture));
            memberElementString.Append("<color=#471010>当前</color>").Append("<a=").Append(memberStrSectionAndRound).Append('>')
                .Append(memberStrSectionAndRound).Append("</a>").Append("<color=#471010>出现了</color>");
            foreach (var (itemId, _) in drop.DicItem)
            {
                // An unknown item id adds no name, yet the row still counts as having text because
                // the opening words are already in.
                if (!ItemTableManager.Instance.TryGetValue(itemId, out var item)) continue;
                memberElementString.Append(CommonVariable.SetQualityColor(item.Name, item.Quality));
                memberStrFallingElement = item.Name;
            }
            memberTextHyperLink.text = memberElementString.ToString();
            // Built without colour or link tags because BuildUnderline works by character index,
            // which tags would shift.
            memberStrOppositeText = language.ReplaceWords(language.GetContent(PlainSentenceTextId), [memberStrSectionAndRound, memberStrFallingElement]);
            BuildUnderline();
        }

        /// <summary>Underscores under the link label of the plain sentence (a Chinese character counts two wide), blanks elsewhere, one underscore after it.</summary>
        private void BuildUnderline()
        {
            // For a nine-character Chinese sentence whose three-character label starts at index 2,
            // the result is 8 blanks, 6 underscores, 1 closing underscore and 12 blanks.
            int start = memberStrOppositeText.IndexOf(memberStrSectionAndRound, StringComparison.CurrentCulture);
            int length = memberStrSectionAndRound.Length;
            for (int i = 0; i < memberStrOppositeText.Length; i++)
            {
                bool chinese = CommonVariable.IsChinese(memberStrOppositeText[i].ToString());
                if (i < start || i > start + length) memberContentList.Add(chinese ? "    " : " ");
                else if (i == start + length) memberContentList.Add("_");
                else if (chinese) memberContentList.Add("__");
            }
            memberTextContentBelowScore.Content = string.Concat(memberContentList);
            memberTextContentBelowScore.Color = memberTextHyperLink.hyperlinkColor;
            memberTextContentBelowScore.RectTransform.AnchoredPosition = new Vector2(1.6f, -2.7f);
        }

        /// <summary>
        /// The link's target is not used; the stored round decides. A locked round shows a tip and
        /// leaves the model alone, otherwise the chapter is made the open one before the level
        /// screen selects the round.
        /// </summary>
        public void TapToRound(string target)
        {
            if (memberCurrentRoundStats == null || memberCurrentSectionInfo == null) return;
            if (!memberCurrentRoundStats.WhetherRoundUnlockset)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(RoundLockedTipId));
                return;
            }
            InterfaceStorylineSectionStats.Instance.RefreshOpenStorylineSectionId(memberCurrentSectionInfo.Id);
            ZRUIHelper.Instance.GetInstance<InterfaceStorylineRound>().SelectRound(memberCurrentRoundStats.RoundId);
        }
    }
}
