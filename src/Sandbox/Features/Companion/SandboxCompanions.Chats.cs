using Protocol.Messages;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox;

// The chats with the companions: the player's lines and the companions' answers (14), a chat fetched
// (15), a dialogue ended (16), the day's counts (17) and a red packet opened (32).
public sealed partial class SandboxCompanions
{
    /// <summary>An unopened red packet in a chat's entries, and the same packet opened.</summary>
    public const uint RedPacketWaiting = 999998, RedPacketTaken = 999999;

    /// <summary>The chat states of the all-chats push: talking, ended, an unopened and an opened red packet.</summary>
    public const byte ChatTalking = 0, ChatEnded = 1, ChatRedPacketWaiting = 2, ChatRedPacketTaken = 3;

    /// <summary>Where the draws of the companion-opened chats come from.</summary>
    public Func<Random> NewRandom { get; set; } = static () => new Random();

    private static bool IsMarker(uint entry) => entry is RedPacketWaiting or RedPacketTaken;

    /// <summary>The line whose follow-ups decide the next turn: the last entry, or before a red packet the entry three from the end (the marker itself when the chat is too short).</summary>
    public static uint DecidingLine(IReadOnlyList<uint> entries)
    {
        if (entries.Count == 0) return 0;
        uint last = entries[^1];
        if (!IsMarker(last)) return last;
        return entries.Count - 3 >= 1 ? entries[entries.Count - 3] : last;
    }

    /// <summary>The dialogue is over: nothing said yet, or the deciding line is a companion line that offers nothing more.</summary>
    private bool HasEnded(IReadOnlyList<uint> entries)
    {
        if (entries.Count == 0) return true;
        uint line = DecidingLine(entries);
        return Tables.Talk.TryGetValue(line, out var row) && row.Type == SandboxCompanionTables.CompanionLine && row.Replies.Count == 0;
    }

    private byte ChatStateOf(CompanionChat chat) => chat.Entries.Count == 0 ? ChatTalking : chat.Entries[^1] switch
    {
        RedPacketWaiting => ChatRedPacketWaiting,
        RedPacketTaken => ChatRedPacketTaken,
        _ => HasEnded(chat.Entries) ? ChatEnded : ChatTalking,
    };

    private static CompanionChat ChatOf(CompanionState s, uint npcId) => s.Chats.TryGetValue(npcId, out var c) ? c : s.Chats[npcId] = new CompanionChat();

    private uint VipOf(RoleRecord role) => _server.RoleInfo.StateOf(role.Id).VipLevel;

    private long Now => _server.Options.Time.GetUtcNow().UtcDateTime.ToBinary();

    private C.TodayChats TodayChatsOf(CompanionState s) => new(true, s.ChatsToday, s.InitiativeLeft);

    /// <summary>Every companion's chat of the role (13), pushed at entry and when a companion opened a chat.</summary>
    public C.AllChats AllChatsOf(RoleRecord role)
    {
        var state = StateOf(role);
        return new C.AllChats(true, new ValueList<C.Chat>(state.Companions.Keys.Select(id =>
        {
            var chat = state.Chats.GetValueOrDefault(id) ?? new CompanionChat();
            return new C.Chat(id, id, ChatStateOf(chat), new ValueList<uint>(chat.Entries));
        })));
    }

    private C.OneChat OneChatOf(CompanionState state, uint npcId, bool result)
    {
        var chat = state.Chats.GetValueOrDefault(npcId) ?? new CompanionChat();
        return new C.OneChat(result, npcId, ChatStateOf(chat), new ValueList<uint>(chat.Entries), chat.LastTime, chat.LastLength,
            chat.CurrentTime, chat.CurrentLength, state.ChatsToday, state.InitiativeLeft);
    }

    /// <summary>A companion of the role's sex that the role has opened, or none: the rule every companion request (gifts, dates, chats, strolls) refuses by.</summary>
    public SandboxCompanion? OpenCompanion(RoleRecord role, uint npcId) => OpenCompanion(role, StateOf(role), npcId);

    /// <summary>The same, for the companion of a character (its "NPC编号", as the court names it).</summary>
    public SandboxCompanion? OpenCompanionOfCharacter(RoleRecord role, uint characterId) =>
        CompanionOfItem(role, characterId) is { } c ? OpenCompanion(role, c.Id) : null;

