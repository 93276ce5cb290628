/*
 * Draws one chat room message in a list row that can be refilled with another message of any kind.
 * Init binds the widgets of both sides and registers the handlers once. To show a message, a
 * caller needs both a SetOwnItemVisible or SetOtherItemVisible call, which picks the side and
 * resets the voice text, and the Refresh method of the message's kind, which stores the message
 * and fills that side. The helpers read the stored side, message and member, and each Refresh ends
 * in SetHeight. Taps and long presses later act on whatever message the row then holds.
 */
using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// One message of a chat room: the own layout on the right, another member's on the left, each with head, name,
/// VIP badge and a bubble whose frame and text colour follow the bubble id. A voice bubble plays on a tap and asks
/// the room for its voice-to-text tip on a long press; another member's head opens that member's card.
/// </summary>
public sealed class ChatInfoItem : ZRUIListViewItem
{
    public delegate void Callback(ChatInfoItem row);

    /// <summary>
    /// A voice row is 46 + 108 + 10 = 164 high and an emoji row 46 + 160 = 206. The minimum of 130
    /// only matters for text, when the bubble is lower than 74.
    /// </summary>
    public const float VoiceFrameWidth = 300, VoiceFrameHeightFixed = 108, EmojiHeight = 160, NameLineHeight = 46, MinRowHeight = 130;

    /// <summary>
    /// These widgets are null until Init has run, so no layout or refresh may come before it.
    /// </summary>
    public RectTransform ownItem = null!, otherItem = null!, ownBubble = null!, otherBubble = null!, ownHead = null!, otherHead = null!;
    public RectTransform ownEmoji = null!, otherEmoji = null!, ownTipPos = null!, otherTipPos = null!;
    public Image ownFrame = null!, otherFrame = null!, ownVip = null!, otherVip = null!, ownTitle = null!, otherTitle = null!;
    public Image ownVoiceIcon = null!, otherVoiceIcon = null!, ownCatHead = null!, otherCatHead = null!, ownVoiceBg = null!, otherVoiceBg = null!;
    public Image ownFace = null!, otherFace = null!;
    public Text ownName = null!, otherName = null!, ownVoiceLength = null!, otherVoiceLength = null!, ownVoiceText = null!, otherVoiceText = null!;
    public InlineText ownContent = null!, otherContent = null!;
    public UILongPressButton ownBubbleBtn = null!, otherBubbleBtn = null!;
    public Button otherHeadBtn = null!;

    public ChatRoomSendInfo sendInfo = new();
    public ChatHeadInfo headInfo = new();
    public bool self;
    /// <summary>
    /// Hides the base class's member of the same name: a write here does not reach that one, and
    /// code holding the row as its base type sees the other.
    /// </summary>
    public new int index;
    public Callback? showTipCallback;
    /// <summary>
    /// These two point at the voice text widgets of the row's side. They are null until the first
    /// voice refresh, and a later text or emoji refresh does not reset them.
    /// </summary>
    public Image? effectiveVoiceBg;
    public Text? effectiveVoiceText;
    /// <summary>
    /// True only after a voice text was really shown. Layout resets both this and voiceText, while
    /// hiding the text resets only this.
    /// </summary>
    public bool isShowedText;
    public string voiceText = string.Empty;
    public bool isLongPressed;
    public readonly ChatVoicePlayback playback = new(DialogChatRoom.floderName);

    /// <summary>The row's height as laid out now (without the room of a shown voice text).</summary>
    public float RowHeight { get; private set; } = MinRowHeight;

    public string ShownText => (self ? ownContent : otherContent).text;
    public Vector2 FrameSize => (self ? ownFrame : otherFrame).Transform.SizeDelta;

