/*
 * Builds one drop cell of the level panel and binds it to an item id and a count. Init looks up
 * the child controls and wires the tap, and UpdateInfo must come after it because it writes into
 * those controls. UpdateInfo also keeps the id, which OnClick later hands to the item tip.
 */
namespace Client;

public sealed partial class DialogBiography
{
    /// <summary>A possible drop of the selected level: icon, frame, piece flag, count and name; a tap opens its tip.</summary>
    public sealed class Item : ZRUIListViewItem
    {
        private Button ItemBtn = null!;
        private Image iconImg = null!, frameImg = null!, frameEffectImg = null!, pieceImg = null!, numberImg = null!;
        private Text numberTxt = null!, nameTxt = null!;

        public ItemTableData? TableData { get; private set; }
        public uint Id { get; private set; }
        public string NumberText => numberTxt.Content;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            // A Button is added only when the object has none yet, so the template may come with
            // or without one.
            ItemBtn = GameObject.GetComponent<Button>() ?? GameObject.AddComponent<Button>();
            frameImg = Child<Image>("FrameImg");
            nameTxt = Child<Text>("NameTxt");
            iconImg = Child<Image>("FrameImg/IconImg");
            pieceImg = Child<Image>("FrameImg/PieceImg");
            frameEffectImg = Child<Image>("FrameImg/FrameEffectImg");
            numberImg = Child<Image>("FrameImg/NumberImg");
            numberTxt = Child<Text>("FrameImg/NumberImg/NumberTxt");
            ItemBtn.OnClick.AddListener(OnClick);
        }

        public void UpdateInfo(uint id, int number)
        {
            Id = id;
            // An id missing from the table gives a null row; the name then becomes empty, so a
            // refilled cell does not keep its former name.
            ItemTableManager.Instance.TryGetValue(id, out var row);
            TableData = row;
            CommonVariable.SetFramedItem(frameImg, frameEffectImg, iconImg, pieceImg, numberImg, numberTxt, row, number);
            nameTxt.Content = row?.Name ?? string.Empty;
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            ItemTips.Show(Id, false, null);
        }
    }
}
