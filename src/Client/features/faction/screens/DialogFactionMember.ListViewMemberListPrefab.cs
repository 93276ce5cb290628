/*
 * Draws one member's row in the roster and turns its two buttons into an information request and a
 * removal question. Init looks up the controls and the unit words; MemberListInfo then ties the
 * row to its dialog and record. That order matters, because the buttons, DrawAvatar and LoginTime
 * read the owner or the record and have nothing to work on before. When a person's card arrives
 * later, the dialog calls UpdateMemberInfoByPersonInfo, which replaces the level, VIP badge and
 * combat power with the card's figures.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogFactionMember
{
    /// <summary>
    /// One member of the roster: avatar (grey while offline), name, level, VIP, combat power, post icon,
    /// "online" or the time since the last login, the week's and total contribution; the remove button
    /// only on another ordinary member's row for an officer, the info button on every row but the own.
    /// </summary>
    public sealed class ListViewMemberListPrefab : ZRUIListViewItem
    {
        public const uint SecondUnit = 10196, MinuteUnit = 10512, HourUnit = 10195, DayUnit = 10194, BeforeWord = 10197, OnlineText = 10507;

        public MemberPlayerListData? MemberListData;
        /// <summary>
        /// The key by which the dialog finds the row a person's card belongs to, and the id that
        /// the info button sends.
        /// </summary>
        public string playerId = "";
        public string time = "";
        /// <summary>
        /// Unit words read once in Init, so that LoginTime can build its text without going back to
        /// the language table.
        /// </summary>
        private string second = "", minute = "", hour = "", day = "", before = "";
        private DialogFactionMember owner = null!;
        private Text nameText = null!, gradeText = null!, militaryText = null!, loginText = null!, weekText = null!, sumText = null!;
        private RectTransform headPortraitPos = null!;
        private Image gradeImage = null!, vipImage = null!, postImage = null!;
        private Button getInfoBtn = null!, kickOutBtn = null!;

        public string ShownName => nameText.Content;
        public string ShownLogin => loginText.Content;
        public string? ShownPost => postImage.ArtText;
        public (string Grade, string Military, string Week, string Sum) ShownFigures => (gradeText.Content, militaryText.Content, weekText.Content, sumText.Content);
        public Button KickOutButton => kickOutBtn;
        public Button InfoButton => getInfoBtn;
        public bool KickOutShown => kickOutBtn.GameObject.ActiveSelf;
        public bool InfoShown => getInfoBtn.GameObject.ActiveSelf;

        public override void Init()
        {
            base.Init();
            // The dialog keeps the row template inactive, so a row made from it has to switch
            // itself on.
            GameObject.SetActive(true);
            nameText = Child<Text>("PlayerNameBG/PlayerName_Text");
            headPortraitPos = Child("headPortraitPos");
            gradeImage = Child<Image>("PlayerGader");
            gradeText = Child<Text>("PlayerGader/Text");
            vipImage = Child<Image>("PlayerVipLeve");
            militaryText = Child<Text>("Text_military/Text");
            postImage = Child<Image>("PlayerPostType");
            loginText = Child<Text>("Text_login/Text");
            weekText = Child<Text>("Text_WeekContribute/Text");
            sumText = Child<Text>("Text_SumContribute/Text");
            getInfoBtn = Child<Button>("GetInfoBtn");
            kickOutBtn = Child<Button>("KickOutBtn");
            // players name themselves: shown as written
            nameText.SupportRichText = false;
            CommonVariable.Presses(getInfoBtn, OnGetInfo, UISoundEnum.Fac_Infomation, ClickShield);
            // The listener reads owner and MemberListData when pressed, not now. That is why it
            // can be added here although MemberListInfo sets both later.
            kickOutBtn.OnClick.AddListener(() => owner.AskKickOut(MemberListData!));
            var lang = LanguageTableManager.Instance;
            (second, minute, hour, day, before) = (lang.GetContent(SecondUnit), lang.GetContent(MinuteUnit), lang.GetContent(HourUnit), lang.GetContent(DayUnit), lang.GetContent(BeforeWord));
        }

        public void MemberListInfo(DialogFactionMember dialog, MemberPlayerListData member)
        {
            owner = dialog;
            MemberListData = member;
            playerId = member.playerId;
            nameText.Content = member.playerName;
            gradeText.Content = member.playerGrade.ToString(CultureInfo.InvariantCulture);
            // Emptied first, so that the badge is drawn from a clean start and shows nothing from
            // an earlier drawing.
            vipImage.Sprite = null;
            CommonVariable.SetVipBadge(vipImage, member.playerVipLevel);
            militaryText.Content = member.playerTremble.ToString(CultureInfo.InvariantCulture);
            FactionPostIcon.Set(postImage, member.postId);
            weekText.Content = member.weekContribution.ToString(CultureInfo.InvariantCulture);
            sumText.Content = member.sumContribution.ToString(CultureInfo.InvariantCulture);
            // The own row is recognised by name, the same key the removal request uses for both
            // players.
            bool own = member.playerName == UserInfo.Instance.strName;
            // All three conditions must hold: the row's member has the ordinary post, is not the
            // player, and the player has some other post. An officer therefore sees no remove
            // button on another officer's row, and an ordinary member sees none at all.
            kickOutBtn.GameObject.SetActive(member.postId == FactionPersonnelTabs.OrdinaryPost && !own && UserInfo.Instance.PostId != FactionPersonnelTabs.OrdinaryPost);
            getInfoBtn.GameObject.SetActive(!own);
            DrawAvatar();
        }

        /// <summary>Level, VIP and combat power from the member's card; the avatar and login as the row's record has them.</summary>
        public void UpdateMemberInfoByPersonInfo(Info info)
        {
            gradeText.Content = info.level.ToString(CultureInfo.InvariantCulture);
            vipImage.Sprite = null;
            CommonVariable.SetVipBadge(vipImage, info.vipLevel);
            militaryText.Content = info.Fighting.ToString(CultureInfo.InvariantCulture);
            // The card's figures go only to the controls and MemberListData keeps its old values,
            // so the avatar and login time drawn here still come from the roster's record.
            DrawAvatar();
        }

        private void DrawAvatar()
        {
            var member = MemberListData!;
            CommonVariable.SetAvatar(headPortraitPos, member.playerHeandIconId, member.playerHeandBoxId, true);
            // DrawAvatar can run more than once for a row, so the level image returns to its
            // default look before the offline branch may grey it.
            gradeImage.Material = null;
            if (member.isOnline)
            {
                loginText.Content = LanguageTableManager.Instance.GetContent(OnlineText);
                return;
            }
            // Has to follow SetAvatar, so that the images just set up are the ones greyed. The
            // argument true includes inactive children, which would otherwise appear in colour if
            // shown later.
            foreach (var g in headPortraitPos.GameObject.GetComponentsInChildren<Image>(true)) CommonVariable.TurnGrey(g);
            CommonVariable.TurnGrey(gradeImage);
            loginText.Content = LoginTime();
        }

        /// <summary>The time since the last login in its largest whole unit: days, else hours, else minutes, else seconds.</summary>
        public string LoginTime()
        {
            // a last login a moment ahead of this clock reads as none ago
            var elapsed = CommonVariable.GetNowServerTimeByEnvironment() - MemberListData!.ListOfflineTime;
            // With the login 3 seconds ahead of this clock, the difference of minus 3 seconds
            // becomes zero and the text counts 0 seconds.
            if (elapsed < TimeSpan.Zero) elapsed = TimeSpan.Zero;
            (double count, string unit) = elapsed.TotalDays >= 1 ? (elapsed.TotalDays, day)
                : elapsed.TotalHours >= 1 ? (elapsed.TotalHours, hour)
                : elapsed.TotalMinutes >= 1 ? (elapsed.TotalMinutes, minute)
                : (elapsed.TotalSeconds, second);
            // Rounds down within the unit chosen above: 50 hours are about 2.08 days and read as 2
            // days, 90 seconds are 1.5 minutes and read as 1 minute. The larger units are tested
            // first, since 50 hours would also pass the test for hours.
            time = string.Format(CultureInfo.InvariantCulture, "{0}" + unit + before, (int)Math.Floor((float)count));
            return time;
        }

        private void OnGetInfo()
        {
            // When the person's card comes in, the dialog's OnDataChange also uses it to refresh
            // this row, matching it by playerId.
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(playerId));
            RoleScreens.ShowPersonInfo();
        }
    }
}