    public override void Init()
    {
        base.Init();
        ownItem = Child("OwnChatItem");
        ownBubble = Child("OwnChatItem/OwnBubble");
        ownHead = Child("OwnChatItem/OwnHead");
        ownFrame = Child<Image>("OwnChatItem/OwnBubble/OwnBubbleFrame");
        ownBubbleBtn = ownFrame.GameObject.GetOrAddComponent<UILongPressButton>();
        ownContent = Child<InlineText>("OwnChatItem/OwnBubble/ChatContentText");
        ownEmoji = Child("OwnChatItem/OwnChatEmojiImage");
        ownVip = Child<Image>("OwnChatItem/OwnChatThings/VipLevelImage");
        ownTitle = Child<Image>("OwnChatItem/OwnChatThings/TittleImage");
        ownName = Child<Text>("OwnChatItem/OwnChatThings/NameText");
        ownVoiceIcon = Child<Image>("OwnChatItem/OwnBubble/OwnVoiceIcon");
        ownVoiceLength = Child<Text>("OwnChatItem/OwnBubble/OwnVoiceLengthText");
        ownTipPos = Child("OwnChatItem/OwnVoiceTipPos");
        // Looked up below the frame, and the voice text below its background, so each parent must
        // be bound before its children.
        ownCatHead = Child<Image>(ownFrame, "OwnCatHeadImage");
        ownVoiceBg = Child<Image>(ownFrame, "OwnVoiceExtandBg");
        ownVoiceText = Child<Text>(ownVoiceBg, "OwnVoiceText");
        ownFace = Child<Image>("OwnChatItem/OwnFaceImage");

        otherItem = Child("OtherChatItem");
        otherBubble = Child("OtherChatItem/OtherBubble");
        otherHead = Child("OtherChatItem/OtherHead");
        otherHeadBtn = Child<Button>("OtherChatItem/OtherHead");
        otherFrame = Child<Image>("OtherChatItem/OtherBubble/OtherBubbleFrame");
        otherBubbleBtn = otherFrame.GameObject.GetOrAddComponent<UILongPressButton>();
        otherContent = Child<InlineText>("OtherChatItem/OtherBubble/OtherContentText");
        otherEmoji = Child("OtherChatItem/OtherEmojiImage");
        otherVip = Child<Image>("OtherChatItem/OtherChatThings/OtherVipLevelImage");
        otherTitle = Child<Image>("OtherChatItem/OtherChatThings/OtherTittleImage");
        otherName = Child<Text>("OtherChatItem/OtherChatThings/OtherNameText");
        otherVoiceIcon = Child<Image>("OtherChatItem/OtherBubble/OtherVoiceIcon");
        otherVoiceLength = Child<Text>("OtherChatItem/OtherBubble/OtherVoiceLengthText");
        otherTipPos = Child("OtherChatItem/OtherVoiceTipPos");
        otherCatHead = Child<Image>(otherFrame, "OtherCatHeadImage");
        otherVoiceBg = Child<Image>(otherFrame, "OtherVoiceExtandBg");
        otherVoiceText = Child<Text>(otherVoiceBg, "OtherVoiceText");
        otherFace = Child<Image>("OtherChatItem/OtherFaceImage");

        // Registered once and not per refresh: the handlers read the row's fields when they run,
        // so a refilled row needs no new binding.
        foreach (var b in new[] { ownBubbleBtn, otherBubbleBtn })
            b.RegisterClickEvent(OnVoiceBtnClick, () => isLongPressed = false, OnVoiceBtnLongClick);
        otherHeadBtn.OnClick.AddListener(OnHeadClick);
        // Trailing slashes are cut, so "/data/files/" becomes "/data/files".
        playback.RootPath = UtilityConfig.persistentDataPath.TrimEnd('/');
    }

    public void SetOwnItemVisible(bool isEmoji) => Layout(true, isEmoji);

    public void SetOtherItemVisible(bool isEmoji) => Layout(false, isEmoji);

    /// <summary>
    /// An emoji message shows the face and hides the bubble; text and voice do the reverse. Only
    /// the chosen side's children are switched, since the other side is hidden as a whole. The
    /// voice text is hidden and forgotten so that a refilled row does not show the previous
    /// message's.
    /// </summary>
    private void Layout(bool own, bool isEmoji)
    {
        ownItem.GameObject.SetActive(own);
        otherItem.GameObject.SetActive(!own);
        (own ? ownEmoji : otherEmoji).GameObject.SetActive(!isEmoji);
        (own ? ownBubble : otherBubble).GameObject.SetActive(!isEmoji);
        (own ? ownFace : otherFace).GameObject.SetActive(isEmoji);
        (own ? ownVoiceBg : otherVoiceBg).GameObject.SetActive(false);
        isShowedText = false;
        voiceText = string.Empty;
    }

    /// <summary>
    /// Must run before Head, NameAndVip, RowBubble and SetHeight, which read these fields and not
    /// the arguments of the refresh.
    /// </summary>
    private void Store(ChatRoomSendInfo send, ChatHeadInfo head, bool self, int index)
    {
        sendInfo = send;
        headInfo = head;
        this.self = self;
        this.index = index;
    }

    /// <summary>The bubble of the row: the player's own, else the message's (text) or the member's (voice).</summary>
    private uint RowBubble(bool voice) => self ? UserInfo.Instance.BubbleId : voice ? headInfo.bubbleId : sendInfo.bubbleId;

