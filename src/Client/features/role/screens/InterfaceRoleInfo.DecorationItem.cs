/*
 * Draws one row of a decoration list and handles the tap that tries the decoration on or takes it
 * off. RefreshItem fills the row from a record, its table row and its item, and works out the
 * chosen mark from the choice in m_Stats. OnClick flips that choice and then hands over to the
 * role screen, which updates effects, red dots and the other rows. The record is shared with the
 * screen, so a flag changed here is seen there.
 */
namespace Client;

public sealed partial class InterfaceRoleInfo
{
    public const uint DecoratedTextId = 10958, NotOwnTextId = 12029;

    /// <summary>One decoration of a kind's list: chosen, worn and not-owned marks, icon, name, red dot; a tap tries it on or off.</summary>
    public sealed class DecorationItem : ZRUIListViewItem
    {
        private Image m_ChosedImg = null!, m_IconImg = null!, m_DecoratedImg = null!, m_NotOwnImg = null!, m_RedDot = null!;
        private Text m_NameTxt = null!;
        private Button m_Btn = null!;
        private InterfaceRoleInfoStats m_Stats = null!;

        public DecorationData? Prop_DecorationData { get; private set; }
        public DecorationTableData? memberDecorationTableData { get; private set; }
        public ItemTableData? ItemData { get; private set; }
        /// <summary>
        /// A row without a record counts as not chosen.
        /// </summary>
        public bool IsChosed => Prop_DecorationData?.IsChosed == true;
        public bool ChosedShown => m_ChosedImg.GameObject.ActiveSelf;
        public bool DecoratedShown => m_DecoratedImg.GameObject.ActiveSelf;
        public bool NotOwnShown => m_NotOwnImg.GameObject.ActiveSelf;
        public bool RedDotShown => m_RedDot.GameObject.ActiveSelf;
        /// <summary>
        /// RefreshItem gives the icon a material only when the decoration is not owned, so any
        /// material means grey.
        /// </summary>
        public bool IconGrey => m_IconImg.Material != null;
        public string ShownName => m_NameTxt.Content;

        /// <summary>
        /// Finds the row's controls and the shared stats, which RefreshItem and OnClick rely on.
        /// </summary>
        public override void Init()
        {
            base.Init();
            m_ChosedImg = Child<Image>("ChosedImg");
            m_IconImg = Child<Image>("IconImg");
            m_DecoratedImg = Child<Image>("DecoratedImg");
            Child<Text>("DecoratedImg/DecoratedTxt").Content = LanguageTableManager.Instance.GetContent(DecoratedTextId);
            m_NotOwnImg = Child<Image>("NotOwnImg");
            Child<Text>("NotOwnImg/NotOwnTxt").Content = LanguageTableManager.Instance.GetContent(NotOwnTextId);
            m_NameTxt = Child<Text>("NameTxt");
            m_RedDot = Child<Image>("RedDot");
            m_Btn = Child<Button>("Btn");
            m_Btn.OnClick.AddListener(OnClick);
            m_Stats = ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>();
        }

        public void RefreshItem(DecorationData? data)
        {
            if (data == null) return;
            Prop_DecorationData = data;
            // An id missing from either table is logged and ends the fill before the marks are
            // touched.
            if (!DecorationTableManager.Instance.TryGetValue(data.Id, out var row))
            {
                GameDebugLog.LogError(Name + " couldn't find this id" + data.Id + " in beijing_data");
                return;
            }
            memberDecorationTableData = row;
            if (!ItemTableManager.Instance.TryGetValue(row.ItemId, out var item))
            {
                GameDebugLog.LogError(Name + " couldn't find this id" + row.ItemId + " in itememberdata");
                return;
            }
            ItemData = item;
            m_DecoratedImg.GameObject.SetActive(data.IsDecorated);
            m_NotOwnImg.GameObject.SetActive(!data.IsOwn);
            m_NameTxt.Content = item.Name;
            ImageExtend.SetRes(m_IconImg, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", item.Icon);
            m_IconImg.Material = data.IsOwn ? null : UIMaterial.Grey.Clone();
            // A choice for the kind outranks what is worn. With 11 worn and 12 tried on, only 12
            // is marked; with no entry for the kind, 11 is marked because it is worn.
            bool chosen = m_Stats.DicHasChosedDecoration.TryGetValue(row.EmDecorationType, out var entry) ? entry.Id == data.Id : data.IsDecorated;
            m_ChosedImg.GameObject.SetActive(chosen);
            // Puts the marked decoration into the shared choice, so a worn one counts as chosen
            // when saving. Rows that are not visible in the hierarchy leave the choice alone.
            if (chosen && GameObject.ActiveInHierarchy) m_Stats.ChooseDecoration(data.Id);
            m_RedDot.GameObject.SetActive(data.IsOwn && data.IsNew);
        }

        public void RefreshChosedState(bool isChosed)
        {
            // Writes the flag into the record too, since SelectDecoration and the save read it
            // from there.
            if (Prop_DecorationData != null) Prop_DecorationData.IsChosed = isChosed;
            m_ChosedImg.GameObject.SetActive(isChosed);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Pla_Item);
            var data = Prop_DecorationData;
            if (data == null || memberDecorationTableData == null) return;
            m_RedDot.GameObject.SetActive(false);
            // Must precede HideBonusPoint, which counts the records that are still new.
            m_Stats.UpdateNewState(data.Id, false);
            var screen = ZRUIHelper.Instance.GetInstance<InterfaceRoleInfo>();
            screen.HideBonusPoint(data);
            // Must precede SelectDecoration, which takes IsChosed as the state after the tap.
            RefreshChosedState(!data.IsChosed);
            screen.SelectDecoration(memberDecorationTableData.EmDecorationType, data);
            ClientContext.Send(CmdUpdateDecorationStateRequestData.Instance.Writer(data));
        }
    }
}
