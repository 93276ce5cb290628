/*
 * Draws one small card of the carousel and passes its clicks on. UpdateManualList creates the row,
 * sets Owner, and lets RefreshManualItem fill in the index, card and role before
 * RefreshManualDetail chooses what is visible. A click on the card selects it through the owning
 * dialog, while the compose button sends the request for this row's own card, whichever card is
 * selected.
 */
namespace Client;

public sealed partial class DialogManual
{
    /// <summary>One card of the carousel: its frame and picture, and owned, its pieces, or its compose button.</summary>
    public sealed class ManualItem : ZRUIListViewItem
    {
        /// <summary>
        /// Assigned by UpdateManualList right after the row is created; both click handlers use it
        /// without a null check.
        /// </summary>
        internal DialogManual Owner = null!;
        private Image cardBg = null!, cardImg = null!, mask = null!, pieceBar = null!;
        private GameObject pieceBarBg = null!;
        private Text totalPieceTxt = null!, curPieceTxt = null!, ownTxt = null!;
        public Button m_Btn = null!;

        public ManualCardData? Prop_ManualCardData { get; set; }
        public RoleTableData? Prop_RoleTableData { get; set; }
        /// <summary>
        /// Position in the filtered list, which carousel placement and drag paging search by; -1
        /// until RefreshManualItem has found the card's role.
        /// </summary>
        public int Prop_Index { get; set; } = -1;
        public Button Prop_BtnCompose { get; private set; } = null!;

        /// <summary>
        /// These read the controls themselves, so they report what RefreshManualDetail last left on
        /// the row.
        /// </summary>
        public bool OwnShown => ownTxt.GameObject.ActiveSelf;
        public bool PiecesShown => pieceBarBg.ActiveSelf;
        public bool ComposeShown => Prop_BtnCompose.GameObject.ActiveSelf;
        /// <summary>
        /// Both texts are written only while pieces are missing, so the value has meaning only when
        /// PiecesShown is true.
        /// </summary>
        public string Pieces => curPieceTxt.Content + "/" + totalPieceTxt.Content;

        /// <summary>
        /// Finds the controls by their names in the template, so renaming a template child means
        /// changing it here too. The fixed texts are set once, as refreshes never alter them.
        /// </summary>
        public override void Init()
        {
            base.Init();
            cardBg = Child<Image>("CardBg");
            cardImg = Child<Image>(cardBg, "CardImg");
            mask = Child<Image>(cardBg, "Mask");
            m_Btn = Child<Button>("Btn");
            pieceBarBg = Child("PieceBarBg").GameObject;
            pieceBar = Child<Image>("PieceBarBg/PieceBar");
            totalPieceTxt = Child<Text>("PieceBarBg/PieceCent/TotalPieceTxt");
            curPieceTxt = Child<Text>("PieceBarBg/PieceCent/CurPieceTxt");
            Child<Text>("PieceBarBg/NotOwnTxt").Content = LanguageTableManager.Instance.GetContent(10451);
            Prop_BtnCompose = Child<Button>("ComposeBtn");
            Child<Text>(Prop_BtnCompose, "ComposeBtnTxt").Content = LanguageTableManager.Instance.GetContent(10182);
            ownTxt = Child<Text>("OwnTxt");
            ownTxt.Content = LanguageTableManager.Instance.GetContent(10310);
            m_Btn.OnClick.AddListener(OnManualCardClick);
            Prop_BtnCompose.OnClick.AddListener(OnComposeClick);
        }

        /// <summary>Not owned, with every needed piece held.</summary>
        public bool IsCanCompose() => Prop_ManualCardData is { IsComposable: true };

        public void RefreshManualDetail()
        {
            // Needs both the card and its role; without either, the row keeps its present look.
            if (Prop_ManualCardData is not { } card || Prop_RoleTableData is not { } role) return;
            CommonVariable.SetManualCardIconBg(cardBg, role.Quality);
            CommonVariable.SetCardIcon(cardImg, role.Icon, false, 1);
            // A card absent from the merge table shows only its frame and picture, with no owned
            // label, pieces or compose button.
            if (!MergeCardTableManager.Instance.ContainsKey(card.CardId))
            {
                GameDebugLog.DonotForget(GetType().Name + " Couldn't find this id " + card.CardId + " in merge_cards_data");
                pieceBarBg.SetActive(false);
                Prop_BtnCompose.GameObject.SetActive(false);
                ownTxt.GameObject.SetActive(false);
                return;
            }
            if (card.IsOwn)
            {
                mask.GameObject.SetActive(false);
                pieceBarBg.SetActive(false);
                Prop_BtnCompose.GameObject.SetActive(false);
                ownTxt.GameObject.SetActive(true);
                return;
            }
            // Every card not owned keeps the mask, even when it can be composed; the centre's
            // roleMask differs and goes away once the pieces are complete.
            mask.GameObject.SetActive(true);
            ownTxt.GameObject.SetActive(false);
            // The piece bar and the compose button exclude each other. Holding 4 of 10 shows the
            // bar at 0.4, while 10 of 10, or a card needing no pieces, shows the button.
            bool missing = card.OwnPieceNum < card.TotalPieceNum;
            pieceBarBg.SetActive(missing);
            Prop_BtnCompose.GameObject.SetActive(!missing);
            if (missing)
            {
                // The divisor cannot be zero here, because an unsigned count held below the total
                // means the total is at least 1. The cast avoids integer division, which would
                // give 0.
                pieceBar.FillAmount = (float)card.OwnPieceNum / card.TotalPieceNum;
                totalPieceTxt.Content = card.TotalPieceNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
                curPieceTxt.Content = card.OwnPieceNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                Prop_BtnCompose.Transform.LocalScale = System.Numerics.Vector3.One;
            }
        }

        internal void Shield(float seconds)
        {
            ShieldSelectableTools.ShieldSelectable(Prop_BtnCompose, seconds, ShieldSelectableType.ENABLE);
            ShieldSelectableTools.ShieldSelectable(m_Btn, seconds, ShieldSelectableType.ENABLE);
        }

        /// <summary>
        /// Selecting rebuilds the whole carousel around this row, and LoadManualDetails then hides
        /// the row itself in favour of the centre card.
        /// </summary>
        public void OnManualCardClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_Btn, CardShieldSeconds, ShieldSelectableType.ENABLE);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Manu_ItemCard);
            Owner.LoadManualDetails(this);
        }

        public void OnComposeClick()
        {
            // Blocks the compose and card buttons of all rows for three seconds, so that another
            // row cannot be composed or selected right after this press.
            Owner.ShieldAllButton();
            CommonVariable.Press(Prop_BtnCompose, QuestComposeCard, shieldSeconds: ComposeShieldSeconds);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Eve_MixFragments);
        }

        /// <summary>
        /// Handed to Press as its action, so the request goes out from there and not from
        /// OnComposeClick directly. The answer comes back to the dialog as a manual notice.
        /// </summary>
        private void QuestComposeCard()
        {
            if (Prop_ManualCardData is { } card) ClientContext.Send(CmdComposeCardRequestData.Instance.Writer(card.CardId));
        }
    }
}
