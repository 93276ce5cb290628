using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// Another player's card (29/1): any player the server knows (a role of the district, a sample
/// player, the chat's bot, a chat room's bot, the asker himself), with whether he is the asker's friend, their
/// intimacy and the bond state; an unknown id is dropped.
/// </summary>
public sealed class SandboxPersonInfo : ISandboxFeature
{
    /// <summary>The bond state of a bonded pair on the card.</summary>
    public const byte Kechiening = 2;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxPersonInfo(SandboxFeatures features)
    {
        _features = features;
        _server = features.Server;
    }

    private SandboxRoleInfo RoleInfo => _features.Get<SandboxRoleInfo>();

    private ISandboxFriends Friends => _features.Get<ISandboxFriends>();

    /// <summary>What a role of the district wears (skin ids).</summary>
    private List<uint> WornSkins(RoleRecord role) => _features.Get<ISandboxSkins>().WornOf(role);

    /// <summary>The name of a role's faction; empty for a role in none.</summary>
    private string FactionNameOf(RoleRecord role) => _features.Get<ISandboxFaction>().NameOf(role);

    /// <summary>The decorations on a role's card.</summary>
    private IReadOnlyList<uint> WornDecorations(RoleRecord role) => _features.Get<ISandboxDecorations>().WornOf(role);

    /// <summary>A chat-room bot by district and id with the skins it wears; null for any other id.</summary>
    private (ChatRoomMember Member, IReadOnlyList<uint> Skins)? ChatRoomBotOf(int district, string id) =>
        _features.Get<ISandboxChatRooms>().BotOf(district, id) is { } m ? (m, _features.Get<ISandboxSkins>().BotOutfit()) : null;

    /// <summary>A chat-room bot's power for each of its levels (the chat's bot: 4,600 at level 20).</summary>
    public const uint BotPowerPerLevel = 230;

    /// <summary>A sample player's outfit by gender (1 male, else female): hair, dress and face of the skin table.</summary>
    public static IReadOnlyList<uint> SampleOutfit(byte gender) => gender == 1 ? [30003, 30004, 30013] : [30001, 30002, 30007];

    public void Attach() => _server.RegisterGameHandler(PersonInfoMessage.Id, Asked);

    private void Asked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<PersonInfoMessage.Request>(session, reader, static r => r.PlayerId.Length is 0 or > 64 ? "bad player id" : null);
        if (request == null) return;
        var viewer = session.Role!;
        var card = CardOf(viewer, request.PlayerId);
        if (card == null)
        {
            session.Ignore($"request {PersonInfoMessage.Id} ignored: no such player");
            return;
        }
        bool friend = Friends.AreFriends(viewer.Id, request.PlayerId) || request.PlayerId == viewer.Uid;
        session.Send(MessageBody.Frame(new PersonInfoMessage.Response(friend, card)));
    }

    /// <summary>The card of <paramref name="playerId"/> as <paramref name="viewer"/> sees it (intimacy, bond), or null for an unknown player.</summary>
    public PersonCard? CardOf(RoleRecord viewer, string playerId)
    {
        uint intimacy = Friends.StateOf(viewer.Id).Friends.FirstOrDefault(f => f.Id == playerId)?.Intimacy ?? 0;
        byte bond = Friends.BondPartnerOf(viewer) == playerId ? Kechiening : (byte)0;
        if (playerId == ISandboxChat.BotId)
        {
            var b = RoleInfo.BotRecord();
            return new PersonCard(playerId, b.RoleHeadPicFrameId, b.RoleHeadPicId, b.RoleNickWhatItCall, 0, "", b.RoleBattleEffectiveness, 0, b.RoleJob, b.RoleLv,
                b.RoleVertImportantPersonLv, true, b.RoleGradeOfPolitical, b.RoleSexual, 0, new ValueList<uint>(b.ListDecorationData), 0,
                RoleInfo.ScriptedPopularityOf(playerId),
                b.RoleWhatItCallImageIdOfPolitical, new ValueList<uint>(b.ListRoleCurrentSkin));
        }
        if (ChatRoomBotOf(viewer.District, playerId) is var (m, skins))
            return new PersonCard(m.Id, m.HeadFrame, m.HeadImage, m.Name, 0, "", m.Level * BotPowerPerLevel, intimacy, (byte)ISandboxSkins.BotHostJob, m.Level, m.VipLevel, true,
                ISandboxPalaceIntrigue.RoleGrade, 2, 0, ValueList<uint>.Empty, bond, RoleInfo.ScriptedPopularityOf(playerId), ISandboxPalaceIntrigue.RoleGrade,
                new ValueList<uint>(skins));
        if (ISandboxFriends.FindBot(playerId) != null && Friends.RecordOf(playerId, viewer.District) is { } bot)
            return new PersonCard(bot.OnlyId, bot.HeadFrame, bot.HeadImage, bot.NickName, 0, "", bot.Power, intimacy, 1, bot.Level, bot.VipLevel, bot.IsOnline,
                bot.OfficialGrade, bot.Gender, 0, ValueList<uint>.Empty, bond, RoleInfo.ScriptedPopularityOf(playerId), bot.OfficialGrade, new ValueList<uint>(SampleOutfit(bot.Gender)));
        if (_server.Roles.RolesOf(playerId, viewer.District).FirstOrDefault() is not { } role) return null;
        var s = RoleInfo.PowerInStep(role);
        bool online = _server.Sessions.Any(x => x.Role?.Id == role.Id);
        return new PersonCard(role.Uid, s.FrameId, s.HeadPicId, role.Name, 0, FactionNameOf(role), s.EmbattlePower, intimacy, (byte)role.Job, s.Level, s.VipLevel, online,
            ISandboxPalaceIntrigue.RoleGrade, (byte)role.Sex, 0, new ValueList<uint>(WornDecorations(role) ?? []), bond, s.Popularity, ISandboxPalaceIntrigue.RoleGrade,
            new ValueList<uint>(WornSkins(role) ?? []));
    }
}
