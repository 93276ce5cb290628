using System.Collections.Immutable;
using System.Globalization;

namespace Smoke;

public static partial class SmokeRun
{
    public const string ChatHello = "hello";
    public const string ChatTaboo = "外挂";

    private sealed partial class ChatLeg : Leg
    {
        public override ImmutableArray<string> OwnSteps => [
            "chat strip", "chat screen", "world level tip", "world level raised", "hello sent", "cool-down tip", "taboo masked",
            "faction reminder",
            "system tab", "close question", "back from the chat"];

        protected override IEnumerable<Step> Walk()
        {
            foreach (var step in WalkChat()) yield return step;
        }

        /// <summary>
        /// The chat: the strip shows a bot's line and a push while the horn scrolls, its button opens
        /// the world tab, a low role is told the world level, the sandbox raises it, "hello" is typed
        /// and sent and shows on the right and on the strip, a resend at once is held back, a taboo
        /// word arrives masked, the faction tab asks for a faction, the system tab lists the pushes,
        /// and closing with typed text asks first.
        /// </summary>
        private IEnumerable<Step> WalkChat()
        {
            yield return Step("chat strip",
                null,
                () => ChatStripShows() != null,
                "the chat strip with a bot's line and a push, the horn having shown one");
            options.Print("smoke: chat strip shows " + ChatStripShows());
            yield return Step("chat screen",
                Press(OpenChat),
                () => ChatScreen is { currentChatType: ChatListType.WorldChat } c && c.worldChatItemList.Count > 0,
                "the chat screen on its world tab from the strip's button",
                shows: Opens<DialogChat>());

            uint limit = ConstTableManager.Instance.GetUintValue(DialogChat.WorldChatLimitConst);
            string levelTip = LanguageTableManager.Instance.ReplaceWord(DialogChat.LevelTipTextId,
                limit.ToString(CultureInfo.InvariantCulture));
            bool low = User.dwUserLevel < limit;
            yield return Step("world level tip",
                low ? TypeAndSend(ChatHello) : null,
                () => !low || LastTip == levelTip,
                "the world level's tip for a low role",
                tips: [levelTip]);
            options.Print(low ? "smoke: the world channel asks for level " + limit : "smoke: the role is already of level "
                + User.dwUserLevel);
            // a low role is lifted from the GM panel, as a tester would: the chat closed, the level typed there, the chat opened again
            yield return Step("world level raised",
                low ? Then(LeaveChat(), LiftByGm(limit)) : null,
                () => User.dwUserLevel >= limit && BackOnChatAfterLevelUp(),
                "the role raised to the world level from the GM panel, the level-up closed and the chat open again",
                shows: AsksNoChange); // the chat opened again asks anew for its bubbles, which it shows as they were

            int hello = 0;
            yield return Step("hello sent",
                null,
                () => SendWhenReady(ChatHello, ref hello) && OwnLineShows(ChatHello) && StripEndsWith(ChatHello),
                "the own line on the right of the world list and on the strip",
                shows: LastWorldRow);
            var echoed = ClientContext.Current.Clock.Now();

            var coolTips = Enumerable.Range(0, 5).Select(s => LanguageTableManager.Instance.ReplaceWord(ChatScreen!.chatCdTip,
                s.ToString(CultureInfo.InvariantCulture))).ToHashSet();
            int typed = 0;
            yield return Step("cool-down tip",
                null,
                () => SendWhenReady(ChatHello + " again", ref typed) && coolTips.Contains(LastTip ?? ""),
                "the cool-down's tip for a resend at once",
                tips: coolTips);
            options.Print("smoke: resend held back: " + LastTip);

            // the server counts its 3 s from when the line reached it, which came before its echo: counted from the echo,
            // however late a busy machine delivered the line
            var ready = echoed + DialogChat.ChatCd;
            typed = 0;
            yield return Step("taboo masked",
                null,
                () => ClientContext.Current.Clock.Now() > ready && SendWhenReady(ChatTaboo, ref typed) && OwnLineShows(DialogChat.MaskText),
                "the taboo word masked in the own line",
                shows: LastWorldRow);

            yield return Step("faction reminder",
                Press(() => PressTab(1)),
                () => ChatScreen!.currentChatType == ChatListType.FactionsChat && ChatScreen.facReminderText.ActiveInHierarchy,
                "the faction tab's reminder without a faction");
            yield return Step("system tab",
                Press(() => PressTab(3)),
                () => ChatScreen!.currentChatType == ChatListType.SystemPush && ChatScreen.systemChatList.GetContent().ChildCount > 0,
                "the system tab listing the pushes");

            yield return Step("close question",
                Then(Press(() => PressTab(0)), TypeText("bye"), Press(() => Click(ChatScreen!.returnButton))),
                () => Shown<DialogCommonConfirm>() && ChatScreen!.GameObject.ActiveSelf,
                "the question before closing with typed text");
            yield return Step("back from the chat",
                Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn)),
                () => !Shown<DialogChat>() && MainHud() != null,
                "the main screen after the chat");
        }

        /// <summary>The strip's rows once one is a bot's line and one a push, with the horn scrolling; null before.</summary>
        private static string? ChatStripShows()
        {
            if (Strip is not { } strip || MainHud() == null || string.IsNullOrEmpty(CommonVariable.tx_content?.text)) return null;
            var entries = DataOf<DialogChatData>().chatChannelList;
            bool line = entries.Any(e => e.type == ChatListType.WorldChat), push = entries.Any(e => e.type == ChatListType.SystemPush);
            if (!line || !push || strip.channelItemList.Count != entries.Count) return null;
            return string.Join(" | ", strip.channelItemList.Select(r => r.contentText.text));
        }

        private bool StripEndsWith(string text) =>
            DataOf<DialogChatData>().chatChannelList is { Count: > 0 } e && e[^1].content == text
            && Dialog<DialogChatChannel>().channelItemList is { Count: > 0 } rows
                && rows[^1].contentText.text.Contains(text, StringComparison.Ordinal);

        /// <summary>Closes the level-up pop-up that the raise brings and opens
        /// the chat again from the strip; true on the world tab.</summary>
        private bool BackOnChatAfterLevelUp()
        {
            if (Shown<DialogUpgrade>())
            {
                Tap<DialogUpgrade>("Panel/CloseBtn");
                return false;
            }
            if (ChatScreen == null)
            {
                if (Strip is { } strip && strip.chatBtn.Enabled) OpenChat();
                return false;
            }
            return ChatScreen.currentChatType == ChatListType.WorldChat;
        }

        /// <summary>The newest world row is the player's own, on the right, showing <paramref name="text"/>.</summary>
        /// <summary>The world list's newest row.</summary>
        private static GameObject? LastWorldRow() => ChatScreen is { worldChatItemList: [.., var row] } ? row.GameObject : null;

        private static bool OwnLineShows(string text) => ChatScreen is { } c && c.worldChatItemList.Count > 0
            && c.worldChatItemList[^1] is { self: true } row
            && row.ownItem.GameObject.ActiveSelf && !row.otherItem.GameObject.ActiveSelf
                && row.ownContent.text.Contains(text, StringComparison.Ordinal);

        private bool PressTab(int index) => ChatScreen is { } c && c.listViewToggleList.Count > index
            && Click(c.listViewToggleList[index].toggleBtn);

        /// <summary>Types once, then presses send as soon as its shield lets it; true once pressed and the hands are done.</summary>
        private bool SendWhenReady(string text, ref int done)
        {
            if (_hands.Busy) return false;
            if (done == 2) return true;
            if (ChatScreen is not { } c) return false;
            if (done == 0 && Click(c.importInputField))
            {
                _hands.TypeOver(text);
                done = 1;
                return false;
            }
            if (done == 1 && c.chatSendBtn.Enabled && c.chatSendBtn.IsInteractable() && Click(c.chatSendBtn)) done = 2;
            return false;
        }
    }

    /// <summary>The helpers of this file that other legs use too.</summary>
    private abstract partial class Leg
    {
        /// <summary>The chat's return, and its question answered when text is left in the line; done once the chat is gone.</summary>
        protected IEnumerable<int> LeaveChat() => Then(
            Press(() => Click(ChatScreen!.returnButton)),
            Until(() => ChatScreen == null || Shown<DialogCommonConfirm>()),
            When(Shown<DialogCommonConfirm>, Press(() => Click(Dialog<DialogCommonConfirm>().confirmBtn))),
            Until(() => ChatScreen == null && MainHud() != null));

        protected static DialogChat? ChatScreen =>
            OnScreen<DialogChat>();

        /// <summary>The strip while its panel shows (the main screen holds the panel, so it outlives the strip's own root).</summary>
        protected static DialogChatChannel? Strip =>
            Made<DialogChatChannel>() is { } s
            && s.channelPanel.GameObject.ActiveInHierarchy ? s : null;

        protected bool OpenChat() => Strip is { } strip && Click(strip.chatBtn);

        protected IEnumerable<int> TypeAndSend(string text) => Then(TypeText(text), Press(() => Click(ChatScreen!.chatSendBtn)));

        /// <summary>A player's press on the control (queued; true once the hands took it).</summary>
        protected bool Click(Component control) => Tap(control.GameObject, "DialogChat/" + control.GameObject.Name);

        /// <summary>Focuses the input by a press and types the text over what it held.</summary>
        protected IEnumerable<int> TypeText(string text) =>
            Press(() => ChatScreen is { } c
                && TypeInto<DialogChat>(RoadControl.PathOf(c.importInputField.GameObject)[(RoadControl.PathOf(c.GameObject).Length + 1)..],
                text));
    }
}
