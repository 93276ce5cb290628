using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The public chat channels of a district: world lines (79, 1) and faction lines (79, 5) are checked
/// here (level, cool-down, the text's cleaning, weight and taboo words, emoji and voice fields, membership), then sent to every
/// role of the district (world) or of the faction that is online, the sender included; the sender's
/// identity, head, frame, title and VIP come from the server's own record. After role entry the role
/// hears the shipped pushes, the horn and a bot's line.
/// </summary>
public sealed partial class SandboxChat : ISandboxFeature, ISandboxChat
{
    public const byte WorldChannel = 2, FactionChannel = 3;

    /// <summary>Result states as the client reads them.</summary>
    public const byte Succ = 1, LevelLow = 2, NotColdDown = 4, NoFaction = 6, Other = 10;

    /// <summary>A voice file id is 101 to 256 letters and digits; a voice line lasts 1 to 60 s.</summary>
    public const int MinVoiceIdLength = 101, MaxVoiceIdLength = 256;
    public const uint MaxVoiceSeconds = 60;

    /// <summary>The bubble of a role that has chosen none.</summary>
    public const uint DefaultBubble = 10000;

    /// <summary>The official-rank icon every sandbox role has (its rank is the lowest).</summary>
    public const uint RankIcon = 9;

    /// <summary>The pushes after role entry: a table push on the horn, a free horn text and a left-horn row.</summary>
    public const uint LeftHornPushId = 3;
    public const string FreeHornText = "各位娘娘万福金安，今日宫中诸事顺遂。";
    public const string LeftHornText = "有人在世界频道吹响了喇叭";

    public const string BotId = "sandbox_bot_1", BotName = "小喜子";
    public const string BotLine = "各位主子吉祥，今儿御花园的牡丹开得正好。";
    public const string BotFactionLine = "派系的姐妹们，今晚一同赏月可好？";

    /// <summary>The GM command that empties every channel of the district.</summary>
    public const string CleanCommand = "chatclean";

    public static readonly TimeSpan CoolDown = TimeSpan.FromSeconds(3);

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;
    private readonly ConcurrentDictionary<int, byte> _awaitingCity = new();
    private long _lineCount;

    public SandboxChat(SandboxFeatures features, IChatStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteChatStore(_server.Database);
    }

    public IChatStore Store { get; }

    private SandboxChatTables Tables => _server.Options.ChatTables;

    /// <summary>The level a role needs for the world channel (constant 10058; 0 without the row).</summary>
    public uint WorldLevel => Tables.WorldLevel;

    /// <summary>Whether a role hears the pushes and the bot's line once its main screen first shows after entry.</summary>
    public bool EntryPushes { get; set; } = true;

    /// <summary>The role's level, from the role records.</summary>
    private RoleInfoState RoleState(RoleRecord role) => _server.RoleInfo.StateOf(role.Id);

    /// <summary>The resource id of the bubble a role has in use.</summary>
    private uint BubbleOf(RoleRecord role) => _features.Get<SandboxPrivateChat>().BubbleOf(role);

    /// <summary>The faction a role is a member of, or null.</summary>
    private string? FactionOf(RoleRecord role) => _features.Get<ISandboxFaction>().FactionKeyOf(role);

    /// <summary>Carries GM commands of the chat.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    public void Attach()
    {
        _features.Get<ISandboxMainCity>().FirstShown += CityShown;
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(WorldChatSendMessage.Id, World);
        _server.RegisterGameHandler(FactionChatSendMessage.Id, Faction);
        Gm.AddCommand(CleanCommand, Clean);
    }

    private DateTimeOffset Now => _server.Options.Time.GetUtcNow();

    /// <summary>Silences a role (1 the court fight's silence, 2 the system's; 0 lets it speak again).</summary>
    public void Mute(long roleId, byte shutUp) => Store.Update(roleId, static () => new ChatState(), s => s.ShutUp = shutUp);

    private void World(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<WorldChatSendMessage.Request>(session, reader, static _ => null);
        if (request == null || session.Role is not { } role) return;
        var (state, fields) = Check(role, request.Fields, WorldChannel);
        if (state == 0) return;
        if (state != Succ)
        {
            session.Send(MessageBody.Frame(new WorldChatReceiveMessage.Response(WorldChannel, state)));
            return;
        }
        var line = LineOf(role, fields!, 0);
        var answer = MessageBody.Frame(new WorldChatReceiveMessage.Response(WorldChannel, Succ, line));
        foreach (var s in Online(role.District, null)) s.Send(answer);
    }