    private SandboxCompanion? OpenCompanion(RoleRecord role, CompanionState state, uint npcId) =>
        Tables.Of(role.Sex).FirstOrDefault(c => c.Id == npcId) is { } c && state.Companions.ContainsKey(npcId) && Opens(role, state, c) ? c : null;

    /// <summary>
    /// A line said in a chat (14): the player's opening line of a new dialogue (one of the roster's
    /// openings, while chats are left today), else one of the deciding line's follow-ups (a companion
    /// line after a player line). An unopened red packet stops the chat until it is opened. A refusal
    /// changes nothing.
    /// </summary>
    public bool AddLine(RoleRecord role, uint npcId, uint talkId)
    {
        var state = StateOf(role);
        if (OpenCompanion(role, state, npcId) == null || !Tables.Talk.TryGetValue(talkId, out var said)) return false;
        uint limit = Tables.ChatsPerDay(VipOf(role));
        var openings = Tables.Chats.GetValueOrDefault(npcId)?.Openings ?? [];
        return Store.Update(role.Id, () => Start(role), s =>
        {
            var chat = ChatOf(s, npcId);
            if (chat.Entries.Count > 0 && chat.Entries[^1] == RedPacketWaiting) return false;
            if (HasEnded(chat.Entries))
            {
                if (said.Type != SandboxCompanionTables.PlayerLine || !openings.Contains(talkId)) return false;
                CloseDialogue(s, chat);
                if (s.ChatsToday >= limit) return false;
                chat.Entries = chat.Entries.Skip((int)Math.Min(chat.LastLength, (uint)chat.Entries.Count)).ToList();
                chat.LastLength = (uint)chat.Entries.Count;
                chat.LastTime = chat.CurrentTime;
                chat.Entries.Add(talkId);
                chat.CurrentLength = 1;
                chat.CurrentTime = Now;
                chat.Closed = false;
                chat.ByCompanion = false;
                return true;
            }
            uint deciding = DecidingLine(chat.Entries);
            if (!Tables.Talk.TryGetValue(deciding, out var before) || !before.Replies.Contains(talkId)) return false;
            if (before.Type == SandboxCompanionTables.PlayerLine && said.Type != SandboxCompanionTables.CompanionLine) return false;
            chat.Entries.Add(talkId);
            chat.CurrentLength++;
            return true;
        });
    }

    /// <summary>An ended dialogue the player had counts once (also when the client never said it ended).</summary>
    private static bool CloseDialogue(CompanionState s, CompanionChat chat)
    {
        if (chat.Closed || chat.Entries.Count == 0) return false;
        chat.Closed = true;
        if (chat.ByCompanion) return false;
        s.ChatsToday++;
        return true;
    }

    /// <summary>
    /// A dialogue ended (16): only one that has; the first time, the player's dialogue counts and adds
    /// the chat intimacy of its grade (<see cref="SandboxCompanionTables.ChatIntimacyOf"/>) (the counts and the list are pushed before the answer), after which
    /// a companion with chats of its own left today may open one. Asked again, it answers with no award.
    /// </summary>
    private void EndDialogue(SandboxSession session, uint npcId)
    {
        var role = session.Role!;
        var state = StateOf(role);
        if (OpenCompanion(role, state, npcId) == null || !state.Chats.TryGetValue(npcId, out var known) || known.Entries.Count == 0 || !HasEnded(known.Entries))
        {
            session.Send(MessageBody.Frame(new C.ChatEnd(false, npcId, false, 0)));
            return;
        }
        var random = NewRandom();
        var (counted, gain) = Store.Update(role.Id, () => Start(role), s =>
        {
            var chat = ChatOf(s, npcId);
            if (!CloseDialogue(s, chat)) return (false, 0u);
            var held = s.Companions[npcId];
            uint add = (uint)Math.Min(Tables.ChatIntimacyOf(npcId, held.Perpetual, random, _server.Options.Log), Math.Min(uint.MaxValue - (ulong)held.Perpetual, uint.MaxValue - (ulong)held.Day));
            held.Perpetual += add;
            held.Day += add;
            return (true, add);
        });
        if (counted)
        {
            session.Send(MessageBody.Frame(TodayChatsOf(StateOf(role))));
            IntimacyChanged(session);
        }
        session.Send(MessageBody.Frame(new C.ChatEnd(true, npcId, counted, gain)));
        if (counted && OpenCompanionChat(role, npcId)) session.Send(MessageBody.Frame(AllChatsOf(role)));
    }

