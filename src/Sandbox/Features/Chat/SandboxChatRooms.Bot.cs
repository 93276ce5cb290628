using Protocol.Messages;

namespace Sandbox;

/// <summary>
/// The visiting bot of the GM commands: "chatroom bot join" and "chatroom bot talk" act in the role's open room, or in
/// the next room the role creates or enters.
/// </summary>
public sealed partial class SandboxChatRooms
{
    public const string BotVerb = "chatroom", BotId = "sandbox_room_visitor", BotName = "小翠";
    public const string BotLine = "小主万福，奴婢来陪您说说话。";
    public const uint BotLevel = 20;

    private static ChatRoomMember Bot
    {
        get
        {
            var look = ISandboxRoleInfo.Start();
            return new() { Id = BotId, Name = BotName, HeadImage = look.HeadPicId, HeadFrame = look.FrameId, Level = BotLevel, VipLevel = 1, BubbleId = SandboxChat.DefaultBubble };
        }
    }

    private bool BotCommand(SandboxSession session, string[] words)
    {
        if (words.Length != 3 || words[1] != "bot" || session.Role is not { } role) return false;
        switch (words[2])
        {
            case "join":
            case "talk":
                bool talk = words[2] == "talk";
                var open = OpenRoomOf(role);
                if (open == null)
                {
                    Change(role.District, s =>
                    {
                        var visit = s.BotVisits.FirstOrDefault(v => v.RoleId == IdOf(role));
                        if (visit == null) s.BotVisits.Add(visit = new ChatRoomBotVisit { RoleId = IdOf(role) });
                        visit.Talk |= talk;
                        return true;
                    });
                    return true;
                }
                return talk ? BotTalks(role.District, open.Id) : BotJoins(role.District, open.Id);
            default:
                return false;
        }
    }

    private SandboxChatRoom? OpenRoomOf(RoleRecord role)
    {
        long now = Now;
        return StateOf(role.District).Rooms.FirstOrDefault(x => x.EndTime > now && x.Members.Any(m => m.Id == IdOf(role)));
    }

    /// <summary>A visit asked for before the role was in a room: the bot joins now, and talks when asked.</summary>
    private void VisitIfAsked(RoleRecord role, uint roomId)
    {
        var visit = Change(role.District, s =>
        {
            var v = s.BotVisits.FirstOrDefault(x => x.RoleId == IdOf(role));
            if (v != null) s.BotVisits.Remove(v);
            return v;
        });
        if (visit == null) return;
        BotJoins(role.District, roomId);
        if (visit.Talk) BotTalks(role.District, roomId);
    }

    /// <summary>The bot takes a free seat: every member hears 68/6.</summary>
    private bool BotJoins(int district, uint roomId)
    {
        long now = Now;
        var room = Change(district, s =>
        {
            var room = s.Rooms.FirstOrDefault(x => x.Id == roomId && x.EndTime > now);
            if (room == null || room.Members.Any(m => m.Id == BotId) || room.Members.Count >= Math.Clamp(room.CountLimit, MinSeats, MaxSeats)) return null;
            room.Members.Add(Bot);
            return room;
        });
        if (room == null) return false;
        ToMembers(room, BotId, id => MessageBody.Frame(new ChatRoomOtherEntranceMessage.Push(RecordOf(room, id, now), HeadOf(Bot))));
        return true;
    }

    /// <summary>The bot, joining first when it is not in, says its line to every member.</summary>
    private bool BotTalks(int district, uint roomId)
    {
        var room = StateOf(district).Rooms.FirstOrDefault(x => x.Id == roomId && x.EndTime > Now);
        if (room == null) return false;
        if (!room.Members.Any(m => m.Id == BotId) && !BotJoins(district, roomId)) return false;
        room = StateOf(district).Rooms.First(x => x.Id == roomId);
        var line = new ChatRoomLine(BotId, BotName, roomId, false, false, BotLine, "0", 0, 0, SandboxChat.DefaultBubble);
        ToMembers(room, BotId, _ => MessageBody.Frame(new ChatRoomLineMessage.Push(ChatRoomLineMessage.Sent, line)));
        return true;
    }
}