    private void Faction(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<FactionChatSendMessage.Request>(session, reader, static _ => null);
        if (request == null || session.Role is not { } role) return;
        var (state, fields) = Check(role, request.Fields, FactionChannel);
        if (state == 0) return;
        if (state != Succ)
        {
            session.Send(MessageBody.Frame(new FactionChatReceiveMessage.Response(FactionChannel, state)));
            return;
        }
        var answer = MessageBody.Frame(new FactionChatReceiveMessage.Response(FactionChannel, Succ, LineOf(role, fields!, 0)));
        foreach (var s in Online(role.District, FactionOf(role))) s.Send(answer);
    }

    /// <summary>
    /// The verdict on a line and the fields as they go out (a text cleaned and masked by <see cref="ChatText"/>).
    /// 0 means the role is silenced and has been told so by 79/999. An accepted line starts the cool-down.
    /// </summary>
    private (byte State, ChatSendFields? Fields) Check(RoleRecord role, ChatSendFields f, byte channel)
    {
        var chat = Store.Get(role.Id, static () => new ChatState());
        if (chat.ShutUp != 0)
        {
            SessionOf(role)?.Send(MessageBody.Frame(new ChatProhibitMessage.Response(chat.ShutUp)));
            return (0, null);
        }
        if (f.ChatType != channel) return (Other, null);
        string? faction = channel == FactionChannel ? FactionOf(role) : null;
        if (channel == FactionChannel && faction == null) return (NoFaction, null);
        if (channel == WorldChannel && Level(role) < WorldLevel) return (LevelLow, null);
        var fields = Shaped(f);
        if (fields == null) return (Other, null);
        var now = Now.UtcTicks;
        bool cooled = Store.Update(role.Id, static () => new ChatState(), s =>
        {
            ref long last = ref channel == WorldChannel ? ref s.LastWorldTicks : ref s.LastFactionTicks;
            if (last != 0 && now - last < CoolDown.Ticks && now >= last) return false;
            last = now;
            return true;
        });
        return cooled ? (Succ, fields) : (NotColdDown, null);
    }

    /// <summary>A text, a big emoji or a voice line with exactly its own fields, or null.</summary>
    private ChatSendFields? Shaped(ChatSendFields f)
    {
        if (f.IsVoice && f.IsEmoji) return null;
        if (f.IsEmoji)
            return f.Content.Length == 0 && Tables.BigEmoji.Contains(f.EmojiId) && f.VoiceId == "0" && f.VoiceLength == 0 ? f : null;
        if (f.IsVoice)
            return f.Content.Length == 0 && f.EmojiId == 0 && VoiceId().IsMatch(f.VoiceId) && f.VoiceLength is >= 1 and <= MaxVoiceSeconds ? f : null;
        if (f.EmojiId != 0 || f.VoiceId.Length != 0 || f.VoiceLength != 0) return null;
        return ChatText.Shaped(f.Content, Tables.TabooWords) is { } text ? f with { Content = text } : null;
    }

    private uint Level(RoleRecord role) => RoleState(role).Level;

    private ChatLine LineOf(RoleRecord role, ChatSendFields f, long sendTime)
    {
        var state = RoleState(role);
        return new ChatLine(NewLineId(), role.Uid, role.Name, state.FrameId, state.HeadPicId, RankIcon, state.VipLevel,
            BubbleOf(role), 0, f.IsVoice, f.IsEmoji, f.Content, f.EmojiId, f.VoiceId, f.VoiceLength, sendTime, 0);
    }

    /// <summary>The words of a red envelope's line.</summary>
    public const string EnvelopeText = "发红包啦，快来抢！";

    /// <summary>The clamp of a line that carries a red envelope (its id the envelope's unique id).</summary>
    public const byte EnvelopeClamp = 1;

    /// <summary>The words and the clamp of a co-tourism room's line.</summary>
    public const string CoTourismText = "邀你同游御花园，快来入座！";
    public const byte CoTourismClamp = 2;

