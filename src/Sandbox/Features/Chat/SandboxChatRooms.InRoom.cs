/*
 * Handles what a player does inside a chat room: leaving, kicking, talking and changing its
 * settings. AttachInRoom must run for these requests to reach their handlers. Each handler reads
 * its request, stops when nothing valid comes back, and acts as the session's own role. Exit, Kick
 * and Settings make their checks and edits inside one Change call on the district's state and send
 * frames only after it returns, while SendLine only reads the room. Member records are built per
 * receiver, because RecordOf takes the id of the player who will see it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>Inside a room: leaving (a leaving host closes it), kicking (host only), lines to every member with the sender's bubble, settings by authority.</summary>
public sealed partial class SandboxChatRooms
{
    /// <summary>
    /// Measured on the cleaned text of a line that is neither voice nor emoji: a weight of exactly
    /// 100 passes, anything above is refused.
    /// </summary>
    public const int LineWeightLimit = 100;

    private void AttachInRoom()
    {
        _server.RegisterGameHandler(ChatRoomExitMessage.Id, Exit);
        _server.RegisterGameHandler(ChatRoomKickMessage.Id, Kick);
        _server.RegisterGameHandler(ChatRoomSendingMessage.Id, SendLine);
        _server.RegisterGameHandler(ChatRoomSettingMessage.Id, Settings);
    }

    /// <summary>
    /// Null when no session carries that role, as for an offline player or the visiting bot, whose
    /// id belongs to no role.
    /// </summary>
    private SandboxSession? SessionOf(string playerId) => _server.Sessions.FirstOrDefault(s => s.Role != null && IdOf(s.Role) == playerId);

    /// <summary>Each online member but <paramref name="except"/> gets the frame.</summary>
    private void ToMembers(SandboxChatRoom room, string? except, Func<string, Wq.Engine.Net.BinaryMsgWriter> frame)
    {
        // The frame is built anew for each member so that it can hold that member's own view of
        // the room. A null exception id reaches everybody, and members without a session are
        // skipped.
        foreach (var m in room.Members)
            if (m.Id != except && SessionOf(m.Id) is { } s) s.Send(frame(m.Id));
    }

    private static ChatRoomHead HeadOf(ChatRoomMember m) => new(m.Id, m.HeadImage, m.HeadFrame, m.Name, m.VipLevel, m.Level, m.BubbleId, true);

    /// <summary>The room the role is in, open now; null when none.</summary>
    private SandboxChatRoom? RoomOf(RoleRecord role, uint roomId) =>
        StateOf(role.District).Rooms.FirstOrDefault(x => x.Id == roomId && x.EndTime > Now && x.Members.Any(m => m.Id == IdOf(role)));

    private void Exit(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomExitMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        long now = Now;
        // The end time is not tested here, unlike in the other handlers, so a member can still
        // leave a room that has already run out.
        var (room, closed) = Change(role.District, s =>
        {
            var room = s.Rooms.FirstOrDefault(x => x.Id == r.RoomId && x.Members.Any(m => m.Id == IdOf(role)));
            if (room == null) return ((SandboxChatRoom?)null, false);
            room.Members.RemoveAll(m => m.Id == IdOf(role));
            bool close = room.HostId == IdOf(role);
            // Lookups of open rooms ask for an end time later than now, so this closes the room at
            // once. The minimum never extends a room: at now 3000 an end of 5000 becomes 3000,
            // while an end of 2000 stays.
            if (close) room.EndTime = Math.Min(room.EndTime, now);
            return (room, close);
        });
        if (room == null)
        {
            session.Ignore("chat room exit ignored: not in that room");
            return;
        }
        // The leaver is already out of the member list, so it is answered through its own session.
        // After a host's exit the others are still listed, which is how the close push finds them.
        session.Send(MessageBody.Frame(new ChatRoomExitMessage.Response(RecordOf(room, IdOf(role), now))));
        if (closed) ToMembers(room, IdOf(role), _ => MessageBody.Frame(new ChatRoomCloseMessage.Push("")));
        else ToMembers(room, IdOf(role), id => MessageBody.Frame(new ChatRoomOtherExitMessage.Push(RecordOf(room, id, now), IdOf(role), role.Name)));
    }

    private void Kick(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomKickMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        long now = Now;
        // the kicker is the connection's own role, whatever the request names
        string kickedName = "";
        // The checks run in order and the first failure decides: 4 for no open room with that id,
        // 3 when the asker is not the host, 5 when the target is the host itself or no member. The
        // name is saved outside the lambda because the removed member can no longer be looked up
        // for the push.
        var (result, room) = Change(role.District, s =>
        {
            var room = s.Rooms.FirstOrDefault(x => x.Id == r.RoomId && x.EndTime > now);
            if (room == null) return ((byte)4, (SandboxChatRoom?)null);
            if (room.HostId != IdOf(role)) return ((byte)3, null);
            var kicked = room.Members.FirstOrDefault(m => m.Id == r.PassiveId);
            if (r.PassiveId == IdOf(role) || kicked == null) return ((byte)5, null);
            room.Members.Remove(kicked);
            kickedName = kicked.Name;
            return (ChatRoomKickMessage.Kicked, room);
        });
        session.Send(MessageBody.Frame(new ChatRoomKickMessage.Response(result, "", room == null ? null : RecordOf(room, IdOf(role), now))));
        if (room == null) return;
        // The host gets this push as well as its answer. The kicked player is no longer a member
        // and is not reached here.
        ToMembers(room, null, id => MessageBody.Frame(new ChatRoomOtherExitMessage.Push(RecordOf(room, id, now), r.PassiveId, kickedName)));
        // the kicked one leaves as by its own exit
        SessionOf(r.PassiveId)?.Send(MessageBody.Frame(new ChatRoomExitMessage.Response(RecordOf(room, r.PassiveId, now))));
    }

    private void SendLine(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomSendingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        var room = RoomOf(role, r.Line.RoomId);
        if (room == null)
        {
            session.Send(MessageBody.Frame(new ChatRoomLineMessage.Push(2, null)));
            return;
        }
        var line = r.Line;
        if (!line.IsVoice && !line.IsEmoji)
        {
            // Cleaning comes first so that the weight, blank and taboo checks judge the very text
            // that is sent out.
            line = line with { Content = PlayerText.Clean(line.Content) };
            if (WeightOf(line.Content) > LineWeightLimit)
            {
                session.Send(MessageBody.Frame(new ChatRoomLineMessage.Push(ChatRoomLineMessage.TooLong, null)));
                return;
            }
            // A text left blank after cleaning gets the same refusal as one with a taboo word.
            if (line.Content.Trim().Length == 0 || PlayerText.HoldsTaboo(line.Content, Tables.TabooWords))
            {
                session.Send(MessageBody.Frame(new ChatRoomLineMessage.Push(ChatRoomLineMessage.Forbidden, null)));
                return;
            }
        }
        var member = room.Members.First(m => m.Id == IdOf(role));
        // the sender is the connection's own role, whatever the line names
        var sent = line with { SendPlayerId = member.Id, SendPlayerName = member.Name, BubbleId = member.BubbleId };
        // The sender is included, and this push is its only sign that the line was accepted.
        ToMembers(room, null, _ => MessageBody.Frame(new ChatRoomLineMessage.Push(ChatRoomLineMessage.Sent, sent)));
    }

    private void Settings(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<ChatRoomSettingMessage.Request>(session, reader, static _ => null);
        if (r == null) return;
        var role = session.Role!;
        long now = Now;
        // New settings must pass the same rules as a new room, so they are put into a creation
        // request and its fault is translated. Any fault other than name or password is reported
        // as an illegal limit.
        var asCreation = new ChatRoomCreatingMessage.Request(r.RoomName, r.Password, r.LevelLimit, r.CountLimit, false, false);
        byte? fault = CreationFault(asCreation) switch
        {
            ChatRoomCreatingFailedMessage.NameIllegal => ChatRoomSettingMessage.NameIllegal,
            ChatRoomCreatingFailedMessage.PasswordIllegal => ChatRoomSettingMessage.PasswordIllegal,
            null => null,
            _ => ChatRoomSettingMessage.LimitIllegal,
        };
        var (result, room) = Change(role.District, s =>
        {
            var room = s.Rooms.FirstOrDefault(x => x.Id == r.RoomId && x.EndTime > now && x.Members.Any(m => m.Id == IdOf(role)));
            if (room == null) return (ChatRoomSettingMessage.Other, (SandboxChatRoom?)null);
            if (!room.Authority.Contains(IdOf(role))) return (ChatRoomSettingMessage.NoAuthority, null);
            // Reported only after the room and authority checks, so a member without authority
            // hears that first, even when the values are also bad.
            if (fault != null) return (fault.Value, null);
            // The limit cannot drop below the seats taken, a visiting bot's included: with 5
            // members, 4 is refused and 5 accepted.
            if (r.CountLimit < room.Members.Count) return (ChatRoomSettingMessage.LimitIllegal, null);
            (room.Name, room.Password, room.LevelLimit, room.CountLimit) = (NameOf(r.RoomName), r.Password, r.LevelLimit, r.CountLimit);
            return (ChatRoomSettingMessage.Changed, room);
        });
        session.Send(MessageBody.Frame(new ChatRoomSettingMessage.Response(result, room == null ? null : RecordOf(room, IdOf(role), now))));
        if (room != null) ToMembers(room, IdOf(role), id => MessageBody.Frame(new ChatRoomSettingMessage.Push(0, RecordOf(room, id, now))));
    }
}
