using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Another player's card (29/1): any player the server knows (a role of the district, a sample
/// player, the chat's bot, the asker himself), with whether he is the asker's friend, their
/// intimacy and the bond state; an unknown id is dropped.
/// </summary>
public sealed class SandboxPersonInfo : ISandboxFeature
{
    /// <summary>The bond state of a bonded pair on the card.</summary>
    public const byte Kechiening = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFriends _friends;

    public SandboxPersonInfo(SandboxServer server, SandboxFriends friends)
    {
        _server = server;
        _friends = friends;
    }

    public void Attach() => _server.RegisterGameHandler(PersonInfoMessage.Id, Asked);

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<PersonInfoMessage.Request>(_server, session, reader, static r => r.PlayerId.Length is 0 or > 64 ? "bad player id" : null);
        if (request == null) return;
        var card = CardOf(session.Role!, request.PlayerId);
        if (card == null)
        {
            session.Ignore($"request {PersonInfoMessage.Id} ignored: no such player");
            return;
        }
        session.Send(MessageBody.Frame(card));
    }

    /// <summary>The card of <paramref name="playerId"/> as <paramref name="viewer"/> sees it, or null for an unknown player.</summary>
    public PersonInfoMessage.Response? CardOf(RoleRecord viewer, string playerId)
    {
        var link = _friends.StateOf(viewer.Id).Friends.FirstOrDefault(f => f.Id == playerId);
        byte bond = _friends.BondPartnerOf(viewer) == playerId ? Kechiening : (byte)0;
        if (playerId == SandboxChat.BotId)
        {
            var bot = _server.RoleInfo.BotRecord();
            return new PersonInfoMessage.Response
            {
                PlayerId = playerId, NickName = bot.RoleNickWhatItCall, HeadPicture = bot.RoleHeadPicId, HeadFrame = bot.RoleHeadPicFrameId, Level = bot.RoleLv,
                Fighting = bot.RoleBattleEffectiveness, Job = bot.RoleJob, OfficialGrade = bot.RoleGradeOfPolitical, OfficialNameIconId = bot.RoleWhatItCallImageIdOfPolitical,
                Sex = bot.RoleSexual, IsOnline = true, Decorations = new ValueList<uint>(bot.ListDecorationData), Skins = new ValueList<uint>(bot.ListRoleCurrentSkin),
            };
        }
        if (_friends.RecordOf(playerId, viewer.District) is not { } r) return null;
        var card = new PersonInfoMessage.Response
        {
            IsShow = link != null, PlayerId = r.OnlyId, HeadFrame = r.HeadFrame, HeadPicture = r.HeadImage, NickName = r.NickName, Faction = r.FactonName,
            Fighting = r.Power, Intimacy = link?.Intimacy ?? 0, Job = 1, Level = r.Level, VipLevel = r.VipLevel, IsOnline = r.IsOnline,
            OfficialGrade = r.OfficialGrade, Sex = r.Gender, KechienState = bond, OfficialNameIconId = r.OfficialGrade,
        };
        // a role of the district: its popularity and worn look from the role module
        if (_server.Roles.RolesOf(playerId, viewer.District).FirstOrDefault() is { } role)
        {
            var state = _server.RoleInfo.StateOf(role.Id);
            card = card with { Popularity = state.Popularity, Job = (byte)role.Job, IsShow = card.IsShow || role.Id == viewer.Id };
        }
        return card;
    }
}
