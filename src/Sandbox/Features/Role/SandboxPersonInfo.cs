using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Another player's card (29, 1): a sample player's from his sample record, a role's of the
/// asker's district from its role record and role state. An id that names nobody is not answered.
/// </summary>
public sealed class SandboxPersonInfo : ISandboxFeature
{
    private readonly SandboxServer _server;

    public SandboxPersonInfo(SandboxServer server) => _server = server;

    public void Attach() => _server.RegisterGameHandler(PersonInfoMessage.Id, Card);

    private void Card(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<PersonInfoMessage.Request>(_server, session, reader, static r => r.PlayerId.Length == 0 ? "no player id" : null);
        if (r == null) return;
        var card = CardOf(session.Role!.District, r.PlayerId);
        if (card == null)
        {
            session.Ignore("person info: nobody with that id");
            return;
        }
        session.Send(MessageBody.Frame(new PersonInfoMessage.Response(true, card)));
    }

    /// <summary>The card of a sample player or of a role of the district, or null.</summary>
    public PersonCard? CardOf(int district, string playerId)
    {
        if (SandboxFriendBots.Find(playerId) is { } bot)
            return new PersonCard(bot.Id, bot.Frame, bot.Head, bot.Name, 0, "", bot.Power, 0, 1, bot.Level, bot.Vip, bot.Online, bot.Grade, bot.Sex, 0,
                ValueList<uint>.Empty, 0, 0, 0, ValueList<uint>.Empty);
        if (_server.Roles.RolesOf(playerId, district).FirstOrDefault() is not { } role) return null;
        var s = _server.RoleInfo.StateOf(role.Id);
        return new PersonCard(role.Uid, s.FrameId, s.HeadPicId, role.Name, 0, "", s.TotalPower, 0, (byte)role.Job, s.Level, s.VipLevel, true, 0, (byte)role.Sex, 0,
            ValueList<uint>.Empty, 0, s.Popularity, 0, ValueList<uint>.Empty);
    }
}
