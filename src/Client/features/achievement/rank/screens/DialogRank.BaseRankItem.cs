/*
 * Draws one board entry as a list row and handles a tap on it. Init must run first, since it finds
 * the child controls that everything else writes to. SetData then stores the entry and its board,
 * draws the place, clears the old avatar and texts, asks for an avatar and fills the columns,
 * taking those of player boards from RowColumns. OnClick later works from the stored entry and
 * board, so the row answers for whatever SetData last accepted.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogRank
{
    /// <summary>One entry of a board in its five columns; a tap on another player opens their card.</summary>
    public sealed class BaseRankItem : ZRUIListViewItem
    {
        private DialogRank? owner;
        private Button btn = null!;
        private Image rankingImg = null!;
        private Text rankingNum = null!, secondTxt = null!, thirdTxt = null!, forthTxt = null!, fifthTxt = null!;
        private RectTransform avatarParent = null!;

        public uint m_RankId { get; private set; }
        public RankInfo? Prop_RankInfo { get; private set; }
        public int Ranking { get; private set; }

        /// <summary>
        /// The place comes first. On a medal row SetRanking does not write the number text, so the
        /// first string is then whatever the hidden text last held; check NumberShown before
        /// relying on it.
        /// </summary>
        public string[] Columns => [rankingNum.Content, secondTxt.Content, thirdTxt.Content, forthTxt.Content, fifthTxt.Content];
        public bool MedalShown => rankingImg.GameObject.ActiveSelf;
        public bool NumberShown => rankingNum.GameObject.ActiveSelf;
        public int AvatarParts => avatarParent.ChildCount;

        public override void Init()
        {
            base.Init();
            btn = Child<Button>("Btn");
            rankingImg = Child<Image>(btn, "RankingImg");
            rankingNum = Child<Text>(btn, "RankingNum");
            avatarParent = Child(btn, "AvatarParent");
            secondTxt = Child<Text>(btn, "SecondTxt");
            thirdTxt = Child<Text>(btn, "ThirdTxt");
            forthTxt = Child<Text>(btn, "ForthTxt");
            fifthTxt = Child<Text>(btn, "FifthTxt");
            // other players' and factions' names are shown as they are, never as markup
            secondTxt.SupportRichText = thirdTxt.SupportRichText = false;
            btn.OnClick.AddListener(OnClick);
            GameObject.SetActive(true);
        }

        /// <summary>
        /// A null entry is logged and leaves the row's stored entry, texts and avatar untouched.
        /// </summary>
        internal void SetData(DialogRank dialog, uint rankId, RankInfo? rankInfo)
        {
            if (rankInfo == null)
            {
                GameDebugLog.LogError("RankInfo is null!");
                return;
            }
            owner = dialog;
            m_RankId = rankId;
            Prop_RankInfo = rankInfo;
            Ranking = rankInfo.Ranking;
            SetRanking(rankingImg, rankingNum, Ranking);
            ClearChildren(avatarParent);
            // Emptied before filling, because a board unknown to RowColumns returns early and
            // would otherwise keep the previous entry's texts.
            secondTxt.Content = thirdTxt.Content = forthTxt.Content = fifthTxt.Content = string.Empty;
            QuestAvatar();
            // The faction board has to be handled before RowColumns, which has no columns for 2000
            // and would end the fill.
            if (rankId == FactionBoard)
            {
                secondTxt.Content = rankInfo.FactionLevel.ToString(CultureInfo.InvariantCulture);
                thirdTxt.Content = rankInfo.FactionName;
                forthTxt.Content = rankInfo.FactionMemberNum.ToString(CultureInfo.InvariantCulture);
                fifthTxt.Content = rankInfo.FactionTotalCombatValue.ToString(CultureInfo.InvariantCulture);
                return;
            }
            // On an unknown board the name stays blank too; only the place and any avatar are
            // drawn.
            if (RowColumns(rankId, rankInfo) is not { } columns) return;
            thirdTxt.Content = rankInfo.RoleName;
            (forthTxt.Content, fifthTxt.Content) = columns;
        }

        /// <summary>Players get an avatar: their own, a robot's from its table, or another player's asked for once per opening.</summary>
        private void QuestAvatar()
        {
            ClearChildren(avatarParent);
            if (Prop_RankInfo == null || !IsPlayerBoard(m_RankId)) return;
            var u = UserInfo.Instance;
            // The first match wins: own uid, robot row, then an avatar the dialog already knows.
            // With no match the slot stays empty unless SetAvatar is called later.
            if (Prop_RankInfo.RoleUid == u.dwUserOnlyId) SetAvatar(u.UserAvatarId, u.UserAvatarFrameId);
            else if (Robot(Prop_RankInfo.RoleUid) is { } robot) SetAvatar(robot.AvatarId, robot.AvatarFrameId);
            else if (owner != null && owner.TryKnownAvatar(Prop_RankInfo.RoleUid, out var known)) SetAvatar(known.Avatar, known.Frame);
        }

        /// <summary>A board acts as a player board when it is one or has no row.</summary>
        private static bool IsPlayerBoard(uint rankId) => !RankTableManager.Instance.TryGetValue(rankId, out var row) || row.RankType == emRankType.ROLE;

        /// <summary>
        /// Only plain digits that fit a uint can name a robot: "-12", " 12" and "4294967296" all
        /// fail to parse and count as no robot, as does a number without a table row.
        /// </summary>
        private static RobotTableData? Robot(string uid) =>
            uint.TryParse(uid, NumberStyles.None, CultureInfo.InvariantCulture, out uint id) && RobotTableManager.Instance.TryGetValue(id, out var robot) ? robot : null;

        public void SetAvatar(uint avatarId, uint avatarFrameId)
        {
            // The parent is null until Init has run, so an earlier call does nothing.
            if (avatarParent == null) return;
            CommonVariable.SetAvatar(avatarParent, avatarId, avatarFrameId, true);
        }

        public void OnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rank_RankItem);
            if (Prop_RankInfo == null || !IsPlayerBoard(m_RankId)) return;
            // The own row and robots have no card to open, so a tap on them ends after the sound.
            if (Prop_RankInfo.RoleUid == UserInfo.Instance.dwUserOnlyId || Robot(Prop_RankInfo.RoleUid) != null) return;
            // Shields the button before the request goes out, to hold back quick repeat taps that
            // would each send another one.
            ShieldSelectableTools.ShieldSelectable(btn, RowShieldSeconds, ShieldSelectableType.ENABLE);
            RoleScreens.ShowPersonInfo();
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(Prop_RankInfo.RoleUid));
        }
    }
}
