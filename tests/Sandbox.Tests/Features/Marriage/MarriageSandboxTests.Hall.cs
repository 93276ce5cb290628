using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>The seek hall's follows and batches.</summary>
public sealed partial class MarriageSandboxTests
{
    private RoleRecord Seeker(int n)
    {
        Ask(CmdUpdateSeekPredestinyDataRequest.Instance.Writer(SeekPredestinySubsystemType.Hall), 28); // the seekers come into being
        return _road.Server.Roles.RolesOf("sandbox_seek_bot_" + n.ToString(System.Globalization.CultureInfo.InvariantCulture), Role.District)[0];
    }

    private static List<HallFollow> Follows(string who, int count) =>
        Enumerable.Range(0, count).Select(i => new HallFollow { Uid = who + "-" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Since = 1 }).ToList();

    public static TheoryData<string, int, int, byte> FollowLimits => new()
    {
        { "the own 50th", 49, 0, 1 },
        { "an own 51st", 50, 0, 2 },
        { "her 50th follower", 0, 49, 1 },
        { "a 51st follower of hers", 0, 50, 3 },
        { "both full: the own limit first", 50, 50, 2 },
    };

    [Theory]
    [MemberData(nameof(FollowLimits))]
    public void A_follow_past_50_on_either_side_is_refused_and_changes_neither_list(string what, int following, int herFollowers, byte code)
    {
        Assert.NotNull(what);
        var her = Seeker(1);
        Bonds.Store.Update(Role.Id, static () => new MarriageState(), s =>
        {
            s.Following.AddRange(Follows("followed", following));
            return true;
        });
        Bonds.Store.Update(her.Id, static () => new MarriageState(), s =>
        {
            s.Followers.AddRange(Follows("follower", herFollowers));
            return true;
        });
        Ask(CmdFollowPredestinyRequest.Instance.Writer(her.Uid), code == 1 ? 35 : 36);
        int added = code == 1 ? 1 : 0;
        if (code != 1) Assert.Equal(code, _seen.Last().Payload);
        Assert.Equal((following + added, herFollowers + added), (Bonds.StateOf(Role.Id).Following.Count, Bonds.StateOf(her.Id).Followers.Count));
        Assert.Equal(added == 1, Bonds.StateOf(her.Id).Followers.Any(f => f.Uid == Role.Uid));
    }
}
