/*
 * Shows one decoration in the checkout list and turns taps into changes on the owning
 * `DialogSettle`. `Init` must come first, as it finds the controls and the role model; `SetData`
 * then binds a record and fills the row from the decoration and item tables. Choosing and
 * unchoosing both run through `Mark`, which lets the dialog change the record and then redraws
 * from what the dialog holds. The click handlers follow up by refreshing the dialog's price and
 * its list or all-chosen state.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogSettle
{
    /// <summary>One decoration of the checkout: its picture, name, currency and price, its chosen mark and its delete button.</summary>
    public sealed class SettleItem : ZRUIListViewItem
    {
        private DecorationData? m_DecorationData;
        private InterfaceRoleInfoStats? m_DialogPlayerData;
        private Button m_ChosedBtn = null!, m_DeleteBtn = null!;
        private Image m_ItemIcon = null!, m_MoneyIcon = null!;
        private Text m_Name = null!, m_PriceNum = null!;

        public DecorationData? Record => m_DecorationData;
        public string ShownName => m_Name.Content;
        public string ShownPrice => m_PriceNum.Content;
        /// <summary>The sprite the chosen button shows.</summary>
        public string ChosedMark { get; private set; } = "";

        public override void Init()
        {
            base.Init();
            m_ChosedBtn = Child<Button>("ChosedBtn");
            m_ItemIcon = Child<Image>("ItemIconBg/ItemIcon");
            m_Name = Child<Text>("Name");
            m_MoneyIcon = Child<Image>("MoneyIcon");
            m_PriceNum = Child<Text>("PriceNum");
            m_DeleteBtn = Child<Button>("DeleteBtn");
            m_DialogPlayerData = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
            m_ChosedBtn.OnClick.AddListener(OnChosedClick);
            m_DeleteBtn.OnClick.AddListener(OnDeleteClick);
        }

        /// <summary>
        /// Looked up at each use, so the row stores no reference to its checkout.
        /// </summary>
        private static DialogSettle Dialog => ZRUIHelper.Instance.GetInstance<DialogSettle>();

        /// <summary>Fills the row; a decoration, item or currency missing from its table leaves it partly filled, with its log line.</summary>
        public void SetData(DecorationData? decorationData)
        {
            if (decorationData == null) return;
            // Bound before the table lookups, so `Record` and the buttons work with this record
            // even when a lookup below fails.
            m_DecorationData = decorationData;
            if (!DecorationTableManager.Instance.TryGetValue(decorationData.Id, out var row))
            {
                GameDebugLog.LogError("背景装饰Id " + decorationData.Id + "不在装饰表中");
                return;
            }
            if (!ItemTableManager.Instance.TryGetValue(row.ItemId, out var item))
            {
                GameDebugLog.LogError("道路Id " + row.ItemId + "不在物品表中");
                return;
            }
            // Currencies are rows of the item table too: the money type's number serves as the
            // item id, and that row gives the icon.
            if (!ItemTableManager.Instance.TryGetValue((uint)row.MoneyType, out var money))
            {
                GameDebugLog.LogError("货币类型 " + row.MoneyType + "不在物品表中");
                return;
            }
            ImageExtend.SetRes(m_ItemIcon, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon);
            CommonVariable.SetCurrencyIcon(m_MoneyIcon, money.Icon);
            m_Name.Content = row.ItemName;
            m_PriceNum.Content = row.Price.ToString(CultureInfo.InvariantCulture);
            // Reached only when all three lookups hit; after a miss the mark stays as it was,
            // which is the empty string on a fresh row.
            ChangeChosedBtnState(decorationData.IsChosed);
        }

        public void ChooseItem() => Mark(true);

        public void UnChooseItem() => Mark(false);

        /// <summary>Marks the slot's record in the checkout and shows the record it then holds.</summary>
        private void Mark(bool chosen)
        {
            // Without a bound record or the role model from `Init`, nothing is marked.
            if (m_DecorationData == null || m_DialogPlayerData == null) return;
            var dialog = Dialog;
            uint id = m_DecorationData.Id;
            if (chosen) dialog.CheckItem(id);
            else dialog.UncheckItem(id);
            // The dialog may hold a different record object for this slot, so the row adopts it;
            // when it returns null the row keeps its own. The mark is then drawn from the record's
            // flag, not from the requested `chosen`.
            if (dialog.RecordOfSlot(id) is { } record) m_DecorationData = record;
            ChangeChosedBtnState(m_DecorationData.IsChosed);
        }

        public void ChangeChosedBtnState(bool isChosed)
        {
            ChosedMark = isChosed ? ChosedSprite : UnChosedSprite;
            ShowMark(m_ChosedBtn.GetComponent<Image>(), isChosed);
        }

        public void OnChosedClick()
        {
            if (m_DecorationData == null) return;
            // The toggle follows the record's flag, not the sprite: with `IsChosed` true the tap
            // unchecks the item, and the price and all-chosen state are refreshed afterwards from
            // the changed selection.
            if (m_DecorationData.IsChosed) UnChooseItem();
            else ChooseItem();
            var dialog = Dialog;
            dialog.UpdatePrice();
            dialog.UpdateAllChosedState();
        }

        public void OnDeleteClick()
        {
            // Removal comes first, so that the list, the price and the empty check that follow see
            // the checkout without this item.
            DeleteItem();
            var dialog = Dialog;
            dialog.UpdateSettleList();
            dialog.UpdatePrice();
            dialog.IsNoDecorationInList();
        }

        public void DeleteItem()
        {
            if (m_DecorationData == null || m_DialogPlayerData == null) return;
            // Unchosen before removal, while the dialog can still find the slot by its id. This
            // may swap the bound record, so the id given to `RemoveItem` is read afterwards.
            UnChooseItem();
            Dialog.RemoveItem(m_DecorationData.Id);
        }
    }
}
