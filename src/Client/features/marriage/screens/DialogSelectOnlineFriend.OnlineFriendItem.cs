/*
 * Shows one friend as a row in the friend picker and passes presses on its tick marks to the
 * dialog. Init binds the controls, RefreshItem fills them from a Friend record, and
 * RefreshSelectState later switches the mark alone. The row does not decide its own tick: a press
 * goes to SelectOnlineFriend on the dialog, which then calls back into its rows.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogSelectOnlineFriend
{
    /// <summary>One online friend: avatar, level, name, favourability and combat power; either mark ticks it.</summary>
    public sealed class OnlineFriendItem : ZRUIListViewItem
    {
        public const string FavourabilityLabel = "好感度：";

        public RectTransform m_ObjHead = null!, m_ObjLv = null!;
        public Text m_TxtName = null!, m_LabelFavorability = null!, m_TxtFavorability = null!, m_LabelCombatPower = null!, m_TxtCombatPower = null!;
        public Button m_BtnChecked = null!, m_BtnUnChecked = null!;

        /// <summary>The friend list's own record shown.</summary>
        public Friend? Prop_Friend { get; private set; }

        public override void Init()
        {
            base.Init();
            m_ObjHead = Child("Head");
            m_ObjLv = Child("Lv");
            m_TxtName = Child<Text>("NameBg/Name");
            m_LabelFavorability = Child<Text>("FavorabilityLabel");
            m_TxtFavorability = Child<Text>("Favorability");
            m_LabelCombatPower = Child<Text>("CombatPowerLabel");
            m_TxtCombatPower = Child<Text>("CombatPower");
            m_BtnChecked = Child<Button>("CheckArea/CheckedBtn");
            m_BtnUnChecked = Child<Button>("CheckArea/UnCheckedBtn");
            m_LabelFavorability.Content = FavourabilityLabel;
            m_LabelCombatPower.Content = Word(CombatPowerLabelId);
            // Listeners are added here and not in RefreshItem, where a second refresh would add
            // them again and make one press fire twice.
            m_BtnChecked.OnClick.AddListener(OnCheckedClick);
            m_BtnUnChecked.OnClick.AddListener(OnUnCheckedClick);
            GameObject.SetActive(true);
        }

        public void RefreshItem(Friend? friendData, Friend? ticked)
        {
            // A null friend leaves the row, and Prop_Friend, as they were.
            if (friendData == null) return;
            Prop_Friend = friendData;
            CommonVariable.SetAvatar(m_ObjHead, friendData.HeadImage, friendData.HeadFrame, true);
            m_TxtName.Content = friendData.NickName ?? string.Empty;
            m_TxtCombatPower.Content = friendData.Power.ToString(CultureInfo.InvariantCulture);
            m_TxtFavorability.Content = friendData.Intimacy.ToString(CultureInfo.InvariantCulture);
            CommonVariable.SetLvFrame(m_ObjLv, friendData.HeadFrame, friendData.Level, new Vector3(1f, 1f, 0f));
            // Compares ids, not references, so the tick survives when the friend list holds new
            // objects for the same people. With nobody ticked the result is false.
            bool isTicked = ticked != null && ticked.OnlyId == friendData.OnlyId;
            m_BtnChecked.GameObject.SetActive(isTicked);
            m_BtnUnChecked.GameObject.SetActive(!isTicked);
        }

        public void RefreshSelectState(bool isSelect)
        {
            // Picks the mark to show and the one to hide; exactly one of the two ends up active.
            // The shown one also becomes the last sibling, which draws it above its neighbours.
            var (shown, hidden) = isSelect ? (m_BtnChecked, m_BtnUnChecked) : (m_BtnUnChecked, m_BtnChecked);
            shown.GameObject.SetActive(true);
            shown.Transform.SetAsLastSibling();
            hidden.GameObject.SetActive(false);
        }

        /// <summary>
        /// Does the same as the unticked mark: pressing a ticked row selects it again and does not
        /// untick it.
        /// </summary>
        private void OnCheckedClick() => ZRUIHelper.Instance.GetInstance<DialogSelectOnlineFriend>().SelectOnlineFriend(Prop_Friend);

        private void OnUnCheckedClick() => ZRUIHelper.Instance.GetInstance<DialogSelectOnlineFriend>().SelectOnlineFriend(Prop_Friend);
    }
}
