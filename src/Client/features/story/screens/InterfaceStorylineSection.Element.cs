/*
 * Draws one chapter card of the chapter screen and handles taps on it. UpdateSectionElement stores
 * the chapter's state and its scene table row, then runs the smaller update methods, which read
 * those two stored values instead of taking arguments. They can therefore also be called singly to
 * refresh one aspect, but only show something meaningful once a chapter has been set. Init must
 * run before them, as it binds the controls. A tap leads to a locked tip, a guide or adventure
 * talk, or the chapter's level screen.
 */
using System.Globalization;

namespace Client;

public sealed partial class InterfaceStorylineSection
{
    /// <summary>
    /// Folder passed to ImageExtend.SetRes; the file within it is named by the scene row's
    /// chapterIcon.
    /// </summary>
    public static readonly string ChapterPicturePath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogChapterAndLevel/ChapterAndLevelSquareScene/";

    /// <summary>A chapter card: number, name, picture, lock (grey), the hard chapter's open condition, stars and the star-reward red dot.</summary>
    public sealed class StorylineSectionElement : ZRUIListViewItem
    {
        private Image memberImageElementBackground = null!;
        private Image memberImageStorylineSection = null!;
        private Image memberImageStorylineSectionTagBackground = null!;
        private Image memberImageStorylineSunblind = null!;
        private Image memberImageStorylineNecklace = null!;
        private Text memberTextStorylineSectionNumberTag = null!;
        private Text memberTextStorylineSectionNameTag = null!;
        private Image memberImageLockset = null!;
        private Image memberImageConditionBackground = null!;
        private Text memberTextCondition = null!;
        private GameObject memberRegionElementStar = null!;
        private Text memberTextCurrentSectionStar = null!;
        private Text memberTextWholeSectionStar = null!;
        private Image memberImageSectionBonusPoint = null!;
        /// <summary>
        /// Scene table row of the shown chapter, or null when the table has none; the condition,
        /// the picture and opening the level screen depend on it.
        /// </summary>
        private SceneTableData? memberSectionInfo;

        public Button BtnElement { get; set; } = null!;
        public StorylineSectionStats? StorylineSectionStats { get; set; }

        public string NumberText => memberTextStorylineSectionNumberTag.Content;
        public string NameText => memberTextStorylineSectionNameTag.Content;
        public bool IsLockShown => memberImageLockset.GameObject.ActiveSelf;
        public bool IsGrey => memberImageElementBackground.Material != null;
        /// <summary>
        /// Gives an empty string while the condition is hidden.
        /// </summary>
        public string ConditionText => memberImageConditionBackground.GameObject.ActiveSelf ? memberTextCondition.Content : string.Empty;
        /// <summary>
        /// Reads like "7/30". The active check matters because UpdateStarDisplay leaves the old
        /// numbers in the texts when it hides the area.
        /// </summary>
        public string StarText => memberRegionElementStar.ActiveSelf ? memberTextCurrentSectionStar.Content + "/" + memberTextWholeSectionStar.Content : string.Empty;
        public bool IsRedDotShown => memberImageSectionBonusPoint.GameObject.ActiveSelf;

        /// <summary>
        /// The eight graphics that turn grey on a locked card; condition, stars and red dot keep
        /// their look. The array is built at each read, so it holds the references Init has
        /// assigned.
        /// </summary>
        private Graphic[] Greyable => [memberImageElementBackground, memberImageStorylineSection, memberImageStorylineSectionTagBackground, memberImageStorylineSunblind,
            memberImageStorylineNecklace, memberTextStorylineSectionNumberTag, memberTextStorylineSectionNameTag, memberImageLockset];

        public override void Init()
        {
            base.Init();
            // Found first, since the other controls are looked up under this button or under one
            // of its children.
            BtnElement = Child<Button>("ChapterBtn");
            memberImageElementBackground = Child<Image>(BtnElement, "ChapterItemBg");
            memberImageStorylineSection = Child<Image>(memberImageElementBackground, "ChapterImg");
            memberImageStorylineSunblind = Child<Image>(BtnElement, "CurtainImg");
            memberImageStorylineNecklace = Child<Image>(BtnElement, "PendantImg");
            memberImageStorylineSectionTagBackground = Child<Image>(BtnElement, "ChapterLabelBg");
            memberTextStorylineSectionNumberTag = Child<Text>(memberImageStorylineSectionTagBackground, "ChapterNumberLabelTxt");
            memberTextStorylineSectionNameTag = Child<Text>(memberImageStorylineSectionTagBackground, "ChapterNameLabelTxt");
            memberImageLockset = Child<Image>(BtnElement, "ChapterLockImg");
            memberImageConditionBackground = Child<Image>(BtnElement, "OpenConditionBg");
            memberTextCondition = Child<Text>(memberImageConditionBackground, "OpenConditionTxt");
            memberRegionElementStar = Child(BtnElement, "StarArea").GameObject;
            memberTextCurrentSectionStar = Child<Text>(BtnElement, "StarArea/StarAreaBg/CurStarTxt");
            memberTextWholeSectionStar = Child<Text>(BtnElement, "StarArea/StarAreaBg/TotalStarTxt");
            memberImageSectionBonusPoint = Child<Image>(BtnElement, "RedDot");
            BtnElement.OnClick.AddListener(TapToSectionButton);
        }

