using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features;

/// <summary>Challenges for the next post against the sandbox: the start's checks and payment, and the examination's verdict.</summary>
public sealed class OfficialChallengeSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData));

    public OfficialChallengeSandboxTests()
    {
        _road.Features.Get<SandboxOfficial>().Promotions = SandboxOfficialPromotions.FromFolder(ShippedAssets.CsvData);
        Wait.Until(() => UserInfo.Instance.OfficialGrade == 1, _road.Player.PollMsg, what: "the first post");
    }

    public void Dispose() => _road.Dispose();

    private static DialogOfficialRankData Rank => ZRDataSubjectManager.Instance.GetData<DialogOfficialRankData>();

    private ulong Silver() => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Stacks.Where(s => s.ItemId == SandboxBag.SilverItem).Aggregate(0UL, (n, s) => n + s.Count);

    private uint Post => _road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).Post;

    /// <summary>Starts the challenge (no reply), then ends an examination; the verdict that comes back, or none once the refusals expected were counted.</summary>
    private em_promoteResult Exam(uint money, uint post, uint right, int refusals = 0, uint charm = 0)
    {
        Rank.promoteResult = 0;
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(ChallengeOfficialDataToLsSend.Instance.Writer(money, charm));
        _road.Player.SendMsg(ChallengeResultToLsSend.Instance.Writer(post, right));
        Wait.Until(() => refusals == 0 ? Rank.promoteResult != 0 : _road.IgnoredCount >= ignored + refusals, _road.Player.PollMsg, what: "the verdict or the refusals");
        return Rank.promoteResult;
    }

    [Fact]
    public void Passing_the_next_posts_examination_pays_its_silver_and_promotes_and_too_few_right_answers_fail()
    {
        ulong silver = Silver();
        // post 1002: 1000 silver, 3 questions, 2 needed
        Assert.Equal(em_promoteResult.FAILURE, Exam(1000, 1002, 1));
        Assert.Equal(1001u, Post);
        Assert.Equal(em_promoteResult.SUCCEED, Exam(1000, 1002, 9));
        Wait.Until(() => UserInfo.Instance.OfficialGrade == 2, _road.Player.PollMsg, what: "the new post");
        Assert.Equal((1002u, silver - 2000), (Post, Silver()));
        // the verdict shows the edict: none waits to show it again
        Assert.False(_road.Features.Get<SandboxOfficial>().Store.Get(_road.RoleId).EdictWaiting);
        // the role's next own record carries the new post too (the main screen reads its rank from every record)
        UserInfo.Instance.OfficialPosition = "";
        _road.Player.SendMsg(MessageBody.Frame(new RoleInfoMessage.Request(FeatureRoad.RoleName)));
        Wait.Until(() => UserInfo.Instance.OfficialPosition.Length > 0, _road.Player.PollMsg, what: "the own record");
        Assert.Equal("正九品", UserInfo.Instance.OfficialPosition);
    }

    /// <summary>Leaves the role exactly <paramref name="silver"/> silver.</summary>
    private void HoldSilver(ulong silver)
    {
        var bag = _road.Features.Get<SandboxBag>();
        Assert.True(bag.TryPay(_road.ServerSide, [(SandboxBag.SilverItem, (uint)Silver())], out _));
        bag.Grant(_road.RoleId, SandboxBag.SilverItem, (uint)silver);
    }

    [Theory]
    [InlineData(1000ul, 1u, em_promoteResult.FAILURE)]
    [InlineData(1000ul, 2u, em_promoteResult.SUCCEED)]  // exactly the right answers needed
    [InlineData(999ul, 3u, (em_promoteResult)0)]        // a silver short: the start and the end are refused
    public void Post_1002_needs_its_1000_silver_and_2_right_answers_of_3(ulong held, uint right, em_promoteResult verdict)
    {
        HoldSilver(held);
        Assert.Equal(verdict, Exam(1000, 1002, right, refusals: verdict == 0 ? 2 : 0));
        Assert.Equal(verdict == em_promoteResult.SUCCEED ? 1002u : 1001u, Post);
        Assert.Equal(verdict == 0 ? held : held - 1000, Silver());
    }

    [Fact]
    public void A_refused_start_ends_the_challenge_started_before_it()
    {
        ulong silver = Silver() - 1000;
        _road.Player.SendMsg(ChallengeOfficialDataToLsSend.Instance.Writer(1000, 0));
        Assert.Equal((em_promoteResult)0, Exam(999, 1002, 3, refusals: 2));
        Assert.Equal((1001u, silver), (Post, Silver()));
    }

    [Fact]
    public void The_gm_post_command_sets_the_post_and_pushes_it_and_the_next_challenge_follows_it()
    {
        _road.Features.Get<SandboxGm>().MarkGm("feature-uid");
        Assert.True(GmTyping.Type(_road, "official post 1006"));
        Wait.Until(() => UserInfo.Instance.OfficialGrade == 6, _road.Player.PollMsg, what: "the set post");
        // post 1007 is won by battle: an examination of it is refused
        Assert.Equal((em_promoteResult)0, Exam(5000, 1007, 3, refusals: 1));
        Assert.Equal(1006u, Post);
    }

    [Theory]
    [InlineData(999u, 1002u, 2)]   // the silver differs from the post's: the start and the end are refused
    [InlineData(1000u, 1003u, 1)]  // another post than the one started: the end is refused
    public void An_altered_start_or_an_examination_never_started_promotes_nothing(uint money, uint post, int refusals)
    {
        ulong silver = Silver();
        Assert.Equal((em_promoteResult)0, Exam(money, post, 3, refusals));
        Assert.Equal(1001u, Post);
        Assert.Equal(money == 1000 ? silver - 1000 : silver, Silver());
    }

    [Fact]
    public void A_post_asking_for_glamour_takes_it_from_the_roles_charm_and_a_role_short_of_it_is_refused()
    {
        var role = _road.ServerSide.Role!;
        _road.Features.Get<SandboxOfficial>().SetPost(_road.ServerSide, 1002);
        _road.Server.RoleInfo.RaiseLevel(role, 15);
        // post 1003: level 15, 6000 silver and 300 glamour; with none the start and the end are refused and nothing is paid
        ulong silver = Silver();
        Assert.Equal((em_promoteResult)0, Exam(6000, 1003, 3, refusals: 2, charm: 300));
        Assert.Equal((1002u, silver), (Post, Silver()));

        _road.Features.Get<SandboxFlowers>().ChangeCharm(role, 350);
        Rank.playerGlamour = 0;
        _road.Player.SendMsg(CmdGetGlamourInfoWriter.Instance.Writer());
        Wait.Until(() => Rank.playerGlamour == 350, _road.Player.PollMsg, what: "the glamour answer");
        Assert.Equal(em_promoteResult.SUCCEED, Exam(6000, 1003, 3, charm: 300));
        Assert.Equal((1003u, silver - 6000, 50u), (Post, Silver(), _road.Features.Get<SandboxFlowers>().CharmOf(role.Id)));
    }
}
