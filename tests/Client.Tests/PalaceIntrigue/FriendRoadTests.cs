using Sandbox;

namespace Client.Tests.PalaceIntrigue;

/// <summary>
/// The friends and the palace actions against the sandbox: the road walks the friend screen by
/// presses and keys; the day counts arrive with the role entry, and a visit from the action list comes
/// back as the result picture.
/// </summary>
public sealed class FriendRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    private long RoleId => _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0].Id;

    [Fact]
    public void The_smoke_runs_friend_walk_agrees_searches_applies_deletes_and_comes_back_to_the_city()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the road lifts the role to the friends' level from the GM panel
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions
        {
            Legs = ["friends"], Account = "friendroad", Password = "secret77", Print = printed.Add,
        });
        Assert.True(answer == 0, string.Join("\n", printed.TakeLast(16)));
        Assert.Equal([.. SmokeRun.FriendSteps], printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal))
            .Where(l => SmokeRun.FriendSteps.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal))).Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));
        // the offline friend at 25000 leads, the online ones follow by intimacy
        Assert.Contains(printed, l => l.StartsWith("smoke: friends show 苏婉儿 1小时前 25000, 顾长风 在线 500, 柳如烟 在线 100, 沈清秋 在线 0", StringComparison.Ordinal));

        var state = _f.Features.Get<SandboxFriends>().StateOf(RoleId);
        // the sample friends, the sample applicant, then the five players agreed to all at once
        Assert.Equal([SandboxFriendBots.Online0, SandboxFriendBots.Online100, SandboxFriendBots.BondPartner, SandboxFriendBots.Applicant],
            state.Friends.Take(4).Select(f => f.Id));
        Assert.Equal(9, state.Friends.Count);
        Assert.Empty(state.Applicants);
        Assert.Equal([SandboxFriendBots.StrangerHigh], state.AppliedTo);
        // kept across the restart for the role alone
        Assert.Equal([SandboxFriendBots.StrangerHigh], ZRDataSubjectManager.Instance.GetData<DialogFriendData>().Applied.All);
        Assert.Equal(state.Friends.Select(f => f.Id).Order(), ZRDataSubjectManager.Instance.GetData<DialogFriendData>().FriendList.Select(f => f.OnlyId).Order());
        Assert.DoesNotContain(_f.Errors, e => e.Contains("Friend", StringComparison.OrdinalIgnoreCase) && !LogCapture.ByDesign(e));
    }

    [Fact]
    public void The_smoke_runs_palace_walk_visits_a_friend_from_the_action_list_and_shows_its_feats_and_a_lower_count()
    {
        _f.Features.Get<SandboxPalaceIntrigue>().Tables = SandboxIntrigueTables.FromFolder(ShippedAssets.CsvData);
        var printed = new List<string>();
        GmConsole.Enabled = true; // the tester's switch: the GM panel the road types into
        int answer = SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["palace"], Account = "visitroad", Password = "secret77", Print = printed.Add });
        Assert.True(answer == 0, string.Join("\n", printed.TakeLast(16)));
        Assert.Equal([.. SmokeRun.PalaceSteps], printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal))
            .Where(l => SmokeRun.PalaceSteps.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal))).Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));
        // the day's counts came with the role entry; the visit went to the first online friend by score
        Assert.Contains(printed, l => l.StartsWith("smoke: palace actions show 请安 今日剩余次数：5/5, 拜访 今日剩余次数：5/5", StringComparison.Ordinal));
        Assert.Contains("smoke: visit result 你拜访了顾长风 获得功勋：20; visits 5 -> 4; 今日剩余次数：4 / 5", printed);
        Assert.Equal(4, _f.Features.Get<SandboxPalaceIntrigue>().StateOf(RoleId).Left[(byte)GongDouType.PAYAVISIT]);
        Assert.Equal(4, ZRDataSubjectManager.Instance.GetData<DialogGongdouData>().GetGongdouLeftCount(GongDouType.PAYAVISIT));

        // the smallest envelope went out for its 100 gold and the walker's own grab took share 4 (its line names the amount)
        Assert.Contains(printed, l => l.StartsWith("smoke: red envelopes show 100 从九品, 300 正九品, 600 从八品, 1000 从七品; 今日剩余次数：1 / 1", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: envelope share grabbed: 恭喜抢到", StringComparison.Ordinal));
        var envelopes = _f.Features.Get<SandboxPalaceIntrigue>().Envelopes.Get(RoleId, static () => new EnvelopeState());
        Assert.Equal((10000u, 1), (envelopes.Current!.Row, envelopes.HandedOut));

        // the log showed the sample player's flowers and visit; the returned visit's record is gone, its return logged
        Assert.Contains("smoke: received flowers 花园留言,送出鲜花,收到鲜花; 柳如烟送给你3朵桃之夭夭 回赠", printed);
        Assert.Contains("smoke: quick gift from the log to 柳如烟", printed);
        var log = _f.Features.Get<SandboxPalaceIntrigue>().EventLogs.Get(RoleId, static () => new EventLogState()).Events;
        Assert.DoesNotContain(log, e => e.Kind == 5);
        Assert.Contains(log, e => e.Kind == 6 && e.ReceiverId == SandboxFriendBots.Online100);
    }
}
