/*
 * Runs the faction store of a started sandbox directly, without client requests. The constructor
 * sets up two roles in one district, each the founder of its own faction, and the tests read the
 * store back through role and faction ids. One test tries foundings and a joining that must be
 * refused; the other acts on the first faction or its founder and compares the second with a
 * snapshot taken beforehand.
 */
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The faction store in the sandbox's database: one role in one faction, and what is done to one faction or member touching no other.</summary>
public sealed class FactionStoreSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new();
    /// <summary>
    /// The road's own role founds _ours and _leader founds _theirs, so the tests act on the first
    /// and watch the second.
    /// </summary>
    private readonly long _ours, _theirs;
    private readonly RoleRecord _leader;

    public FactionStoreSandboxTests()
    {
        int district = _road.ServerSide.Role!.District;
        Assert.Equal(Wq.Engine.Net.RoleException.None, _road.Server.Roles.Create(new RoleRecord("leader-uid", district, "谢知意", 2, 1, _road.Clock.GetUtcNow()), 1));
        // Read back from the server because the record passed to Create was given no store id, and
        // the store's members are looked up by that id.
        _leader = _road.Server.Roles.RolesOf("leader-uid", district).Single();
        _ours = Store.Found(district, "青云", _road.ServerSide.Role!, SandboxFaction.LeaderPost, 0)!.Value;
        _theirs = Store.Found(district, "听雨轩", _leader, SandboxFaction.LeaderPost, 0)!.Value;
    }

    public void Dispose() => _road.Dispose();

    private IFactionStore Store => _road.Features.Get<SandboxFaction>().Store;

    [Fact]
    public void A_taken_name_or_a_member_founds_nothing_and_a_member_joins_no_other_faction()
    {
        int district = _road.ServerSide.Role!.District;
        Assert.Equal(Wq.Engine.Net.RoleException.None, _road.Server.Roles.Create(new RoleRecord("third-uid", district, "温书瑶", 2, 1, _road.Clock.GetUtcNow()), 1));
        var third = _road.Server.Roles.RolesOf("third-uid", district).Single();
        // The name is taken here while the role is free; the next call swaps the two, so each
        // refusal has a single cause.
        Assert.Null(Store.Found(district, "青云", third, SandboxFaction.LeaderPost, 0));
        Assert.Null(Store.Found(district, "白露", _leader, SandboxFaction.LeaderPost, 0));
        Assert.False(Store.Join(new FactionApplicantRow(_leader.Id, _leader.Name, _leader.Uid), _ours, SandboxFaction.MemberPost, 0));
        Assert.Equal(_theirs, Store.MemberOf(_leader.Id)!.FactionId);
        Assert.Null(Store.MemberOf(third.Id));
        // Both factions from the constructor and no third: a second 青云 or a founded 白露 would make
        // the count 3.
        Assert.Equal(2, Store.ListOf(district).Count(f => f.Name is "青云" or "听雨轩" or "白露"));
    }

    public static TheoryData<string> Deeds => new() { "dissolve", "pray", "contribution" };

    [Theory]
    [MemberData(nameof(Deeds))]
    public void What_is_done_to_one_faction_or_member_leaves_the_others_people_and_buildings_alone(string deed)
    {
        // Must be read before the deed, since the closing asserts compare these three values with
        // the store afterwards.
        var before = (Store.MemberOf(_leader.Id), Store.GongOf(_leader.Id), Store.BuildingsOf(_theirs));
        switch (deed)
        {
            case "dissolve":
                Assert.Contains(_road.RoleId, Store.Dissolve(_ours));
                Assert.Null(Store.MemberOf(_road.RoleId));
                break;
            case "pray":
                Store.Pray(_ours, _road.RoleId, 1, new FactionPrayerRow(FeatureRoad.RoleName, "白檀香", 10, 50), 1, 10, 50);
                // The other founder serves as the baseline: both members were founded alike, so
                // after a prayer worth 50 the totals differ by exactly 50.
                Assert.Equal(Store.MemberOf(_leader.Id)!.Total + 50, Store.MemberOf(_road.RoleId)!.Total);
                break;
            default:
                Store.AddGong(_road.RoleId, 50);
                Assert.Equal(Store.GongOf(_leader.Id) + 50, Store.GongOf(_road.RoleId));
                break;
        }
        Assert.Equal(before.Item1, Store.MemberOf(_leader.Id));
        Assert.Equal(before.Item2, Store.GongOf(_leader.Id));
        Assert.Equal(before.Item3, Store.BuildingsOf(_theirs));
    }
}