    /// <summary>
    /// The companion opens a chat of its own when the role has such chats left today: its roster lines
    /// (as many as the roster says, in table order) as a new dialogue, followed by a red packet at the
    /// roster's chance. False when it opens none.
    /// </summary>
    public bool OpenCompanionChat(RoleRecord role, uint npcId)
    {
        if (Tables.Chats.GetValueOrDefault(npcId) is not { } row || row.PassiveCount == 0) return false;
        var lines = row.Passive.Where(l => Tables.IsLine(l, SandboxCompanionTables.CompanionLine)).ToList();
        if (lines.Count == 0) return false;
        var random = NewRandom();
        var drawn = new HashSet<int>();
        int count = (int)Math.Min(row.PassiveCount, (uint)lines.Count);
        while (drawn.Count < count) drawn.Add(random.Next(lines.Count));
        bool packet = row.RedPacketChance > 0 && random.NextDouble() < row.RedPacketChance;
        return Store.Update(role.Id, () => Start(role), s =>
        {
            var chat = ChatOf(s, npcId);
            if (s.InitiativeLeft == 0 || !HasEnded(chat.Entries) || (chat.Entries.Count > 0 && chat.Entries[^1] == RedPacketWaiting)) return false;
            CloseDialogue(s, chat);
            s.InitiativeLeft--;
            chat.Entries = chat.Entries.Skip((int)Math.Min(chat.LastLength, (uint)chat.Entries.Count)).ToList();
            chat.LastLength = (uint)chat.Entries.Count;
            chat.LastTime = chat.CurrentTime;
            chat.Entries.AddRange(drawn.Order().Select(i => lines[i]));
            if (packet) chat.Entries.Add(RedPacketWaiting);
            chat.CurrentLength = (uint)(chat.Entries.Count - chat.LastLength);
            chat.CurrentTime = Now;
            chat.Closed = false;
            chat.ByCompanion = true;
            return true;
        });
    }

    /// <summary>A red packet opened (32): only an unopened one at the chat's end; the roster's award goes to the bag (the request's award id is not read).</summary>
    private void OpenRedPacket(SandboxSession session, uint npcId)
    {
        var role = session.Role!;
        bool ok = OpenCompanion(role, StateOf(role), npcId) != null && Store.Update(role.Id, () => Start(role), s =>
        {
            if (!s.Chats.TryGetValue(npcId, out var chat) || chat.Entries.Count == 0 || chat.Entries[^1] != RedPacketWaiting) return false;
            chat.Entries[^1] = RedPacketTaken;
            return true;
        });
        if (ok)
            foreach (var (item, count) in Tables.Chats.GetValueOrDefault(npcId)?.RedPacket ?? [])
                if (count > 0) Bag.Grant(role.Id, item, count);
        session.Send(MessageBody.Frame(new C.RedPacket(ok, npcId)));
    }

    private void AnswerChat(SandboxSession session, C.Request r)
    {
        var role = session.Role!;
        switch (r.SubType)
        {
            case C.GetOneNpcChatData:
            {
                var state = StateOf(role);
                session.Send(MessageBody.Frame(OneChatOf(state, r[0], OpenCompanion(role, state, r[0]) != null)));
                break;
            }
            case C.GetNpcTodayChatCount:
                session.Send(MessageBody.Frame(TodayChatsOf(StateOf(role))));
                break;
            case C.AddNpcChatData:
                session.Send(MessageBody.Frame(new C.ChatLine(AddLine(role, r[0], r[1]), r[0], r[1])));
                break;
            case C.TakeEndOneNpcChatData:
                EndDialogue(session, r[0]);
                break;
            case C.GetRedPacketInNpcChat:
                OpenRedPacket(session, r[0]);
                break;
        }
    }
}
