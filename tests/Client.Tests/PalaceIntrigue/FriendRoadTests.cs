using System.Diagnostics;
using Sandbox;

namespace Client.Tests.PalaceIntrigue;

/// <summary>
/// The friends and the palace actions against the sandbox: the road walks the friend screen by
/// presses and keys, and after role entry the day counts arrive by themselves and a visit comes back
/// as the result pop-up.
/// </summary>
public sealed class FriendRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new();

    public void Dispose() => _f.Dispose();

    private long RoleId => _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0].Id;

    private bool Pump(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) return false;
            _f.Host.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    [Fact]
    public void The_smoke_runs_friend_walk_agrees_searches_applies_deletes_and_comes_back_to_the_city()
    {
        var printed = new List<string>();
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Account = "friendroad", Password = "secret77", Friends = true, Print = printed.Add,
            BeforeFriends = () => _f.Server.RoleInfo.RaiseLevel(_f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0], 11),
        });
        Assert.True(answer == 0, string.Join("\n", printed.TakeLast(16)));
        Assert.Equal([.. SmokeRun.FriendSteps], printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal))
            .Where(l => SmokeRun.FriendSteps.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal))).Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));
        // the offline friend at 25000 leads, the online ones follow by intimacy
        Assert.Contains(printed, l => l.StartsWith("smoke: friends show 苏婉儿 1小时前 25000, 顾长风 在线 500, 柳如烟 在线 100, 沈清秋 在线 0", StringComparison.Ordinal));

        var state = _f.Features.Friends.StateOf(RoleId);
        Assert.Equal([SandboxFriendBots.Online0, SandboxFriendBots.Online100, SandboxFriendBots.BondPartner, SandboxFriendBots.Applicant], state.Friends.Select(f => f.Id));
        Assert.Empty(state.Applicants);
        Assert.Equal([SandboxFriendBots.StrangerHigh], state.AppliedTo);
        Assert.Equal(state.Friends.Select(f => f.Id).Order(), ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Select(f => f.OnlyId).Order());
        Assert.DoesNotContain(_f.Errors, e => e.Contains("Friend", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void After_role_entry_the_day_counts_arrive_and_a_visit_shows_its_feats_and_a_lower_count()
    {
        _f.Features.Intrigue.Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions { Account = "visitroad", Password = "secret77", Print = _ => { } });
        Assert.Equal(0, answer);
        var hub = ZRDataSubjectManager.Instance.GetData<DialogGongdouData>();
        int before = hub.GetGongdouLeftCount(GongDouType.PAYAVISIT);
        Assert.True(before > 0);
        Assert.Equal(_f.Features.Intrigue.DayNumber((byte)GongDouType.RETURNAVISIT), hub.GetGongdouLeftCount(GongDouType.RETURNAVISIT));

        ClientContext.Send(CmdGongdouMessageDataRequest.Instance.Writer(GongDouType.PAYAVISIT, SandboxFriendBots.Online100, "柳如烟", 30001, 20002, 15));
        var popUp = ZRUIHelper.Instance.GetInstance<DialogHaremResultShow>();
        Assert.True(Pump(() => ZRUIHelper.Instance.DialogVisible<DialogHaremResultShow>() && hub.GetGongdouLeftCount(GongDouType.PAYAVISIT) == before - 1));
        Assert.Equal("你拜访了柳如烟", popUp.ShownMessage);
        Assert.True(popUp.AwardShown);
        Assert.Matches("^获得功勋：[1-9][0-9]*$", popUp.ShownAward);
        Assert.Equal(before - 1, _f.Features.Intrigue.StateOf(RoleId).Left[(byte)GongDouType.PAYAVISIT]);
    }
}