    /// <summary>
    /// Also undoes what a voice message leaves on the row: the icon and length are hidden, the
    /// fixed frame size is replaced by one measured from the text, and SetHeight shows the text
    /// widget again.
    /// </summary>
    public void RefreshChatItemContent(ChatRoomSendInfo send, ChatHeadInfo head, bool self, int index)
    {
        Store(send, head, self, index);
        // Without this, a long press on a row that held a voice before would keep the old
        // callback.
        showTipCallback = null;
        var content = self ? ownContent : otherContent;
        var frame = self ? ownFrame : otherFrame;
        if (self) ownFace.GameObject.SetActive(false);
        uint bubble = RowBubble(false);
        Head();
        ChatBubbleLayout.SetFrameSprite(frame, bubble);
        // The text is escaped before it is measured, so the frame is sized for the string handed
        // to the widget. The height returned goes into the row height below.
        float h = ChatBubbleLayout.SetChatFrameSize(ZRHyperLinkText.Escape(send.content), frame.Transform, content, bubble, self, 70, 50, 490, 505);
        NameAndVip();
        ChatBubbleLayout.SetTextColor(content, bubble);
        SetCatImg(self ? ownCatHead : otherCatHead, bubble);
        (self ? ownVoiceIcon : otherVoiceIcon).GameObject.SetActive(false);
        (self ? ownVoiceLength : otherVoiceLength).GameObject.SetActive(false);
        // A bubble 100 high gives 46 + 100 + 10 = 156; one 40 high gives 96, which SetHeight
        // raises to 130.
        SetHeight(NameLineHeight + h + 10);
    }

    public void RefreshChatItemEmoji(ChatRoomSendInfo send, ChatHeadInfo head, bool self, int index)
    {
        Store(send, head, self, index);
        showTipCallback = null;
        var face = self ? ownFace : otherFace;
        EmojiItem.SetMessageFace(face, send.emojiId);
        // Without a sprite there is no native size to take, so the face keeps the size it had.
        if (face.Sprite != null) face.SetNativeSize();
        Head();
        NameAndVip();
        SetHeight(NameLineHeight + EmojiHeight);
    }

    public void RefreshChatItemVoice(ChatRoomSendInfo send, ChatHeadInfo head, bool self, int index, Callback callback)
    {
        showTipCallback = callback;
        Store(send, head, self, index);
        // Remembered here so that ShowVoiceText, HideVoiceText and VoiceFrameHeight work on this
        // row's side without choosing it again.
        effectiveVoiceText = self ? ownVoiceText : otherVoiceText;
        effectiveVoiceBg = self ? ownVoiceBg : otherVoiceBg;
        (self ? ownVoiceIcon : otherVoiceIcon).GameObject.SetActive(true);
        Head();
        var frame = self ? ownFrame : otherFrame;
        uint bubble = RowBubble(true);
        ChatBubbleLayout.SetFrameSprite(frame, bubble);
        NameAndVip();
        SetCatImg(self ? ownCatHead : otherCatHead, bubble);
        // The frame has the same size for each voice, however long; only the label tells the
        // seconds, 7 being shown as 7".
        frame.Transform.SizeDelta = new Vector2(VoiceFrameWidth, VoiceFrameHeightFixed);
        var length = self ? ownVoiceLength : otherVoiceLength;
        length.GameObject.SetActive(true);
        length.Content = send.voiceLength.ToString(CultureInfo.InvariantCulture) + "\"";
        (self ? ownContent : otherContent).GameObject.SetActive(false);
        SetHeight(NameLineHeight + VoiceFrameHeightFixed + 10);
    }

    private void SetHeight(float h)
    {
        // RowHeight is set together with the real size, so a reader of it gets the laid out
        // height. The width is kept.
        RowHeight = Math.Max(MinRowHeight, h);
        RectTrans.SizeDelta = new Vector2(RectTrans.SizeDelta.X, RowHeight);
        (self ? ownContent : otherContent).GameObject.SetActive(!sendInfo.isVoice && !sendInfo.isEmoji);
    }

    /// <summary>
    /// The own head comes from the player's current data, so an old message shows today's avatar
    /// once redrawn. Another member's comes from the head passed to the refresh.
    /// </summary>
    private void Head()
    {
        if (self) CommonVariable.SetAvatar(ownHead, UserInfo.Instance.UserAvatarId, UserInfo.Instance.UserAvatarFrameId, true);
        else CommonVariable.SetAvatar(otherHead, headInfo.headImage, headInfo.headFrame, true);
    }

