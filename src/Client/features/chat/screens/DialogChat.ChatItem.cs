/*
 * Draws one chat line in a reusable row and answers taps on it. RefreshWorldChat stores the line
 * and picks voice, emoji or text; RefreshChatItem then shows the matching side, fills its bubble
 * and sets RowHeight, with Common adding name, badges and head. The press handlers read chatInfo
 * and self when they fire, so they act on the line shown last. Init must run before the first
 * refresh, because it finds the controls and gives the voice playback its root path.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

public sealed partial class DialogChat
{
    /// <summary>A long press on a voice bubble hands its row to the screen.</summary>
    public delegate void VoiceTipCallback(ChatItem row);

    /// <summary>
    /// One world or faction line: the own layout on the right, another player's on the left, with
    /// head, name, VIP, rank and title badges and a text, big-emoji or voice bubble. A voice bubble
    /// plays on a tap and offers its text on a long press; a text with a clamp opens its feature on a tap.
    /// </summary>
    public sealed class ChatItem : VoiceChatRow
    {
        /// <summary>
        /// Picked in RefreshWorldChat from the line's flags; RefreshChatItem treats Content as its
        /// default case.
        /// </summary>
        public enum ChatWay
        {
            Content = 0,
            Emoji = 1,
            Voice = 2,
        }

        /// <summary>
        /// Building blocks of the row's height: a voice row is 46 for the name line + 108 for the
        /// frame + 10 = 164, and an emoji row 46 + 160 = 206. MinRowHeight is the floor for rows
        /// that come out lower.
        /// </summary>
        public const float VoiceFrameWidth = 300, VoiceFrameHeightFixed = 108, EmojiHeight = 160, NameLineHeight = 46, MinRowHeight = 130;
        /// <summary>
        /// Taken from ChatBubbleLayout, so the row and the sizing code test the same ids.
        /// </summary>
        public const uint WideBubble = ChatBubbleLayout.WideBubble, CatHeadBubble = ChatBubbleLayout.CatHeadBubble;

        /// <summary>
        /// Own and other controls come in pairs, and self decides which of a pair is used. A
        /// control added to one side needs its partner on the other.
        /// </summary>
        public RectTransform ownItem = null!, otherItem = null!, pushItem = null!;
        public RectTransform ownHead = null!, otherHead = null!, ownThings = null!, otherThings = null!;
        public Text ownName = null!, otherName = null!, ownVoiceLength = null!, otherVoiceLength = null!, ownVoiceText = null!, otherVoiceText = null!;
        public Image ownVip = null!, otherVip = null!, ownTitle = null!, otherTitle = null!, ownClass = null!, otherClass = null!;
        public Image ownFrame = null!, otherFrame = null!, ownCatHead = null!, otherCatHead = null!, ownFace = null!, otherFace = null!;
        public Image ownVoiceIcon = null!, otherVoiceIcon = null!, ownVoiceBg = null!, otherVoiceBg = null!;
        public RectTransform ownBubble = null!, otherBubble = null!, ownEmoji = null!, otherEmoji = null!;
        public InlineText ownContent = null!, otherContent = null!;
        public UILongPressButton ownBubbleBtn = null!, otherBubbleBtn = null!;
        public Button otherHeadBtn = null!;

        /// <summary>
        /// Starts as a blank line rather than null, so the handlers have something to read before
        /// the first refresh.
        /// </summary>
        public WorldChatInfo chatInfo = new();
        public bool IsVoice;
        /// <summary>
        /// Hides the base class's member of the same name. RefreshWorldChat sets this one, so code
        /// holding the row as its base type reads the other.
        /// </summary>
        public new int index;
        public VoiceTipCallback? showTipCallback;
        /// <summary>
        /// A field initializer cannot read instance members, so floderName has to be static or
        /// constant. The root path follows in Init.
        /// </summary>
        public readonly ChatVoicePlayback playback = new(floderName);

        /// <summary>
        /// A property rather than a stored copy, so the base class sees the new line after a
        /// refresh.
        /// </summary>
        protected override VoiceTextChatLine VoiceLine => chatInfo;

        /// <summary>The row's height as laid out now (without the room of a shown voice text).</summary>
        public float RowHeight { get; private set; } = MinRowHeight;

        public override void Init()
        {
            base.Init();
            ownItem = Child("OwnChatItem");
            ownHead = Child("OwnChatItem/OwnHead");
            ownThings = Child("OwnChatItem/OwnChatThings");
            Child("OwnChatItem/OwnHead/HeadBg");
            Child("OwnChatItem/OwnHead/HeadBtn");
            ownName = Child<Text>("OwnChatItem/OwnChatThings/NameText");
            ownVip = Child<Image>("OwnChatItem/OwnChatThings/NameText/VipLevelImage");
            ownTitle = Child<Image>("OwnChatItem/OwnChatThings/TitleImage");
            ownClass = Child<Image>("OwnChatItem/ClassImage");
            ownBubble = Child("OwnChatItem/OwnChatBubble");
            ownFrame = Child<Image>("OwnChatItem/OwnChatBubble/ChatFrame");
            // Press handling sits on the frame image, so only the drawn bubble reacts; the
            // component is added when the layout has none.
            ownBubbleBtn = ownFrame.GameObject.GetOrAddComponent<UILongPressButton>();
            ownContent = Child<InlineText>("OwnChatItem/OwnChatBubble/ChatContentText");
            ownCatHead = Child<Image>("OwnChatItem/OwnChatBubble/ChatFrame/CatHeadImage");
            ownEmoji = Child("OwnChatItem/OwnChatEmojiImage");
            ownVoiceIcon = Child<Image>("OwnChatItem/OwnChatBubble/OwnVoiceIcon");
            ownVoiceLength = Child<Text>("OwnChatItem/OwnChatBubble/OwnVoiceLengthText");
            ownTipPos = Child("OwnChatItem/OwnVoiceTipPos");
            ownFace = Child<Image>("OwnChatItem/OwnFaceImage");
            // Searched for beneath the frame, so the frame must have been found first.
            ownVoiceBg = Child<Image>(ownFrame, "OwnVoiceExtandBg");
            ownVoiceText = Child<Text>(ownVoiceBg, "OwnVoiceText");

            otherItem = Child("OtherChatItem");
            otherThings = Child("OtherChatItem/OtherChatThings");
            otherHead = Child("OtherChatItem/OtherHead");
            // the head picture replaces the head's children, so the button is the head itself
            otherHeadBtn = Child<Button>("OtherChatItem/OtherHead");
            Child("OtherChatItem/OtherHead/OtherHeadButton");
            Child("OtherChatItem/OtherHead/OtherHeadBg");
            otherClass = Child<Image>("OtherChatItem/OtherClassImage");
            otherBubble = Child("OtherChatItem/OtherChatBubble");
            otherFrame = Child<Image>("OtherChatItem/OtherChatBubble/OtherChatFrame");
            otherBubbleBtn = otherFrame.GameObject.GetOrAddComponent<UILongPressButton>();
            otherContent = Child<InlineText>("OtherChatItem/OtherChatBubble/OtherChatContentText");
            otherName = Child<Text>("OtherChatItem/OtherChatThings/OtherNameText");
            otherTitle = Child<Image>("OtherChatItem/OtherChatThings/OtherTitleImage");
            otherVip = Child<Image>("OtherChatItem/OtherChatThings/OtherNameText/OtherVipLevelImage");
            otherCatHead = Child<Image>("OtherChatItem/OtherChatBubble/OtherChatFrame/OtherCatHeadImage");
            otherEmoji = Child("OtherChatItem/OtherChatEmojiImage");
            otherVoiceIcon = Child<Image>("OtherChatItem/OtherChatBubble/OtherVoiceIcon");
            otherVoiceLength = Child<Text>("OtherChatItem/OtherChatBubble/OtherVoiceLengthText");
            otherTipPos = Child("OtherChatItem/OtherVoiceTipPos");
            otherFace = Child<Image>("OtherChatItem/OtherFaceImage");
            otherVoiceBg = Child<Image>(otherFrame, "OtherVoiceExtandBg");
            otherVoiceText = Child<Text>(otherVoiceBg, "OtherVoiceText");

            pushItem = Child("PushChatItem");
            Child("PushChatItem/PushTypeImage");
            Child("PushChatItem/PushTypeText");
            Child("PushChatItem/PushText");

            // Only the other side's head is wired to a card; the own head gets no handler here.
            otherHeadBtn.OnClick.AddListener(HeadOnClick);
            // Both bubbles share the same handlers, which tell the sides apart by self.
            // Registering here, in Init and not per refresh, keeps a reused row from collecting
            // duplicates.
            foreach (var b in new[] { ownBubbleBtn, otherBubbleBtn })
                b.RegisterClickEvent(OnVoiceBtnClick, () => isLongPressed = false, OnVoiceBtnLongClick);
            playback.RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
        }

        /// <summary>Shows one line; <paramref name="first"/> is not used.</summary>
        public void RefreshWorldChat(WorldChatInfo chat, VoiceTipCallback? callback, int index, bool first)
        {
            chatInfo = chat;
            // Compared by player id, not by name; it decides the side used in everything that
            // follows.
            self = chat.sendPlayerId == UserInfo.Instance.dwUserOnlyId;
            IsVoice = chat.isVoice;
            this.index = index;
            // The row takes over the line's stored text state, so a voice line scrolled away and
            // back still knows whether its text was shown.
            isShowedText = chat.isShowedText;
            voiceText = chat.voiceText;
            if (chat.isVoice) showTipCallback = callback;
            else
            {
                // Text and emoji lines have no voice text. Resetting the flags and the callback
                // keeps a row that last held a voice line from offering its text.
                chat.isShowedText = false;
                chat.isTranslated = false;
                isShowedText = false;
                showTipCallback = null;
            }
            pushItem.GameObject.SetActive(false);
            // Voice is tested first, so a line flagged as both voice and emoji is shown as voice.
            RefreshChatItem(chat, chat.isVoice ? ChatWay.Voice : chat.isEmoji ? ChatWay.Emoji : ChatWay.Content);
        }

        private void RefreshChatItem(WorldChatInfo chat, ChatWay way)
        {
            // Exactly one of the two layouts is active, which is why the steps below can mostly
            // leave the unused side alone.
            ownItem.GameObject.SetActive(self);
            otherItem.GameObject.SetActive(!self);
            // Hidden on both sides at each refresh, since the row may have had its voice text open
            // for an earlier line.
            ownVoiceBg.GameObject.SetActive(false);
            otherVoiceBg.GameObject.SetActive(false);
            string atlasFolder = UtilityConfig.ResourcePrefix + "Texture/UI/DialogOfficialRankVIP/";
            // The icon id, written as a decimal number, is the sprite's name in the atlas.
            ImageExtend.SetRes(self ? ownClass : otherClass, atlasFolder, "DialogOfficialRankVIP", Decimal(chat.officialIconId));
            (self ? ownThings : otherThings).GameObject.SetActive(true);
            var bubble = self ? ownBubble : otherBubble;
            var frame = self ? ownFrame : otherFrame;
            var content = self ? ownContent : otherContent;
            var face = self ? ownFace : otherFace;
            var voiceIcon = self ? ownVoiceIcon : otherVoiceIcon;
            var voiceLength = self ? ownVoiceLength : otherVoiceLength;
            var emoji = self ? ownEmoji : otherEmoji;
            switch (way)
            {
                case ChatWay.Voice:
                    // Points the shared voice-text fields at the side in use. The other two cases
                    // do not touch them, so they are meaningful only for a voice row.
                    effectiveVoiceBg = self ? ownVoiceBg : otherVoiceBg;
                    effectiveVoiceText = self ? ownVoiceText : otherVoiceText;
                    bubble.GameObject.SetActive(true);
                    frame.GameObject.SetActive(true);
                    face.GameObject.SetActive(false);
                    emoji.GameObject.SetActive(false);
                    // The text control shares the bubble with the voice icon, so a text from an
                    // earlier line has to go.
                    content.text = string.Empty;
                    Common(chat, chat.chatFrame);
                    SetFrameSprite(frame, chat.chatFrame);
                    voiceIcon.GameObject.SetActive(true);
                    // Fixed size: the frame does not grow with the length of the recording.
                    frame.Transform.SizeDelta = new Vector2(VoiceFrameWidth, VoiceFrameHeightFixed);
                    // A length of 7 reads 7".
                    voiceLength.Content = Decimal(chat.voiceLength) + "\"";
                    RowHeight = Math.Max(MinRowHeight, NameLineHeight + VoiceFrameHeightFixed + 10);
                    break;
                case ChatWay.Emoji:
                    // The big emoji is drawn on the face image, which lies outside the bubble. The
                    // object called emoji is switched on only for text lines.
                    face.GameObject.SetActive(true);
                    emoji.GameObject.SetActive(false);
                    bubble.GameObject.SetActive(false);
                    voiceIcon.GameObject.SetActive(false);
                    Common(chat, chat.chatFrame);
                    EmojiItem.SetMessageFace(face, chat.emojiId);
                    RowHeight = Math.Max(MinRowHeight, NameLineHeight + EmojiHeight);
                    break;
                default:
                    // Both faces are hidden here, while the other cases handle only the side in
                    // use.
                    ownFace.GameObject.SetActive(false);
                    otherFace.GameObject.SetActive(false);
                    bubble.GameObject.SetActive(true);
                    emoji.GameObject.SetActive(true);
                    voiceIcon.GameObject.SetActive(false);
                    voiceLength.Content = string.Empty;
                    // The escaped text is both measured and drawn, so the frame fits what the
                    // player sees.
                    string text = ZRHyperLinkText.Escape(chat.content);
                    // 70 and 50 are the offsets for width and height. A text 200 wide and 30 high
                    // gets a frame of 270 by 100 (30 + 50 + 20), or 290 wide in the wide bubble.
                    // From a width of 400 it wraps: the frame is 489 wide, the text 419, and the
                    // extra 20 in height is dropped.
                    float h = SetChatFrameSize(text, frame.Transform, content, chat.chatFrame, self, 70, 50);
                    Common(chat, chat.chatFrame);
                    SetFrameSprite(frame, chat.chatFrame);
                    SetTextColor(content, chat.chatFrame);
                    // Continuing that example, a frame 100 high makes a row of 46 + 100 + 10 =
                    // 156. Very low frames are raised to 130.
                    RowHeight = Math.Max(MinRowHeight, NameLineHeight + h + 10);
                    break;
            }
            // Only the height changes; the width stays as the list set it. This has to follow the
            // switch, which computes RowHeight.
            RectTrans.SizeDelta = new Vector2(RectTrans.SizeDelta.X, RowHeight);
        }

        /// <summary>
        /// Fills what the three kinds of line have in common. The bubble id matters only for the
        /// cat head, shown for bubble 20002 and hidden for others, so that a reused row does not
        /// keep it.
        /// </summary>
        private void Common(WorldChatInfo chat, uint bubbleId)
        {
            var name = self ? ownName : otherName;
            name.Content = ZRHyperLinkText.Escape(chat.sendPlayerName);
            var vip = self ? ownVip : otherVip;
            ChatVipBadge.Set(vip, chat.vipLevel);
            // The native size must be set before placing, because PlaceBadgeByName reads the
            // badge's width.
            vip.SetNativeSize();
            PlaceBadgeByName(name, vip.Transform, self);
            CommonVariable.SetAvatar(self ? ownHead : otherHead, chat.headImage, chat.headFrame, true);
            var title = self ? ownTitle : otherTitle;
            // Title 0 means the player has none; the image is hidden and its old sprite is left
            // untouched.
            title.GameObject.SetActive(chat.title != 0);
            if (chat.title != 0)
            {
                ImageExtend.SetRes(title, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", Decimal(chat.title));
                // without its art the badge reads as the title's name
                title.ArtText = TitleTableManager.Instance.TryGetValue(chat.title, out var row) ? row.Name : null;
            }
            (self ? ownCatHead : otherCatHead).GameObject.SetActive(bubbleId == CatHeadBubble);
        }

        /// <summary>Gap between the name's drawn end and its VIP badge.</summary>
        public const float BadgeGap = 8;

        /// <summary>
        /// The badge (anchored at its name box's left edge) stands by the drawn name: after an other's name, which starts at
        /// the box's left; before the own name, which ends at the box's right.
        /// </summary>
        public static void PlaceBadgeByName(Text name, RectTransform badge, bool self)
        {
            // A name wider than its box counts as the box's width, so the badge then stands just
            // outside the box.
            float box = name.Transform.Rect.width, drawn = Math.Min(name.PreferredWidth, box);
            // Distance from the pivot to the badge edge that faces the name: the left edge for
            // another player, the right edge for the own line.
            float half = badge.Rect.width * (self ? 1 - badge.Pivot.X : badge.Pivot.X);
            // With a box of 200, a drawn name of 120 and a badge 40 wide with its pivot in the
            // middle, half is 20. On the other side x is 120 + 8 + 20 = 148, so the badge starts
            // at 128, 8 past the name. On the own side x is 200 - 120 - 8 - 20 = 52, so it ends at
            // 72, 8 before the name's start at 80.
            float x = self ? box - drawn - BadgeGap - half : drawn + BadgeGap + half;
            badge.AnchoredPosition = new Vector2(x, badge.AnchoredPosition.Y);
        }

        /// <summary>
        /// A bubble id without a sprite in the atlas leaves the frame's current sprite in place.
        /// </summary>
        private static void SetFrameSprite(Image frame, uint bubbleId) => ChatBubbleLayout.SetFrameSprite(frame, bubbleId);

        /// <summary>Sizes a text bubble; a wrapping text takes 489 (504 for the wide bubble). Returns the frame's height.</summary>
        public static float SetChatFrameSize(string text, RectTransform frame, InlineText content, uint bubbleId, bool selfMsg, float widthOffset, float heightOffset) =>
            ChatBubbleLayout.SetChatFrameSize(text, frame, content, bubbleId, selfMsg, widthOffset, heightOffset, 489, 504);

        private static void SetTextColor(InlineText content, uint bubbleId) => ChatBubbleLayout.SetTextColor(content, bubbleId);

        /// <summary>
        /// Asks the server for the sender's data and opens the card at once, without waiting for
        /// the answer.
        /// </summary>
        private void HeadOnClick()
        {
            ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(chatInfo.sendPlayerId));
            RoleScreens.ShowPersonInfo();
            PWAudioPlayer.Instance.PlayUIAudio(UISoundEnum.Chat_Item);
        }

        /// <summary>A tap: plays a voice line (asking for the key or the file first), or opens a clamp's feature.</summary>
        public void OnVoiceBtnClick()
        {
            isLongPressed = false;
            // Voice returns early, so a clamp on a voice line is not acted on.
            if (chatInfo.isVoice)
            {
                playback.Play(chatInfo.voiceId, translationMode: true);
                return;
            }
            // Clamps other than these two do nothing, so tapping an ordinary text has no effect.
            switch (chatInfo.clamp)
            {
                case ChatClampType.RedEnvelope:
                    ClientContext.Send(CmdCameToGrabeHongbaoRequest.Instance.Writer(chatInfo.sendPlayerId, chatInfo.sendPlayerName, chatInfo.msgOnlyId));
                    break;
                // The sender of the message opens the selection as Host, anyone else as Partner.
                case ChatClampType.CoTourism:
                    PalaceIntrigueScreens.ShowCoTourismSelecting(self ? ShowFromType.Host : ShowFromType.Partner, chatInfo.msgOnlyId, chatInfo.sendPlayerId, chatInfo.sendPlayerName);
                    break;
            }
        }

        /// <summary>
        /// The press is marked for any kind of line, but only a voice line is handed to the screen.
        /// The callback is null when the screen gave none.
        /// </summary>
        private void OnVoiceBtnLongClick()
        {
            isLongPressed = true;
            if (chatInfo.isVoice) showTipCallback?.Invoke(this);
        }

        private static string Decimal(uint v) => v.ToString(CultureInfo.InvariantCulture);
    }
}
