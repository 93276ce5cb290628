using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxMarriage
{
    public const byte UnilateralForce = 1, Agreement = 2, LiveAsAWidow = 3;
    public const byte Bingo = 1, NoKechien = 2, LackMoney = 3, NotReachOfflineTime = 4, AlreadyProposeAgreement = 5, Expired = 6,
        AcceptAgreement = 7, RefuseAgreement = 8;
    public const uint ForceCostConst = 10023, AgreementCostConst = 10024;

    /// <summary>How long a partner must have been away before the bond may end alone.</summary>
    public static readonly TimeSpan WidowAbsence = TimeSpan.FromDays(3);

    private static string? DivorceFault(KechienDivorceMessage.Request r) =>
        r.DivorceType is UnilateralForce or Agreement or LiveAsAWidow ? null : "divorce type " + r.DivorceType;

    /// <summary>
    /// Ends the bond: by force for gold, alone when the partner has been away long enough (both roles
    /// unbonded, the own 65/9 before the answer); by agreement for gold once a day, which only puts the
    /// agreement into the partner's mail box: the bond ends when the partner agrees (<see cref="AgreementDecided"/>).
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
            Mail.SendAgreement(mine.PartnerRole, self.Id);
            return;
        }
        Unbond(self.Id, mine.PartnerRole);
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

    /// <summary>
    /// The partner's decision on <paramref name="asker"/>'s divorce agreement: agreed, both roles are unbonded; refused, the bond
    /// stands; an agreement between roles no longer bonded to each other is void (<see cref="Expired"/>). The asker, when online,
    /// is told the outcome (65/91), which is returned for the decider's own.
    /// </summary>
    public byte AgreementDecided(long decider, long asker, bool agreed)
    {
        var mine = StateOf(decider);
        bool bonded = asker != 0 && mine.State == MarriageState.Kechiening && mine.PartnerRole == asker;
        byte outcome = !bonded ? Expired : agreed ? AcceptAgreement : RefuseAgreement;
        if (outcome == AcceptAgreement) Unbond(decider, asker);
        if (bonded) SessionOf(asker)?.Send(MessageBody.Frame(new KechienDivorceAgreementMessage.Push(outcome)));
        return outcome;
    }

    /// <summary>Both roles lose the bond and its training; each online one gets its own 65/9.</summary>
    private void Unbond(long selfRole, long partnerRole)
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
        Change(selfRole, Clear);
        if (partnerRole != 0) Change(partnerRole, Clear);
        foreach (long id in (long[])[selfRole, partnerRole])
            if (id != 0 && SessionOf(id) is { Role: { } role } online) online.Send(MessageBody.Frame(DataOf(role, own: true)));
    }
}
