/*
 * Draws one card of the material chapter grid and turns a tap on it into the selection that the
 * level screen works from. Init finds the controls and must come before ChapterInfo, which the
 * grid calls once per table row. ChapterInfo weighs two separate conditions, the opening day and
 * the role level, and sets the button, lock panel and caption from them. OnClick copies the row
 * into the shared InterfaceStorylineSectionStats before it opens DialogMaterialOfChapter, whose
 * level rows read the chapter id and counts from there.
 */
namespace Client;

public sealed partial class DialogMaterialChapter
{
    /// <summary>A chapter card: picture, name, whether it is open today and its level lock.</summary>
    public sealed class MaterialChapterItem : ZRUIListViewItem
    {
        public const uint LevelLockTextId = 11408, OpenTextId = 11410, AllDayTextId = 11411;
        public static readonly string ChapterSpritePath = UtilityConfig.ResourcePrefix + "Texture/UI/DialogChapterAndLevel/";

        private Button chapterBtn = null!;
        private Image chaoterImage = null!;
        private Text materialName = null!;
        private GameObject openLevelObj = null!;
        private Text openLevel = null!;
        private Text openStatistics = null!;
        /// <summary>
        /// Null when the caption has no Outline component; Statistics then sets only the text and
        /// its colour.
        /// </summary>
        private Outline? openStaticsColor;
        /// <summary>
        /// Null until ChapterInfo has run; a tap before that does nothing.
        /// </summary>
        private MaterialChapterTableData? materialChapterData;
        private Color materialNameColor, openColor, closeColor, openLineColor, closeLineColor, openCloseColor;
        private string allDayOpenStr = string.Empty, openStr = string.Empty;

        public Button Button => chapterBtn;
        public MaterialChapterTableData? Row => materialChapterData;
        public string ChapterName => materialName.Content;
        public string OpenText => openStatistics.Content;
        /// <summary>
        /// Goes by the panel, not the text, because unlocking hides the panel and leaves the old
        /// wording in openLevel.
        /// </summary>
        public string LockText => openLevelObj.ActiveSelf ? openLevel.Content : string.Empty;

        public override void Init()
        {
            base.Init();
            chapterBtn = Child<Button>("ChapterBtn");
            chaoterImage = Child<Image>("ChapterBtn/ChapterImg");
            materialName = Child<Text>("ChapterBtn/MaterialName");
            openLevelObj = Child<Image>("ChapterBtn/OpenLevelBG").GameObject;
            openLevel = Child<Text>("ChapterBtn/OpenLevelBG/OpenLevel");
            openStatistics = Child<Text>("OpenStatisticsBG/MaterialOpenStatistics");
            openStaticsColor = openStatistics.GameObject.GetComponent<Outline>();
            materialNameColor = CommonVariable.HexToColor("4F2E1FFF");
            // Open and closed captions share the same white text, so only the outline tells them
            // apart: green for open, red for closed.
            openColor = CommonVariable.HexToColor("FFFFFFFF");
            closeColor = CommonVariable.HexToColor("FFFFFFFF");
            openLineColor = CommonVariable.HexToColor("0B8A20FF");
            closeLineColor = CommonVariable.HexToColor("DF1010FF");
            openCloseColor = CommonVariable.HexToColor("FFEBD9FF");
            allDayOpenStr = LanguageTableManager.Instance.GetContent(AllDayTextId);
            openStr = LanguageTableManager.Instance.GetContent(OpenTextId);
            chapterBtn.OnClick.AddListener(OnClick);
        }

        /// <summary>Fills the card; false when the chapter is closed today and the grid hides such chapters.</summary>
        public bool ChapterInfo(MaterialChapterTableData row, bool showClosed)
        {
            materialChapterData = row;
            ImageExtend.SetRes(chaoterImage, ChapterSpritePath, "DialogMaterialChapter", row.chapterImage);
            chaoterImage.SetNativeSize();
            materialName.Content = row.tribute;
            materialName.Color = materialNameColor;
            // The required level itself is enough: with openLv 30, level 29 is locked and level 30
            // is not.
            bool levelLow = UserInfo.Instance.dwUserLevel < row.openLv;
            // An always-open chapter passes without a look at its weekday list. For the others the
            // weekday comes from the server time, so the card does not depend on the device's
            // clock.
            if (row.openType == OpenTimetype.alwaysOpen || IsOpenOn(row, CommonVariable.GetNowServerTimeByEnvironment().DayOfWeek))
            {
                SetLock(levelLow, row);
                Statistics(row.openType == OpenTimetype.alwaysOpen ? allDayOpenStr : openStr, openColor, openLineColor);
                return true;
            }
            // A chapter closed today ends with its button off on both paths. SetLock(false, row)
            // would not do for the second one, since it switches the button on; the panel is
            // hidden directly instead.
            if (levelLow) SetLock(true, row);
            else
            {
                chapterBtn.Interactable = false;
                openLevelObj.SetActive(false);
            }
            Statistics(row.openDiscription, closeColor, closeLineColor);
            // The card is completely filled even when this is false; the caller then hides its
            // object and leaves it out of the grid's size.
            return showClosed;
        }

        /// <summary>Whether a weekday chapter opens on <paramref name="day"/> (0 Sunday … 6 Saturday).</summary>
        public static bool IsOpenOn(MaterialChapterTableData row, DayOfWeek day) => row.openWeekDay.Contains((uint)day);

        /// <summary>
        /// Button and panel move in opposite directions here, so a locked card cannot be tapped.
        /// The level text is written only when it will be seen.
        /// </summary>
        private void SetLock(bool locked, MaterialChapterTableData row)
        {
            chapterBtn.Interactable = !locked;
            openLevelObj.SetActive(locked);
            if (!locked) return;
            var language = LanguageTableManager.Instance;
            openLevel.Content = language.ReplaceWord(language.GetContent(LevelLockTextId), row.openLv.ToString(System.Globalization.CultureInfo.InvariantCulture));
            openLevel.Color = openCloseColor;
        }

        private void Statistics(string text, Color color, Color line)
        {
            openStatistics.Content = text;
            openStatistics.Color = color;
            if (openStaticsColor != null) openStaticsColor.EffectColor = line;
        }

        /// <summary>Selects the chapter in the story progress data (its allowance and today's used count) and opens its level screen.</summary>
        public void OnClick()
        {
            if (materialChapterData == null) return;
            var row = materialChapterData;
            // The grid is hidden first, and the selection below must be complete before the level
            // screen is shown, because its rows take the chapter id and counts from the shared
            // data.
            ZRUIHelper.Instance.GetInstance<DialogMaterialChapter>().ShowDlg(false);
            var data = InterfaceStorylineSectionStats.Instance;
            data.materialChapterId = row.chapterId;
            data.materialChapterType = row.chapterType;
            data.materialChapertBg = row.chapterImage;
            data.materialChapterCount = (int)row.everyDayCounts;
            // If the chapter occurs more than once, its last entry wins. If it has none,
            // materialCount keeps its former value; the level rows look for the same entry before
            // they use that count.
            var used = data.MaterialChaptersList.LastOrDefault(c => c.chapterId == row.chapterId);
            if (used != null) data.materialCount = used.challengecounts;
            ZRUIHelper.Instance.GetInstance<DialogMaterialOfChapter>().ShowDlg(true);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatToySure);
        }
    }
}
