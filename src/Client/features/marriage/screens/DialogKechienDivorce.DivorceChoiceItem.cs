/*
 * Shows one kind of divorce as a list row and reports clicks to the divorce screen, which holds
 * the kind to be confirmed. The screen calls Fill after adding the row and SetSelect when the
 * choice moves. Marking goes through the screen so that it can unmark the other rows, while
 * clearing starts in the row and is reported afterwards.
 */
namespace Client;

public sealed partial class DialogKechienDivorce
{
    /// <summary>One kind of divorce: name, description, cost; the body chooses it, the mark clears itself.</summary>
    public sealed class DivorceChoiceItem : ZRUIListViewItem
    {
        public const float ShieldSeconds = 0.5f;

        public Text m_TxtName = null!, m_TxtDescription = null!, m_TxtConsumeLabel = null!;
        public Image m_ImgConsume = null!;
        public Button m_BtnUnChoose = null!, m_BtnChoose = null!;
        public KechienDivorceType Prop_DivorceType { get; private set; }
        public bool m_IsSelect;

        public override void Init()
        {
            base.Init();
            m_TxtName = Child<Text>("NameBg/NameTxt");
            m_TxtDescription = Child<Text>("DescriptionTxt");
            m_TxtConsumeLabel = Child<Text>("ConsumeLabel");
            m_ImgConsume = Child<Image>("ConsumeImg");
            m_BtnUnChoose = Child<Button>("UnChooseBtn");
            m_BtnChoose = Child<Button>("ChooseBtn");
            m_BtnUnChoose.OnClick.AddListener(OnUnChooseClick);
            m_BtnChoose.OnClick.AddListener(OnChooseClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Sets texts, cost and mark from the kind. The cost icon is hidden for LiveAsAWidow, whose
        /// cost line carries a word instead of an amount.
        /// </summary>
        public void Fill(KechienDivorceType kind)
        {
            Prop_DivorceType = kind;
            var (name, description) = kind switch
            {
                KechienDivorceType.UnilateralForce => (11211u, 11214u),
                KechienDivorceType.Agreement => (11212u, 11215u),
                _ => (11213u, 11216u),
            };
            m_TxtName.Content = Word(name);
            m_TxtDescription.Content = Word(description);
            m_TxtConsumeLabel.Content = CostOf(kind);
            m_ImgConsume.GameObject.SetActive(kind != KechienDivorceType.LiveAsAWidow);
            SetSelect(false);
        }

        /// <summary>
        /// Only the ChooseBtn is toggled, so its visibility is the mark.
        /// </summary>
        public void SetSelect(bool select)
        {
            m_IsSelect = select;
            m_BtnChoose.GameObject.SetActive(select);
        }

        /// <summary>
        /// Despite its name, this marks the row: UnChooseBtn is the button of the unmarked state.
        /// </summary>
        private void OnUnChooseClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_BtnUnChoose, ShieldSeconds, ShieldSelectableType.ENABLE);
            ZRUIHelper.Instance.GetInstance<DialogKechienDivorce>().SelectDivorceType(Prop_DivorceType);
        }

        /// <summary>
        /// ChooseBtn is active only on a marked row, so a click turns m_IsSelect from true to false
        /// and then lets the screen drop the kind.
        /// </summary>
        private void OnChooseClick()
        {
            ShieldSelectableTools.ShieldSelectable(m_BtnChoose, ShieldSeconds, ShieldSelectableType.ENABLE);
            SetSelect(!m_IsSelect);
            if (!m_IsSelect) ZRUIHelper.Instance.GetInstance<DialogKechienDivorce>().Unmarked(this);
        }
    }
}
