/*
 * Draws one player as a row of the friend screen and turns presses on it into commands. Init finds
 * the child controls and loads the captions, and must run before the row is filled. SetInfo or
 * RefreshFriendItem then picks the mode, which sets captions and visible parts, and Fill writes
 * the player's data over it. The captions double as the row's state: the two button handlers
 * compare the shown text with the cached captions to decide what to do. An offline player's avatar
 * is greyed at once or by a short coroutine, which is stopped on refill and on destruction.
 */
using System.Collections;
using System.Globalization;

namespace Client;

public sealed partial class DialogGoodFriend
{
    /// <summary>
    /// One row of the friends screen: a friend, an application or a recommended player, with avatar,
    /// name, level, VIP, power, signature, intimacy and last login, and two buttons whose meaning
    /// follows the caption they show.
    /// </summary>
    public sealed class GoodFriendItem : ZRUIListViewItem
    {
        /// <summary>
        /// Language table ids. The caption texts must differ from one another, because the button
        /// handlers tell the actions apart by comparing them.
        /// </summary>
        public const uint InfoCaption = 10219, ChatCaption = 10217, ApplyCaption = 10238, AgreeCaption = 10214, AppliedCaption = 92606;
        public const uint SecondsUnit = 10196, MinutesUnit = 10512, HoursUnit = 10195, DaysUnit = 10194, AgoWord = 10197;
        public const uint PowerLabel = 10035, SignatureLabel = 10198, LoginLabel = 10193, IntimacyLabel = 10511, NoSignature = 10378, OnlineWord = 10507;
        public const string GreyRoutine = "SetGrayAvatar";

        /// <summary>
        /// The player last passed to Fill, held by reference. It is null before the first fill, and
        /// the button handlers do nothing until it is set.
        /// </summary>
        public Friend? Friend;
        /// <summary>
        /// The last text ShowLoginText built, and what it returns while no Friend is set.
        /// </summary>
        public string time = string.Empty;
        /// <summary>
        /// Texts loaded once in Init. The first four are the button captions that the handlers
        /// compare against; the others are the time units and the closing word of the login text.
        /// </summary>
        private string gerenxinxi = "", siliao = "", shenqinhaoyou = "", qinyishenqin = "";
        private string M = "", H = "", D = "", qian = "";

        private Button head = null!, upBtn = null!, downBtn = null!, bgImageButton = null!;
        private Text upBtnText = null!, downBtnText = null!, nickNameText = null!, levelText = null!, fightingText = null!, signatureText = null!;
        private Text loginTimeText = null!, applyLoginTimeText = null!, intimacyText = null!;
        private Image levelImage = null!, vipImage = null!;
        private GameObject intiMacyObject = null!, login = null!, maskImage = null!, bgImage = null!;
        /// <summary>
        /// The greying still waiting to run, or null when none is.
        /// </summary>
        private Coroutine? greying;

        public string ShownName => nickNameText.Content;
        /// <summary>
        /// Fill writes the same text to both login fields, so the fallback is right even when an
        /// online player's application field has been hidden.
        /// </summary>
        public string ShownLogin => applyLoginTimeText.GameObject.ActiveSelf ? applyLoginTimeText.Content : loginTimeText.Content;
        public string UpperCaption => upBtnText.Content;
        public string LowerCaption => downBtnText.Content;
        public bool ButtonsShown => upBtn.GameObject.ActiveSelf && downBtn.GameObject.ActiveSelf;
        public bool MaskShown => maskImage.ActiveSelf;
        public string ShownIntimacy => intimacyText.Content;
        public string ShownSignature => signatureText.Content;
        public Button LowerButton => downBtn;
        public Button Background => bgImageButton;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            head = Child<Button>("Head");
            upBtn = Child<Button>("UpBtn");
            upBtnText = Child<Text>("UpBtn/UpBtnText");
            downBtn = Child<Button>("DownBtn");
            downBtnText = Child<Text>("DownBtn/DownBtnText");
            nickNameText = Child<Text>("NickNameText");
            levelImage = Child<Image>("LevelImage");
            levelText = Child<Text>("LevelText");
            vipImage = Child<Image>("VipImage");
            fightingText = Child<Text>("FightingText");
            signatureText = Child<Text>("SignatureText");
            login = Child("Login").GameObject;
            loginTimeText = Child<Text>("LoginTimeText");
            applyLoginTimeText = Child<Text>("ApplyLoginTimeText");
            intiMacyObject = Child("IntiMacyObject").GameObject;
            intimacyText = Child<Text>("IntiMacyObject/IntimacyText");
            maskImage = Child("MaskImage").GameObject;
            bgImageButton = Child<Button>("BgImageButton");
            bgImage = Child("BgImage").GameObject;
            // other players write these themselves: shown as written
            nickNameText.SupportRichText = false;
            signatureText.SupportRichText = false;

