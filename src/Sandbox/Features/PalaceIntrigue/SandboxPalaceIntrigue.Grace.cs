using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxPalaceIntrigue
{
    public const byte GraceSucc = 1, GraceCountError = 2, GraceOwnLow = 3, GraceMoney = 4;

    /// <summary>
    /// Grace to the world: within the day's allowance, the grade and the gold it costs. The granter is paid the
    /// row's feats; every other role online in the district hears it (28/17) and receives the gifts.
    /// </summary>
    private void Grace(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<ZadaAllMessage.Request>(session, reader, static _ => null) == null) return;
        var role = session.Role!;
        var row = RowOf(Enze);
        int allowance = DayNumber(Enze);
        byte result = row != null && GradeOf(role) < row.OwnGrade ? GraceOwnLow
            : StateOf(role.Id).ZadaUsed >= allowance ? GraceCountError
            : !Bag.TryPay(session, [(ISandboxBag.GoldItem, Tables.GraceCost)], out _) ? GraceMoney
            : GraceSucc;
        int used = result == GraceSucc ? Update(role.Id, static s => ++s.ZadaUsed) : StateOf(role.Id).ZadaUsed;
        session.Send(MessageBody.Frame(new ZadaAllMessage.Response(result)));
        if (result != GraceSucc) return;
        session.Send(MessageBody.Frame(new EnzedWorldCountMessage.Push(allowance, used)));
        foreach (var other in _server.Sessions)
        {
            if (other == session || other.Role is not { } heard || heard.District != role.District) continue;
            other.Send(MessageBody.Frame(new BeEnzedWorldMessage.Push(SandboxFriends.IdOf(role), role.Name)));
            LogEvent(role, SandboxFriends.IdOf(heard), EventEnzeWorld, initiatorCopy: false);
            foreach (uint gift in Tables.GraceGifts) Bag.Grant(heard.Id, gift, 1);
        }
        LogEvent(role, "", EventEnzeWorld);
        Succeeded(session, Enze, 108);
    }
}
