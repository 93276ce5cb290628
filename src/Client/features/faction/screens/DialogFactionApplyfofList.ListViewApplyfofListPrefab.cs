/*
 * Shows one applicant and turns the row's three buttons into requests to the server. Init looks up
 * the controls and attaches the handlers; Fill then stores the applicant in data and writes the
 * texts. The handlers read data when they are clicked, so a row must be filled before its buttons
 * can be used. Refuse and consent both go through Dispose, which identifies the applicant by name,
 * while the person card is requested by player id.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogFactionApplyfofList
{
    /// <summary>One applicant: avatar, name, level, VIP and combat power, with consent, refuse and the person card.</summary>
    public sealed class ListViewApplyfofListPrefab : ZRUIListViewItem
    {
        /// <summary>
        /// Null until Fill runs; the handlers dereference it without a check.
        /// </summary>
        public ApplyforListData? data;
        private RectTransform head = null!;
        private Text nameText = null!, gradeText = null!, militaryText = null!;
        private Image vip = null!;
        private Button refuse = null!, consent = null!, info = null!;

        public string ShownName => nameText.Content;
        public Button ConsentButton => consent;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            head = Child("headPortraitPos");
            nameText = Child<Text>("PlayerNameBG/Text");
            gradeText = Child<Text>("PlayerGader/Text");
            vip = Child<Image>("PlayerVipLeve");
            militaryText = Child<Text>("Text_military/Text");
            Child<Text>("Text_login/Text");
            refuse = Child<Button>("RefuseApplyBtn");
            consent = Child<Button>("ConsentApplyBtn");
            info = Child<Button>("GetInfoBtn");
            // A player name is free text, so markup inside it must appear as plain characters and
            // not style the label.
            nameText.SupportRichText = false;
            refuse.OnClick.AddListener(() => Dispose(refuse, DisposeType.Refuse, UISoundEnum.Fac_Refuse));
            consent.OnClick.AddListener(() =>
            {
                ShieldSelectableTools.ShieldSelectable(consent, ConsentShield, ShieldSelectableType.ENABLE);
                Dispose(consent, DisposeType.Consent, UISoundEnum.Fac_Consent);
            });
            CommonVariable.Presses(info, () =>
            {
                ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(data!.p_PlayerId));
                RoleScreens.ShowPersonInfo();
            }, UISoundEnum.Faction_GetInfo, ClickShield);
        }

        private void Dispose(Button button, DisposeType type, UISoundEnum sound)
        {
            // The name is taken before the callback is handed over, so the request still names the
            // applicant shown at the click if data changes before the callback runs.
            string name = data!.p_PlayerName;
            CommonVariable.Press(button, () =>
            {
                PWAudioPlayer.Instance.PlayUIAudio(sound);
                ClientContext.Send(ApplyForJoinDisposeSend.Instance.Writer(ApplyListMessageType.Single, type, [name]));
            }, shieldSeconds: ClickShield);
        }

        public void Fill(DialogFactionApplyfofList dialog, ApplyforListData applicant)
        {
            data = applicant;
            nameText.Content = applicant.p_PlayerName;
            CommonVariable.SetAvatar(head, applicant.p_PlayerHeadIconId, applicant.p_PlayerHeadBoxId, true);
            gradeText.Content = applicant.p_PlayerGrade.ToString(CultureInfo.InvariantCulture);
            // Emptied first so that no sprite from the template or an earlier fill remains if
            // SetVipBadge assigns none.
            vip.Sprite = null;
            CommonVariable.SetVipBadge(vip, applicant.p_PlayerVipLeve);
            militaryText.Content = applicant.p_CombatPower.ToString(CultureInfo.InvariantCulture);
        }
    }
}
