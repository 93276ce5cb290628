/*
 * Answers two requests of the faction hall: raising a building's level out of the faction's
 * contribution, and voting the leader out. Each handler reads its request, finds the sender's own
 * faction, settles on one result code, writes to the store only when that code allows it, and
 * sends a single answer. The running impeachment lives in the store as one row per faction: a
 * sponsor starts it, members add approvals, and the approval that reaches the threshold hands over
 * the leadership. An expired vote is cleared when the next impeachment request comes in.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    /// <summary>An impeachment needs this many approvals; the vote runs this long.</summary>
    public const int ApprovalsNeeded = 10;
    public static readonly TimeSpan AccuseVote = TimeSpan.FromHours(24);

    /// <summary>What a sponsor or an approver needs: the leader offline this long, a level, time in the faction and contribution.</summary>
    public static readonly TimeSpan LeaderAwayNeeded = TimeSpan.FromDays(2);
    /// <summary>
    /// Both minimums are compared with a strict less-than, so a role at exactly level 1 passes.
    /// </summary>
    public const uint AccuseLevelNeeded = 1, AccuseContributionNeeded = 0;
    public static readonly TimeSpan AccuseJoinedNeeded = TimeSpan.Zero;

    // a binary date of kind UTC: the kind in the top two bits, the ticks below
    private const long UtcKindBits = 1L << 62;

    private void AttachHall()
    {
        _server.RegisterGameHandler(BuildUpgradeMessage.Id, Upgrade);
        _server.RegisterGameHandler(FactionAccuseMessage.Id, Accuse);
    }

    // priced from the faction level table at the building's level; the profile after the attempt goes with every answer
    private void Upgrade(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<BuildUpgradeMessage.Request>(session, reader, static r => r.BuildTypeId is >= 1 and <= 4 ? null : "building type " + r.BuildTypeId) is not { } request) return;
        if (OwnFaction(session, "an upgrade") is not { } own) return;
        var faction = own.Faction;
        // A building without a stored row counts as level 0. The price is read at the level being
        // left, so going from 3 to 4 pays the row of level 3.
        uint level = Store.BuildingsOf(faction.Id).FirstOrDefault(b => b.Type == request.BuildTypeId)?.Level ?? 0;
        uint cost = Tables.Levels.GetValueOrDefault(level)?.CostOf(request.BuildTypeId) ?? 0;
        // The first failing check decides the answer: the post's right, then the top level, then
        // the contribution. A contribution equal to the cost is enough.
        byte result = Tables.RightsOf(own.Member.Post).UpGrade == 0 ? BuildUpgradeMessage.PowerLack
            : level >= Tables.TopLevel ? BuildUpgradeMessage.BuildlvMax
            : faction.Contribution < cost ? BuildUpgradeMessage.ConditionLack
            : BuildUpgradeMessage.UpGradeSuccess;
        if (result == BuildUpgradeMessage.UpGradeSuccess)
        {
            // The check above guarantees the contribution covers the cost, so this subtraction
            // cannot go below zero.
            Store.SetContribution(faction.Id, faction.Contribution - cost);
            Store.SetBuildingLevel(faction.Id, request.BuildTypeId, level + 1);
        }
        session.Send(MessageBody.Frame(new BuildUpgradeMessage.Response(result, NoticeOf(faction))));
    }

    /// <summary>
    /// Tick counts of dates stay below bit 62, so the OR adds the UTC kind without changing the
    /// time.
    /// </summary>
    private FactionAccuseMessage.Response AccuseState(FactionAccuseRow accuse, byte type) =>
        new(type, accuse.SponsorName, accuse.EndTicks | UtcKindBits, accuse.Voters.Count);

    private void Accuse(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionAccuseMessage.Request>(session, reader, static r => r.MessageType <= 2 ? null : "impeachment kind " + r.MessageType) is not { } request) return;
        if (OwnFaction(session, "an impeachment") is not { } own) return;
        var role = session.Role!;
        long now = NowTicks;
        var accuse = Store.AccuseOf(own.Faction.Id);
        // Dropping the expired vote before the branches lets a new one start; left in place, it
        // would refuse every sponsor. A vote is over at exactly its end tick.
        if (accuse != null && accuse.EndTicks <= now)
        {
            Store.EndAccuse(own.Faction.Id);
            accuse = null;
        }
        FactionAccuseMessage.Response answer;
        if (request.MessageType == FactionAccuseMessage.GetFactionAccuseState)
            answer = accuse == null ? new(FactionAccuseMessage.AccuseDns, "", 0, 0)
                : AccuseState(accuse, accuse.Voters.Contains(role.Id) ? FactionAccuseMessage.BeginSponsor : FactionAccuseMessage.BeginNoSponsor);
        else if (request.MessageType == FactionAccuseMessage.SponsorAccuse)
        {
            byte refusal = SponsorRefusal(own.Member, own.Faction, accuse, now);
            if (refusal == FactionAccuseMessage.AccuseSucceed)
            {
                Store.StartAccuse(own.Faction.Id, role.Name, role.Id, now + AccuseVote.Ticks);
                // Read back from the store, because the local row is still null here.
                answer = AccuseState(Store.AccuseOf(own.Faction.Id)!, refusal);
            }
            else answer = new(refusal, "", 0, 0);
        }
        else if (accuse == null) answer = new(FactionAccuseMessage.AccuseEnd, "", 0, 0);
        else if (accuse.Voters.Contains(role.Id)) answer = new(FactionAccuseMessage.ResponseDone, "", 0, 0);
        else if (MemberShortfall(own.Member, now) is { } lack) answer = new((byte)(lack + 9), "", 0, 0);
        else
        {
            Store.Vote(own.Faction.Id, role.Id);
            // The row is read again so that the count includes this vote. The answer is built
            // before the leadership changes hands, as that step ends the vote.
            var after = Store.AccuseOf(own.Faction.Id)!;
            answer = AccuseState(after, FactionAccuseMessage.ResponseSucceed);
            if (after.Voters.Count >= ApprovalsNeeded) Depose(own.Faction, after);
        }
        session.Send(MessageBody.Frame(answer));
    }

    /// <summary>
    /// The leader's absence is tested only at the start; an approval checks just the approver.
    /// </summary>
    private byte SponsorRefusal(FactionMemberRow sponsor, FactionRow faction, FactionAccuseRow? running, long now)
    {
        if (sponsor.Post == LeaderPost) return FactionAccuseMessage.SponsorAreLeader;
        if (running != null) return FactionAccuseMessage.MemberSponsorAccuse;
        var leader = Store.MembersOf(faction.Id).FirstOrDefault(m => m.Post == LeaderPost);
        if (leader == null || Online(leader)) return FactionAccuseMessage.LeaderIsOnline;
        // Without a recorded offline time the absence runs from joining: a leader who joined three
        // days ago counts as three days away, past the two needed.
        long away = now - (leader.OfflineTicks != 0 ? leader.OfflineTicks : leader.JoinedTicks);
        if (away < LeaderAwayNeeded.Ticks) return FactionAccuseMessage.LeaderOfflineTimeLack;
        return MemberShortfall(sponsor, now) is { } lack ? (byte)(lack + 3) : FactionAccuseMessage.AccuseSucceed;
    }

    /// <summary>What a member lacks to start or approve: 3 level, 4 time in the faction, 5 contribution (refused with 6 to 8 a start, 12 to 14 an approval); null when nothing.</summary>
    private int? MemberShortfall(FactionMemberRow m, long now) =>
        _server.RoleInfo.StateOf(m.RoleId).Level < AccuseLevelNeeded ? 3
        : now - m.JoinedTicks < AccuseJoinedNeeded.Ticks ? 4
        : m.Total < AccuseContributionNeeded ? 5
        : null;

    // enough approvals: the sponsor leads and the old leader becomes an ordinary member
    private void Depose(FactionRow faction, FactionAccuseRow accuse)
    {
        // The old leader steps down before the sponsor takes the leader's slot, so two members
        // never hold it at once.
        var members = Store.MembersOf(faction.Id);
        if (members.FirstOrDefault(m => m.Post == LeaderPost) is { } leader) Store.SetPost(leader.RoleId, MemberPost, 0);
        if (members.FirstOrDefault(m => m.Name == accuse.SponsorName) is { } sponsor)
        {
            Store.SetPost(sponsor.RoleId, LeaderPost, SlotKey(LeaderPost, 1));
            Personnel(faction.Id, FactionEventListMessage.AccuseBecomeHead, sponsor.Name, "", LeaderPost);
        }
        // If the vote stayed, the next approval would again meet the threshold and repeat the
        // handover.
        Store.EndAccuse(faction.Id);
    }
}
