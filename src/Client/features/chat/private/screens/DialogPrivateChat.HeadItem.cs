/*
 * Connects the private chat's contact rows to their dialog and turns taps into server requests.
 * Init must run before RefreshHead, since it looks up the widgets that RefreshHead fills from a
 * PrivateHead. A tap writes the choice into the dialog's shared selectId and selectName, and
 * SendText and OnBigFaceClick take their target from that selectId. Deleting goes through the same
 * shared state, clearing the selection and the cached conversation without waiting for an answer.
 */
using System.Globalization;

namespace Client;

public sealed partial class DialogPrivateChat
{
    /// <summary>
    /// One contact of the column: head (grey while offline), name, level, VIP badge, highlight, red dot and the
    /// delete button. A tap asks the server for the contact; the conversation changes with its answer.
    /// </summary>
    public sealed class HeadItem : ZRUIListViewItem
    {
        public Button HeadIcon = null!, DisappearBtn = null!;
        public Image HeadBg = null!, DotImage = null!, VipImage = null!;
        public Text PlayerNameText = null!, LevelText = null!;
        public PrivateHead? Head;
        public string playerId = string.Empty, playerName = string.Empty;
        /// <summary>
        /// Numeric form of the contact's id, 0 when the text does not parse; requests use the
        /// playerId string instead.
        /// </summary>
        public ulong id;
        public bool isRead;
        public DialogPrivateChat dialogPrivateChat = null!;

        public override void Init()
        {
            base.Init();
            GameObject.SetActive(true);
            HeadIcon = Child<Button>("HeadIcon");
            HeadBg = Child<Image>("HeadBg");
            DotImage = Child<Image>("DotImage");
            PlayerNameText = Child<Text>("PlayerNameText");
            DisappearBtn = Child<Button>("DisappearBtn");
            LevelText = Child<Text>("LevelText");
            VipImage = Child<Image>("VipImage");
            Child("LevelImage");
            // Names are shown literally, so markup inside a name such as <b> cannot restyle the
            // row.
            PlayerNameText.SupportRichText = false;
            // Listeners are added, not replaced, so a second Init on the same row would make one
            // tap act twice.
            DisappearBtn.OnClick.AddListener(OnDleteHeadBtnClick);
            HeadIcon.OnClick.AddListener(OnHeadBtnClick);
            // A dialog assigned before Init is kept; the lookup only fills a missing one.
            dialogPrivateChat ??= ZRUIHelper.Instance.GetInstance<DialogPrivateChat>();
        }

        public void RefreshHead(PrivateHead head)
        {
            Head = head;
            playerId = head.onlyId;
            // NumberStyles.None takes bare digits only: "42" gives 42, while "-1", " 42", an empty
            // text or a number beyond ulong gives 0.
            id = ulong.TryParse(head.onlyId, NumberStyles.None, CultureInfo.InvariantCulture, out ulong n) ? n : 0;
            playerName = head.playerName;
            // The row keeps its own copy, so marking it read later leaves head.isRead unchanged.
            isRead = head.isRead;
            PlayerNameText.Content = head.playerName;
            LevelText.Content = head.level.ToString(CultureInfo.InvariantCulture);
            ChatVipBadge.Set(VipImage, head.vipLevel);
            if (head.isOnLine) CommonVariable.SetAvatar(HeadIcon.Transform, head.headImage, head.headFrame, true);
            else CommonVariable.SetGreyAvatar(HeadIcon.Transform, head.headImage, head.headFrame, true);
        }

        /// <summary>The highlight; a highlighted row counts as read.</summary>
        public void Selected(bool active)
        {
            HeadBg.GameObject.SetActive(active);
            // Switching the highlight off leaves isRead alone, so a row once read stays read; the
            // dot is switched separately through ShowDot.
            if (active) isRead = true;
        }

        public void ShowDot(bool show) => DotImage.GameObject.SetActive(show);

        public void OnHeadBtnClick()
        {
            RefreshHeadClick();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_HeadFrame);
        }

        /// <summary>Chooses this contact: read, dot off, and the one-contact request.</summary>
        public void RefreshHeadClick()
        {
            // Set before the request goes out, so a message sent while the answer is pending
            // already targets this contact.
            dialogPrivateChat.selectId = playerId;
            dialogPrivateChat.selectName = playerName;
            isRead = true;
            ShowDot(false);
            ClientContext.Send(CmdPrivateChatOneHeadInfoRequest.Instance.Writer(playerId, true));
        }

        /// <summary>Deletes the contact (asking first while text is typed); the row goes with the next contact list.</summary>
        public void OnDleteHeadBtnClick()
        {
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.PriCh_HeadDisappear);
            var dlg = dialogPrivateChat;
            // Only an empty input skips the question; a single space counts as typed text.
            if (!string.IsNullOrEmpty(dlg.chatInputField.Text))
            {
                var l = LanguageTableManager.Instance;
                MsgDlg.Show(l.GetContent(CloseTitleId), l.GetContent(InputHasContentTextId), SureDeleteThisHead, null, null, dlg.sure, dlg.cancel);
                return;
            }
            Delete();
        }

        public void SureDeleteThisHead()
        {
            Delete();
            dialogPrivateChat.chatInputField.Text = string.Empty;
        }

        /// <summary>
        /// Clears the selection whichever row is deleted, so SendText shows the no-contact tip
        /// until a contact is chosen again. Only the in-memory conversation is dropped here, not
        /// its history file.
        /// </summary>
        private void Delete()
        {
            ClientContext.Send(CmdPrivateChatDeleteHeadRequest.Instance.Writer(playerId));
            dialogPrivateChat.selectId = string.Empty;
            dialogPrivateChat.selectedHead = null;
            dialogPrivateChat.dialogPrivateChatData.privateContentDict.Remove(playerId);
        }
    }

    /// <summary>A time separator row (the screen never adds one).</summary>
    public sealed class TimeItem : ZRUIListViewItem
    {
        public Image TimeImage = null!;
        public Text TimeText = null!;

        public override void Init()
        {
            base.Init();
            TimeImage = Child<Image>("TimeImage");
            TimeText = Child<Text>("TimeImage/TimeText");
            UpDataTime();
        }

        /// <summary>
        /// Short time pattern of the user's culture, such as 14:05 or 2:05 PM, taken once from the
        /// client's clock; the text stays until the next call.
        /// </summary>
        public void UpDataTime() => TimeText.Content = ClientContext.Current.Clock.Now().ToString("t", CultureInfo.CurrentCulture);
    }
}
