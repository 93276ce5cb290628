/*
 * Draws one player's record as a list row and turns its buttons into requests about that player.
 * The screen adds a row through its list view and calls RefreshItem, which keeps the record and
 * fills the row from it. Later the screen calls RefreshFollowState or RefreshFriendState to change
 * one part when an answer arrives. A click sends a request and leaves the follow state and labels
 * alone until then. The own player's row is a special case in all three refresh methods: its
 * buttons are hidden.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogKechienSeekPredestiny
{
    public const uint JobLabelId = 11270, CombatPowerLabelId = 11271, FavourabilityLabelId = 11272, KechienStateLabelId = 11259;
    public const uint KechieningId = 11273, UnKechienId = 11274, FollowId = 11260, UnFollowId = 11262, AddFriendId = 11261, IsFriendId = 11415;
    /// <summary>
    /// A key of the KechienConst table, unlike the ids above, which are looked up in the language
    /// table.
    /// </summary>
    public const uint DefaultDeclarationConst = 10021;
    public const float RowShieldSeconds = 0.5f;

    /// <summary>One player: avatar, level, name, job, combat power, favourability, bond state and notice; follow, unfollow and befriend.</summary>
    public sealed class SeekPredestinyItem : ZRUIListViewItem
    {
        public RectTransform m_ObjHead = null!, m_ObjLv = null!;
        public Text m_TxtName = null!, m_LabelJob = null!, m_TxtJob = null!, m_LabelCombatPower = null!, m_TxtCombatPower = null!;
        public Text m_LabelFavoruability = null!, m_TxtFavoruability = null!, m_LabelKechienState = null!, m_TxtUnKechienState = null!, m_TxtKechieningState = null!;
        public Text m_TxtDeclaration = null!, m_TxtFollow = null!, m_TxtUnFollow = null!, m_TxtAddFriend = null!;
        public Button m_BtnFollow = null!, m_BtnUnFollow = null!, m_BtnAddFriend = null!;

        /// <summary>The data model's own record shown.</summary>
        public KechienSeekPredestinyData? Prop_SeekPredestinyData { get; private set; }

        /// <summary>
        /// Worked out from the current record at each call, so it means something only after
        /// RefreshItem has stored one.
        /// </summary>
        private bool IsSelf => Prop_SeekPredestinyData?.Uid == UserInfo.Instance.dwUserOnlyId;

        public override void Init()
        {
            base.Init();
            m_ObjHead = Child("Head");
            m_ObjLv = Child("Lv");
            m_TxtName = Child<Text>("NameBg/Name");
            m_LabelJob = Child<Text>("JobLabel");
            m_TxtJob = Child<Text>("Job");
            m_LabelCombatPower = Child<Text>("CombatPowerLabel");
            m_TxtCombatPower = Child<Text>("CombatPower");
            m_LabelFavoruability = Child<Text>("FavourabilityLabel");
            m_TxtFavoruability = Child<Text>("Favourability");
            m_LabelKechienState = Child<Text>("KechienStateLabel");
            m_TxtUnKechienState = Child<Text>("UnKechienState");
            m_TxtKechieningState = Child<Text>("KechieningState");
            m_TxtDeclaration = Child<Text>("DeclarationImg/Declaration");
            m_BtnFollow = Child<Button>("FollowBtn");
            m_TxtFollow = Child<Text>(m_BtnFollow, "FollowTxt");
            m_BtnUnFollow = Child<Button>("UnFollowBtn");
            m_TxtUnFollow = Child<Text>(m_BtnUnFollow, "UnFollowTxt");
            m_BtnAddFriend = Child<Button>("AddFriendBtn");
            m_TxtAddFriend = Child<Text>(m_BtnAddFriend, "AddFriendTxt");
            // The fixed words are written once here; RefreshItem then writes only what differs
            // between players.
            m_LabelJob.Content = Word(JobLabelId);
            m_LabelCombatPower.Content = Word(CombatPowerLabelId);
            m_LabelFavoruability.Content = Word(FavourabilityLabelId);
            m_LabelKechienState.Content = Word(KechienStateLabelId);
            // Both state texts get their word now, and RefreshItem shows one of them and hides the
            // other.
            m_TxtKechieningState.Content = Word(KechieningId);
            m_TxtUnKechienState.Content = Word(UnKechienId);
            m_TxtFollow.Content = Word(FollowId);
            m_TxtUnFollow.Content = Word(UnFollowId);
            m_TxtAddFriend.Content = Word(AddFriendId);
            // Listeners are added once per row. A second Init on the same row would add them
            // again, and one click would then send two requests.
            m_BtnFollow.OnClick.AddListener(OnFollowClick);
            m_BtnUnFollow.OnClick.AddListener(OnUnFollowClick);
            m_BtnAddFriend.OnClick.AddListener(OnAddFriendClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// Fills the whole row. A null record changes nothing, so the row keeps what it showed
        /// before.
        /// </summary>
        public void RefreshItem(KechienSeekPredestinyData? record, DialogFriendData friends)
        {
            if (record == null) return;
            // Stored before the rest because IsSelf below and the click handlers read it. It is
            // the same object as in the data model's list, so a follow flag changed there is
            // changed here too.
            Prop_SeekPredestinyData = record;
            CommonVariable.SetAvatar(m_ObjHead, record.AvatarId, record.AvatarFrameId, true);
            CommonVariable.SetLvFrame(m_ObjLv, record.AvatarFrameId, record.Lv, new Vector3(1f, 1f, 0f));
            m_TxtName.Content = record.Name;
            m_TxtCombatPower.Content = record.CombatPower.ToString(CultureInfo.InvariantCulture);
            // A player without a notice of their own gets the default text from the constants
            // table.
            m_TxtDeclaration.Content = CommonFunc.IsNullAndEmpty(record.SeekDeclaration)
                ? KechienConstTableManager.Instance.GetStringValue(DefaultDeclarationConst)
                : record.SeekDeclaration;
            m_TxtJob.Content = JobTableManager.Instance.GetJobName((uint)record.Job);
            // Just two looks: Kechiening shows the bonded text, and any other state counts as
            // unbonded.
            m_TxtKechieningState.GameObject.SetActive(record.KechienState == KechienStateType.Kechiening);
            m_TxtUnKechienState.GameObject.SetActive(record.KechienState != KechienStateType.Kechiening);
            // The own row ends here, without a friend lookup. RefreshItem does not switch the
            // add-friend button on again, so do not refill this row for another player;
            // UpdateListView adds a new row for each record instead.
            if (IsSelf)
            {
                m_TxtFavoruability.Content = "0";
                m_BtnFollow.GameObject.SetActive(false);
                m_BtnUnFollow.GameObject.SetActive(false);
                m_BtnAddFriend.GameObject.SetActive(false);
                return;
            }
            RefreshFollowState(record.IsFollow);
            // An exception in the friend lookup is logged and goes no further, so the parts filled
            // above stay and UpdateListView can go on to the next record.
            try
            {
                bool isFriend = friends.TryGetFriend(record.Uid, out var friend);
                // Intimacy is read only when the lookup succeeds; a player who is not a friend
                // shows 0.
                m_TxtFavoruability.Content = isFriend ? friend.Intimacy.ToString(CultureInfo.InvariantCulture) : "0";
                m_TxtAddFriend.Content = Word(isFriend ? IsFriendId : AddFriendId);
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("有缘人获取不到好友数据 " + e.Message);
            }
        }

        /// <summary>
        /// For another player exactly one of the two buttons is visible: follow when isFollow is
        /// false, unfollow when it is true.
        /// </summary>
        public void RefreshFollowState(bool isFollow)
        {
            if (IsSelf)
            {
                m_BtnFollow.GameObject.SetActive(false);
                m_BtnUnFollow.GameObject.SetActive(false);
                m_BtnAddFriend.GameObject.SetActive(false);
                return;
            }
            m_BtnFollow.GameObject.SetActive(!isFollow);
            m_BtnUnFollow.GameObject.SetActive(isFollow);
        }

        /// <summary>
        /// For another player only the button's label changes. The favourability keeps its value
        /// until the next RefreshItem.
        /// </summary>
        public void RefreshFriendState(bool isFriend)
        {
            if (IsSelf)
            {
                m_TxtFavoruability.Content = "0";
                m_BtnAddFriend.GameObject.SetActive(false);
                return;
            }
            m_TxtAddFriend.Content = Word(isFriend ? IsFriendId : AddFriendId);
        }

        /// <summary>
        /// The buttons do not swap here. That happens when the Followed notice reaches the screen,
        /// which calls RefreshFollowState on the matching rows.
        /// </summary>
        private void OnFollowClick()
        {
            CommonVariable.Press(m_BtnFollow, null, shieldSeconds: RowShieldSeconds);
            if (Prop_SeekPredestinyData is { } record) CmdFollowPredestinyRequest.Instance.Send(record.Uid);
        }

        private void OnUnFollowClick()
        {
            CommonVariable.Press(m_BtnUnFollow, null, shieldSeconds: RowShieldSeconds);
            // Without a record there is no player to name, so the press is still played but no
            // request goes out.
            if (Prop_SeekPredestinyData is { } record) CmdCancelFollowPredestinyRequest.Instance.Send(record.Uid);
        }

        private void OnAddFriendClick()
        {
            CommonVariable.Press(m_BtnAddFriend, null, shieldSeconds: RowShieldSeconds);
            // Goes through the friend data model instead of a command of this screen. The label
            // changes later, through AddFriendSuccess.
            if (Prop_SeekPredestinyData is { } record) ZRDataSubjectManager.Instance.GetData<DialogFriendData>().AddFriendInter(record.Uid, record.Name);
        }
    }
}