    /// <summary>A red envelope's line from its sender: to the district's world channel and, when named, to that faction.</summary>
    public void PostEnvelope(RoleRecord role, string lineId, bool world, string? faction)
    {
        var state = RoleState(role);
        var line = new ChatLine(lineId, role.Uid, role.Name, state.FrameId, state.HeadPicId, RankIcon, state.VipLevel,
            DefaultBubble, 0, false, false, EnvelopeText, 0, "", 0, 0, EnvelopeClamp);
        if (world)
        {
            var answer = MessageBody.Frame(new WorldChatReceiveMessage.Response(WorldChannel, Succ, line));
            foreach (var s in Online(role.District, null)) s.Send(answer);
        }
        if (faction == null) return;
        var factionLine = MessageBody.Frame(new FactionChatReceiveMessage.Response(FactionChannel, Succ, line));
        foreach (var s in Online(role.District, faction)) s.Send(factionLine);
    }

    /// <summary>A co-tourism room's world line: clamp 2, the host as sender, the line id the room's content id.</summary>
    public void PostCoTourism(RoleRecord role, string contentId)
    {
        var state = RoleState(role);
        var line = new ChatLine(contentId, role.Uid, role.Name, state.FrameId, state.HeadPicId, RankIcon, state.VipLevel,
            DefaultBubble, 0, false, false, CoTourismText, 0, "", 0, 0, CoTourismClamp);
        var answer = MessageBody.Frame(new WorldChatReceiveMessage.Response(WorldChannel, Succ, line));
        foreach (var s in Online(role.District, null)) s.Send(answer);
    }

    private static ChatLine BotLineOf(string id, string text, long sendTime) =>
        new(id, BotId, BotName, 1, 1, RankIcon, 0, DefaultBubble, 0, false, false, text, 0, "", 0, sendTime, 0);

    private string NewLineId() =>
        "c" + Now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "_" + Interlocked.Increment(ref _lineCount).ToString(CultureInfo.InvariantCulture);

    /// <summary>The open sessions of the district's roles, or of the faction's members when one is named.</summary>
    private IEnumerable<SandboxSession> Online(int district, string? faction) =>
        _server.Sessions.Where(s => s.Kind == ServiceKind.Player && s.Role is { } r && r.District == district
            && (faction == null || FactionOf(r) == faction));

    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    private void Entered(SandboxSession session)
    {
        foreach (int id in _awaitingCity.Keys)
            if (!_server.Sessions.Any(s => s.Id == id)) _awaitingCity.TryRemove(id, out _);
        if (EntryPushes) _awaitingCity[session.Id] = 0;
    }

    /// <summary>
    /// The main screen's first show after an entry (its login gift ask, answered): the entry's pushes, horn and bot
    /// lines come now, once, so they scroll over the city and arrive at one point of the entry.
    /// </summary>
    public void CityShown(SandboxSession session)
    {
        if (_awaitingCity.TryRemove(session.Id, out _)) PushAtEntry(session);
    }

    /// <summary>The pushes, the horn and the bot's lines a role hears once it is in.</summary>
    private void PushAtEntry(SandboxSession session)
    {
        if (!session.IsOpen || session.Role is not { } role) return;
        _server.Broadcasts.Push(session, PushNotice.BroadcastKind, new PushNotice(PushNotice.FreeText, true, 0, FreeHornText));
        _server.Broadcasts.Push(session, LeftTrumpetNotice.BroadcastKind, new LeftTrumpetNotice(LeftHornPushId, LeftHornText, 1));
        session.Send(MessageBody.Frame(new WorldChatReceiveMessage.Response(WorldChannel, Succ, BotLineOf(NewLineId(), BotLine, 0))));
        if (FactionOf(role) == null) return;
        session.Send(MessageBody.Frame(new FactionChatReceiveMessage.Response(FactionChannel, Succ, BotLineOf(NewLineId(), BotFactionLine, 0))));
        session.Send(MessageBody.Frame(new FactionChatReceiveDatedMessage.Response(FactionChannel, Succ,
            BotLineOf(NewLineId(), BotFactionLine, Now.ToUnixTimeMilliseconds()))));
    }

    /// <summary>"chatclean": every role of the GM's district has its channels emptied.</summary>
    private bool Clean(SandboxSession session, string[] words)
    {
        if (words.Length != 1 || session.Role is not { } role) return false;
        var clean = MessageBody.Frame(new ChatCleanMessage.Response());
        foreach (var s in Online(role.District, null)) s.Send(clean);
        return true;
    }

    [GeneratedRegex(@"^[A-Za-z0-9]{101,256}$")]
    private static partial Regex VoiceId();
}
