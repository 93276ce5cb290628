/*
 * Runs GM commands against a founded faction and checks the store behind them, then checks the
 * summed power pushed to members. The constructor marks the GM, founds the faction and seats
 * further people in it, in that order, and keeps the faction's id for the store lookups. Type
 * passes a command through the road and tells whether it was carried out. The combat test adds a
 * second logged-in player and compares the sum the server pushes with the powers read from its
 * role records.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>
/// A founded faction against the sandbox's GM commands (kick, the pooled contribution) and the
/// members' summed power the server pushes with the own faction.
/// </summary>
public sealed class FactionGmSandboxTests : IDisposable
{
    private static readonly string Csv = ShippedAssets.CsvData;

    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(Csv), servantTables: SandboxServantTables.FromFolder(Csv),
        battleTables: SandboxBattleTables.FromFolder(Csv));

    private readonly long _factionId;

    public FactionGmSandboxTests()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        // With no earlier CreateResult notice on a new road, the first one to arrive ends the
        // wait.
        _road.Send(() => _road.Notices.Any(n => n.Type == ZRDataType.FACTIONS && n.Code == (int)DialogFactionsDataType.CreateResult), CreateFactionSend.Instance.Writer("青云"));
        FactionPeople.Seat(_road);
        // Read before a test runs, because a kicked role has no member row left to find the
        // faction by.
        _factionId = Store.MemberOf(_road.RoleId)!.FactionId;
    }

    public void Dispose() => _road.Dispose();

    private IFactionStore Store => _road.Features.Get<SandboxFaction>().Store;

    private bool Type(string command) => GmTyping.Type(_road, command);

    [Fact]
    public void Kick_takes_the_role_out_and_leaves_the_others_and_out_of_a_faction_kick_and_the_pool_are_refused()
    {
        Assert.True(Type("faction kick"));
        Assert.Null(Store.MemberOf(_road.RoleId));
        Assert.Equal([FactionPeople.Member], Store.MembersOf(_factionId).Select(m => m.Name));
        // With no faction left to act on, the role's commands are refused, adding contribution
        // included.
        foreach (string command in new[] { "faction kick", "faction lead", "add FactionExp 100" })
            Assert.False(Type(command), command);
    }

    // the command, whether it is carried out, the four buildings' levels (none changes) and the pooled contribution after it
    public static TheoryData<string, bool, uint[], uint> Commands => new()
    {
        { "faction", false, [1, 1, 1, 1], 2400 },
        { "faction dance", false, [1, 1, 1, 1], 2400 },
        { "add FactionExp 300", true, [1, 1, 1, 1], 2700 },
        { "add FactionExp 0", false, [1, 1, 1, 1], 2400 },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Contribution_is_added_to_the_pool_and_other_commands_are_refused(string command, bool ok, uint[] levels, uint contribution)
    {
        // The seated faction starts with 2400 pooled: adding 300 gives 2700, while a refused
        // command, an amount of 0 among them, leaves 2400.
        Assert.Equal(ok, Type(command));
        Assert.Equal(levels, Store.BuildingsOf(_factionId).Select(b => b.Level));
        Assert.Equal(contribution, Store.FactionById(_factionId)!.Contribution);
    }

    [Fact]
    public void The_combat_push_adds_up_every_members_power_on_entry_and_with_the_own_faction_and_carries_the_level()
    {
        // Level 3 differs from the starting level 1, so the 3 in the push shows that the set level
        // is carried.
        Store.SetBuildingLevel(_factionId, 1, 3);
        // a second player, put in the faction before her role enters
        var commands = new CommandsSet();
        var pushes = commands.Register<AnswerProbe<FactionCombatMessage.Push>>().Got;
        var (other, events) = Road.LoggedIn(_road.Server, FeatureRoad.OtherUid, commands);
        try
        {
            Road.Step(other, events, () => other.RoleCreate(FeatureRoad.OtherName, "2,2," + FeatureRoad.OtherName, "install-2", "device-2"));
            int district = _road.ServerSide.Role!.District;
            var joiner = _road.Server.Roles.RolesOf(FeatureRoad.OtherUid, district).Single();
            Assert.True(Store.Join(new FactionApplicantRow(joiner.Id, joiner.Name, joiner.Uid), _factionId, 1000, 0));
            Road.Step(other, events, () => other.RoleIn(FeatureRoad.OtherName));
            Wait.Until(() => pushes.Count == 1, other.PollMsg, what: "the combat push on entry");

            var powers = new[] { FeatureRoad.RoleName, FactionPeople.Member, FeatureRoad.OtherName }
                .Select(name => _road.Server.RoleInfo.PowerInStep(_road.Server.Roles.Find(district, name)!).EmbattlePower).ToList();
            // A power of 0 would let a member drop out of the sum unnoticed.
            Assert.All(powers, p => Assert.True(p > 0));
            Assert.Equal(new FactionCombatMessage.Push(powers[0] + powers[1] + powers[2], 3), pushes[0]);

            // Cleared first, so that a value left by an earlier push cannot end the wait below.
            UserInfo.Instance.FactionSumMilitary = 0;
            _road.Send(() => UserInfo.Instance.FactionSumMilitary != 0, GetFactionDataSend.Instance.Writer());
            Assert.Equal((powers[0] + powers[1] + powers[2], 3u), (UserInfo.Instance.FactionSumMilitary, UserInfo.Instance.FactionGrade));
        }
        finally
        {
            other.Close();
        }
    }
}
