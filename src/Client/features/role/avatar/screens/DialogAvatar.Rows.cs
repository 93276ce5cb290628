/*
 * Defines the rows of the picker's two lists and how a tap moves the check mark. The picker
 * creates a row, then calls its refresh method, which stores the table row or server record,
 * checks the row if the player wears that item, and draws it. A tap checks the row at once, then
 * goes through Reselect to the picker, which sets the check mark of each row in that list by id.
 * Taps only change check marks; the picker reads them when the player confirms.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogAvatar
{
    public static readonly Vector3 AvatarIconScale = new(0.75f, 0.73f, 1f);
    private static readonly AvatarPictures s_pictures = new();

    /// <summary>
    /// Cuts "Assets/Resources/" out of the configured prefix, so the atlas path starts below that
    /// folder; a prefix without that text is used unchanged.
    /// </summary>
    private static string FrameAtlasPath =>
        UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal) + AvatarPictures.HeadFrameSpritePath;

    /// <summary>A row of either list: its button and check mark; a tap checks it and unchecks the list's others.</summary>
    public abstract class PickerItem : ZRUIListViewItem
    {
        protected Button m_Btn = null!;
        protected Image m_ImgCm = null!;

        public bool Prop_IsSelect { get; private set; }

        public override void Init()
        {
            base.Init();
            m_Btn = Child<Button>("Btn");
            m_ImgCm = Child<Image>("CmImg");
            m_Btn.OnClick.AddListener(OnClick);
        }

        public void SetSelect(bool isSelect)
        {
            Prop_IsSelect = isSelect;
            m_ImgCm.GameObject.SetActive(isSelect);
        }

        /// <summary>
        /// The tapped row is checked first, so it shows the mark even if it holds no data yet and
        /// Reselect does nothing. The button is shielded for ShieldSeconds (0.5) against quick
        /// repeated taps.
        /// </summary>
        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Ace_Item);
            ShieldSelectableTools.ShieldSelectable(m_Btn, ShieldSeconds, ShieldSelectableType.ENABLE);
            SetSelect(true);
            Reselect(ZRUIHelper.Instance.GetInstance<DialogAvatar>());
        }

        /// <summary>Lets the picker check exactly the rows of this row's id.</summary>
        protected abstract void Reselect(DialogAvatar picker);
    }

    /// <summary>One head picture of the list, with its check mark.</summary>
    public sealed class AvatarItem : PickerItem
    {
        private Image m_Icon = null!;
        private Text m_TxtName = null!;

        public AvatarTableData? Pub_AvatarTableData { get; private set; }
        public string ShownName => m_TxtName.Content;

        public override void Init()
        {
            base.Init();
            m_Icon = Child<Image>("IconBg/Icon");
            m_TxtName = Child<Text>("Name");
        }

        /// <summary>
        /// Null leaves the row as it was. Otherwise the check mark returns to the picture the
        /// player wears, so a refresh drops a choice that was tapped but not confirmed.
        /// </summary>
        public void RefreshAvatarItem(AvatarTableData? row)
        {
            if (row == null) return;
            Pub_AvatarTableData = row;
            SetSelect(row.Id == UserInfo.Instance.UserAvatarId);
            s_pictures.SetSingleAvatar(m_Icon, row.Id, AvatarIconScale, true);
            m_Icon.GameObject.SetActive(true);
            m_TxtName.Content = row.Name;
        }

        protected override void Reselect(DialogAvatar picker)
        {
            if (Pub_AvatarTableData != null) picker.RefreshAvatarSelectState(Pub_AvatarTableData.Id);
        }
    }

    /// <summary>One frame the player holds, drawn around the player's own head picture with the level badge.</summary>
    public sealed class AvatarFrameItem : PickerItem
    {
        private Image m_Icon = null!, m_Frame = null!, m_LvBg = null!;
        private Text m_TxtLv = null!, m_TxtName = null!;

        public RoleHeadPicFrameStats? Pub_AvatarFrameData { get; private set; }
        public string ShownName => m_TxtName.Content;
        public string ShownLevel => m_TxtLv.Content;
        public bool FrameShown => m_Frame.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            Child<Image>("Bg");
            m_Icon = Child<Image>("Bg/Icon");
            m_Frame = Child<Image>("Bg/Frame");
            m_LvBg = Child<Image>("LvBg");
            m_TxtLv = Child<Text>("LvBg/LvTxt");
            m_TxtName = Child<Text>("Name");
        }

        /// <summary>
        /// Pub_AvatarFrameData is set only after the table lookup succeeds; a null record or an
        /// unknown id leaves the row's earlier content, and with it the id a confirm would send.
        /// </summary>
        public void RefreshAvatarFrameItem(RoleHeadPicFrameStats? record)
        {
            if (record == null) return;
            if (!AvatarFrameTableManager.Instance.TryGetValue(record.HeadPicFrameId, out var row))
            {
                GameDebugLog.LogError("表中没有这个头像框Id " + record.HeadPicFrameId);
                return;
            }
            Pub_AvatarFrameData = record;
            var u = UserInfo.Instance;
            SetSelect(record.HeadPicFrameId == u.UserAvatarFrameId);
            s_pictures.SetSingleAvatar(m_Icon, u.UserAvatarId, Vector3.One, true);
            // The row draws only the frame's third image, index 2, so at least three are needed:
            // with icons 11, 12 and 13 it shows 13, and with two icons the frame image is hidden.
            if (row.ListIcon.Count >= 3)
            {
                m_Frame.GameObject.SetActive(true);
                ImageExtend.SetRes(m_Frame, FrameAtlasPath, AvatarPictures.HeadFrameAtlas, row.ListIcon[2].ToString(CultureInfo.InvariantCulture), true);
                m_Frame.SetNativeSize();
            }
            else m_Frame.GameObject.SetActive(false);
            // The badge comes from the frame the player wears now, not from this row's frame, so
            // the rows of one refresh share the same badge and level.
            CommonVariable.SetLvFrameImg(m_LvBg, u.UserAvatarFrameId);
            m_TxtLv.Content = u.dwUserLevel.ToString(CultureInfo.InvariantCulture);
            m_TxtName.Content = row.Name;
        }

        protected override void Reselect(DialogAvatar picker)
        {
            if (Pub_AvatarFrameData != null) picker.RefreshAvatarFrameSelectState(Pub_AvatarFrameData.HeadPicFrameId);
        }
    }
}
