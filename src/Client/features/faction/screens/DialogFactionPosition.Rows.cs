/*
 * Provides the two row types of the faction post dialog: a post slot showing its holder's model,
 * and a candidate who can be picked for a post. Both follow the same order: Init finds the
 * controls and hooks up the buttons, then Fill supplies the owning dialog and the data, and taps
 * are passed on to that dialog. Fill has to run before a tap can be handled, because owner is
 * unset until then. Part of each row arrives later: the slot's model through the Place callback,
 * the candidate's avatar, level and power through ShowCard.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogFactionPosition
{
    /// <summary>One post slot: the holder's dressed model, name and post icon, or an empty seat.</summary>
    public sealed class ListViewFactionPositionPrefab : ZRUIListViewItem
    {
        /// <summary>
        /// Position and scale of the model relative to the row's RawImage, not to the screen.
        /// </summary>
        public static readonly Vector3 ModelAt = new(37, -300, 0), ModelScale = new(60, 60, 60);

        public FactionPositionData? positionData;
        /// <summary>
        /// Null until Place has run, and null again after RemoveModel.
        /// </summary>
        public RoleSkin? roleSkin;
        private DialogFactionPosition owner = null!;
        private RectTransform rawImage = null!;
        private GameObject userImage = null!;
        private Button moderBtn = null!, appointBtn = null!;
        private Text nameText = null!;
        private Image positionIcon = null!;

        public string ShownName => nameText.Content;
        public string? ShownPost => positionIcon.ArtText;
        public bool AppointShown => appointBtn.GameObject.ActiveSelf;
        public bool SeatEmpty => userImage.ActiveSelf;
        public Button Portrait => moderBtn;
        public Button AppointButton => appointBtn;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            rawImage = Child("RawImage");
            userImage = Child("userImage").GameObject;
            moderBtn = Child<Button>("moderBtn");
            appointBtn = Child<Button>("AppointBtn");
            var offAppoint = Child<Button>("offAppointBtn");
            nameText = Child<Text>("NameBG/Text_Name");
            positionIcon = Child<Image>("NameBG/PositionIcon");
            // Player names are shown literally; with rich text on, tags inside a name would be
            // read as formatting.
            nameText.SupportRichText = false;
            appointBtn.GameObject.SetActive(false);
            // The lambdas read owner when tapped, not when registered, so hooking them up before
            // Fill works.
            CommonVariable.Presses(moderBtn, () => owner.OnSlotTapped(this), UISoundEnum.Fac_Module, ClickShield);
            CommonVariable.Presses(appointBtn, () => owner.OnAppointTapped(this), UISoundEnum.Fac_Use, ClickShield);
            offAppoint.OnClick.AddListener(() => owner.HideAppointButtons());
        }

        /// <summary>
        /// An empty user name marks a vacant post: the seat picture replaces the model area and no
        /// model is requested. Otherwise the model is created by id and handed to Place.
        /// </summary>
        public void Fill(DialogFactionPosition dialog, FactionPositionData slot)
        {
            owner = dialog;
            positionData = slot;
            FactionPostIcon.Set(positionIcon, slot.postId);
            bool vacant = slot.userName.Length == 0;
            nameText.Content = slot.userName;
            rawImage.GameObject.SetActive(!vacant);
            userImage.SetActive(vacant);
            if (vacant) return;
            // The player's own slot takes the id from UserInfo, and other holders use the id in
            // the slot data.
            string onlyId = slot.userName == UserInfo.Instance.strName ? UserInfo.Instance.dwUserOnlyId : slot.userId;
            // only a model this row's callback placed is this row's to remove
            ChangeSkinSystem.Instance.Create(onlyId, Place);
        }

        /// <summary>
        /// Receives the finished model, records it for RemoveModel and puts it under the row's
        /// RawImage in the idle pose.
        /// </summary>
        private void Place(RoleSkin skin)
        {
            // The row or the model may be gone by the time the callback runs. Returning here
            // leaves roleSkin unset, so RemoveModel will not touch that model.
            if (IsDestroyed || skin.IsDestroyed) return;
            roleSkin = skin;
            skin.GameObject.SetActive(true);
            skin.Transform.SetParent(rawImage, false);
            skin.Transform.LocalPosition = ModelAt;
            skin.Transform.LocalScale = ModelScale;
            skin.PlayerAnimatorState(AnimatorState.Idle);
        }

        /// <summary>
        /// Gives the placed model back to ChangeSkinSystem by id. Clearing the field makes a second
        /// call do nothing, as does a call before Place has run.
        /// </summary>
        public void RemoveModel()
        {
            if (roleSkin != null) ChangeSkinSystem.Instance.Remove(roleSkin.Id);
            roleSkin = null;
        }

        public void ShowAppoint(bool show) => appointBtn.GameObject.SetActive(show);

        /// <summary>
        /// Hides the model through its parent, so it stays loaded and can be shown again without
        /// another Create.
        /// </summary>
        public void ShowModel(bool show) => rawImage.GameObject.SetActive(show);
    }

    /// <summary>One candidate: name, week contribution and post icon; avatar, level and power come with the person card.</summary>
    public sealed class ListViewFactionAppointPrefab : ZRUIListViewItem
    {
        public MemberPlayerListData? memberData;
        public string appointMemberName = "";
        private DialogFactionPosition owner = null!;
        private Text nameText = null!, weekText = null!, gradeText = null!, militaryText = null!;
        private RectTransform boxIcon = null!;
        private Image positionIcon = null!;
        private GameObject optionOnBg = null!;
        private Button button = null!;

        public string ShownName => nameText.Content;
        public bool Picked => optionOnBg.ActiveSelf;
        public Button Button => button;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            nameText = Child<Text>("PlayerNameBG/PlayerName_Text");
            boxIcon = Child("PlayerBoxIcon");
            gradeText = Child<Text>("PlayerGader/Text");
            militaryText = Child<Text>("Text_military/Text");
            weekText = Child<Text>("Text_WeekContribute/Text");
            positionIcon = Child<Image>("PositionIcon");
            optionOnBg = Child("optionOnBg").GameObject;
            button = GameObject.GetComponent<Button>()!;
            // As in the post slots, a name's tags are shown as plain text.
            nameText.SupportRichText = false;
            optionOnBg.SetActive(false);
            // Shields the button first, then lets the dialog decide what the pick means; the row
            // does not mark itself.
            button.OnClick.AddListener(() =>
            {
                ShieldSelectableTools.ShieldSelectable(button, ClickShield, ShieldSelectableType.INTERACTABLE);
                owner.OnCandidatePicked(this);
            });
        }

        /// <summary>
        /// Shows what the member list already holds, then requests the person card for the rest.
        /// Level and power keep their earlier text until ShowCard runs.
        /// </summary>
        public void Fill(DialogFactionPosition dialog, MemberPlayerListData member)
        {
            owner = dialog;
            memberData = member;
            appointMemberName = member.playerName;
            nameText.Content = member.playerName;
            weekText.Content = member.weekContribution.ToString(CultureInfo.InvariantCulture);
            // When no post icon could be set, the method stops and the card is not requested.
            if (!FactionPostIcon.Set(positionIcon, member.postId)) return;
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(member.playerId));
        }

        /// <summary>
        /// Changes this row's mark alone; keeping a single candidate picked is up to the caller.
        /// </summary>
        public void Pick(bool on) => optionOnBg.SetActive(on);

        /// <summary>Avatar, level and combat power from the member's card.</summary>
        public void ShowCard(Info info)
        {
            // The card is not compared with memberData, so the caller must pass the one that
            // belongs to this member.
            CommonVariable.SetAvatar(boxIcon, info.HeadPrictue, info.HeadFrame, true);
            gradeText.Content = info.level.ToString(CultureInfo.InvariantCulture);
            militaryText.Content = info.Fighting.ToString(CultureInfo.InvariantCulture);
        }

        public (string Grade, string Military) ShownCard => (gradeText.Content, militaryText.Content);
    }
}
