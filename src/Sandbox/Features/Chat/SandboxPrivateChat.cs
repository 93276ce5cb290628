/*
 * Handles private messages, contact lists and chat bubbles, keeping its per-role state in one
 * store. Attach has to run first, since it ties the handlers to their message ids and Entered to
 * the role-entry event. A message goes through Send, which resolves the target with Find, echoes
 * the line to the sender and then ends at a sample player, gets the bot's reply, is pushed to an
 * online role or is held in the store until Entered delivers it. The contact handlers resolve ids
 * with the same Find. The bubble chosen in UseBubble is the one stamped on the role's later
 * messages, and BuyBubble leaves the checks, the payment and the grant to BuyState.
 */
using System.Globalization;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Private chat and chat bubbles (module 23), decided here. A message (23, 21) needs a known target
/// other than the sender and a text that <see cref="ChatText"/> lets through as it does a world line (cleaned,
/// not blank, of weight 48 at most; its taboo words masked), or an emoji or voice message; the server
/// mints its id, echoes it to the sender (23, 23) and sends it to an online target (23, 22), or holds
/// it for the target's next entry (23, 2, each peer once). The bot answers every message; the friend
/// lists' sample players take messages and answer none. Contacts (23, 25 / 23, 28 / 23, 30) are the role's own list. Bubbles (23, 11, 23, 8, 23, 9): the owned,
/// buyable and activity lists, putting an owned one in use, and buying at the table's own price
/// (23, 50: 2 short of gold, 3 short of silver, 4 owned, 5 not buyable, charging nothing).
/// </summary>
public sealed class SandboxPrivateChat : ISandboxFeature, ISandboxPrivateChat
{
    /// <summary>
    /// Currency ids as the bubble table's Currency column gives them. BuyState accepts only these
    /// two and picks its "short of" answer by comparing with Gold.
    /// </summary>
    public const uint Gold = 500000, Silver = 500001;
    /// <summary>
    /// Values of a bubble row's Type. BuyType rows form the buyable list and are the only ones
    /// BuyState sells; ActivityType rows are only listed.
    /// </summary>
    public const byte BuyType = 2, ActivityType = 3;

    /// <summary>The bubble every role owns from the start, in use.</summary>
    public const uint StartBubble = 1010001;

    public const string BotReply = "奴才这就去给主子办。";

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    /// <summary>
    /// Raised with Interlocked, so two messages handled at once get different numbers. It starts at
    /// 0 with each instance, which is why NewId adds the time as well.
    /// </summary>
    private long _serial;

    public SandboxPrivateChat(SandboxFeatures features, IPrivateChatStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePrivateChatStore(_server.Database);
    }

    public IPrivateChatStore Store { get; }

    /// <summary>
    /// Looked up at each use and not in the constructor, so the bag need not exist yet when this
    /// feature is built.
    /// </summary>
    private ISandboxBag Bag => _features.Get<ISandboxBag>();

    /// <summary>A role's level, head, frame and VIP.</summary>
    private RoleInfoState RoleState(RoleRecord role) => _server.RoleInfo.StateOf(role.Id);

    private SandboxChatTables Tables => _server.Options.ChatTables;

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public void Attach()
    {
        _server.RegisterGameHandler(PrivateChatSendMessage.Id, Send);
        _server.RegisterGameHandler(PrivateChatOneHeadMessage.Id, OneHead);
        _server.RegisterGameHandler(PrivateChatAllHeadsMessage.Id, AllHeads);
        _server.RegisterGameHandler(PrivateChatDeleteHeadMessage.Id, DeleteHead);
        _server.RegisterGameHandler(AllBubbleMessage.Id, AllBubbles);
        // A request under the owned-list id puts a bubble in use, and one under the buyable-list
        // id buys; the plain listing has its own id above.
        _server.RegisterGameHandler(OwnedBubblesMessage.Id, UseBubble);
        _server.RegisterGameHandler(BuyableBubblesMessage.Id, BuyBubble);
        _server.RoleEntered += Entered;
    }

    public PrivateChatState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>
    /// Builds a new object on each call, because updates change the lists in place and a shared
    /// instance would leak one role's changes into another's.
    /// </summary>
    private static PrivateChatState Start() => new() { Owned = [StartBubble], Active = StartBubble };

    /// <summary>
    /// Serial first, then Unix milliseconds: the third message of an instance could be
    /// pm_3_1700000000000.
    /// </summary>
    private string NewId() => "pm_" + Interlocked.Increment(ref _serial).ToString(CultureInfo.InvariantCulture) + "_" + Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Falls back to the default resource when the bubble in use has no row in the table.
    /// </summary>
    private uint BubbleResource(long roleId) => Tables.Bubbles.TryGetValue(StateOf(roleId).Active, out var b) ? b.Resource : SandboxChat.DefaultBubble;

