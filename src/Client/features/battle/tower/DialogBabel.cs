using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// The tower's floor-by-floor screen: a floor list and its three kinds of row. Only the reward row
/// does anything yet; nothing opens the screen and it observes no data.
/// </summary>
public sealed class DialogBabel : ZRUIDialogBase
{
    public const float RowScale = 0.95f, FrameScale = 0.95f, NumberScale = 1.1f, PieceScale = 0.95f, IconScale = 1.8f;

    public ZRUIListView BabellistView = null!;
    public GameObject FloorItem = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        BabellistView = Ctrl<ZRUIListView>("BabellistView");
        FloorItem = Child(BabellistView, "FloorItem").GameObject;
        InitCtrl();
    }

    public void InitCtrl() { }

    /// <summary>The screen registers for no data; a notice that reaches it anyway is logged and dropped.</summary>
    public void OnDataChange(ZRBaseData eventData, int type, object? obj) =>
        GameDebugLog.LogError("DialogBabel received a data notice it does not handle: " + type);

    /// <summary>One floor: its button and the mark of the floor the player can go to.</summary>
    public sealed class FloorRow : ZRUIListViewItem
    {
        public Button FloorBtn = null!;
        public Image FloorIsGoIcon = null!;
        public int FloorId;

        public override void Init()
        {
            base.Init();
            FloorBtn = Child<Button>("FloorBtn");
            FloorIsGoIcon = Child<Image>(FloorBtn, "FloorIsGoIcon");
            FloorBtn.OnClick.AddListener(FloorInfoClick);
        }

        public void FloorInfoClick() { }

        public void FloorInfo() { }
    }

    /// <summary>One reward item: frame, icon, count, fragment mark; a tap shows the item's tip.</summary>
    public sealed class RewardRow : ZRUIListViewItem
    {
        public Image rewardFrame = null!, iconImage = null!, numBgImage = null!, pieceImage = null!;
        public Text numText = null!;
        public Button onClickBtn = null!;
        public uint RewardId;
        public ItemTableData? TableData;

        public override void Init()
        {
            base.Init();
            rewardFrame = Child<Image>("FrameImg");
            iconImage = Child<Image>("IconImg");
            numBgImage = Child<Image>("NumberImg");
            pieceImage = Child<Image>("PieceImg");
            numText = Child<Text>("NumberImg/NumberTxt");
            onClickBtn = Child<Button>("OnClickBtn");
            onClickBtn.OnClick.AddListener(OnClickBtnShow);
        }

        /// <summary>Fills the row from the reward; an item the table lacks leaves it empty. The row is scaled either way.</summary>
        public void RewardInfo(TaskReward reward)
        {
            GameObject.SetActive(true);
            RewardId = reward.id;
            if (!ItemTableManager.Instance.TryGetValue(reward.id, out var row)) Clear();
            else
            {
                TableData = row;
                CommonVariable.SetItemIconBg(rewardFrame, row, true, false, 1f);
                rewardFrame.Transform.LocalScale = new Vector3(FrameScale);
                CommonVariable.SetItemIcon(iconImage, row, true, IconScale);
                numText.Content = reward.count.ToString(CultureInfo.InvariantCulture);
                numText.Transform.LocalScale = new Vector3(NumberScale);
                CommonVariable.SetItemNumBg(numBgImage, numText, row, true);
                numBgImage.Transform.LocalScale = new Vector3(NumberScale);
                CommonVariable.SetItemPieceFlag(pieceImage, row, true);
                pieceImage.Transform.LocalScale = new Vector3(PieceScale);
            }
            Transform.LocalScale = new Vector3(RowScale);
        }

        /// <summary>Empties a row filled before, so it neither shows nor tips its last item.</summary>
        private void Clear()
        {
            TableData = null;
            numText.Content = string.Empty;
            foreach (var image in new[] { rewardFrame, iconImage, numBgImage, pieceImage }) image.Sprite = null;
        }

        /// <summary>The item's tip without its where-to-get button, the same tip dialog each time.</summary>
        public void OnClickBtnShow()
        {
            if (TableData == null) return;
            ItemTips.Show(TableData.Id, false);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_GrowingAwardsBtn);
        }
    }

    /// <summary>One suite: its icon and name.</summary>
    public sealed class SuiteRow : ZRUIListViewItem
    {
        public Image SuiteIcon = null!;
        public Text SuiteName = null!;

        public override void Init()
        {
            base.Init();
            SuiteIcon = Child<Image>("SuiteIcon");
            SuiteName = Child<Text>("SuiteName");
        }

        public void SuiteInfo() { }
    }
}
