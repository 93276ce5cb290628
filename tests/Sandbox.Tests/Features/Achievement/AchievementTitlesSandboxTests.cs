using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Achievement;

/// <summary>The titles and point rewards the sandbox gives for achievement points: a title at exactly its points, a point reward by the role's sex.</summary>
public sealed class AchievementTitlesSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;

    public AchievementTitlesSandboxTests()
    {
        var commands = new CommandsSet();
        Probe<ReceiveAchievementPointMessage.Response>.Register(commands);
        Probe<AchievementTitleMessage.Response>.Register(commands);
        Probe<AchievementRewardMessage.Response>.Register(commands);
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            achievementTables: SandboxAchievementTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private SandboxAchievementTables Tables => _road.Server.Options.AchievementTables;

    private RoleRecord Role => _road.ServerSide.Role!;

    /// <summary>Completes the achievement and receives its points; the title pushes seen by then.</summary>
    private uint[] Earn(uint achievement)
    {
        if (achievement != 40001) Assert.True(_road.Features.Get<SandboxAchievements>().Complete(Role, achievement));
        var answer = _road.Ask<ReceiveAchievementPointMessage.Response, ReceiveAchievementPointMessage.Request>(new(ReceiveAchievementPointMessage.ReceiveSingle, achievement));
        Assert.Equal(ReceiveAchievementPointMessage.Valid, answer.ReturnCode);
        // a request with an answer after it, so that a title push would have come
        _road.Ask<ReceiveAchievementPointMessage.Response, ReceiveAchievementPointMessage.Request>(new(ReceiveAchievementPointMessage.ReceiveSingle, 1));
        return [.. Probe<AchievementTitleMessage.Response>.Seen.Select(t => t.TitleId)];
    }

    [Fact]
    public void A_title_comes_when_the_points_reach_its_row_exactly_and_not_again_until_the_next()
    {
        // the point-reward rows 1 to 3 at 10, 60 and 100 points, given titles 7, 8 and 9
        foreach (var (row, title) in new[] { (1u, 7u), (2u, 8u), (3u, 9u) }) Tables.Titles[row] = Tables.Titles[row] with { TitleId = title };
        // 40001 and 40002 give 10 each; 40003 made to give 40, for 60 in all
        Tables.Achievements[40003] = Tables.Achievements[40003] with { Point = 40 };

        Assert.Equal([7u], Earn(40001));
        Assert.Equal([7u], Earn(40002));
        Assert.Equal([7u, 8u], Earn(40003));
        Assert.Equal(8u, _road.Features.Get<SandboxAchievements>().StateOf(Role).TitleId);
    }

    [Fact]
    public void With_titles_of_no_id_the_points_give_none()
    {
        Assert.Empty(Earn(40001));
        Assert.Equal(0u, _road.Features.Get<SandboxAchievements>().StateOf(Role).TitleId);
    }

    [Theory]
    // the row's first and second sex against the role's; the second reward only for a role of the second sex where the two differ
    [InlineData(false, true, 2)]
    [InlineData(true, false, 1)]
    [InlineData(true, true, 1)]
    public void A_point_reward_gives_the_rewards_of_the_roles_sex(bool firstIsRoles, bool secondIsRoles, int given)
    {
        byte sex = (byte)Role.Sex, other = (byte)(sex == 1 ? 2 : 1);
        Tables.Titles[1] = Tables.Titles[1] with
        {
            Sex1 = firstIsRoles ? sex : other, Rewards1 = [(500001, 11)],
            Sex2 = secondIsRoles ? sex : other, Rewards2 = [(500000, 22)],
        };
        Earn(40001);
        var answer = _road.Ask<AchievementRewardMessage.Response, AchievementRewardMessage.Request>(new(AchievementRewardMessage.PointReward, 0, 1));
        Assert.Equal(AchievementRewardMessage.Valid, answer.ReturnCode);
        Assert.Equal(given == 1 ? [(500001u, 11u)] : [(500000u, 22u)], answer.Items.Select(i => (i.ItemId, i.Count)));
    }
}
