using System.Collections.Immutable;

namespace Smoke;

public static partial class SmokeRun
{
    /// <summary>The chat screen's emoji panel, walked after the chat.</summary>
    public static ImmutableArray<string> ChatEmojiSteps => ["chat face panel", "chat big emoji", "chat recent emoji",
        "back from the chat emoji"];

    private sealed partial class ChatEmojiLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => ChatEmojiSteps;

        protected override IEnumerable<Step> Walk() => WalkChatEmoji();

        private static FacePanel? ChatPanel => ChatScreen?.facePanel is { ActiveSelf: true } p ? p.GetComponent<FacePanel>() : null;

        /// <summary>
        /// The chat screen's face button opens the panel on its big tab; a big emoji tapped goes to the world channel and
        /// comes back as the own line; the recent tab then leads with it; the chat is closed again.
        /// </summary>
        private IEnumerable<Step> WalkChatEmoji()
        {
            var started = ClientContext.Current.Clock.Now();
            uint limit = ConstTableManager.Instance.GetUintValue(DialogChat.WorldChatLimitConst);
            yield return Step("chat face panel", Then(LiftByGm(limit), Press(OpenChat),
                Until(() => ChatScreen is { currentChatType: ChatListType.WorldChat }),
                    Press(() => ChatScreen is { } c && Click(c.faceBtn))),
                    // each tile draws its own emoji's picture (a missing icon while the art is missing, never its code)
                    () => ChatPanel is { curFaceType: FacePanelListViewType.Big, bigFaceList.Count: > 0 } p
                        && p.bigFaceListView.GameObject.ActiveSelf
                        && p.bigFaceList.All(static r => DrawsArt(r.faceImg, r.emojiData!.resourceName)),
                    "the chat screen's emoji panel on its big tab, each tile drawing its own emoji's picture",
                    shows: () => Deep<DialogChat>("FacePanelNew"));

            uint emoji = ChatPanel!.bigFaceList[^1].bigFaceId;
            // the server counts its 3 s from the chat walk's last line: half a second more on the client's clock
            var ready = started + DialogChat.ChatCd + TimeSpan.FromSeconds(0.5);
            yield return Step("chat big emoji",
                Then(
                    Until(() => ClientContext.Current.Clock.Now() > ready),
                    Press(() => ChatPanel is { } p && Tap(p.bigFaceList[^1].faceBtn.GameObject, "ChatFacePanel/big emoji " + emoji))),
                () => ChatPanel == null && ChatScreen is { worldChatItemList: [.., { self: true } own] } && own.chatInfo.isEmoji
                    && own.chatInfo.emojiId == emoji && own.ownFace.GameObject.ActiveSelf
                    && DrawsArt(own.ownFace, emoji)
                    && own.ownVip.ArtText == Lang(ChatVipBadge.VipTextId) + User.dwUserVipLevel.ToString(Ic),
                "the big emoji as the own world line, drawing its own picture, the VIP badge by its level",
                shows: () => Control<DialogChat>("ChatBg/World/WorldChatList"));
            options.Print("smoke: chat big emoji " + emoji);

            yield return Step("chat recent emoji",
                Then(
                    Press(() => ChatScreen is { } c && Click(c.faceBtn)),
                    Press(() => ChatPanel is { } p && Tap(p.recentTog.GameObject, "ChatFacePanel/RecentTog"))),
                () => ChatPanel is { curFaceType: FacePanelListViewType.Recent, recentFaceList: [var first, ..] } && first.faceId == emoji,
                "the recent tab led by the sent emoji");

            yield return Step("back from the chat emoji",
                Then(
                    Press(() => ChatPanel is { } p && TapAt(p.maskBtn.GameObject, "ChatFacePanel/MaskBtn",
                        new System.Numerics.Vector2(0.95f, 0.5f))),
                    Until(() => ChatPanel == null),
                    LeaveChat()),
                () => ChatScreen == null && MainHud() != null,
                "the main screen after the chat's emoji");
        }
    }
}
