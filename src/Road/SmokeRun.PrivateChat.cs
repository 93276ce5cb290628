/*
 * Plays a private conversation against a second signed-in player, through texts, emoji, a bubble
 * purchase and the deletion of the contact. WalkPrivateChat yields the steps in order, and each
 * starts from the screen the one before left: the emoji panel opened for the recent tab stays open
 * until the mask is tapped. Locals such as peer, lines, emoji and goldBefore carry values from one
 * step to later ones. The conditions compare two sides, the chat's model (Messages, PrivateModel)
 * and the rows on screen (LastRows, BubbleRow).
 */
using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The private chat's steps, walked after the mail box.</summary>
    public static ImmutableArray<string> PrivateChatSteps => ["private chat", "private text sent", "emoji panel", "private emoji sent",
        "recent emoji", "bubble panel",
        "bubble bought", "bubble used", "activity bubbles", "back from the private chat", "contact offline", "contact deleted",
        "back from the contacts"];

    /// <summary>
    /// Typed into the input field, then looked for in the own row with an ordinal Contains: the row
    /// may put text around it but must keep these characters unbroken.
    /// </summary>
    public const string PrivateHello = "你好，在吗";

    /// <summary>What the other player writes first, and back to each message.</summary>
    public const string OtherGreeting = "妹妹安好，得空来坐坐", OtherReply = "好呀，这就来";

    private sealed partial class PrivateChatLeg : Leg
    {
        /// <summary>
        /// The names stand in the same order in which the walk yields its steps.
        /// </summary>
        public override ImmutableArray<string> OwnSteps => PrivateChatSteps;

        protected override IEnumerable<Step> Walk() => WalkPrivateChat();

        /// <summary>The bubble the walk buys: the table's gold bubble.</summary>
        private const uint GoldBubble = 1010002;

        /// <summary>
        /// Looked up again on each read, so a polled condition sees the chat open or close; null
        /// serves the steps as the sign that it is closed.
        /// </summary>
        private static DialogPrivateChat? PrivateChat => OnScreen<DialogPrivateChat>();

        /// <summary>
        /// Null when the chat is closed and also when the panel object is inactive, so a step can
        /// test Panel == null to learn that the panel was hidden.
        /// </summary>
        private static FacePanel? Panel => PrivateChat?.facePanel is { ActiveSelf: true } p ? p.GetComponent<FacePanel>() : null;

        private static DialogPrivateChatData PrivateModel => DataOf<DialogPrivateChatData>();

        /// <summary>
        /// The private chat: another player writes, the strip's private button opens the conversation; a text is
        /// typed and sent and the other player answers; the emoji button opens the panel on the big tab, a big emoji is sent
        /// and answered and leads the recent tab; the bubble side lists the gold bubble to buy, it is bought after the
        /// question and put in use; a tap beside the panel hides it and the screen is closed.
        /// </summary>
        private IEnumerable<Step> WalkPrivateChat()
        {
            // Filled inside the Do part, which runs after OtherSignsIn has finished; the lambdas
            // capture the variable, so they see the value set then and not this empty start.
            string peer = "";
            int before = 0;
            // Until calls Other.Write again each frame until it returns true. The strip button is
            // pressed only once the message count has risen above its earlier value, so the
            // greeting is in the model before the conversation opens.
            yield return Step("private chat",
                Then(
                    OtherSignsIn(),
                    Do(() =>
                    {
                        peer = Other.Uid;
                        // Counted before the greeting is written, so lines already in the
                        // conversation do not pass for it.
                        before = Messages();
                        // Set before the walk sends anything, since the later steps wait for an
                        // answer to each message.
                        Other.Answer = OtherReply;
                    }),
                    Until(() => Other.Write(User.dwUserOnlyId, OtherGreeting)),
                    Until(() => Messages() > before),
                    Press(TapStripPrivate)),
                () => PrivateChat is { } d && d.selectId == peer && d.headItemList.Any(h => h.playerId == peer)
                    && d.chatItemList.Count > 0 && d.lineText.GameObject.ActiveSelf,
                "the other player's conversation from the strip's private button",
                shows: () => Control<DialogPrivateChat>("PrivateChatBg/ChatArea/PrivateChatList"));
            options.Print("smoke: private chat with " + PrivateChat!.selectId + ": " + PrivateChat.chatItemList.Count + " lines, "
                + PrivateChat.lineText.Content);

            int lines = Messages();
            // Two more lines are needed, the own text and its answer: from 1 line the step passes
            // at 3. The last two rows must also come in that order, own first.
            yield return Step("private text sent",
                Then(
                    Press(() => TypeInto<DialogPrivateChat>("PrivateChatBg/InputBar/ChatInputField", PrivateHello)),
                    Press<DialogPrivateChat>("PrivateChatBg/InputBar/SendBtn")),
                () => Messages() >= lines + 2 && LastRows(2) is [{ self: true } own, { self: false } bot]
                    && own.ownContentText.text.Contains(PrivateHello, StringComparison.Ordinal) && bot.otherContentText.text.Length > 0,
                "the own text and the other player's answer in the conversation",
                shows: () => PrivateChat?.GameObject);

            // Requiring at least one tile matters, because All would accept an empty tab.
            yield return Step("emoji panel",
                Press<DialogPrivateChat>("PrivateChatBg/InputBar/FaceBtn"),
                () => Panel is { curFaceType: FacePanelListViewType.Big, bigFaceList.Count: > 0 } p
                    && p.bigFaceListView.GameObject.ActiveSelf
                    && p.bigFaceList.All(static r => DrawsArt(r.faceImg, r.emojiData!.resourceName)),
                "the emoji panel on its big tab, each tile drawing its emoji's own picture");
            options.Print("smoke: emoji panel: " + string.Join(",", Panel!.bigFaceList.Select(r => r.bigFaceId)));

            // Kept in a local because sending hides the panel, while this step and the next still
            // compare against the id.
            uint emoji = Panel.bigFaceList[0].bigFaceId;
            // Counted afresh: the text and its answer have already raised the number, and the old
            // start would let the emoji step's count test pass at once.
            lines = Messages();
            // Passing requires the panel to be gone, so the send must have closed it. The own row
            // is checked by emoji id and by the picture drawn; of the answer only its side is
            // checked.
            yield return Step("private emoji sent",
                Press(() => Panel is { } p && Tap(p.bigFaceList[0].faceBtn.GameObject, "ChatFacePanel/big emoji " + emoji)),
                () => Panel == null && Messages() >= lines + 2 && LastRows(2) is [{ self: true } own, { self: false }]
                    && own.chatContent.isEmoji && own.chatContent.emojiId == emoji && own.ownFaceImage.GameObject.ActiveSelf
                    && DrawsArt(own.ownFaceImage, emoji),
                "the big emoji in the conversation, drawing its own picture, and the other player's answer",
                shows: () => Control<DialogPrivateChat>("PrivateChatBg/ChatArea/PrivateChatList"));

            // The face button is pressed again because the send closed the panel. While Panel is
            // null the second press returns false without reaching Tap, so no out-of-reach frames
            // are counted and the step's time-out bounds the wait.
            yield return Step("recent emoji",
                Then(
                    Press<DialogPrivateChat>("PrivateChatBg/InputBar/FaceBtn"),
                    Press(() => Panel is { } p && Tap(p.recentTog.GameObject, "ChatFacePanel/RecentTog"))),
                () => Panel is { curFaceType: FacePanelListViewType.Recent, recentFaceList: [var first, ..] } && first.faceId == emoji,
                "the recent tab led by the sent emoji");

            // Read before any gold is granted, as the amount to restore when the chat is left.
            uint goldBefore = User.dwUserGold;
            // The gold comes first so that the purchase in the next step can be paid; its amount
            // is taken from the bubble's table row.
            yield return Step("bubble panel",
                Then(
                    GoldByGm(GoldPrice()),
                    Press(() => Panel is { } p && Tap(p.BubbleToggle.GameObject, "ChatFacePanel/BubbleToggle")),
                    Press(() => Panel is { } p && Tap(p.toBuyTog.GameObject, "ChatFacePanel/ToBuyTog"))),
                () => Panel is { curBubbleType: FacePanelListViewType.Tobuy } p
                    && p.toBuyBubbleItemList.Any(r => r.bubbleInfo?.bubbleId == GoldBubble && r.ActivateBtn.GameObject.ActiveSelf),
                "the bubble side's to-buy tab with the gold bubble");

            string bought = Lang(FacePanel.SuccTipId);
            // The first press asks to buy, the second answers the confirm dialog. The condition
            // wants the tip, the bubble in the model and its row gone, with the panel still open,
            // so a closed panel cannot pass for a missing row.
            yield return Step("bubble bought",
                Then(
                    Press(() => BubbleRow(Panel?.toBuyBubbleItemList) is { } row
                        && Tap(row.ActivateBtn.GameObject, "ChatFacePanel/buy " + GoldBubble)),
                    Press(() => Shown<DialogCommonConfirm>() && Click(Dialog<DialogCommonConfirm>().confirmBtn))),
                () => LastTip == bought && PrivateModel.alreadyHadBubbleDataDic.ContainsKey(GoldBubble) && Panel is { } p
                    && !p.toBuyBubbleItemList.Any(r => r.bubbleInfo?.bubbleId == GoldBubble),
                "the gold bubble bought and gone from the to-buy tab",
                shows: () => Panel?.GameObject,
                tips: [bought]);

            // The row is looked up anew on each try, so the press waits until the owned tab lists
            // the bubble. Both the model's flag and the row's mark must show it in use.
            yield return Step("bubble used",
                Then(
                    Press(() => Panel is { } p && Tap(p.ownedTog.GameObject, "ChatFacePanel/OwnedTog")),
                    Press(() => BubbleRow(Panel?.ownedBubbleItemList) is { } row
                        && Tap(row.ActivateBtn.GameObject, "ChatFacePanel/use " + GoldBubble))),
                () => PrivateModel.alreadyHadBubbleDataDic.TryGetValue(GoldBubble, out var b) && b.isActivate
                    && BubbleRow(Panel?.ownedBubbleItemList) is { } row && row.AlreadyActivateImage.ActiveSelf,
                "the gold bubble in use",
                shows: () => Control<DialogPrivateChat>("FacePanelNew/FaceBgFrame/BubbleListViews/OwnedListView"));
            // A star marks a bubble in use, as in 1010002*.
            options.Print("smoke: bubbles owned " + string.Join(",", PrivateModel.alreadyHadBubbleDataDic.Values.Select(b => b.bubbleId
                + (b.isActivate ? "*" : ""))));

            // The list pattern demands at least one row before All is asked. Activity bubbles are
            // not for sale, so each row must show its text and no button.
            yield return Step("activity bubbles",
                Press(() => Panel is { } p && Tap(p.actTog.GameObject, "ChatFacePanel/ActTog")),
                () => Panel is { curBubbleType: FacePanelListViewType.Act, actBubbleItemList: [_, ..] } p
                    && p.activityListView.GameObject.ActiveSelf && p.actBubbleItemList.All(r => r.ActivityText.GameObject.ActiveSelf
                    && r.ActivityText.Content.Length > 0 && !r.ActivateBtn.GameObject.ActiveSelf),
                "the activity tab with its bubbles and how they are won");
            options.Print("smoke: activity bubbles " + string.Join(", ",
                Panel!.actBubbleItemList.Select(r => r.BubbleNameText.Content + " " + r.ActivityText.Content)));

            // The mask is tapped at 5% of its width, half-way up, to land beside the panel. The
            // close button waits for the panel to be gone, and the gold is restored only once the
            // main screen is back.
            yield return Step("back from the private chat",
                Then(
                    Press(() => Panel is { } p && TapAt(p.maskBtn.GameObject, "ChatFacePanel/MaskBtn",
                        new System.Numerics.Vector2(0.05f, 0.5f))),
                    Press(() => Panel == null && Tap<DialogPrivateChat>("PrivateChatBg/CloseButton")),
                    Until(() => PrivateChat == null && MainHud() != null),
                    GoldByGm(goldBefore)),
                () => PrivateChat == null && MainHud() != null && User.dwUserGold >= goldBefore,
                "the main screen after the private chat, the bubble's gold given back for the walks after",
                shows: Closes<DialogPrivateChat>());

            string offline = Lang(DialogPrivateChat.OfflineTextId);
            // The other player signs out before the chat is opened, so the opening itself must
            // bring the offline state. The contact is matched by the saved peer id.
            yield return Step("contact offline", Then(OtherSignsOut(), Press(TapStripPrivate)),
                    // both answers of the opening: the contact list and the remembered
                    // contact's own head (a late head answer selects it again)
                    () => PrivateChat is { } d && d.selectId == peer
                        && d.headItemList.FirstOrDefault(h => h.playerId == peer) is { Head.isOnLine: false } h
                    && HeadGreyed(h) && d.lineText.Content == offline && PrivateModel.lastHead is { onlyId: var last, isOnLine: false }
                    && last == peer,
                    "the other player's contact greyed and offline once it left the game",
                    shows: () => Control<DialogPrivateChat>("PrivateChatBg/LineText"));
            options.Print("smoke: contact offline: " + PrivateChat!.lineText.Content);

            // The chat is closed and opened again so that the check reads a newly opened list. It
            // expects no heads at all, which holds only if the deleted contact was the only one.
            yield return Step("contact deleted",
                Then(
                    Press(() => PrivateChat?.headItemList.FirstOrDefault(h => h.playerId == peer) is { } row
                        && Tap(row.DisappearBtn.GameObject, "DialogPrivateChat/delete " + peer)),
                    Press<DialogPrivateChat>("PrivateChatBg/CloseButton"),
                    Until(() => PrivateChat == null && MainHud() != null),
                    Press(TapStripPrivate)),
                () => PrivateChat is { headItemList.Count: 0, chatItemList.Count: 0 } d && !d.lineText.GameObject.ActiveSelf,
                "the deleted contact gone from the next list",
                shows: () => Control<DialogPrivateChat>("PrivateChatBg/HeadColumn/HeadList"));

            yield return Step("back from the contacts",
                Then(
                    Press<DialogPrivateChat>("PrivateChatBg/CloseButton"),
                    Until(() => PrivateChat == null && MainHud() != null)),
                () => PrivateChat == null && MainHud() != null,
                "the main screen after the contacts");
        }

        /// <summary>Whether every picture of a contact's head is drawn grey.</summary>
        private static bool HeadGreyed(DialogPrivateChat.HeadItem row)
        {
            // The icon's own object is left out, so only the pictures beneath it are judged.
            var images = row.HeadIcon.GameObject.GetComponentsInChildren<Image>().Where(i =>
                i.GameObject != row.HeadIcon.GameObject).ToList();
            // Without the count, a head with no pictures yet would pass as grey.
            return images.Count > 0 && images.All(i => i.Material?.Kind == UIMaterialKind.Grey);
        }

        /// <summary>
        /// Zero both when there is no other player and when no conversation with them is stored, so
        /// callers can compare counts without a null check.
        /// </summary>
        private int Messages() => OtherOrNone is { } other && PrivateModel.privateContentDict.TryGetValue(other.Uid, out var list)
            ? list.Count : 0;

        /// <summary>
        /// Of 5 rows, n = 2 skips 3. With a single row Math.Max keeps the skip at 0 and one row
        /// comes back, which fails the callers' two-row patterns, as does the empty list of a
        /// closed chat.
        /// </summary>
        private static List<DialogPrivateChat.PrivateChatItem> LastRows(int n) =>
            PrivateChat is { chatItemList.Count: > 0 } d ? d.chatItemList.Skip(Math.Max(0, d.chatItemList.Count - n)).ToList() : new();

        /// <summary>
        /// A null list gives null, and a row without bubbleInfo does not match, since null never
        /// equals the id.
        /// </summary>
        private static BubbleItem? BubbleRow(List<BubbleItem>? rows) => rows?.FirstOrDefault(r => r.bubbleInfo?.bubbleId == GoldBubble);

        /// <summary>
        /// Zero when the table has no row for the bubble.
        /// </summary>
        private static uint GoldPrice() => BubbleDataTableManager.Instance.TryGetValue(GoldBubble, out var row) ? row.currencyNum : 0;

        /// <summary>The chat strip's private chat button on the main screen.</summary>
        private bool TapStripPrivate() => Strip is { } strip && MainHud() != null
            && Tap(strip.privateChatBtn.GameObject, "DialogChatChannel/PrivateChatBtn");
    }
}
