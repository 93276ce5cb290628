using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// A role's login, creation and entry, and the first message after it, played once on a twin of a server: the same
/// options and tables and the same features, a private in-memory store, no listeners, no log, and a session of no
/// connection. The code a role entry runs is loaded and compiled before a player's own entry needs it; the twin is
/// disposed after, and the server itself is not touched.
/// </summary>
internal static class RoleEntryRehearsal
{
    public const string Uid = "role-entry-rehearsal";
    public const string RoleName = "沈清";

    /// <summary>Plays it on a background thread; a failure is logged on <paramref name="server"/>.</summary>
    public static Thread Start(SandboxServer server)
    {
        var thread = new Thread(() =>
        {
            try
            {
                var answer = Run(server);
                if (answer != RoleException.None) server.Log.Warn($"role entry rehearsal: the entry was answered {answer?.ToString() ?? "nothing"}");
            }
            catch (Exception e)
            {
                server.Log.Warn($"role entry rehearsal failed: {e.Message}");
            }
        }) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "role entry rehearsal" };
        thread.Start();
        return thread;
    }

    /// <summary>Plays it on this thread; the twin's answer to the role entry (null when none came).</summary>
    public static RoleException? Run(SandboxServer server)
    {
        using var twin = new SandboxServer(server.Options with { DataFolder = null, Log = null, RehearseFirstAnswers = false });
        server.AttachTwin(twin);
        return RoleInAnswer(Play(twin, Uid, RoleName));
    }

    /// <summary>
    /// A session of no connection logs into <paramref name="server"/> as <paramref name="uid"/>, creates the role and
    /// enters it, and sends one message after the entry; every frame the server sent it, in order.
    /// </summary>
    public static List<byte[]> Play(SandboxServer server, string uid, string roleName)
    {
        var session = server.OpenUnconnected(ServiceKind.Player);
        try
        {
            session.Receive(SystemFrame(SystemCommands.PlayerConnectorTellYouWhoIam, w =>
            {
                w.WriteUint16(SessionProtocol.ProtocolVersion);
                w.WriteUint8((byte)ServiceKind.Player);
            }));
            string token = server.Tokens.IssueGameToken(uid, server.Options.DefaultDistrict);
            session.Receive(SystemFrame(SystemCommands.RequestLogin, w =>
            {
                w.WriteUint8((byte)SignInKind.Self);
                w.WriteString(uid);
                w.WriteString(token);
            }));
            session.Receive(SystemFrame(SystemCommands.RequestRoleList, w => w.WriteString(uid)));
            session.Receive(SystemFrame(SystemCommands.RequestRoleCreate, w =>
            {
                w.WriteString(roleName);
                w.WriteString("2,1," + roleName);
                w.WriteString("");
                w.WriteString("");
            }));
            var sent = session.TakeSent();
            session.Receive(SystemFrame(SystemCommands.RequestRoleIn, w => w.WriteString(roleName)));
            sent.AddRange(session.TakeSent());
            var first = new BinaryMsgWriter(SystemCommands.Module, SystemCommands.RequestRecordPlayerAction, MsgType.Logic);
            first.WriteUint8(0);
            first.WriteString("");
            session.Receive(first.Data.AsSpan());
            sent.AddRange(session.TakeSent());
            foreach (var request in CityRequests())
            {
                session.Receive(request.Data.AsSpan());
                sent.AddRange(session.TakeSent());
            }
            return sent;
        }
        finally
        {
            session.Terminate();
        }
    }

    /// <summary>What a new role's first main-city screen asks, in the order it asks.</summary>
    private static BinaryMsgWriter[] CityRequests() =>
    [
        MessageBody.Frame(new CommonRoleDataMessage.Request(3, 0)),
        MessageBody.Frame(new RoleInSuccessMessage.Request()),
        MessageBody.Frame(new BiographyListMessage.Request()),
        MessageBody.Frame(new OnlineRewardListMessage.Request(OnlineRewardListMessage.AllActivities)),
        MessageBody.Frame(new OwnRankMessage.Request()),
        MessageBody.Frame(new BeforeUpdatePieceStoreMessage.Request(0)),
        MessageBody.Frame(new PieceStoreDeadlineMessage.Request()),
        MessageBody.Frame(new DayCountRefreshMessage.Request()),
        MessageBody.Frame(new AchievementPointMessage.Request(0)),
        MessageBody.Frame(new KechienInvitationMessage.Request()),
        MessageBody.Frame(new PreferentialGiftsLoginOpenMessage.Request()),
        MessageBody.Frame(new MainTipMessage.Request()),
        MessageBody.Frame(new AllMainRedDotMessage.Request()),
        MessageBody.Frame(new ShowHonorMessage.Request()),
    ];

    private static ReadOnlySpan<byte> SystemFrame(ushort command, Action<BinaryMsgWriter> body)
    {
        var w = new BinaryMsgWriter(SystemCommands.Module, command, MsgType.System);
        body(w);
        return w.Data.AsSpan();
    }

    /// <summary>The result the role entry was answered with.</summary>
    public static RoleException? RoleInAnswer(List<byte[]> frames)
    {
        foreach (var frame in frames)
        {
            var header = FrameHeader.Parse(frame);
            if (header.Type != MsgType.System || header.BigId != SystemCommands.Module || header.SmallId != SystemCommands.ResponseRoleIn) continue;
            return (RoleException)BinaryMsgReader.FromFrame(frame).ReadInt32();
        }
        return null;
    }
}
