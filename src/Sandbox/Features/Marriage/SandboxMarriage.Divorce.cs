using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte UnilateralForce = 1, Agreement = 2, LiveAsAWidow = 3;
    public const byte Bingo = 1, NoKechien = 2, LackMoney = 3, NotReachOfflineTime = 4, AlreadyProposeAgreement = 5, AcceptAgreement = 7;
    public const uint ForceCostConst = 10023, AgreementCostConst = 10024;

    /// <summary>How long a partner must have been away before the bond may end alone.</summary>
    public static readonly TimeSpan WidowAbsence = TimeSpan.FromDays(3);

    private static string? DivorceFault(KechienDivorceMessage.Request r) =>
        r.DivorceType is UnilateralForce or Agreement or LiveAsAWidow ? null : "divorce type " + r.DivorceType;

    /// <summary>
    /// Ends the bond: by force for gold, by agreement for gold once a day (the partner agrees at once,
    /// 65/91 after the answer), alone when the partner has been away long enough. Both roles are
    /// unbonded; the own 65/9 goes before the answer (for an agreement before the 65/91).
    /// </summary>
    private void Divorced(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var r = FeatureRequest.Read<KechienDivorceMessage.Request>(session, reader, DivorceFault);
        if (r == null) return;
        var self = session.Role!;
        var mine = StateOf(self.Id);
        byte code = DivorceRefusal(session, mine, r.DivorceType);
        if (code != Bingo)
        {
            session.Send(MessageBody.Frame(new KechienDivorceMessage.Response(r.DivorceType, code)));
            return;
        }
        if (r.DivorceType == Agreement)
        {
            Change(self.Id, s => s.AgreementDay = Today);
            session.Send(MessageBody.Frame(new KechienDivorceMessage.Response(r.DivorceType, Bingo)));
            Unbond(self, mine.PartnerRole);
            session.Send(MessageBody.Frame(new KechienDivorceAgreementMessage.Push(AcceptAgreement)));
            return;
        }
        Unbond(self, mine.PartnerRole);
        session.Send(MessageBody.Frame(new KechienDivorceMessage.Response(r.DivorceType, Bingo)));
    }

    private byte DivorceRefusal(SandboxSession session, MarriageState mine, byte kind)
    {
        if (mine.State != MarriageState.Kechiening) return NoKechien;
        switch (kind)
        {
            case LiveAsAWidow:
                var partner = StateOf(mine.PartnerRole);
                long seen = Math.Max(partner.LastEntered, mine.Anniversary);
                bool away = SessionOf(mine.PartnerRole) == null && Now - seen >= (long)WidowAbsence.TotalMilliseconds;
                return away ? Bingo : NotReachOfflineTime;
            case Agreement when mine.AgreementDay == Today:
                return AlreadyProposeAgreement;
            default:
                uint cost = Tables.Const(kind == UnilateralForce ? ForceCostConst : AgreementCostConst);
                if (cost > 0 && !Bag.TryPay(session, [(ISandboxBag.GoldItem, cost)], out _)) return LackMoney;
                return Bingo;
        }
    }

    /// <summary>Both roles lose the bond and its training; each online one gets its own 65/9.</summary>
    private void Unbond(RoleRecord self, long partnerRole)
    {
        static bool Clear(MarriageState s)
        {
            s.State = MarriageState.UnKechien;
            s.PartnerRole = 0;
            s.PartnerUid = "";
            s.Lv = 0;
            s.Anniversary = 0;
            s.Declaration = "";
            s.TrainOrder = 1;
            s.TrainLv = 0;
            return true;
        }
        Change(self.Id, Clear);
        if (partnerRole != 0) Change(partnerRole, Clear);
        SessionOf(self.Id)?.Send(MessageBody.Frame(DataOf(self, own: true)));
        if (SessionOf(partnerRole) is { Role: { } other } partnerSession) partnerSession.Send(MessageBody.Frame(DataOf(other, own: true)));
    }
}
