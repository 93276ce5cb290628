/*
 * Draws one message row of the private chat and answers presses on it. Init collects the controls
 * of the own and the contact's layout and wires the handlers, so it has to run before Refresh.
 * Refresh stores the message, sets self, which decides the side that the layout code works on, and
 * hands over to the text, emoji or voice layout. Each layout fills in playerid and RowHeight;
 * Refresh sizes the row from that height and the dialog stacks the following row below it. Presses
 * read chatContent, so they act on the message last given to Refresh.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogPrivateChat
{
    /// <summary>A long press on a voice bubble hands its row to the screen.</summary>
    public delegate void VoiceTipCallback(PrivateChatItem row);

    /// <summary>
    /// One message: the own layout on the right, the contact's on the left, as a text bubble, a big emoji or a voice
    /// bubble that plays on a tap and offers its text on a long press. Names and texts are escaped; emoji tags stay.
    /// </summary>
    public sealed class PrivateChatItem : VoiceChatRow
    {
        /// <summary>
        /// The fixed frame and emoji heights feed the RowHeight sums below, and MinRowHeight is the
        /// floor for all three layouts, so changing one moves the rows that the dialog stacks
        /// underneath.
        /// </summary>
        public const float VoiceFrameWidth = 300, VoiceFrameHeightFixed = 108, EmojiHeight = 160, MinRowHeight = 130;
        public const uint CatHeadBubble = ChatBubbleLayout.CatHeadBubble;

        public RectTransform ownChatItem = null!, otherChatItem = null!, ownChatBubble = null!, otherChatBubble = null!;
        public RectTransform ownSmallFaceContainer = null!, otherSmallFaceContainer = null!, ownHead = null!, otherHead = null!;
        public Image ownVoiceIcon = null!, otherVoiceIcon = null!, ownFaceImage = null!, otherFaceImage = null!, ownChatFrame = null!, otherChatFrame = null!;
        public Image ownCatImage = null!, otherCatImage = null!, ownVoiceTextBg = null!, otherVoiceTextBg = null!;
        public Text ownVoiceLength = null!, otherVoiceLength = null!, ownVoiceText = null!, otherVoiceText = null!;
        public InlineText ownContentText = null!, otherContentText = null!;
        public UILongPressButton ownBubbleBtn = null!, otherBubbleBtn = null!;
        public Button otherHeadBtn = null!;

        /// <summary>
        /// Replaced as a whole by Refresh; the empty instance keeps VoiceLine and the press
        /// handlers free of null checks before the first message arrives.
        /// </summary>
        public PrivateChatContent chatContent = new();
        public bool isVoice;
        /// <summary>
        /// Hides the inherited index. It holds the row's place in the dialog's chatItemList, which
        /// the dialog uses to find the rows below this one when a voice text opens or closes.
        /// </summary>
        public new int index;
        public string playerid = string.Empty, voiceId = string.Empty;
        public VoiceTipCallback? showTipCallback;
        /// <summary>
        /// Built with the same folder name that the dialog gives its recorder, so both work in one
        /// voice folder.
        /// </summary>
        public readonly ChatVoicePlayback playback = new(floderName);

        /// <summary>
        /// Gives the base class the message now shown; it is read through the field, so it follows
        /// each Refresh.
        /// </summary>
        protected override VoiceTextChatLine VoiceLine => chatContent;

        /// <summary>The row's height as laid out now (without the room of a shown voice text).</summary>
        public float RowHeight { get; private set; } = MinRowHeight;

        /// <summary>
        /// The base Init runs first, then both sides are looked up in full, because only Refresh
        /// decides which side a message uses. A renamed node in the template has to be renamed in
        /// these paths too.
        /// </summary>
        public override void Init()
        {
            base.Init();
            ownChatItem = Child("OwnPrivateChatItem");
            ownChatBubble = Child("OwnPrivateChatItem/OwnChatBubble");
            ownSmallFaceContainer = Child("OwnPrivateChatItem/OwnChatEmojiImage");
            ownVoiceIcon = Child<Image>("OwnPrivateChatItem/OwnChatBubble/OwnVoiceIcon");
            ownVoiceLength = Child<Text>("OwnPrivateChatItem/OwnChatBubble/OwnVoiceLengthText");
            ownTipPos = Child("OwnPrivateChatItem/OwnVoiceTipPos");
            ownHead = Child("OwnPrivateChatItem/OwnHead");
            Child("OwnPrivateChatItem/OwnHead/OwnHeadFrame");
            Child("OwnPrivateChatItem/OwnHead/OwnHeadImage");
            ownFaceImage = Child<Image>("OwnPrivateChatItem/OwnPrivateChatFaceImage");
            ownChatFrame = Child<Image>("OwnPrivateChatItem/OwnChatBubble/OwnChatFrame");
            // The press component sits on the frame, inside the bubble, so hiding the bubble for
            // an emoji message takes the press target away as well.
            ownBubbleBtn = ownChatFrame.GameObject.GetOrAddComponent<UILongPressButton>();
            ownContentText = Child<InlineText>("OwnPrivateChatItem/OwnChatBubble/OwnChatContentText");
            ownCatImage = Child<Image>("OwnPrivateChatItem/OwnChatBubble/OwnChatFrame/OwnCatHeadImage");
            ownVoiceTextBg = Child<Image>(ownChatFrame, "OwnVoiceExtandBg");
            ownVoiceText = Child<Text>(ownVoiceTextBg, "OwnVoiceText");

            otherChatItem = Child("OtherPrivateChatItem");
            otherChatBubble = Child("OtherPrivateChatItem/OtherChatBubble");
            otherSmallFaceContainer = Child("OtherPrivateChatItem/OtherChatEmojiImage");
            otherVoiceIcon = Child<Image>("OtherPrivateChatItem/OtherChatBubble/OtherVoiceIcon");
            otherVoiceLength = Child<Text>("OtherPrivateChatItem/OtherChatBubble/OtherVoiceLengthText");
            otherTipPos = Child("OtherPrivateChatItem/OtherVoiceTipPos");
            otherHead = Child("OtherPrivateChatItem/OtherHead");
            otherHeadBtn = Child<Button>("OtherPrivateChatItem/OtherHead");
            Child("OtherPrivateChatItem/OtherHead/OtherHeadFrame");
            Child("OtherPrivateChatItem/OtherHead/OtherHeadImage");
            otherFaceImage = Child<Image>("OtherPrivateChatItem/OtherPrivateChatFaceImage");
            otherChatFrame = Child<Image>("OtherPrivateChatItem/OtherChatBubble/OtherChatFrame");
            otherBubbleBtn = otherChatFrame.GameObject.GetOrAddComponent<UILongPressButton>();
            otherContentText = Child<InlineText>("OtherPrivateChatItem/OtherChatBubble/OtherChatContentText");
            otherCatImage = Child<Image>("OtherPrivateChatItem/OtherChatBubble/OtherChatFrame/OtherCatHeadImage");
            otherVoiceTextBg = Child<Image>(otherChatFrame, "OtherVoiceExtandBg");
            otherVoiceText = Child<Text>(otherVoiceTextBg, "OtherVoiceText");

            // Both sides share the same handlers, which is enough because they read chatContent
            // and not the side that was pressed.
            foreach (var b in new[] { ownBubbleBtn, otherBubbleBtn })
                b.RegisterClickEvent(OnVoiceBtnClick, () => isLongPressed = false, OnVoiceBtnLongClick);
            otherHeadBtn.OnClick.AddListener(OnOtherHeadBtnClick);
            // Cut the same way as the dialog's own RootPath, without a trailing slash, so playback
            // and recorder start from the same root.
            playback.RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        }

        public void Refresh(PrivateChatContent content, VoiceTipCallback? callback, int index)
        {
            // Only voice rows need the callback. A text or emoji row keeps whatever was there,
            // which has no effect because OnVoiceBtnLongClick checks isVoice before calling it.
            if (content.isVoice) showTipCallback = callback;
            this.index = index;
            chatContent = content;
            // Has to be set before any layout method runs: Face, Bubble, Frame and ContentText
            // choose their side by it.
            self = content.isMySend;
            isVoice = content.isVoice;
            isShowedText = content.isShowedText;
            voiceText = content.voiceText;
            ownChatItem.GameObject.SetActive(self);
            otherChatItem.GameObject.SetActive(!self);
            // Voice is tested before emoji, so a message with both flags is laid out as voice, and
            // one with neither flag is text.
            if (content.isVoice) RefreshVoiceItem(content);
            else if (content.isEmoji) RefreshEmojiItem(content);
            else RefreshContentItem(content);
            // Keeps the width and takes the height that the chosen layout has just worked out.
            RectTrans.SizeDelta = new Vector2(RectTrans.SizeDelta.X, RowHeight);
        }

        /// <summary>
        /// These four return the control of the side that self selects at the moment of the call.
        /// </summary>
        private Image Face => self ? ownFaceImage : otherFaceImage;
        private RectTransform Bubble => self ? ownChatBubble : otherChatBubble;
        private Image Frame => self ? ownChatFrame : otherChatFrame;
        private InlineText ContentText => self ? ownContentText : otherContentText;

        private void Head(PrivateChatContent content)
        {
            // Avatar and cat ears are set by all three layouts. The ears depend on an exact match
            // of the bubble id, so any other bubble switches them off again.
            CommonVariable.SetAvatar(self ? ownHead : otherHead, content.headImage, content.headFrame, true);
            (self ? ownCatImage : otherCatImage).GameObject.SetActive(content.chatFrame == CatHeadBubble);
        }

        private void RefreshContentItem(PrivateChatContent content)
        {
            playerid = content.playerId;
            // Turns off what the emoji and voice layouts may have left on, so a row refreshed with
            // another kind of message shows only the text.
            ownFaceImage.GameObject.SetActive(false);
            otherFaceImage.GameObject.SetActive(false);
            (self ? ownVoiceTextBg : otherVoiceTextBg).GameObject.SetActive(false);
            Bubble.GameObject.SetActive(true);
            (self ? ownSmallFaceContainer : otherSmallFaceContainer).GameObject.SetActive(true);
            (self ? ownVoiceIcon : otherVoiceIcon).GameObject.SetActive(false);
            (self ? ownVoiceLength : otherVoiceLength).Content = string.Empty;
            // The text is escaped here, before it is measured and set, so markup typed by a player
            // is not read as markup. The returned height is that of the laid out bubble and
            // decides the row height below.
            float h = ChatBubbleLayout.SetChatFrameSize(ChatBubbleLayout.PrivateLine, ZRHyperLinkText.Escape(content.content), Frame.Transform, ContentText,
                content.chatFrame, self, 70, 50);
            Head(content);
            ChatBubbleLayout.SetFrameSprite(Frame, content.chatFrame);
            ChatBubbleLayout.SetTextColorLastRow(ContentText, content.chatFrame);
            // Adds 30 to the bubble height but never goes below the minimum: a bubble of 80 gives
            // 110 and so 130, one of 150 gives 180.
            RowHeight = Math.Max(MinRowHeight, h + 30);
        }

        private void RefreshEmojiItem(PrivateChatContent content)
        {
            playerid = content.playerId;
            Face.GameObject.SetActive(true);
            (self ? ownSmallFaceContainer : otherSmallFaceContainer).GameObject.SetActive(false);
            // Hiding the bubble also hides its children, among them the frame, the text, the voice
            // length and the voice text panel, so they need no reset here.
            Bubble.GameObject.SetActive(false);
            (self ? ownVoiceIcon : otherVoiceIcon).GameObject.SetActive(false);
            Head(content);
            EmojiItem.SetMessageFace(Face, content.emojiId);
            // Works out as 160 + 20 = 180, which is above the minimum of 130.
            RowHeight = Math.Max(MinRowHeight, EmojiHeight + 20);
        }

        private void RefreshVoiceItem(PrivateChatContent content)
        {
            playerid = content.playerId;
            voiceId = content.voiceId;
            // Points the inherited voice text fields at the side in use. This has to come before
            // the panel is hidden below, or the panel of an earlier side would be hidden instead.
            effectiveVoiceBg = self ? ownVoiceTextBg : otherVoiceTextBg;
            effectiveVoiceText = self ? ownVoiceText : otherVoiceText;
            Bubble.GameObject.SetActive(true);
            Frame.GameObject.SetActive(true);
            Face.GameObject.SetActive(false);
            (self ? ownSmallFaceContainer : otherSmallFaceContainer).GameObject.SetActive(false);
            // The voice bubble shares its text control with the text layout, so an earlier text is
            // emptied.
            ContentText.text = string.Empty;
            Head(content);
            ChatBubbleLayout.SetFrameSprite(Frame, content.chatFrame);
            // The converted text starts hidden; the dialog shows it again after Refresh for
            // messages whose isShowedText is set.
            effectiveVoiceBg.GameObject.SetActive(false);
            (self ? ownVoiceIcon : otherVoiceIcon).GameObject.SetActive(true);
            // A voice frame has a fixed size and does not grow with the length of the recording.
            Frame.Transform.SizeDelta = new Vector2(VoiceFrameWidth, VoiceFrameHeightFixed);
            (self ? ownVoiceLength : otherVoiceLength).Content = content.voiceLength.ToString(CultureInfo.InvariantCulture) + "\"";
            // Works out as 108 + 30 = 138, just above the minimum. The height of a shown voice
            // text is not in it; the dialog adds that while stacking.
            RowHeight = Math.Max(MinRowHeight, VoiceFrameHeightFixed + 30);
        }

        /// <summary>A tap on a bubble: a voice message plays (asking for the key or the file first); others do nothing.</summary>
        public void OnVoiceBtnClick()
        {
            isLongPressed = false;
            if (!chatContent.isVoice) return;
            playback.Play(chatContent.voiceId, translationMode: true);
        }

        private void OnVoiceBtnLongClick()
        {
            isLongPressed = true;
            // The flag is set for any long press, but only a voice message opens the tip, and only
            // if a callback was given.
            if (chatContent.isVoice) showTipCallback?.Invoke(this);
        }

        /// <summary>The contact's head opens the card (never the own id).</summary>
        private void OnOtherHeadBtnClick()
        {
            // Without an id there is nobody to ask for, and the own id opens no card. Otherwise
            // the request goes out first and the card screen opens after it.
            if (string.IsNullOrEmpty(playerid) || playerid == UserInfo.Instance.dwUserOnlyId) return;
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(playerid));
            RoleScreens.ShowPersonInfo();
        }
    }
}
