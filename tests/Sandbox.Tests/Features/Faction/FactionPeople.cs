using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>
/// Two roles of the road's district put into the role's founded faction by its store: a member away for three days whose
/// contributions fill the pool, and an applicant; neither is signed in.
/// </summary>
internal static class FactionPeople
{
    public const string Member = "顾锦瑟", Applicant = "白芷兰";
    public const uint MemberWeek = 120, MemberTotal = 2400;
    public static readonly TimeSpan MemberAway = TimeSpan.FromDays(3);

    public static void Seat(FeatureRoad road)
    {
        var store = road.Features.Get<SandboxFaction>().Store;
        var founder = road.ServerSide.Role!;
        long factionId = store.MemberOf(founder.Id)!.FactionId;
        var member = Made(road, founder, "faction-member-uid", Member);
        var applicant = Made(road, founder, "faction-applicant-uid", Applicant);
        long away = (road.Clock.Now - MemberAway).UtcTicks;
        Assert.True(store.Join(new FactionApplicantRow(member.Id, member.Name, member.Uid), factionId, SandboxFaction.MemberPost, away));
        store.SetMemberFigures(member.Id, MemberWeek, MemberTotal, away);
        store.SetContribution(factionId, MemberTotal);
        Assert.True(store.Apply(applicant, factionId));
    }

    private static RoleRecord Made(FeatureRoad road, RoleRecord beside, string uid, string name)
    {
        road.Server.Roles.Create(new RoleRecord(uid, beside.District, name, beside.Sex, 1, road.Clock.Now), 1);
        return road.Server.Roles.RolesOf(uid, beside.District).Single();
    }
}