            bgImageButton.OnClick.AddListener(OnBgBtnClic);
            // The two buttons go through Presses with a click shield, while the background and the
            // avatar use plain listeners.
            CommonVariable.Presses(upBtn, OnHighBtnClick, shieldSeconds: ClickShield);
            CommonVariable.Presses(downBtn, onLowerBtnClick, shieldSeconds: ClickShield);
            head.OnClick.AddListener(OnFriendHeadClick);

            var lang = LanguageTableManager.Instance;
            // These must be loaded before any fill, since the modes copy them to the buttons and
            // the handlers compare against the same strings.
            gerenxinxi = lang.GetContent(InfoCaption);
            siliao = lang.GetContent(ChatCaption);
            shenqinhaoyou = lang.GetContent(ApplyCaption);
            qinyishenqin = lang.GetContent(AgreeCaption);
            M = lang.GetContent(MinutesUnit);
            H = lang.GetContent(HoursUnit);
            D = lang.GetContent(DaysUnit);
            qian = lang.GetContent(AgoWord);
            Child<Text>("Fighting").Content = lang.GetContent(PowerLabel) + ":";
            Child<Text>("Signature").Content = lang.GetContent(SignatureLabel) + ":";
            Child<Text>("Login").Content = lang.GetContent(LoginLabel) + ":";
            Child<Text>("IntiMacyObject/Intimacy").Content = lang.GetContent(IntimacyLabel) + ":";
            maskImage.SetActive(false);
        }

        public override void OnDestroy()
        {
            // the row goes with a list rebuild: its greying must not outlive it
            StopGreying();
            base.OnDestroy();
        }

        private void StopGreying()
        {
            // Clearing the handle lets this be called again with nothing pending, as happens when
            // Fill and later OnDestroy both call it.
            if (greying != null) StopCoroutine(greying);
            greying = null;
        }

        /// <summary>Fills the row as a friend.</summary>
        public void RefreshFriendItem(Friend friend)
        {
            FriendMode();
            // Passing false lets an offline friend's avatar appear in colour first and turn grey a
            // moment later.
            Fill(friend, false);
        }

