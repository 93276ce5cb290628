/*
 * Shows one plot level in the folded-out row and replays its talk. The list reuses these entries,
 * so UpdateStoryRoundItem can run many times on one object with different levels, and a tap acts
 * on the data and table row stored last.
 */
namespace Client;

public sealed partial class DialogStory
{
    /// <summary>A plot level's entry: its number and name; a tap plays its talk again, or tells that it is locked.</summary>
    public sealed class StoryRoundItem : ZRUIListViewItem
    {
        private Image m_ImgBg = null!;
        private Text m_TxtNum = null!;
        private Text m_TxtName = null!;
        private RoundTableData? m_RoundTableData;

        public Button BtnRoundItem { get; set; } = null!;
        public StoryRoundData? StoryRoundData { get; set; }
        public string Number => m_TxtNum.Content;
        public string RoundName => m_TxtName.Content;

        public override void Init()
        {
            base.Init();
            BtnRoundItem = Child<Button>(this, "PlotLevelBtn");
            m_ImgBg = Child<Image>(BtnRoundItem, "Bg");
            m_TxtNum = Child<Text>(m_ImgBg, "PlotLevelNumTxt");
            m_TxtName = Child<Text>(m_ImgBg, "PlotLevelNameTxt");
            BtnRoundItem.OnClick.AddListener(OnBtnClick);
        }

        public void UpdateStoryRoundItem(StoryRoundData? plotLevelData)
        {
            if (plotLevelData == null) return;
            StoryRoundData = plotLevelData;
            if (!LevelTableManager.Instance.TryGetValue(plotLevelData.StoryRoundId, out var row))
            {
                // A reused entry may still hold the row of the level it showed before; unless it
                // is cleared, a tap would play that other level's talk.
                m_RoundTableData = null;
                GameDebugLog.LogError(MissingLevelLog + plotLevelData.StoryRoundId);
                return;
            }
            m_RoundTableData = row;
            m_TxtNum.Content = row.StoryRoundNumber;
            m_TxtName.Content = row.Name;
        }

        public void OnBtnClick()
        {
            CommonVariable.Press(BtnRoundItem, () =>
            {
                // The pattern also fails for null, so an entry that was never filled counts as
                // locked and gives the tip.
                if (StoryRoundData is not { IsStoryRoundUnlock: true })
                {
                    TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(LockedTipId));
                    return;
                }
                // a level without its table row has no talk to play (logged when it was filled)
                if (m_RoundTableData != null) DialogueHelper.OpenNormalDialogue(m_RoundTableData.TalkId, null);
            }, UISoundEnum.Eve_Commom);
        }
    }
}