    private void NameAndVip()
    {
        var vip = self ? ownVip : otherVip;
        var name = self ? ownName : otherName;
        // The name is the one the message carries, on both sides, while the VIP level comes from
        // the player's data or the member's head.
        name.Content = ZRHyperLinkText.Escape(sendInfo.sendPlayerName);
        uint level = self ? UserInfo.Instance.dwUserVipLevel : headInfo.vipLevel;
        ChatVipBadge.Set(vip, level);
        // Must precede the placing, which reads the badge's width.
        if (vip.Sprite != null) vip.SetNativeSize();
        PlaceBadgeByName(name, vip.Transform, self);
    }

    /// <summary>
    /// The badge (its name's sibling, anchored on the same side) stands by the drawn name: after an other's name, which
    /// starts at its box's left; before the own name, which ends at its box's right.
    /// </summary>
    private static void PlaceBadgeByName(Text name, RectTransform badge, bool self)
    {
        // A name wider than its box counts only as wide as the box, so the badge does not drift
        // past it.
        float drawn = Math.Min(name.PreferredWidth, name.Transform.Rect.width);
        // The distance from the badge's pivot to the edge facing the name. With width 40 and pivot
        // 0 it is 0 beside another's name but 40 beside the own one; with pivot 0.5 it is 20 for
        // both.
        float half = badge.Rect.width * (self ? 1 - badge.Pivot.X : badge.Pivot.X);
        float gap = DialogChat.ChatItem.BadgeGap, start = name.Transform.AnchoredPosition.X;
        // With a drawn width of 80 and a half of 20, another's name starting at 100 puts the badge
        // at 200 plus the gap; an own name at -100 puts it at -200 minus the gap.
        float x = self ? start - drawn - gap - half : start + drawn + gap + half;
        badge.AnchoredPosition = new Vector2(x, badge.AnchoredPosition.Y);
    }

    /// <summary>
    /// Set in both directions, so a refilled row loses the cat when its new bubble has none.
    /// </summary>
    public static void SetCatImg(Image cat, uint bubbleId) => cat.GameObject.SetActive(bubbleId == ChatBubbleLayout.CatHeadBubble);

    /// <summary>1 when the text's preferred width is below 400, else 2.</summary>
    public int GetChatLines(string text)
    {
        var content = self ? ownContent : otherContent;
        // The text is measured by putting it into the row's own widget, and it stays there
        // afterwards. A width of exactly 400 counts as 2 lines.
        content.text = text;
        return content.preferredWidth < 400 ? 1 : 2;
    }

    public float VoiceFrameHeight => ChatVoiceText.Height(effectiveVoiceBg);

    public Vector3 GetBubblePos(RectTransform tipPanel) => (self ? ownTipPos : otherTipPos).Position;

    public void ShowVoiceText(string resultStr, bool translatedSucc)
    {
        // A failed translation, or a Show that returns null, leaves the row's flag and text as
        // they were, so isShowedText is not set for a text that never appeared.
        if (!translatedSucc || ChatVoiceText.Show(effectiveVoiceBg, effectiveVoiceText, resultStr) == null) return;
        voiceText = resultStr;
        isShowedText = true;
    }

    public void HideVoiceText()
    {
        // A row that never held a voice has no background yet, and then only the flag is reset.
        effectiveVoiceBg?.GameObject.SetActive(false);
        isShowedText = false;
    }

    public void OnVoiceBtnClick()
    {
        isLongPressed = false;
        // The handler sits on the bubble of each kind of message, so a tap on a text has to be
        // ignored here.
        if (sendInfo.isVoice) playback.Play(sendInfo.voiceId, translationMode: false);
    }

    public void OnOtherVoiceBtnClick() => OnVoiceBtnClick();

    private void OnVoiceBtnLongClick()
    {
        // Set for any kind of message, though only a voice goes on to call the room.
        isLongPressed = true;
        if (sendInfo.isVoice) showTipCallback?.Invoke(this);
    }

    /// <summary>Another member's head: that member's card, while the member still has a seat.</summary>
    private void OnHeadClick()
    {
        if (self) return;
        var room = ZRUIHelper.Instance.GetInstance<DialogChatRoom>();
        // A member without a seat gives null: no request is sent and no card opens.
        if (room.GetPlayerItem(sendInfo.sendPlayerId) == null) return;
        ClientContext.Send(CmdPersonInfoSendMessageData.Instance.Writer(sendInfo.sendPlayerId));
        // The seat is looked up again when the callback runs, since the member may have left by
        // then; in that case no skin is created.
        RoleScreens.ShowPersonInfo(() => room.GetPlayerItem(sendInfo.sendPlayerId)?.CreateRoleSkin(), false);
    }
}