    /// <summary>The resource id of the bubble the role has in use.</summary>
    public uint BubbleOf(RoleRecord role) => BubbleResource(role.Id);

    // ---- who is who ----

    /// <param name="Sample">A sample player of the friend lists (no account): online as his record says, never answering.</param>
    private sealed record Peer(string Uid, string Name, uint Head, uint Frame, uint Vip, uint Level, uint Region, RoleRecord? Role, FriendRecord? Sample = null);

    /// <summary>The bot's head picture and frame (the first rows of their tables) and region.</summary>
    private const uint BotHead = 1, BotFrame = 1, BotRegion = 1;

    /// <summary>
    /// Tries the bot, then the sample players, then real accounts, where the first role in the
    /// asker's own district counts. Null means nobody is reachable under that id. A peer has Role
    /// set, Sample set, or neither for the bot, and later code tells the three apart by this.
    /// </summary>
    private Peer? Find(SandboxSession session, string uid)
    {
        if (uid == SandboxChat.BotId) return new Peer(uid, SandboxChat.BotName, BotHead, BotFrame, 0, 1, BotRegion, null);
        if (ISandboxFriends.FindBot(uid) != null)
            return _features.Get<ISandboxFriends>().RecordOf(uid, session.District) is { } f
                ? new Peer(uid, f.NickName, f.HeadImage, f.HeadFrame, f.VipLevel, f.Level, BotRegion, null, f)
                : null;
        var role = _server.Roles.RolesOf(uid, session.District).FirstOrDefault();
        return role == null ? null : PeerOf(role);
    }

    private Peer PeerOf(RoleRecord role)
    {
        var s = RoleState(role);
        return new Peer(role.Uid, role.Name, s.HeadPicId, s.FrameId, s.VipLevel, s.Level, s.Location, role);
    }

