/*
 * Fills one reusable row of the title list and passes its tap on to the screen. Init binds the
 * child controls and has to run before RefreshTitleData, which runs when the view gives the row a
 * title and when a new title list is applied in place. The selection mark and the state label come
 * from the screen's SelectedTitle and the ids in UserInfo, so both must be current before a
 * refresh.
 */
namespace Client;

public sealed partial class DialogTitle
{
    /// <summary>One title of the list: its picture and name, the selection mark, its state label and the red dot.</summary>
    public sealed class TitleItem : ZRUIListViewItem
    {
        public static readonly Color SelectedTint = Color.FromBytes(160, 255, 255);

        public TitleType Pub_TitleType;
        private DialogTitle m_DialogTitle = null!;
        private Button titleBtn = null!;
        private Image selectedImg = null!, titleImg = null!, stateBg = null!, redDot = null!;
        private Text stateTxt = null!, nameTxt = null!;

        /// <summary>
        /// Null until a refresh finds the title in the table; a refresh that finds no row leaves
        /// the earlier title here.
        /// </summary>
        public TitleData? Prop_TitleData { get; private set; }

        public bool Selected => selectedImg.GameObject.ActiveSelf;
        public bool RedDotShown => redDot.GameObject.ActiveSelf;
        public string State => stateTxt.Content;
        public string TitleName => nameTxt.Content;

        public override void Init()
        {
            m_DialogTitle = ZRUIHelper.Instance.GetInstance<DialogTitle>();
            titleBtn = Child<Button>("TitleBtn");
            selectedImg = Child<Image>("TitleBtn/SelectedImg");
            titleImg = Child<Image>("TitleBtn/TitleImg");
            nameTxt = Child<Text>("TitleBtn/NameTxt");
            stateBg = Child<Image>("TitleBtn/StateBg");
            stateTxt = Child<Text>("TitleBtn/StateBg/StateTxt");
            redDot = Child<Image>("TitleBtn/RedDot");
            selectedImg.Color = SelectedTint;
            // The tap reads the row's title at that moment, so a row reused for another title
            // needs no new listener.
            titleBtn.OnClick.AddListener(() => m_DialogTitle.OnClickTitle(this));
        }

        public void RefreshTitleData(TitleData? titleData, TitleType titleType)
        {
            // Set before UpdateRedDot runs below, because the dot depends on the page the row
            // belongs to.
            Pub_TitleType = titleType;
            if (titleData == null) return;
            if (!TitleTableManager.Instance.TryGetValue(titleData.Id, out var row))
            {
                GameDebugLog.LogError("This Id " + titleData.Id + " is Empty");
                return;
            }
            Prop_TitleData = titleData;
            UpdateTitleItemSelectState(m_DialogTitle.SelectedTitle?.Id == titleData.Id);
            UpdateState(titleData.Id);
            UpdateRedDot(titleData.IsOwn && titleData.IsNew);
            ImageExtend.SetRes(titleImg, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", row.IconId, false);
            titleImg.GameObject.SetActive(true);
            nameTxt.Content = row.Name;
        }

        /// <summary>Worn before shown before activated; none hides the label.</summary>
        private void UpdateState(uint id)
        {
            // DialogTitleData.UpdateTitle stores these ids before it notifies the screen, so a
            // refresh on that notice already sees the new ones.
            var user = UserInfo.Instance;
            uint text = id == user.WearTitleId ? WornTextId : id == user.ShowTitleId ? ShownTextId : id == user.ActiveTitleId ? ActivatedTextId : 0;
            stateBg.GameObject.SetActive(text != 0);
            stateTxt.Content = text == 0 ? string.Empty : W(text);
        }

        public void UpdateTitleItemSelectState(bool isSelect) => selectedImg.GameObject.SetActive(isSelect);

        /// <summary>
        /// A new title has its dot only on the owned page; the same title in its own category shows
        /// none.
        /// </summary>
        public void UpdateRedDot(bool isShow) =>
            redDot.GameObject.SetActive(isShow && Pub_TitleType == TitleType.Mine && FunctionEntranceTableManager.Instance.CanOpen(DialogTitleData.TitleFunctionId, false));
    }
}
