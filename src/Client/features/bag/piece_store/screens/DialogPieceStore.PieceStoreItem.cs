/*
 * Draws one goods of the piece store's offer and starts its purchase. The dialog fills a row
 * through RefreshItem, which joins the server's PieceData with its table row and the item that row
 * names. A tap goes to OnClick, which either sends the request or asks first, and the answer
 * returns through the store's data to the dialog, which calls MarkBought on the matching row. Init
 * must have run before any other method, since it finds the controls they write to.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogPieceStore
{
    /// <summary>One goods: frame, icon and name of its item, the count it gives, the price and currency, and the bought-out cover.</summary>
    public sealed class PieceStoreItem : ZRUIListViewItem
    {
        public const float IconScale = 1.8f, MoneyScale = 1.1f, CountPadding = 14f;

        private Image m_ImgPieceBg = null!, m_ImgPiece = null!, m_ImgPieceNumBg = null!, m_ImgMoney = null!, m_ImgRunOut = null!;
        private Text m_TxtPieceName = null!, m_TxtPieceNum = null!, m_TxtMoneyNum = null!;
        private Button m_BtnBuy = null!;
        private ItemTableData? m_ItemTableData;

        /// <summary>
        /// Null until RefreshItem is given both a piece and a table row. It refers to the very
        /// object in the store data's list, not to a copy.
        /// </summary>
        public PieceData? Piece { get; private set; }
        public PieceStoreTableData? Row { get; private set; }
        public Button BuyButton => m_BtnBuy;
        public string ShownName => m_TxtPieceName.Content;
        public string ShownCount => m_TxtPieceNum.Content;
        public string ShownPrice => m_TxtMoneyNum.Content;
        public bool RunOut => m_ImgRunOut.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            m_ImgPieceBg = Child<Image>("PieceBg");
            m_ImgPiece = Child<Image>("PieceBg/PieceImg");
            m_TxtPieceName = Child<Text>("PieceName");
            m_ImgPieceNumBg = Child<Image>("PieceNumBg");
            m_TxtPieceNum = Child<Text>("PieceNumBg/PieceNum");
            m_BtnBuy = Child<Button>("BuyBtn");
            m_ImgMoney = Child<Image>("BuyBtn/MoneyImg");
            m_TxtMoneyNum = Child<Text>("BuyBtn/MoneyNum");
            m_ImgRunOut = Child<Image>("RunOutBg");
            m_BtnBuy.OnClick.AddListener(OnClick);
        }

        /// <summary>
        /// Piece, Row, count and price are set before the item lookup, so a goods whose item is
        /// unknown still shows those and can still be tapped, while the name, icons and cover are
        /// left as they were.
        /// </summary>
        public void RefreshItem(PieceData? pieceData, PieceStoreTableData? pieceStoreTableData)
        {
            if (pieceData == null || pieceStoreTableData == null)
            {
                GameDebugLog.LogError("pieceData or pieceStoreTableData is null!");
                return;
            }
            Piece = pieceData;
            Row = pieceStoreTableData;
            m_TxtPieceNum.Content = pieceData.PieceNum.ToString(CultureInfo.InvariantCulture);
            m_TxtMoneyNum.Content = pieceData.Price.ToString(CultureInfo.InvariantCulture);
            if (!ItemTableManager.Instance.TryGetValue(pieceStoreTableData.PieceId, out var item))
            {
                GameDebugLog.LogError(GameObject.Name + " Couldn't find This Id " + pieceStoreTableData.PieceId + " in item_data");
                return;
            }
            m_ItemTableData = item;
            // goods that are no pieces are named and drawn too: a row never sells something unnamed
            m_TxtPieceName.Content = item.Name;
            CommonVariable.SetItemIcon(m_ImgPiece, item, true, IconScale, nameShown: true);
            RefreshRunOutState();
            CommonVariable.SetItemIconBg(m_ImgPieceBg, item, true, false, 1);
            var bg = m_ImgPieceNumBg.RectTransform;
            // The badge is fitted to the number, so the count's text must be set before this: a
            // text 30 wide gives a badge 44 wide. The height is kept.
            bg.SizeDelta = new Vector2(m_TxtPieceNum.PreferredWidth + CountPadding, bg.SizeDelta.Y);
            CommonVariable.SetItemIcon(m_ImgMoney, pieceStoreTableData.ExchangeMoneyId, true, MoneyScale);
        }

        /// <summary>Bought goods show their cover; taps on them change nothing.</summary>
        public void RefreshRunOutState()
        {
            if (Piece == null) return;
            m_ImgRunOut.GameObject.SetActive(Piece.HadExchange);
        }

        /// <summary>
        /// Writes into the shared PieceData, so the cover is still there when the rows are laid
        /// again from the same offer.
        /// </summary>
        internal void MarkBought()
        {
            if (Piece == null) return;
            Piece.HadExchange = true;
            RefreshRunOutState();
        }

        /// <summary>Buys at once, or with the premium currency after a confirmation quoting the goods' own price and count.</summary>
        public void OnClick()
        {
            // Comes before the checks, so a tap on bought goods is still answered as a press
            // though it sends nothing.
            CommonVariable.Press(m_BtnBuy, null, UISoundEnum.Pie_Item, ClickShieldSeconds);
            if (Piece == null)
            {
                GameDebugLog.LogError("m_PieceData is null!");
                return;
            }
            if (Piece.HadExchange) return;
            // Kept in a local so that the confirmation buys the goods it quoted, even if the row
            // has been given another piece by the time it is answered.
            string onlyId = Piece.OnlyId;
            // Currency 500000 goes on to the confirmation; a row priced in any other currency
            // sends its request at once.
            if (Row?.ExchangeMoneyId != PremiumCurrency)
            {
                QuestBuyPieceCmd(onlyId);
                return;
            }
            // The array's order is the order in which the words are handed to the template: price,
            // currency word, count, item name.
            string text = LanguageTableManager.Instance.ReplaceWords(Word(10256), new object?[]
            {
                Piece.Price.ToString(CultureInfo.InvariantCulture), Word(10076), Piece.PieceNum.ToString(CultureInfo.InvariantCulture), m_ItemTableData?.Name ?? string.Empty,
            });
            MsgDlg.Show(Word(10255), text, () => QuestBuyPieceCmd(onlyId), null, null, Word(10225), Word(10226));
        }

        /// <summary>
        /// Only the id is sent. Nothing is marked as bought here; that waits for the Bought notice.
        /// </summary>
        public static void QuestBuyPieceCmd(string onlyId) => ClientContext.Send(CmdBuyPieceRequestData.Instance.Writer(onlyId));
    }
}
