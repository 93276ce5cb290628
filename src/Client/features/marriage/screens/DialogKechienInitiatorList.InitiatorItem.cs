/*
 * Shows one bond proposal as a list row and carries the player's answer. Init binds the controls
 * once; Fill stores the proposal and draws it, taking the intimacy from the friend data passed in.
 * Both buttons act on the stored proposal, so they do nothing until Fill has been given one.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogKechienInitiatorList
{
    /// <summary>One proposal: avatar, level badge, name, time and the friends' intimacy; view and refuse.</summary>
    public sealed class InitiatorItem : ZRUIListViewItem
    {
        public const string TimeFormat = "yyyy/MM/dd HH:mm";

        public Button m_BtnView = null!, m_BtnRefuse = null!;
        public Text m_TxtView = null!, m_TxtRefuse = null!, m_TxtName = null!, m_TxtTime = null!, m_TxtFavourability = null!;
        public RectTransform m_ObjHead = null!, m_ObjLv = null!;
        public KechienInitiatorData? Prop_KechienInitiatorData { get; private set; }

        public override void Init()
        {
            base.Init();
            m_BtnView = Child<Button>("ViewBtn");
            m_TxtView = Child<Text>(m_BtnView, "ViewTxt");
            m_BtnRefuse = Child<Button>("RefuseBtn");
            m_TxtRefuse = Child<Text>(m_BtnRefuse, "RefuseTxt");
            m_ObjHead = Child("Head");
            m_ObjLv = Child("Lv");
            m_TxtName = Child<Text>("NameBg/NameTxt");
            m_TxtTime = Child<Text>("TimeTxt");
            m_TxtFavourability = Child<Text>("FavourabilityTxt");
            m_TxtView.Content = LanguageTableManager.Instance.GetContent(ViewId);
            m_TxtRefuse.Content = LanguageTableManager.Instance.GetContent(RefuseId);
            m_BtnView.OnClick.AddListener(OnViewClick);
            m_BtnRefuse.OnClick.AddListener(OnRefuseClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// A null proposal returns at once and leaves the row's earlier content and stored proposal
        /// in place.
        /// </summary>
        public void Fill(KechienInitiatorData? proposal, DialogFriendData friends)
        {
            if (proposal == null) return;
            Prop_KechienInitiatorData = proposal;
            m_TxtName.Content = proposal.Name;
            CommonVariable.SetAvatar(m_ObjHead, proposal.AvatarId, proposal.AvatarFrameId, true);
            CommonVariable.SetLvFrame(m_ObjLv, proposal.AvatarFrameId, proposal.Lv, new Vector3(1f, 1f, 0f));
            // The invariant culture keeps "/" and ":" as written, since both are culture-dependent
            // separators in .NET formats. HH is the 24-hour clock.
            m_TxtTime.Content = CommonVariable.TicksToDateTimeOffset(proposal.InitiateTimeTicks).ToString(TimeFormat, CultureInfo.InvariantCulture);
            try
            {
                // A proposer who is not in the friend list shows "0". If the lookup throws, the
                // error is logged and the text stays as it was, while the rest of the row is
                // already filled.
                m_TxtFavourability.Content = friends.TryGetFriend(proposal.UId, out var friend) ? friend.Intimacy.ToString(CultureInfo.InvariantCulture) : "0";
            }
            catch (Exception e)
            {
                GameDebugLog.LogError("获取不到好友数据 " + e.Message);
            }
        }

        /// <summary>
        /// The proposal is read when the callback runs, not when the click happens, and only its
        /// UId is passed on.
        /// </summary>
        private void OnViewClick() => CommonVariable.StartClickScaleTween(m_BtnView, () =>
        {
            if (Prop_KechienInitiatorData is { } proposal) ZRUIHelper.Instance.GetInstance<DialogResponseKechienInitiator>().ShowInitiator(proposal.UId);
        });

        /// <summary>
        /// Shields the button first to hold back repeated requests, then sends the refusal. The row
        /// is not removed here.
        /// </summary>
        private void OnRefuseClick()
        {
            CommonVariable.Press(m_BtnRefuse, null, shieldSeconds: RefuseShieldSeconds);
            if (Prop_KechienInitiatorData is { } proposal) ClientContext.Send(CmdHandleKechienInitiatorRequestData.Instance.Writer(proposal.UId, KechienHandleType.Refuse));
        }
    }
}
