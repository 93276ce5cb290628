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

    /// <summary>Per asker, the timer set for the end of its next open agreement.</summary>
    private readonly Dictionary<long, ITimer> _agreementEnds = new();

    private static string? DivorceFault(KechienDivorceMessage.Request r) =>
        r.DivorceType is UnilateralForce or Agreement or LiveAsAWidow ? null : "divorce type " + r.DivorceType;

    /// <summary>
    /// Ends the bond: by force for gold, alone when the partner has been away long enough (both roles
    /// unbonded, the own 65/9 before the answer); by agreement for gold once a day, which only puts the
    /// agreement into the partner's mail box: the bond ends when the partner agrees (<see cref="AgreementDecided"/>) within the
    /// mail's day; left undecided, it runs out (<see cref="TellRunOut"/>).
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
            var mail = Mail.SendAgreement(mine.PartnerRole, self.Id);
            Change(self.Id, s =>
            {
                s.Agreements.Add(new AskedAgreement { MailId = mail.Id, Partner = mine.PartnerRole, End = mail.Deadline });
                return true;
            });
            WatchAgreements(self.Id);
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
    /// The partner's decision, within its day, on <paramref name="asker"/>'s divorce agreement <paramref name="mailId"/>: agreed,
    /// both roles are unbonded; refused, the bond stands; an agreement between roles no longer bonded to each other is void
    /// (<see cref="Expired"/>). The asker, when online, is told the outcome (65/91), which is returned for the decider's own.
    /// </summary>
    public byte AgreementDecided(long decider, long asker, string mailId, bool agreed)
    {
        var mine = StateOf(decider);
        bool bonded = asker != 0 && mine.State == MarriageState.Kechiening && mine.PartnerRole == asker;
        byte outcome = !bonded ? Expired : agreed ? AcceptAgreement : RefuseAgreement;
        if (!bonded) return outcome;
        Change(asker, s => s.Agreements.RemoveAll(a => a.MailId == mailId));
        if (outcome == AcceptAgreement) Unbond(decider, asker);
        SessionOf(asker)?.Send(MessageBody.Frame(new KechienDivorceAgreementMessage.Push(outcome)));
        WatchAgreements(asker);
        return outcome;
    }

    /// <summary>
    /// <paramref name="decider"/>'s decision on an agreement of <paramref name="asker"/> whose day was over: <see cref="Expired"/>,
    /// the bond unchanged; a partner asker is told as at the end, when it has not been.
    /// </summary>
    public byte AgreementRanOut(long decider, long asker)
    {
        var mine = StateOf(decider);
        if (asker != 0 && mine.State == MarriageState.Kechiening && mine.PartnerRole == asker) TellRunOut(asker);
        return Expired;
    }

    /// <summary>
    /// The asker's agreements whose day is over, undecided: an online asker still bonded to that partner hears each has
    /// expired (65/91); an offline one hears nothing later, as of a decision. Then the next end is watched.
    /// </summary>
    private void TellRunOut(long asker)
    {
        var session = SessionOf(asker);
        long now = Now;
        int told = Change(asker, s =>
        {
            var over = s.Agreements.Where(a => a.End <= now).ToList();
            s.Agreements.RemoveAll(over.Contains);
            return session == null ? 0 : over.Count(a => s.State == MarriageState.Kechiening && s.PartnerRole == a.Partner);
        });
        for (int i = 0; i < told; i++) session!.Send(MessageBody.Frame(new KechienDivorceAgreementMessage.Push(Expired)));
        WatchAgreements(asker);
    }

    /// <summary>At the role's entry: its agreements that ran out while it was away are dropped untold, the next end watched
    /// (a restarted server sets its timer again from the stored ends).</summary>
    private void AgreementsAtEntry(long asker)
    {
        long now = Now;
        Change(asker, s => s.Agreements.RemoveAll(a => a.End <= now));
        WatchAgreements(asker);
    }

    /// <summary>Sets the asker's timer for the end of its next open agreement; a timer early on its clock waits again for the rest.</summary>
    private void WatchAgreements(long asker)
    {
        long now = Now;
        long next = Change(asker, s => s.Agreements.Count == 0 ? 0 : s.Agreements.Min(a => a.End));
        lock (_agreementEnds)
        {
            if (_agreementEnds.Remove(asker, out var earlier)) earlier.Dispose();
            if (next == 0) return;
            _agreementEnds[asker] = _server.CreateTimer(() => TellRunOut(asker), TimeSpan.FromMilliseconds(Math.Max(next - now, 1)),
                Timeout.InfiniteTimeSpan);
        }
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