        /// <summary>
        /// Null data is logged and leaves the card unchanged. A missing scene row is logged too,
        /// but the update goes on with empty number and name, no condition and the previous
        /// picture.
        /// </summary>
        public void UpdateSectionElement(StorylineSectionStats? chapterData)
        {
            if (chapterData == null)
            {
                GameDebugLog.LogError("ChapterData is null! ");
                return;
            }
            if (!SceneTableManager.Instance.TryGetValue(chapterData.StorylineSectionId, out var row))
                GameDebugLog.LogError("This chapter " + chapterData.StorylineSectionId + "from scene_data is null");
            // Both values must be stored before the calls below, which read them.
            memberSectionInfo = row;
            StorylineSectionStats = chapterData;
            UpdateLockOutStatus();
            ShowConditionContent();
            memberTextStorylineSectionNumberTag.Content = row?.chapterNumber ?? string.Empty;
            memberTextStorylineSectionNameTag.Content = row?.Name ?? string.Empty;
            UpdateStarDisplay();
            CreateStorylineSectionImage();
            UpdateBonusPoint();
        }

        public void UpdateLockOutStatus()
        {
            // The pattern needs a chapter to be set, so a card without one counts as not locked.
            bool locked = StorylineSectionStats is { WhetherStorylineSectionUnlockset: false };
            var grey = locked ? new UIMaterial("UI/Better Grey", UIMaterialKind.Grey) : null;
            // One material instance is shared by all of them. For an unlocked chapter it is null,
            // which takes the grey off a card that was locked before; IsGrey tests for exactly
            // this.
            foreach (var g in Greyable) g.Material = grey;
            memberImageLockset.GameObject.SetActive(locked);
        }

        /// <summary>A hard chapter whose preceding chapter is not cleared names that chapter, locked or not.</summary>
        public void ShowConditionContent()
        {
            // Hidden and emptied up front, so each early return below leaves no condition from an
            // earlier chapter.
            memberImageConditionBackground.GameObject.SetActive(false);
            memberTextCondition.Content = string.Empty;
            if (memberSectionInfo is not { sceneType: KindType.DIFFICULTY } row) return;
            // The condition shows only if the preceding chapter has both a table row and player
            // state and is not cleared; if either lookup fails, it stays hidden.
            if (!SceneTableManager.Instance.TryGetValue(row.unlockPreChapterId, out var pre)
                || !InterfaceStorylineSectionStats.Instance.DictionaryStorylineSection.TryGetValue(row.unlockPreChapterId, out var preStats)
                || preStats.WhetherStorylineSectionGoThrough) return;
            memberImageConditionBackground.GameObject.SetActive(true);
            var language = LanguageTableManager.Instance;
            memberTextCondition.Content = language.ReplaceWord(language.GetContent(ConditionTextId), pre.chapterNumber);
        }

        /// <summary>
        /// Stars appear only for an unlocked chapter. The current count comes from the player's
        /// chapter state, the total from the scene table.
        /// </summary>
        public void UpdateStarDisplay()
        {
            var chapter = StorylineSectionStats;
            bool show = chapter is { WhetherStorylineSectionUnlockset: true };
            memberRegionElementStar.SetActive(show);
            if (!show) return;
            memberTextCurrentSectionStar.Content = chapter!.StorylineSectionStar.ToString(CultureInfo.InvariantCulture);
            memberTextWholeSectionStar.Content = SceneTableManager.Instance.GetChapterTotalStar(chapter.StorylineSectionId).ToString(CultureInfo.InvariantCulture);
        }

        public void CreateStorylineSectionImage()
        {
            // Without a scene row there is no icon name, so the picture control is left as it is.
            if (memberSectionInfo == null) return;
            ImageExtend.SetRes(memberImageStorylineSection, ChapterPicturePath, "ChapterAndLevelSquareScene", memberSectionInfo.chapterIcon, true);
            memberImageStorylineSection.GameObject.SetActive(true);
        }

        /// <summary>
        /// Shows the dot while the chapter has a star reward that can be claimed and has not been.
        /// The lock state is not checked here.
        /// </summary>
        public void UpdateBonusPoint() =>
            memberImageSectionBonusPoint.GameObject.SetActive(StorylineSectionStats != null
                && InterfaceStorylineSectionStats.Instance.WhetherIncludeCouldAchieveYetNoAchieveStarReward(StorylineSectionStats.StorylineSectionId));

        /// <summary>
        /// The tap sound also plays for a locked chapter, which then gets only the tip.
        /// </summary>
        public void TapToSectionButton()
        {
            if (StorylineSectionStats == null) return;
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chap_Item);
            if (!StorylineSectionStats.WhetherStorylineSectionUnlockset)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LockedTipId));
                return;
            }
            // Reached only for unlocked chapters; the button is shielded with a value of 0.5
            // before the screen is asked to do anything.
            ShieldSelectableTools.ShieldSelectable(BtnElement, 0.5f, ShieldSelectableType.ENABLE);
            var screen = ZRUIHelper.Instance.GetInstance<InterfaceStorylineSection>();
            // The order sets the priority: a running chapter guide wins over the adventure talk,
            // and only when neither applies does the tap open the level screen directly, provided
            // the scene row exists.
            if (GuideSystem.Instance.IsInChapterGuide()) screen.StartChapterGuideTalk();
            else if (GuideSystem.Instance.IsShowAdventureTalk()) screen.StartAdventureTalk();
            else if (memberSectionInfo != null) screen.OpenRoundScreen(memberSectionInfo);
        }
    }
}
