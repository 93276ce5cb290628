/*
 * Fills one row of the cat dialog's three panel lists: a handbook cat, an event of the log and an
 * award item. The dialog adds a row from a template and then calls the row's info method, which
 * writes into the images and texts that Init looked up, so Init has to run first. Handbook and
 * award rows also keep what they were filled with, because their tap handlers read it later. A
 * handbook tap goes back to the dialog, which opens the cat's detail, while an award tap opens the
 * item tip directly.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogCat
{
    /// <summary>One cat of the handbook: its picture, frame and breed when met, the unmet picture and label otherwise.</summary>
    public sealed class ListViewHandbookPrefab : ZRUIListViewItem
    {
        public Image img_head = null!;
        public Image catFrame = null!;
        public Text tx_variety = null!;
        /// <summary>
        /// The visit count passed in by the dialog. Zero means the cat is unmet, and this decides
        /// both how the row looks and what a tap does.
        /// </summary>
        public uint tx_num;
        public Button catBtn = null!;
        /// <summary>
        /// Null until HandbookListInfo has run; CatShow ignores taps while it is null.
        /// </summary>
        public CatHandbookTableData? catHandbookTableData;
        public DialogCat dialogCat = null!;

        public string Label => tx_variety.Content;

        public override void Init()
        {
            img_head = Child<Image>("CatPicture");
            catFrame = Child<Image>("CatFrame");
            tx_variety = Child<Text>("CatVariety");
            catBtn = Child<Button>("CatButton");
            dialogCat = ZRUIHelper.Instance.GetInstance<DialogCat>();
            catBtn.OnClick.AddListener(CatShow);
        }

        public void HandbookListInfo(CatHandbookTableData catData, uint counts)
        {
            // Both values are stored before drawing, since CatShow needs them after this call has
            // returned.
            catHandbookTableData = catData;
            tx_num = counts;
            GameObject.SetActive(true);
            if (counts != 0)
            {
                SetCatPicture(img_head, catFrame, catData);
                tx_variety.Content = catData.variety ?? "";
            }
            else
            {
                // An unmet cat gets the shared placeholder picture and label. Its frame is not
                // touched here, so a new row keeps the frame it was created with.
                ImageExtend.SetRes(img_head, CatFolder, "DialogCat", UnmetPicture);
                img_head.SetNativeSize();
                tx_variety.Content = LanguageTableManager.Instance.GetContent(UnmetText);
            }
        }

        public void CatShow()
        {
            if (catHandbookTableData == null) return;
            // A met cat opens the detail panel with the same count the row was drawn from; an
            // unmet one only brings up a tip, so its breed is not given away.
            if (tx_num != 0) dialogCat.CatHandBookShow(catHandbookTableData, tx_num);
            else TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(UnmetTip));
        }
    }

    /// <summary>One event of the log: the cat's picture and frame, when, and what happened.</summary>
    public sealed class ViewCatLeaveItem : ZRUIListViewItem
    {
        public Image img_head = null!;
        public Image catHeadFrame = null!;
        public Text leaveTime = null!;
        public Text openBox = null!;

        public string TimeText => leaveTime.Content;
        public string Line => openBox.Content;

        public override void Init()
        {
            img_head = Child<Image>("GardenEventBgImage/CatHeadFrame/CatHead");
            catHeadFrame = Child<Image>("GardenEventBgImage/CatHeadFrame");
            leaveTime = Child<Text>("GardenEventBgImage/CatLeaveTimeText");
            openBox = Child<Text>("GardenEventBgImage/OpenBoxText");
        }

        public void CatLeaveInfo(CatInFo catInFo)
        {
            GameObject.SetActive(true);
            // The row may be missing for an unknown cat id. Picture and frame are then left alone
            // and the breed becomes an empty word, but time and text are still written.
            CatHandbookTableManager.Instance.TryGetValue(catInFo.catId, out var row);
            if (row != null) SetCatPicture(img_head, catHeadFrame, row);
            leaveTime.Content = CatTicks.Format(catInFo.catLeaveTime);
            string variety = row?.variety ?? "";
            var l = LanguageTableManager.Instance;
            switch (catInFo.catThing)
            {
                case CatThings.GetLeave:
                    // The words follow a fixed order: breed, award count, award name, money count,
                    // money name. A visit leaving 3 of one item and 50 of a currency gives five
                    // words. A count and its name are added together or not at all, depending on
                    // whether the item id is in the item table.
                    var words = new List<string> { variety };
                    if (ItemTableManager.Instance.TryGetValue(catInFo.awardId, out var award) && award != null)
                        words.AddRange([catInFo.awardNum.ToString(CultureInfo.InvariantCulture), award.Name]);
                    if (ItemTableManager.Instance.TryGetValue(catInFo.moneyId, out var money) && money != null)
                        words.AddRange([catInFo.moneyCounts.ToString(CultureInfo.InvariantCulture), money.Name]);
                    openBox.Content = l.ReplaceWords(LeaveText, CatTicks.FullWords(words, l.GetContent(LeaveText)));
                    break;
                case CatThings.CatCome:
                    // An arrival has no gifts, so its text takes the breed as its single word.
                    openBox.Content = l.ReplaceWord(ComeText, variety);
                    break;
            }
        }
    }

    /// <summary>One item cats may leave: icon, frame, fragment mark, name and count; a tap opens its tip.</summary>
    public sealed class CatAwardItem : ZRUIListViewItem
    {
        public Image toyImage = null!;
        public Text toyName = null!;
        /// <summary>
        /// Set by CatAwardItemInfo and read by ItemOnClick to choose the tip.
        /// </summary>
        public uint id;
        public Image toyFrame = null!;
        public Image pieceImg = null!;
        public Text toyCounts = null!;
        public Button toyBtn = null!;
        public Image toyMask = null!;

        public string NameText => toyName.Content;
        public string CountText => toyCounts.Content;
        public bool PieceShown => pieceImg.GameObject.ActiveSelf;

        public override void Init()
        {
            toyImage = Child<Image>("ToyButton/ToyImage");
            toyName = Child<Text>("ToyButton/ToyName");
            toyFrame = Child<Image>("ToyButton/ToyFrame");
            pieceImg = Child<Image>("ToyButton/PieceImg");
            toyCounts = Child<Text>("ToyButton/ToyCounts");
            toyBtn = Child<Button>("ToyButton");
            toyMask = Child<Image>("ToyButton/MaskImage");
            toyBtn.OnClick.AddListener(ItemOnClick);
        }

        public void CatAwardItemInfo(ItemTableData itemTableData, uint count)
        {
            CommonVariable.SetItemIcon(toyImage, itemTableData, true, 1.8f, nameShown: true);
            CommonVariable.SetItemIconBg(toyFrame, itemTableData, true, false, 1f);
            // The mark is set either way, on for fragments and off for other items, so filling a
            // row again leaves no mark from the item before.
            pieceImg.GameObject.SetActive(itemTableData.Type == ItemType.PIECE);
            toyName.Content = itemTableData.Name;
            // The count is written as given, so a count of 0 shows as "0" and does not hide the
            // row.
            toyCounts.Content = count.ToString(CultureInfo.InvariantCulture);
            id = itemTableData.Id;
        }

        public void ItemOnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Dialog_CatSelectBtn);
            ItemTips.Show(id, false);
        }
    }
}
