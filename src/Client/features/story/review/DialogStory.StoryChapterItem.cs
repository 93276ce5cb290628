/*
 * Shows one plot chapter in the review's row and turns taps into folding. Init finds the controls
 * once, UpdateStoryChapterItem fills them from the chapter table, and a tap asks the dialog to
 * fold out or back according to IsUnFold, which the dialog itself sets through RefreshFoldState.
 */
namespace Client;

public sealed partial class DialogStory
{
    /// <summary>A plot chapter's entry: its number and name; a tap folds it out or back.</summary>
    public sealed class StoryChapterItem : ZRUIListViewItem
    {
        private Image m_ImgBg = null!;
        private Text m_TxtNum = null!;
        private Text m_TxtName = null!;

        public Button BtnItem { get; set; } = null!;
        public StoryChapterData? StoryChapterData { get; set; }
        public bool IsUnFold { get; set; }
        public string Number => m_TxtNum.Content;
        public string ChapterName => m_TxtName.Content;

        public override void Init()
        {
            base.Init();
            BtnItem = Child<Button>(this, "PlotChapterBtn");
            m_ImgBg = Child<Image>(BtnItem, "Bg");
            m_TxtNum = Child<Text>(m_ImgBg, "PlotChapterNumTxt");
            m_TxtName = Child<Text>(m_ImgBg, "PlotChapterNameTxt");
            BtnItem.OnClick.AddListener(OnBtnClick);
        }

        public void RefreshFoldState(bool isUnfold) => IsUnFold = isUnfold;

        public void UpdateStoryChapterItem(StoryChapterData? storyChapterData)
        {
            if (storyChapterData == null) return;
            // Kept before the table lookup, so folding out still knows the chapter id when the
            // table row is missing; the texts then stay as they were.
            StoryChapterData = storyChapterData;
            if (!SceneTableManager.Instance.TryGetValue(storyChapterData.StoryChapterId, out var row))
            {
                GameDebugLog.LogError(MissingChapterLog + storyChapterData.StoryChapterId);
                return;
            }
            m_TxtNum.Content = row.chapterNumber;
            m_TxtName.Content = row.Name;
        }

        public void OnBtnClick()
        {
            CommonVariable.Press(BtnItem, () =>
            {
                var dialog = ZRUIHelper.Instance.GetInstance<DialogStory>();
                // The flag is read when the press callback runs, so the choice follows the fold
                // state of that moment and not of the tap.
                if (IsUnFold) dialog.EnFoldStoryChapter();
                else dialog.UnFoldStoryChapter(this);
            }, UISoundEnum.Eve_Commom);
        }
    }
}