        /// <summary>Fills the row in the mode of a list type.</summary>
        public void SetInfo(Friend friend, FriendListType listType)
        {
            switch (listType)
            {
                case FriendListType.GoodFirendList:
                    FriendMode();
                    break;
                case FriendListType.ApplyList:
                    upBtnText.Content = gerenxinxi;
                    downBtnText.Content = qinyishenqin;
                    OtherMode();
                    // Each application row asks for its player's summary. The answer returns
                    // through OnPersonInfo to RefreshApplyItem, which sets the avatar by the
                    // online state it reports.
                    ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(friend.OnlyId ?? string.Empty));
                    break;
                case FriendListType.RecommendList:
                    upBtnText.Content = gerenxinxi;
                    downBtnText.Content = shenqinhaoyou;
                    // Has to follow the caption assignment above, which would otherwise overwrite
                    // the applied caption.
                    MarkApplied(ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Applied.Contains(friend.OnlyId));
                    // The player can be among the players shown here, for instance after a search,
                    // and then gets no buttons on the own row.
                    bool self = friend.OnlyId == UserInfo.Instance.dwUserOnlyId;
                    upBtn.GameObject.SetActive(!self);
                    downBtn.GameObject.SetActive(!self);
                    OtherMode();
                    bgImage.SetActive(true);
                    // A plain background takes the place of the clickable one, so a recommended
                    // row cannot be selected for deletion.
                    bgImageButton.GameObject.SetActive(false);
                    break;
            }
            // Must come after the mode. OtherMode shows the application login text and Fill hides
            // it again for an online player; in the other order it would stay visible.
            Fill(friend, true);
        }

        /// <summary>A row of a player applied to and not heard back from says so on its button.</summary>
        public void MarkApplied(bool applied)
        {
            // Clearing the mark restores the apply caption only if the applied caption is showing,
            // so a row whose button says agree or chat keeps its meaning.
            if (applied) downBtnText.Content = LanguageTableManager.Instance.GetContent(AppliedCaption);
            else if (downBtnText.Content == LanguageTableManager.Instance.GetContent(AppliedCaption)) downBtnText.Content = shenqinhaoyou;
        }

        private void FriendMode()
        {
            // The captions are set along with the layout, so RefreshFriendItem can turn a row into
            // a friend row whatever it showed before.
            upBtnText.Content = gerenxinxi;
            downBtnText.Content = siliao;
            intiMacyObject.SetActive(true);
            login.SetActive(true);
            loginTimeText.GameObject.SetActive(true);
            applyLoginTimeText.GameObject.SetActive(false);
            bgImage.SetActive(false);
            bgImageButton.GameObject.SetActive(true);
        }

        private void OtherMode()
        {
            // Hides intimacy and the labelled login line, and shows the separate login text
            // instead. Captions and background are left to SetInfo, because applications and
            // recommendations differ there.
            intiMacyObject.SetActive(false);
            login.SetActive(false);
            loginTimeText.GameObject.SetActive(false);
            applyLoginTimeText.GameObject.SetActive(true);
        }

        private void Fill(Friend friend, bool greyAtOnce)
        {
            // Friend is set first because ShowLoginText and Grey read the field, not the argument.
            // A pending greying is stopped next, or it could grey a row that has just been
            // refilled as online.
            Friend = friend;
            StopGreying();
            nickNameText.Content = friend.NickName ?? string.Empty;
            levelText.Content = friend.Level.ToString(CultureInfo.InvariantCulture);
            fightingText.Content = friend.Power.ToString(CultureInfo.InvariantCulture);
            signatureText.Content = friend.Signature == string.Empty || friend.Signature == null
                ? LanguageTableManager.Instance.GetContent(NoSignature) : friend.Signature;
            intimacyText.Content = friend.Intimacy.ToString(CultureInfo.InvariantCulture);
            if (friend.IsOnline)
            {
                CommonVariable.SetAvatar(head.Transform, friend.HeadImage, friend.HeadFrame, true);
                // Removes the material so that a level image greyed in an earlier fill gets its
                // normal look back.
                levelImage.Material = null;
                levelText.Color = Color.White;
                string online = LanguageTableManager.Instance.GetContent(OnlineWord);
                loginTimeText.Content = applyLoginTimeText.Content = online;
                // Outside friend mode an online player therefore shows no login text; only
                // OtherMode switches this field on again.
                applyLoginTimeText.GameObject.SetActive(false);
            }
            else
            {
                string span = ShowLoginText();
                loginTimeText.Content = applyLoginTimeText.Content = span;
                // a row refilled on a hidden tab (a refresh answered after the player moved on) runs no routine: it greys at once
                if (greyAtOnce || !IsActiveAndEnabled) Grey();
                else
                {
                    CommonVariable.SetAvatar(head.Transform, friend.HeadImage, friend.HeadFrame, true);
                    // The handle is kept so that a refill or the row's destruction can cancel the
                    // wait.
                    greying = StartCoroutine(SetGrayAvatar());
                }
            }
            // The old sprite is dropped first, so that a badge from an earlier fill cannot remain
            // if none is set for this level.
            vipImage.Sprite = null;
            CommonVariable.SetVipBadge(vipImage, friend.VipLevel);
        }

        private IEnumerator SetGrayAvatar()
        {
            // The upper bound of Next is exclusive, so the factor is 1 to 9 and the wait 0.03 to
            // 0.19 seconds. The random spread keeps the rows of a list from all greying in the
            // same frame.
            yield return new WaitForSeconds(0.02f * Random.Shared.Next(1, 10) + 0.01f);
            // Cleared before greying, since the routine has nothing left to cancel from here on.
            greying = null;
            Grey();
        }

        private void Grey()
        {
            if (Friend == null) return;
            GreyAvatar(Friend);
            CommonVariable.TurnGrey(levelImage);
            levelText.Color = Color.White;
        }

        private void GreyAvatar(Friend f)
        {
            // The avatar is set before greying so that the images TurnGrey works on belong to this
            // player. The true argument of the search includes inactive children, which would
            // otherwise show in colour if they were activated later.
            CommonVariable.SetAvatar(head.Transform, f.HeadImage, f.HeadFrame, true);
            foreach (var g in head.GameObject.GetComponentsInChildren<Image>(true)) CommonVariable.TurnGrey(g);
        }

        /// <summary>An application row's avatar in colour while its player is online, grey when not.</summary>
        public void RefreshApplyItem(bool online)
        {
            // Changes the avatar only; the level image, the login text and the stored IsOnline
            // stay as Fill left them.
            if (Friend == null) return;
            if (online) CommonVariable.SetAvatar(head.Transform, Friend.HeadImage, Friend.HeadFrame, true);
            else GreyAvatar(Friend);
        }

        /// <summary>The time since the last login: minutes (0 under a minute), hours or days ago; empty for a time to come.</summary>
        public string ShowLoginText()
        {
            if (Friend == null) return time;
            var span = CommonVariable.GetNowServerTimeByEnvironment() - CommonFunc.TicksToDateTime(Friend.LoginTime);
            // Fractions are cut off, never rounded: 59.5 minutes gives 59 minutes, 90 minutes
            // gives 1 hour, 23 hours 59 minutes gives 23 hours and 47 hours gives 1 day. A login
            // time ahead of the server clock gives an empty text.
            if (span < TimeSpan.Zero) time = string.Empty;
            // under a minute the minute form too (0), rather than an empty text
            else if (span > TimeSpan.Zero && span < TimeSpan.FromHours(1))
                time = string.Format(CultureInfo.InvariantCulture, "{0}", (int)(float)span.TotalMinutes) + M + qian;
            else if ((int)span.TotalHours is >= 1 and <= 23) time = ((int)span.TotalHours).ToString(CultureInfo.InvariantCulture) + H + qian;
            else if (span >= TimeSpan.FromDays(1)) time = ((int)span.TotalDays).ToString(CultureInfo.InvariantCulture) + D + qian;
            return time;
        }

        public void ShowMask(bool show) => maskImage.SetActive(show);

        /// <summary>
        /// Writes the text only; UpdateIntimacy has already put the value into the stored friend.
        /// </summary>
        public void ShowIntimacy(uint intimacy) => intimacyText.Content = intimacy.ToString(CultureInfo.InvariantCulture);

        private void OnHighBtnClick()
        {
            // The button acts only while it shows the info caption, which every mode sets.
            if (upBtnText.Content != gerenxinxi || Friend == null) return;
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(Friend.OnlyId ?? string.Empty));
            RoleScreens.ShowPersonInfo();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_PersonalInfo);
        }

        private void onLowerBtnClick()
        {
            if (Friend == null) return;
            // The caption on the button, not the list type, decides the action, so a row changed
            // by MarkApplied needs no further state.
            string caption = downBtnText.Content;
            var friends = ZRDataSubjectManager.Instance.GetData<DialogFriendData>();
            // a row marked applied asks again: the server alone knows whether the application still waits
            if (caption == shenqinhaoyou || caption == LanguageTableManager.Instance.GetContent(AppliedCaption))
            {
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Rec_FriendItemApply);
                // Set before sending, because the result names no player: ApplyFriendResult uses
                // this id to mark the right row and then clears it. It holds one id, so a second
                // application sent before the answer replaces the first.
                friends.applyingId = Friend.OnlyId;
                ClientContext.Send(CmdApplyForFriendNew.Instance.ApplyFroFriend(Friend.OnlyId ?? string.Empty));
            }
            else if (caption == qinyishenqin)
            {
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_AgreeApply);
                // The row stays as it is until the AGREERESPOND notification, when the rows are
                // rebuilt from the updated applicant list.
                ClientContext.Send(CmdAgreeApplyFriendCommand.Instance.Writer(Friend.OnlyId ?? string.Empty, Friend.NickName ?? string.Empty));
            }
            else if (caption == siliao)
            {
                PrivateChatDlg.ShowFromFriend(Friend.OnlyId ?? string.Empty);
                PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_PrivateChat);
            }
        }

        private void OnFriendHeadClick()
        {
            // The avatar opens the person screen in every mode, whatever the captions say, but not
            // for the player's own row or a row without an id.
            if (Friend == null || string.IsNullOrEmpty(Friend.OnlyId) || Friend.OnlyId == UserInfo.Instance.dwUserOnlyId) return;
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(Friend.OnlyId));
            RoleScreens.ShowPersonInfo();
        }

        private void OnBgBtnClic()
        {
            // The dialog receives the row itself, so that the selection is handled in one place
            // for the whole list.
            ZRUIHelper.Instance.GetInstance<DialogGoodFriend>().SelectFriend(this);
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Fri_ItemImage);
        }
    }
}
