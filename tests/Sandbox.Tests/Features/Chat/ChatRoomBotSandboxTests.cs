/*
 * Sends the GM's bot commands from a client to the sandbox server and checks what comes back and
 * who sits in the rooms. Probe handlers put each client's decoded messages into a list, _own for
 * the GM and _heard for the other role. Await sends a request and polls both clients until one
 * more message of the wanted type is in. Rooms are created over the wire or written straight into
 * the store, and their members are read from the server's state.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Chat;

/// <summary>The GM's visiting bot against the chat rooms, read off the wire: visits asked before a room, and a room with no free seat.</summary>
public sealed class ChatRoomBotSandboxTests : IDisposable
{
    private readonly List<object> _own = new(), _heard = new();
    private readonly FeatureRoad _road;
    private readonly IPlayerService _other;

    public ChatRoomBotSandboxTests()
    {
        _road = new FeatureRoad(commands: Probes(_own), chatTables: SandboxChatTables.FromFolder(ShippedAssets.CsvData));
        _other = _road.LogInOther(Probes(_heard));
        // The commands are sent by this account, so it is marked as GM before any test runs.
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        _road.Features.Get<SandboxBag>().Grant(Own.Id, SandboxBag.GoldItem, 10_000);
    }

    public void Dispose()
    {
        _other.Close();
        _road.Dispose();
    }

    private static CommandsSet Probes(List<object> got)
    {
        var c = new CommandsSet();
        // The probes share one list, so messages of different types stand in it in order of
        // arrival and are told apart with OfType.
        c.Register<Probe<ChatRoomOtherEntranceMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomLineMessage.Push>>().Got = got;
        c.Register<Probe<ChatRoomCreatingMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomExitMessage.Response>>().Got = got;
        c.Register<Probe<ChatRoomRefreshMessage.Response>>().Got = got;
        c.Register<Probe<GmCommandMessage.Response>>().Got = got;
        return c;
    }

    private SandboxChatRooms Rooms => _road.Features.Get<SandboxChatRooms>();
    private RoleRecord Own => _road.ServerSide.Role!;

    private void Poll()
    {
        _road.Player.PollMsg();
        _other.PollMsg();
    }

    private T Await<T>(AbstractBinaryMsgWriter request)
    {
        // Counted before sending, so an earlier answer of the same type does not pass for the new
        // one.
        int before = _own.OfType<T>().Count();
        _road.Player.SendMsg(request);
        Wait.Until(() => _own.OfType<T>().Count() > before, Poll, what: typeof(T).Name);
        return _own.OfType<T>().Last();
    }

    private byte Gm(string command) => Await<GmCommandMessage.Response>(MessageBody.Frame(new GmCommandMessage.Request(command))).Ok;

    private uint Create(string name) =>
        Await<ChatRoomCreatingMessage.Response>(MessageBody.Frame(new ChatRoomCreatingMessage.Request(name, "0", 0, 5, false, false))).Room!.RoomId;

    private List<string> MembersOf(uint roomId) => Rooms.StateOf(Own.District).Rooms.Single(r => r.Id == roomId).Members.Select(m => m.Id).ToList();

    /// <summary>A round trip: every push sent before its answer has come in.</summary>
    private void RoundTrip() => Await<ChatRoomRefreshMessage.Response>(MessageBody.Frame(new ChatRoomRefreshMessage.Request(FeatureRoad.RoleName)));

    private int BotLines => _own.OfType<ChatRoomLineMessage.Push>().Count(p => p.Line?.SendPlayerId == SandboxChatRooms.BotId);

    [Fact]
    public void A_join_and_a_talk_asked_before_a_room_bring_the_bot_once_with_its_line_and_the_room_after_gets_no_visit()
    {
        // Both commands are accepted although she is in no room: the visit waits for the next one.
        Assert.Equal((1, 1), (Gm("chatroom bot join"), Gm("chatroom bot talk")));
        uint first = Create("晨间闲谈会");
        // Two pending requests make one visit: the bot enters once and speaks once.
        Wait.Until(() => BotLines == 1, Poll, what: "the bot's line");
        Assert.Equal([Own.Uid, SandboxChatRooms.BotId], MembersOf(first));
        Assert.Single(_own.OfType<ChatRoomOtherEntranceMessage.Push>());

        Await<ChatRoomExitMessage.Response>(MessageBody.Frame(new ChatRoomExitMessage.Request(first)));   // the host's exit closes it
        uint second = Create("午后闲谈会");
        // A push that should not exist cannot be waited for. After the round trip, a second visit
        // sent on creation would already be in the list.
        RoundTrip();
        Assert.Equal([Own.Uid], MembersOf(second));
        // Both counts still stem from the first room.
        Assert.Equal((1, 1), (_own.OfType<ChatRoomOtherEntranceMessage.Push>().Count(), BotLines));
    }

    [Fact]
    public void In_her_open_room_with_no_free_seat_the_bot_neither_joins_nor_talks()
    {
        Rooms.StateOf(Own.District);
        // Two members against a limit of 2, and a day left to run, so the missing seat is the only
        // obstacle. She is a guest here and not the host.
        uint room = Rooms.Store.Update(Own.District, static () => new ChatRoomsState(), s =>
        {
            var full = new SandboxChatRoom
            {
                Id = s.NextId++, HostId = "host", HostName = "房主", Name = "满座闲谈会", Password = "0", CountLimit = 2, CreateTime = 0,
                EndTime = _road.Clock.Now.AddDays(1).ToUnixTimeMilliseconds(), Authority = ["host"],
                Members = [new ChatRoomMember { Id = "host", Name = "host" }, new ChatRoomMember { Id = Own.Uid, Name = Own.Uid }],
            };
            s.Rooms.Add(full);
            return full.Id;
        });

        Assert.Equal((0, 0), (Gm("chatroom bot talk"), Gm("chatroom bot join")));
        RoundTrip();
        Assert.Equal(["host", Own.Uid], MembersOf(room));
        Assert.Equal(0, BotLines);
        Assert.Empty(_own.OfType<ChatRoomOtherEntranceMessage.Push>());
    }

    /// <summary>
    /// Takes the message id and the reading from T itself, so one class serves all the message
    /// types and stores them decoded.
    /// </summary>
    private sealed class Probe<T>() : ResponseToLs(T.Id) where T : IMessageBody<T>
    {
        public List<object> Got = new();

        public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) => Got.Add(T.Read(reader));
    }
}
