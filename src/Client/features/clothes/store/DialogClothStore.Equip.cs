/*
 * Shows a suit piece as an icon button with a selection mark. Init has to run before anything
 * else, since it finds the button and images that the other members use without a null check.
 * UpdateInfo then joins the skin entry, its store row and its skin-table row, and picks the icon.
 * Clicks go to the dialog.
 */
namespace Client;

public sealed partial class DialogClothStore
{
    /// <summary>One piece of a suit in the information panel; grey when it is on sale.</summary>
    public sealed class Equip : ZRUIListViewItem
    {
        public SkinData? Data { get; set; }
        public ClotheStoreTableData? storeTableData { get; set; }
        public ChangeSkinTableData? skinTableData { get; set; }

        private Button skinBtn = null!;
        private Image selectImg = null!, iconImg = null!;

        public bool Selected => selectImg.GameObject.ActiveSelf;
        public bool LooksOwned => !iconImg.Grey;
        public Button Button => skinBtn;

        private static DialogClothStore Dialog => ZRUIHelper.Instance.GetInstance<DialogClothStore>();

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            skinBtn = Child<Button>("SkinBtn");
            selectImg = Child<Image>("SkinBtn/SelectImg");
            iconImg = Child<Image>("SkinBtn/IconImg");
            skinBtn.OnClick.AddListener(OnClick);
            selectImg.GameObject.SetActive(false);
        }

        public void UpdateInfo(SkinData skinData, ClotheStoreTableData storeTable, bool have)
        {
            Data = skinData;
            storeTableData = storeTable;
            // Only the first skin id of the store row counts; an empty list or an unknown id gives
            // null, and the icon then keeps its current picture.
            skinTableData = storeTable.SkinIdList.Count > 0 && ChangeSkinTableManager.Instance.TryGetValue(storeTable.SkinIdList[0], out var row) ? row : null;
            if (skinTableData != null)
            {
                skinTableData.OnlyId = skinData.OnlyId;
                ImageExtend.SetRes(iconImg, PieceIconPath, "Icon_ClothingStore", skinTableData.Icon);
            }
            var button = skinBtn.GameObject.GetComponent<Image>();
            iconImg.Material = null;
            if (button != null) button.Material = null;
            // An owned piece ends here; otherwise icon and button image turn grey, and LooksOwned
            // reads the icon's flag back.
            if (have) return;
            iconImg.Grey = true;
            if (button != null) button.Grey = true;
        }

        public void OnSelect(bool select) => selectImg.GameObject.SetActive(select);

        /// <summary>
        /// Does not touch the mark itself: the dialog receives the piece, and the mark is switched
        /// through OnSelect.
        /// </summary>
        public void OnClick()
        {
            Dialog.OnSelect(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Cloth_ShopSkin);
        }
    }
}