    /// <summary>
    /// Matches by role id over the open sessions; null means the role is offline.
    /// </summary>
    private SandboxSession? Online(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    /// <summary>
    /// Online is worked out at the time of the call: a real role needs an open session, a sample
    /// player goes by its record, and the bot falls to the last arm and is always online.
    /// </summary>
    private PrivateHeadBlock Head(Peer p, bool read) =>
        new(p.Uid, p.Name, p.Head, p.Frame, p.Vip, p.Level, p switch
        {
            { Role: { } role } => Online(role) != null,
            { Sample: { } sample } => sample.IsOnline,
            _ => true,
        }, p.Region, read);

    // ---- messages ----

    private string? Fault(PrivateChatSendMessage.Request r) => r switch
    {
        { Clamp: not 0 } => "clamp " + r.Clamp,
        { IsVoice: true } when r.VoiceId.Length is < SandboxChat.MinVoiceIdLength or > SandboxChat.MaxVoiceIdLength || !r.VoiceId.All(char.IsAsciiLetterOrDigit)
            || r.VoiceLength is 0 or > SandboxChat.MaxVoiceSeconds => "voice",
        { IsEmoji: true, EmojiId: 0 } => "emoji",
        { IsVoice: false, IsEmoji: false } when ChatText.Shaped(r.Content, Tables.TabooWords) == null => "text of " + r.Content.Length + " characters",
        _ => null,
    };

    private void Send(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PrivateChatSendMessage.Request>(session, reader, Fault);
        if (r == null) return;
        var me = session.Role!;
        // Writing to oneself is turned into an unknown target, so both cases end in the same
        // refusal.
        var target = r.TargetId == me.Uid ? null : Find(session, r.TargetId);
        if (target == null)
        {
            session.Ignore("private message to unknown " + r.TargetId);
            return;
        }
        var self = PeerOf(me);
        // Id, time and bubble are taken once, so the echo, the pushed line and a held copy agree
        // on them.
        string id = NewId();
        long now = Now;
        uint bubble = BubbleResource(me.Id);
        // Shaped cannot give null here, because Fault has already turned away plain text for which
        // it does. Voice and emoji messages carry an empty text.
        string text = r.IsVoice || r.IsEmoji ? "" : ChatText.Shaped(r.Content, Tables.TabooWords)!;
        string voice = r.IsVoice ? r.VoiceId : "0";
        uint seconds = r.IsVoice ? r.VoiceLength : 0, emoji = r.IsEmoji ? r.EmojiId : 0;
        // Done before the kinds of target part ways, so the bot and sample players become contacts
        // too.
        AddContact(me.Id, target.Uid);
        // The first two ids are the other party and then the receiver of the frame; they are
        // swapped in the line for the target below.
        session.Send(MessageBody.Frame(new PrivateChatEchoMessage.Push(new PrivateLineBlock(target.Uid, me.Uid, self.Name, id, true, self.Head, self.Frame, bubble,
            self.Vip, self.Level, r.IsVoice, r.IsEmoji, text, voice, seconds, emoji, now, true, 0))));
        if (target.Sample != null) return;
        // Sample players have already returned, so a peer without a role can only be the bot.
        if (target.Role == null)
        {
            FromBot(session, me, BotReply);
            return;
        }
        // The recipient gets the sender as a contact whether online or not, so the conversation is
        // listed on both sides.
        AddContact(target.Role.Id, me.Uid);
        var line = new PrivateLineBlock(me.Uid, target.Uid, self.Name, id, false, self.Head, self.Frame, bubble, self.Vip, self.Level, r.IsVoice, r.IsEmoji,
            text, voice, seconds, emoji, now, false, 0);
        // Either pushed or held, not both; a pushed line is not stored, so the next entry does not
        // repeat it.
        if (Online(target.Role) is { } there) there.Send(MessageBody.Frame(new PrivateChatFromOtherMessage.Push(line)));
        else Store.Update(target.Role.Id, Start, s =>
        {
            // Keeps the sender's name, look and level as they were at sending, since Entered
            // builds its blocks from these fields.
            s.Held.Add(new HeldLine { From = me.Uid, Name = self.Name, Head = self.Head, Frame = self.Frame, Bubble = bubble, Vip = self.Vip, Level = self.Level,
                Id = id, Voice = r.IsVoice, Emoji = r.IsEmoji, Content = text, VoiceId = voice, Seconds = seconds, EmojiId = emoji, Time = now });
            // Drops the oldest lines from the front: one line over MaxHeld removes index 0 and
            // keeps the newest.
            if (s.Held.Count > PrivateChatState.MaxHeld) s.Held.RemoveRange(0, s.Held.Count - PrivateChatState.MaxHeld);
            return 0;
        });
    }

    private void FromBot(SandboxSession session, RoleRecord role, string text)
    {
        AddContact(role.Id, SandboxChat.BotId);
        session.Send(MessageBody.Frame(new PrivateChatFromOtherMessage.Push(new PrivateLineBlock(SandboxChat.BotId, role.Uid, SandboxChat.BotName, NewId(), false,
            BotHead, BotFrame, SandboxChat.DefaultBubble, 0, 1, false, false, text, "0", 0, 0, Now, false, 0))));
    }

    /// <summary>
    /// Keeps contacts unique and in the order they were added. The check sits inside the update, so
    /// it sees the same state it changes.
    /// </summary>
    private void AddContact(long roleId, string uid) => Store.Update(roleId, Start, s =>
    {
        if (!s.Contacts.Contains(uid)) s.Contacts.Add(uid);
        return 0;
    });

    /// <summary>The messages held for the role, one block per peer in the order they first wrote, then forgotten.</summary>
    private void Entered(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        var held = Store.Update(role.Id, Start, s =>
        {
            // Copied before the Clear, which would otherwise empty the very list being returned.
            var lines = s.Held.ToList();
            s.Held.Clear();
            return lines;
        });
        if (held.Count == 0) return;
        // GroupBy keeps first-seen order: lines from A, B, A give A with two lines, then B with
        // one.
        var peers = held.GroupBy(h => h.From).Select(g =>
        {
            // Holds the peer's newest line, so the block shows the latest name and look held for
            // that peer.
            var first = g.Last();
            // The region is not held with the line, so it is looked up now, with 0 when the sender
            // can no longer be found.
            return new OfflinePeer(g.Key, first.Name, first.Head, first.Frame, first.Bubble, first.Vip, first.Level, Find(session, g.Key)?.Region ?? 0, false,
                new ValueList<OfflineLine>(g.Select(h => new OfflineLine(h.Id, false, h.Voice, h.Emoji, h.Content, h.VoiceId, h.Seconds, h.EmojiId, h.Time, 0))));
        });
        session.Send(MessageBody.Frame(new PrivateChatOfflineMessage.Push(new ValueList<OfflinePeer>(peers))));
    }

    // ---- contacts ----

    private void OneHead(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PrivateChatOneHeadMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var peer = r.PlayerId == session.Role!.Uid ? null : Find(session, r.PlayerId);
        if (peer == null)
        {
            session.Ignore("contact of unknown " + r.PlayerId);
            return;
        }
        // Asking for one head also adds that player to the asker's contacts.
        AddContact(session.Role.Id, peer.Uid);
        session.Send(MessageBody.Frame(new PrivateChatOneHeadMessage.Response(Head(peer, r.IsRead))));
    }

    private void AllHeads(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<PrivateChatAllHeadsMessage.Request>(session, reader, static _ => null) == null) return;
        // Contacts that no longer resolve are skipped in the answer but stay in the store. If none
        // resolves, the answer is ListEmpty even though contacts are kept.
        var heads = StateOf(session.Role!.Id).Contacts.Select(uid => Find(session, uid)).OfType<Peer>().Select(p => Head(p, true)).ToList();
        session.Send(MessageBody.Frame(new PrivateChatAllHeadsMessage.Response(heads.Count == 0 ? PrivateChatAllHeadsMessage.ListEmpty : PrivateChatAllHeadsMessage.Successed,
            new ValueList<PrivateHeadBlock>(heads))));
    }

