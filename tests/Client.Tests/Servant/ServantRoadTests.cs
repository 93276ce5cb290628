using Sandbox;

namespace Client.Tests.Servant;

/// <summary>The road into the city carries the sandbox's servants' line-up power and palace record to the client.</summary>
public sealed class ServantRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f =
        new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_city_shows_the_line_up_power_the_calculator_gives_for_the_sandboxs_servants()
    {
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { Account = "servantroad", Password = "secret77", Print = _ => { } });
        Assert.Equal(0, result);
        var role = _f.Server.Sessions.First(s => s.Role != null).Role!;
        var state = _f.Features!.Servants.ServantsOf(role.Id);
        Assert.Equal(3, state.Servants.Count);

        uint client = ServantCombatPowerTests.ClientLineUp(state);
        Assert.True(client > 0);
        Assert.Equal(client, UserInfo.Instance.EmbattleCombatPower);
        _f.StepUntil(() => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Palace.Level == state.PalaceLevel, "the palace record");
    }
}
