/*
 * Runs the smoke road's servant leg once and checks its outcome from three sides: the printed
 * lines, the sandbox's records and the client's own data. The servant's name and old level are
 * known only from the printed text, so they are cut out of it first and then used to find the same
 * servant in the hub and in the sandbox.
 */
using System.Globalization;
using Sandbox;

namespace Client.Tests.Servant.Retinue;

/// <summary>
/// The road's servant upgrade against the sandbox: the retinue's level-up button, the pills fed by the
/// level-up screen's slots and its one-level button; the sandbox raises the servant, and the main
/// screen and the become-stronger screen both show the line-up power the sandbox now works out.
/// </summary>
public sealed class ServantLevelUpRoadTests : IDisposable
{
    private readonly Login.LoginRoadFixture _f = new(servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_servant_levelled_from_the_retinue_shows_the_new_power_on_the_main_screen_and_in_become_stronger()
    {
        var printed = new List<string>();
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["servants"], Print = printed.Add }) == 0, string.Join("\n", printed.TakeLast(12)));
        string[] walk = ["servant level-up", "servant levelled", "stronger", "back from the stronger"];
        // Strips the prefix, keeps the lines that report one of the four steps as ok, and cuts
        // each at " ok". Comparing whole sequences also fixes the order and rules out a repeated
        // step.
        Assert.Equal(walk, printed.Select(l => l.Replace("smoke: ", "", StringComparison.Ordinal)).Where(l => walk.Any(w => l.StartsWith(w + " ok", StringComparison.Ordinal)))
            .Select(l => l[..l.IndexOf(" ok", StringComparison.Ordinal)]));

        var role = _f.Server.Sessions.First(s => s.Role != null).Role!;
        // Single fails if no line or several lines match; leaving out "now" drops the line printed
        // after the upgrade.
        string before = printed.Single(l => l.Contains(" at level ", StringComparison.Ordinal) && l.Contains("line-up power", StringComparison.Ordinal) && !l.Contains("now", StringComparison.Ordinal));
        string name = before["smoke: ".Length..before.IndexOf(" at level ", StringComparison.Ordinal)];
        // Splitting "smoke: X at level 5, ..." on spaces gives "5," at index 4, and the comma is
        // trimmed. This holds only while the name has no space.
        uint level = uint.Parse(before.Split(' ')[4].TrimEnd(','), CultureInfo.InvariantCulture);
        var hub = ZRDataSubjectManager.Instance.GetData<DialogServantData>();
        // The list is searched by name through GetCombatServant, since the printed line carries no
        // id.
        var servant = hub.ListServantData.Select(s => hub.GetCombatServant(s.Id, out var u, true) ? u : null).First(u => u?.Name == name)!;
        Assert.Equal(level + 1, _f.Features.Get<SandboxServants>().ServantsOf(role.Id).Find(servant.Id)!.Level);
        Assert.Equal(level + 1, servant.Level);

        // The sandbox's own figure is the reference; the client's stored power and both printed
        // lines must equal it.
        uint power = _f.Features.Get<SandboxServants>().PowerOf(role).LineUp;
        Assert.Equal(power, UserInfo.Instance.EmbattleCombatPower);
        Assert.Contains($"smoke: become stronger shows power {power}, recommended", string.Join("\n", printed), StringComparison.Ordinal);
        Assert.EndsWith(" -> " + power.ToString(CultureInfo.InvariantCulture), printed.Single(l => l.StartsWith($"smoke: {name} now at level {level + 1}", StringComparison.Ordinal)), StringComparison.Ordinal);
        Assert.True(ZRUIHelper.Instance.DialogVisible<DialogMain>());
        Assert.False(ZRUIHelper.Instance.DialogVisible<DialogIWannaBeStrong>());
    }
}
