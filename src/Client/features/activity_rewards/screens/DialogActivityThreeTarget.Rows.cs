/*
 * Builds the two row kinds of the three-day target screen: quests for the first three tabs and
 * discounted goods for the fourth. UpdateTaskList creates the rows from templates, which runs Init
 * to find the controls and attach the presses, then calls UpdateInfo to fill them; each press
 * works on the data that UpdateInfo stored. A quest row hands its claim and go presses to
 * QuestRowButtons. A goods row asks for confirmation, reserves the purchase in the shared
 * DialogShoppingData and only then sends it; the reply comes back through the screen, which
 * rebuilds the rows.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogActivityThreeTarget
{
    public const string ClaimText = QuestRowButtons.ClaimText, ClaimedText = QuestRowButtons.ClaimedText;
    /// <summary>The confirm names the price, its currency (10076 gold, 10077 silver), the count and the goods.</summary>
    public const uint ConfirmTitleId = 10222, ConfirmTextId = 10256, ConfirmOkId = 10225, ConfirmCancelId = 10226, GoldNameId = 10076, SilverNameId = 10077;

    /// <summary>One task: progress, name, rewards, and claim or go by its state.</summary>
    public sealed class Task : ZRUIListViewItem
    {
        /// <summary>
        /// Null until UpdateInfo runs. Both button handlers pass it on as it stands, so it has to
        /// be the quest the row is showing.
        /// </summary>
        public stQuestInfo? taskInfo;
        public Image writeImg = null!, greenImg = null!, upgradeImg = null!, getRewardBtnImg = null!;
        public Text progressTxt = null!, nameTxt = null!, getRewardBtnTxt = null!, goToBtnTxt = null!;
        public Button getRewardBtn = null!, goToBtn = null!;
        public ZRUIListView rewardListView = null!;
        public GameObject itemObj = null!;
        public readonly List<PayTierItemCell> listViewRewardItemList = new();
        /// <summary>
        /// Created on the first set of Outer and kept afterwards, so setting Outer again only
        /// points the same component at another list.
        /// </summary>
        public ScrollRectNestTools? m_ScrollRectNestTools;

        public override void Init()
        {
            base.Init();
            writeImg = Child<Image>("WriteImg");
            greenImg = Child<Image>("WriteImg/GreenImg");
            progressTxt = Child<Text>("WriteImg/ProgressTxt");
            nameTxt = Child<Text>("NameTxt");
            getRewardBtn = Child<Button>("GetRewardBtn");
            getRewardBtnImg = getRewardBtn.GameObject.GetComponent<Image>()!;
            getRewardBtnTxt = Child<Text>("GetRewardBtn/GetRewardBtnTxt");
            upgradeImg = Child<Image>("GetRewardBtn/UpgradeImg");
            goToBtn = Child<Button>("GoToBtn");
            goToBtnTxt = Child<Text>("GoToBtn/GoToBtnTxt");
            rewardListView = Child<ZRUIListView>("RewardListView");
            // The template that UpdateInfo copies for each reward; it is looked up below the
            // reward list, so the prefab must keep it there under this name.
            itemObj = Child(rewardListView, "Item").GameObject;
            rewardListView.Init();
            getRewardBtn.OnClick.AddListener(OnClickGetReward);
            goToBtn.OnClick.AddListener(OnClickGoTo);
            GameObject.SetActive(true);
        }

        /// <summary>Nests the reward cells' scrolling in the panel's task list.</summary>
        public ZRUIListView Outer
        {
            set
            {
                m_ScrollRectNestTools ??= rewardListView.GameObject.GetOrAddComponent<ScrollRectNestTools>();
                m_ScrollRectNestTools.Init(value);
            }
        }

        /// <summary>Rewards always; progress, name and buttons only for a quest with a task row (no progress needed shows a full bar).</summary>
        public void UpdateInfo(stQuestInfo quest)
        {
            taskInfo = quest;
            // The view and the cell list are emptied together, so a second call replaces the
            // reward cells instead of adding to them and the list matches what is on screen.
            rewardListView.RemoveAll();
            listViewRewardItemList.Clear();
            foreach (var reward in quest.lstRewards)
            {
                var cell = rewardListView.AddItemForUnReUse<PayTierItemCell>(itemObj);
                cell.UpdateInfo(reward.id, reward.count);
                listViewRewardItemList.Add(cell);
            }
            rewardListView.RePostionForUnReUse();
            // Collect passes on a held quest without checking for a task row, so this can fail for
            // one; a finished quest that Collect makes itself comes from such a row.
            if (!TaskDataManager.Instance.TryGetValue(quest.id, out var row)) return;
            // The cast comes before the division: 3 of 4 gives 0.75, where whole-number division
            // would give 0. The zero check avoids dividing by zero. A finished quest made by
            // Collect has progress equal to its maximum, so its bar is full.
            greenImg.FillAmount = quest.maxProgress == 0 ? 1f : (float)quest.progress / quest.maxProgress;
            progressTxt.Content = quest.progress.ToString(CultureInfo.InvariantCulture) + " / " + quest.maxProgress.ToString(CultureInfo.InvariantCulture);
            nameTxt.Content = row.strName;
            QuestRowButtons.Show(quest.nState, getRewardBtn, getRewardBtnImg, getRewardBtnTxt, upgradeImg, goToBtn);
        }

        /// <summary>The quest goes to the task system (a finished one too: the server refuses it); its events redraw the rows.</summary>
        public void OnClickGetReward() => QuestRowButtons.Claim(getRewardBtn, taskInfo);

        public void OnClickGoTo() => QuestRowButtons.GoTo(taskInfo);
    }

    /// <summary>One discounted mall goods: item, name, count, the price of what may still be bought, the original price and buy.</summary>
    public sealed class Shop : ZRUIListViewItem
    {
        /// <summary>
        /// This and the next two fields are set together once all three lookups succeed, so in a
        /// new row they are either all null or all filled; the handlers' null checks rely on that.
        /// </summary>
        public ShoppingGoodsData? shoppingGoodsData;
        public ShopTableData? shopTableData;
        public ItemTableData? itemTableData;
        public Button buyBtn = null!, itemBtn = null!;
        public Image buyBtnImg = null!, frameImg = null!, iconImg = null!, pieceImg = null!, frameEffectImg = null!, numberImg = null!;
        public Text nameTxt = null!, priceTxt = null!, originalTxt = null!, numberTxt = null!, buyBtnTxt = null!;

        public override void Init()
        {
            base.Init();
            buyBtn = Child<Button>("BuyBtn");
            buyBtnImg = buyBtn.GameObject.GetComponent<Image>()!;
            buyBtnTxt = Child<Text>("BuyBtn/BuyBtnTxt");
            nameTxt = Child<Text>("NameTxt");
            priceTxt = Child<Text>("PriceTxt");
            originalTxt = Child<Text>("OriginalTxt");
            itemBtn = Child<Button>("ItemBtn");
            frameImg = Child<Image>("ItemBtn/FrameImg");
            iconImg = Child<Image>("ItemBtn/FrameImg/IconImg");
            pieceImg = Child<Image>("ItemBtn/FrameImg/PieceImg");
            frameEffectImg = Child<Image>("ItemBtn/FrameImg/FrameEffectImg");
            numberImg = Child<Image>("ItemBtn/FrameImg/NumberImg");
            numberTxt = Child<Text>("ItemBtn/FrameImg/NumberImg/NumberTxt");
            buyBtn.OnClick.AddListener(OnClickBuy);
            itemBtn.OnClick.AddListener(OnClickItem);
            GameObject.SetActive(true);
        }

        /// <summary>The goods, its mall row and its item; a missing one leaves the row unfilled.</summary>
        public void UpdateInfo(uint goodsId)
        {
            var shopping = ZRDataSubjectManager.Instance.GetData<DialogShoppingData>();
            // Three different ids are chained here: the screen's id finds the shopping entry, that
            // entry's goodsId finds the mall row, and the mall row's GoodsId finds the item.
            // Passing one in place of another would look up the wrong table row.
            if (!shopping.normalGoodsDict.TryGetValue(goodsId, out var goods) || !ShopTableManager.Instance.TryGetValue(goods.goodsId, out var mall)
                || !ItemTableManager.Instance.TryGetValue(mall.GoodsId, out var item)) return;
            shoppingGoodsData = goods;
            shopTableData = mall;
            itemTableData = item;
            CommonVariable.SetItemIconBg(frameImg, item, true, false, 1f);
            CommonVariable.SetItemIconBg(frameEffectImg, item, true, true, 1f);
            CommonVariable.SetItemIcon(iconImg, item, true, 1.8f, nameShown: true);
            nameTxt.Content = item.Name;
            numberTxt.Content = mall.GoodsNum.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numberImg, numberTxt, item.Type);
            // The offset is added to the current position, so a second UpdateInfo on the same row
            // would move the badge again. UpdateTaskList makes a new row for each id and fills it
            // once.
            numberImg.Transform.AnchoredPosition += new Vector2(-4, 4);
            CommonVariable.SetItemPieceFlag(pieceImg, item, true);
            priceTxt.Content = Price.ToString(CultureInfo.InvariantCulture);
            originalTxt.Content = mall.OriginalPrice.ToString(CultureInfo.InvariantCulture);
            // Grey is only a look: the button still takes presses, and OnClickBuy answers them
            // with the sold-out tip. A null material removes the grey.
            buyBtnImg.Material = goods.canBuyGoodsCount == 0 ? UIMaterial.Grey : null;
        }

        /// <summary>What one press pays: the discounted price of the count it buys (0 when none is left).</summary>
        public uint Price => shopTableData == null || shoppingGoodsData == null || shoppingGoodsData.canBuyGoodsCount == 0 ? 0
            : (uint)Math.Min((ulong)shopTableData.DiscountedPrice * shopTableData.GoodsNum, uint.MaxValue);

        /// <summary>Nothing left tips; otherwise the purchase waits for the player's confirmation.</summary>
        public void OnClickBuy() => CommonVariable.Press(buyBtn, () =>
        {
            // A row whose lookups failed has nothing to sell, so its press ends here without a tip
            // or a dialog.
            if (shoppingGoodsData == null || shopTableData == null || itemTableData == null) return;
            if (shoppingGoodsData.canBuyGoodsCount == 0)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(SoldOutTipId));
                return;
            }
            var words = LanguageTableManager.Instance;
            // The values go in by position: price, currency name, count, item name. The language
            // text has to use them in that order. Any currency other than Gold is named with the
            // silver text.
            string text = words.ReplaceWords(words.GetContent(ConfirmTextId), new object?[]
            {
                Price.ToString(CultureInfo.InvariantCulture), words.GetContent(shopTableData.MoneyType == CurrencyType.Gold ? GoldNameId : SilverNameId),
                shopTableData.GoodsNum.ToString(CultureInfo.InvariantCulture), itemTableData.Name,
            });
            // Nothing is sent at this point; OnBuySure runs from the dialog's confirm action, and
            // the two null arguments leave the dialog's other callbacks unset.
            MsgDlg.Show(words.GetContent(ConfirmTitleId), text, OnBuySure, null, null,
                words.GetContent(ConfirmOkId), words.GetContent(ConfirmCancelId));
        }, shieldSeconds: 1f);

        /// <summary>The mall purchase of the row's goods count; a purchase still waiting for its answer blocks it.</summary>
        public void OnBuySure()
        {
            if (shoppingGoodsData == null || shopTableData == null) return;
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Servant_QuickBuySure);
            var screen = ZRUIHelper.Instance.GetInstance<DialogActivityThreeTarget>();
            // This must succeed before the send, since false means no new purchase may start. The
            // screen is handed over as the buyer because BackShopInfo shows a result tip only when
            // replySender is that screen.
            if (!ZRDataSubjectManager.Instance.GetData<DialogShoppingData>().TryBeginBuy(screen, Time.RealtimeSinceStartup)) return;
            // Sends the mall row's own Id rather than the item's id, with the same GoodsNum that
            // Price and the confirmation used. The shown price is not among the arguments.
            ClientContext.Send(CmdPriceSendMessageData.Instance.Writer(shopTableData.Id, shopTableData.GoodsNum));
        }

        public void OnClickItem()
        {
            // The sound plays even on an unfilled row; only the item tip needs the item.
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Bag_ListView);
            if (itemTableData != null) ItemTips.Show(itemTableData.Id, false);
        }
    }
}
