using System.Globalization;
using Sandbox;

namespace Client.Tests.Servant;

/// <summary>
/// The road into the city brings the sandbox's servants into the hub, whose line-up power is the
/// role record's, and a change of formation goes to the sandbox and comes back with the new stations and power.
/// </summary>
public sealed class ServantRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f =
        new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    private static DialogServantData Hub => ZRDataSubjectManager.Instance.GetData<DialogServantData>();

    [Fact]
    public void The_sandboxs_servants_arrive_in_the_hub_and_a_formation_round_trips_with_its_power()
    {
        int result = SmokeRun.Run(_f.Host, new SmokeOptions { StopAtStep = "back in the main city", Account = "servantroad", Password = "secret77", Print = _ => { } });
        Assert.Equal(0, result);
        var role = _f.Server.Sessions.First(s => s.RoleName != null).Role!;
        var state = _f.Features!.Get<SandboxServants>().ServantsOf(role.Id);
        _f.StepUntil(() => Hub.ListServantData.Count == state.Servants.Count, "the servant list");
        Assert.Equal(state.Servants.Select(s => (s.Id, s.Position)).Order(), Hub.ListServantData.Select(s => (s.Id, (byte)s.PositionType)).Order()); // the road's retinue has sorted the list
        Assert.Equal(state.PalaceLevel, Hub.Palace.Level);

        // the leading role's worn skins count too: they arrive after the servants
        uint sandbox = _f.Features.Get<SandboxServants>().CalculatorOf(role).LineUpCombatPower(state);
        _f.StepUntil(() => { Hub.GetEmbattleCombatPower(out uint p); return p == sandbox; }, "the line-up power the sandbox gives");
        Hub.GetEmbattleCombatPower(out uint lineUp);
        Assert.True(lineUp > 0);
        Assert.Equal(lineUp, UserInfo.Instance.EmbattleCombatPower);
        Assert.Equal(lineUp.ToString(CultureInfo.InvariantCulture), MainCity.MainScreenFixture.Shown("CombatValue")); // the main screen shows it

        ClientContext.Send(UpdateServantEmbattleWriter.Instance.Writer(
        [
            new ServantEmbattleData { PositionType = EmbattlePositionType.Three, ServantId = UserInfo.Instance.LeadingRoleId },
            new ServantEmbattleData { PositionType = EmbattlePositionType.Six, ServantId = SandboxServants.StartCards[2] },
        ]));
        _f.StepUntil(() => Hub.GetEmbattlePosition()[5] == SandboxServants.StartCards[2], "the new stations");
        Assert.Equal(new uint[] { 0, 0, UserInfo.Instance.LeadingRoleId, 0, 0, SandboxServants.StartCards[2] }, Hub.GetEmbattlePosition().Values);
        Hub.GetEmbattleCombatPower(out uint changed);
        Assert.NotEqual(lineUp, changed);
        _f.StepUntil(() => UserInfo.Instance.EmbattleCombatPower == changed, "the role record with the new line-up's power");
        _f.StepUntil(() => MainCity.MainScreenFixture.Shown("CombatValue") == changed.ToString(CultureInfo.InvariantCulture), "the new power on the main screen");

        // two treasures of one suit on the leading role: its bonus per level and the suit's first bonus count on both sides
        uint leader = UserInfo.Instance.LeadingRoleId;
        foreach (var t in Hub.ListTreasureData.Where(t => t.ItemId is 310001 or 310002).ToList())
        {
            ClientContext.Send(ChangeTreasureWriter.Instance.Writer(leader, t.PositionType, t.OnlyId));
            _f.StepUntil(() => Hub.dicServant[leader].DicTreasure.ContainsKey(t.PositionType), "the worn treasure");
        }
        Assert.True(Hub.dicServant[leader].TreasureSuitOne);
        Hub.GetEmbattleCombatPower(out uint worn);
        Assert.True(worn > changed);
        Assert.Equal(_f.Features.Get<SandboxServants>().CalculatorOf(role).LineUpCombatPower(_f.Features.Get<SandboxServants>().ServantsOf(role.Id)), worn);
    }
}