    private void DeleteHead(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PrivateChatDeleteHeadMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        // Sends no answer. An id that is not a contact changes nothing, and lines held from that
        // player stay.
        Store.Update(session.Role!.Id, Start, s => s.Contacts.Remove(r.PlayerId));
    }

    // ---- bubbles ----

    private ValueList<BubbleEntry> Owned(PrivateChatState s) => new(s.Owned.Select(id => new BubbleEntry(id, id == s.Active)));

    /// <summary>
    /// The flag here means already owned, while in the Owned list it means in use.
    /// </summary>
    private ValueList<BubbleEntry> Buyable(PrivateChatState s) =>
        new(Tables.Bubbles.Values.Where(b => b.Type == BuyType).Select(b => new BubbleEntry(b.Id, s.Owned.Contains(b.Id))));

    private void AllBubbles(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<AllBubbleMessage.Request>(session, reader, static _ => null) == null) return;
        // One read serves the three answers below, so their flags agree.
        var s = StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new OwnedBubblesMessage.Response(Owned(s))));
        session.Send(MessageBody.Frame(new BuyableBubblesMessage.Response(Buyable(s))));
        session.Send(MessageBody.Frame(new ActivityBubblesMessage.Response(
            new ValueList<BubbleEntry>(Tables.Bubbles.Values.Where(b => b.Type == ActivityType).Select(b => new BubbleEntry(b.Id, s.Owned.Contains(b.Id)))))));
    }

    private void UseBubble(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<OwnedBubblesMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var s = Store.Update(session.Role!.Id, Start, s =>
        {
            // Ownership is tested inside the update; an unowned id leaves the active bubble as it
            // was.
            if (s.Owned.Contains(r.BubbleId)) s.Active = r.BubbleId;
            return s;
        });
        // Success is read from the result, so choosing the bubble already in use is also answered
        // with the list.
        if (s.Active != r.BubbleId)
        {
            session.Ignore("bubble not owned " + r.BubbleId);
            return;
        }
        session.Send(MessageBody.Frame(new OwnedBubblesMessage.Response(Owned(s))));
        _server.RoleInfo.PushRecord(session);
    }

    private void BuyBubble(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<BuyableBubblesMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        long roleId = session.Role!.Id;
        byte state = BuyState(session, r.BubbleId);
        // Read after BuyState, so a bubble just bought already shows as owned in both lists.
        var s = StateOf(roleId);
        session.Send(MessageBody.Frame(new BubbleBuyResultMessage.Response(state, Buyable(s))));
        if (state == BubbleBuyResultMessage.Succ) session.Send(MessageBody.Frame(new OwnedBubblesMessage.Response(Owned(s))));
    }

    /// <summary>
    /// The order matters: ownership and the table row are checked before any money is taken, and
    /// the bubble is added only once payment succeeded.
    /// </summary>
    private byte BuyState(SandboxSession session, uint id)
    {
        long roleId = session.Role!.Id;
        if (StateOf(roleId).Owned.Contains(id)) return BubbleBuyResultMessage.Owned;
        // A price of 0 counts as not for sale, so such a row cannot be had for free.
        if (!Tables.Bubbles.TryGetValue(id, out var b) || b.Type != BuyType || b.Currency is not (Gold or Silver) || b.Price == 0)
            return BubbleBuyResultMessage.BubbleCanNotBuy;
        // Only Gold or Silver gets past the check above, so a currency other than Gold here is
        // Silver.
        if (!Bag.TryPay(session, [(b.Currency, b.Price)], out _)) return b.Currency == Gold ? BubbleBuyResultMessage.GoldRequest : BubbleBuyResultMessage.SilverRequest;
        Store.Update(roleId, Start, s =>
        {
            if (!s.Owned.Contains(id)) s.Owned.Add(id);
            return 0;
        });
        return BubbleBuyResultMessage.Succ;
    }
}
