using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The guide's key steps a client reports: kept with the flag it sent, echoed as kept, and at most 4096 of them a role.</summary>
public sealed class GuideStepsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly List<GuideProgressRefreshMessage.Push> _echoes;

    public GuideStepsSandboxTests()
    {
        var own = new CommandsSet();
        _echoes = own.Register<AnswerProbe<GuideProgressRefreshMessage.Push>>().Got;
        _road = new FeatureRoad(commands: own, taskTables: SandboxTaskTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    private SandboxGuide Guide => _road.Features.Get<SandboxGuide>();

    private IReadOnlyDictionary<uint, bool> Kept => Guide.StateOf(_road.ServerSide.Role!).Steps;

    private static BinaryMsgWriter Report(uint step, byte flag) => FeatureRoad.Raw(1, 600, w =>
    {
        w.WriteUint32(step);
        w.WriteUint8(flag);
    });

    /// <summary>Reports the step and waits for its echo, or, when <paramref name="echoed"/> is false, for the report to be dropped.</summary>
    private void Send(uint step, byte flag, bool echoed = true)
    {
        int echoes = _echoes.Count, dropped = _road.IgnoredCount;
        _road.Send(() => echoed ? _echoes.Count > echoes : _road.IgnoredCount > dropped, Report(step, flag));
        if (!echoed) Assert.Equal(echoes, _echoes.Count);
    }

    [Fact]
    public void A_step_is_kept_and_echoed_with_the_flag_reported_finished_or_not()
    {
        // 10162 starts finished (every guide is, for this role); 20001 is a step the role never held
        foreach (var (step, flag) in new (uint, byte)[] { (10162, 0), (10162, 1), (20001, 0), (20001, 1), (20001, 0) })
        {
            Send(step, flag);
            Assert.Equal(new GuideProgressRefreshMessage.Push(step, flag), _echoes[^1]);
            Assert.Equal(flag == 1, Kept[step]);
        }
    }

    [Theory]
    [InlineData(0u, (byte)1)]
    [InlineData(20001u, (byte)2)]
    public void A_report_of_step_0_or_of_a_flag_other_than_0_and_1_is_dropped_and_keeps_nothing(uint step, byte flag)
    {
        int before = Kept.Count;
        Send(step, flag, echoed: false);
        Assert.False(Kept.ContainsKey(step));
        Assert.Equal(before, Kept.Count);
        // the session goes on: a good report still comes back
        Send(20002, 1);
        Assert.True(Kept[20002]);
        _road.AssertStillOpen();
    }

    [Fact]
    public void A_role_keeps_at_most_4096_steps_and_still_changes_the_ones_it_keeps()
    {
        Guide.Store.Update(_road.RoleId, () => Guide.Start(SandboxTaskTables.FemaleSex, SandboxGuideProfile.GuideOff), state =>
        {
            for (uint step = 50000; state.Steps.Count < 4095; step++) state.Steps[step] = true;
            return 0;
        });

        Send(90001, 1);
        Assert.Equal(4096, Kept.Count);
        Send(90002, 1, echoed: false);
        Assert.False(Kept.ContainsKey(90002));

        // a step already kept is no new one
        Send(90001, 0);
        Assert.False(Kept[90001]);
        Assert.Equal(4096, Kept.Count);
    }
}
