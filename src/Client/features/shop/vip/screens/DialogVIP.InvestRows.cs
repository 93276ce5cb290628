/*
 * Draws the steps of two invest plans, a fund tied to the role's level and a preference plan tied
 * to login days, as list rows that hold their own rewards. SetInfo takes one PayGoods record,
 * finds its table row by id, picks the button look and texts, and rebuilds the reward rows from a
 * hidden template. A tap runs DrawGoods, which passes Draw to the click tween, and Draw asks the
 * server for the step. The rows write the plan type, money text and chosen reward id to the owning
 * dialog, so dialogVip must be set before SetInfo.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogVIP
{
    public const int OneRewardPadding = 300, TwoRewardsPadding = 170, ThreeRewardsPadding = 26;

    /// <summary>Left padding of a step's reward rows by their number so far; three and more keep the last.</summary>
    public static int RewardPaddingFor(int rows) => rows switch
    {
        <= 1 => OneRewardPadding,
        2 => TwoRewardsPadding,
        _ => ThreeRewardsPadding,
    };

    /// <summary>One step of a plan: its condition, its rewards and its draw.</summary>
    public sealed class InvestItem : ZRUIListViewItem
    {
        /// <summary>
        /// The two NotBought sprites, one per plan, serve both a plan that is not bought and a step
        /// already drawn. The other two serve a bought plan's undrawn step, before and after its
        /// condition is met.
        /// </summary>
        public const string CommonAtlas = "Common", NotBoughtFundSprite = "button_Universal_red_button_4", NotBoughtPreferenceSprite = "button_Universal_red_button_7",
            WaitingSprite = "button_Universal_red_button_2", DueSprite = "button_Universal_red_button_3";
        /// <summary>
        /// SetInfo trims the leading # before it hands these to HexToColor.
        /// </summary>
        public const string WaitingColor = "#6868AEFF", DueColor = "#F16D3FFF";

        private Image BgImage = null!, dayFrame = null!, drawImage = null!;
        private Text dayText = null!, drawText = null!, preferenceDrawButtonText = null!, fundDrawButtonText = null!, alreadyDrawText = null!;
        private Button drawButton = null!;
        private ZRUIListView propView = null!;
        private GameObject objProp = null!;
        /// <summary>
        /// Kept in step with propView: SetInfo empties both and adds each reward to both, and the
        /// count here picks the padding for a preference step.
        /// </summary>
        private readonly List<InvestPropItem> propItem = new();
        /// <summary>
        /// The step last given to SetInfo; while it is null, Draw does nothing.
        /// </summary>
        public PayGoods? pay;
        internal DialogVIP? dialogVip;
        private GridLayoutGroup layoutGroup = null!;
        private InvestType type;

        public string DayText => dayText.Content;
        /// <summary>
        /// Empty while the text object is inactive, because SetInfo hides that object without
        /// clearing the words of an earlier step.
        /// </summary>
        public string DrawInfo => drawText.GameObject.ActiveSelf ? drawText.Content : "";
        public bool DrawShown => drawButton.GameObject.ActiveSelf;
        public bool DrawnShown => drawImage.GameObject.ActiveSelf;
        /// <summary>
        /// Changes only when the step has a table row; otherwise the earlier name stays.
        /// </summary>
        public string ButtonSprite { get; private set; } = "";
        public IReadOnlyList<InvestPropItem> Rewards => propItem;
        public int RewardPadding => layoutGroup.PaddingLeft;

        /// <summary>
        /// Both button captions get the same words once, and SetInfo later only switches which of
        /// the two is visible. The PropItem template is turned off here because it is a pattern for
        /// reward rows, not a reward itself.
        /// </summary>
        public override void Init()
        {
            base.Init();
            BgImage = Child<Image>("BgImage");
            dayFrame = Child<Image>("DayFrame");
            dayText = Child<Text>("DayText");
            drawText = Child<Text>("DrawText");
            drawButton = Child<Button>("DrawButton");
            preferenceDrawButtonText = Child<Text>("DrawButton/PreferenceDrawButtonText");
            fundDrawButtonText = Child<Text>("DrawButton/FundDrawButtonText");
            string draw = LanguageTableManager.Instance.GetContent(DrawTip);
            preferenceDrawButtonText.Content = draw;
            fundDrawButtonText.Content = draw;
            drawImage = Child<Image>("DrawImage");
            alreadyDrawText = Child<Text>("DrawImage/AlreadyDrawText");
            propView = Child<ZRUIListView>("PropView");
            propView.Init();
            objProp = Child(propView, "PropItem").GameObject;
            objProp.SetActive(false);
            layoutGroup = Child<GridLayoutGroup>("PropView/Viewport/Content");
            drawButton.OnClick.AddListener(DrawGoods);
        }

        /// <summary>
        /// Stores the plan and the step even without an owner, but then returns before drawing. The
        /// reward lists are emptied before they are filled, so a second call replaces the rewards
        /// instead of adding to them.
        /// </summary>
        public void SetInfo(InvestType investType, PayGoods step)
        {
            type = investType;
            pay = step;
            if (dialogVip == null) return;
            dialogVip.currentInvestType = investType;
            var pays = dialogVip.dialogPayData;
            bool fund = investType == InvestType.fundInvest;
            preferenceDrawButtonText.GameObject.SetActive(!fund);
            fundDrawButtonText.GameObject.SetActive(fund);
            var shownText = fund ? fundDrawButtonText : preferenceDrawButtonText;
            // A step without a table row still shows the drawn or undrawn state from step.Back,
            // but ends with no rewards, an empty day text and no draw text.
            bool found = InvestTableManager.Instance.TryGetValue(step.Id, out var row) && row != null;
            if (found)
            {
                // A missing plan record counts as not bought, since null == true is false.
                bool bought = fund ? pays.fundInvest?.fundIsInvest == true : pays.preferenceInvest?.preferenceIsInvest == true;
                // The condition is measured in role levels for the fund and in login days for the
                // preference plan, with 0 days when there is no record. The cases below are tested
                // in order: not bought, drawn, then the condition. With a condition of 10, a
                // bought and undrawn step is waiting at 9 and due at 10. A drawn step gets no
                // colour, as its button is hidden further down.
                uint reached = fund ? UserInfo.Instance.dwUserLevel : pays.preferenceInvest?.preferenceLoginInDays ?? 0;
                (string sprite, string? color) = !bought ? (fund ? NotBoughtFundSprite : NotBoughtPreferenceSprite, WaitingColor)
                    : step.Back ? (fund ? NotBoughtFundSprite : NotBoughtPreferenceSprite, null)
                    : reached < row!.ConditionValue ? (WaitingSprite, WaitingColor) : (DueSprite, DueColor);
                ButtonSprite = sprite;
                ImageExtend.SetRes(drawButton.GetComponent<Image>(), UtilityConfig.CommonSpritePath, CommonAtlas, sprite);
                if (color != null) shownText.Color = CommonVariable.HexToColor(color.TrimStart('#'));
                // The money text belongs to the dialog and not to this row, so each row with a
                // known kind writes it and the last one filled decides.
                if (InvestKindTableManager.Instance.TryGetValue(row!.InvestId, out var kind) && kind != null)
                    dialogVip.moneyText.Content = kind.moneyNum.ToString(CultureInfo.InvariantCulture);
            }
            // The button and the drawn mark are opposites, so one of them is active at a time.
            drawButton.GameObject.SetActive(!step.Back);
            drawImage.GameObject.SetActive(step.Back);
            if (step.Back) alreadyDrawText.Content = LanguageTableManager.Instance.GetContent(AlreadyDrawTip);
            propView.RemoveAll();
            propItem.Clear();
            if (!found)
            {
                dayText.Content = "";
                drawText.GameObject.SetActive(false);
            }
            else if (!fund)
            {
                dayText.Content = LanguageTableManager.Instance.ReplaceWords(DayNumberTip, new object?[] { row!.ConditionValue.ToString(CultureInfo.InvariantCulture) });
                drawText.GameObject.SetActive(true);
                drawText.Content = row.Information;
                // Rewards follow their position key, and the count is looked up under the same
                // key; a position without a count shows 0.
                foreach (var (position, itemId) in row.PropList.OrderBy(p => p.Key))
                {
                    var reward = propView.AddItemForUnReUse<InvestPropItem>(objProp);
                    reward.dialogVip = dialogVip;
                    reward.SetInfo(itemId, row.PropNumList.GetValueOrDefault(position), ItemTableManager.Instance.IsOutFrameACircle(itemId));
                    propItem.Add(reward);
                    // Set after each added row, so the last pass decides: two rewards give 300 and
                    // then 170. An empty PropList leaves the padding as it was.
                    layoutGroup.PaddingLeft = RewardPaddingFor(propItem.Count);
                }
            }
            else
            {
                // A fund step puts its information in the day text and has one reward, the row's
                // gold amount.
                dayText.Content = row!.Information;
                drawText.GameObject.SetActive(false);
                var reward = propView.AddItemForUnReUse<InvestPropItem>(objProp);
                reward.dialogVip = dialogVip;
                reward.FundSetInfo(GoldItem, row.getGold);
                propItem.Add(reward);
                layoutGroup.PaddingLeft = OneRewardPadding;
            }
            propView.RePostionForUnReUse();
        }

        /// <summary>
        /// Draw is handed over as the tween's callback, so the request goes out only when the tween
        /// calls it.
        /// </summary>
        public void DrawGoods()
        {
            ShieldSelectableTools.ShieldSelectable(drawButton, DrawShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pay_Get);
            CommonVariable.StartClickScaleTween(drawButton, Draw);
        }

        /// <summary>Asks for this step: a fund step above the role's level is refused here with its tip.</summary>
        public void Draw()
        {
            if (dialogVip == null || pay == null) return;
            dialogVip.selectGetRewardId = pay.Id;
            InvestTableManager.Instance.TryGetValue(pay.Id, out var row);
            // Only the fund is checked here: level 29 against a condition of 30 gets the tip,
            // while level 30 passes. Preference steps, and steps without a table row, go to the
            // server unchecked.
            if (type == InvestType.fundInvest && row != null && UserInfo.Instance.dwUserLevel < row.ConditionValue)
            {
                TipManager.Instance.ShowTip(LanguageTableManager.Instance.ReplaceWords(LevelTooLowTip, new object?[] { row.ConditionValue.ToString(CultureInfo.InvariantCulture) }));
                return;
            }
            ClientContext.Send(CmdGetSendMessageData.Instance.Writer(pay.Id));
        }

        /// <summary>
        /// The null check covers a row destroyed before Init found its button.
        /// </summary>
        public override void OnDestroy() => drawButton?.OnClick.RemoveListener(DrawGoods);
    }

    /// <summary>One reward of a step; a tap shows its item's tip.</summary>
    public sealed class InvestPropItem : ZRUIListViewItem
    {
        private Button bgImageBtn = null!;
        private Image effectImg = null!, drawImage = null!, numBg = null!;
        private Text countText = null!;
        private GameObject pieceGo = null!;
        public uint propsId, propNumber;
        internal DialogVIP? dialogVip;

        public string CountText => countText.Content;

        public override void Init()
        {
            base.Init();
            bgImageBtn = Child<Button>("BgImageBtn");
            effectImg = Child<Image>("BgImageBtn/EffectImg2");
            drawImage = Child<Image>("BgImageBtn/DrawImage");
            numBg = Child<Image>("BgImageBtn/NumImage");
            countText = Child<Text>("BgImageBtn/NumImage/PropNumText");
            pieceGo = Child("PieceFlag").GameObject;
            bgImageBtn.OnClick.AddListener(OnclickBtn);
        }

        /// <summary>
        /// For an unknown item only the id and the count are stored, and the visuals stay as they
        /// were. A tap still uses the stored id.
        /// </summary>
        public void SetInfo(uint propId, uint number, bool isPiece)
        {
            propsId = propId;
            propNumber = number;
            if (ItemTableManager.Instance.TryGetValue(propId, out var item) && item != null)
            {
                ImageExtend.SetRes(drawImage, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon);
                Frame(item, number);
                pieceGo.SetActive(isPiece);
            }
        }

        /// <summary>
        /// Differs from SetInfo in the icon, which is named by the item id instead of the table's
        /// Icon, and in the piece mark, which is turned off.
        /// </summary>
        public void FundSetInfo(uint id, uint number)
        {
            propsId = id;
            propNumber = number;
            if (!ItemTableManager.Instance.TryGetValue(id, out var item) || item == null) return;
            ImageExtend.SetRes(drawImage, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", id.ToString(CultureInfo.InvariantCulture));
            Frame(item, number);
            pieceGo.SetActive(false);
        }

        /// <summary>
        /// The count is written first because SetItemNumBg receives that text object and should
        /// find the new number in it.
        /// </summary>
        private void Frame(ItemTableData item, uint number)
        {
            countText.Content = number.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetItemNumBg(numBg, countText, item, true);
            CommonVariable.SetItemIconBg(bgImageBtn.GetComponent<Image>(), item, true, false, 1f);
            CommonVariable.SetItemIconBg(effectImg, item, true, true, 1f);
        }

        public void OnclickBtn() => ItemTips.Show(propsId, false, null);

        public override void OnDestroy() => bgImageBtn?.OnClick.RemoveListener(OnclickBtn);
    }
}
