/*
 * Registers a probe for the create-unit answer, brings a role into the game and sends the request
 * that reports its entry as done, then compares the units announced with the sandbox's own
 * character table.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The main city's characters announced as units when the role reaches the main scene.</summary>
public sealed class SceneNpcsSandboxTests : IDisposable
{
    private readonly FeatureRoad _road;
    private readonly List<CreateCombatUnitMessage.Response> _units;

    public SceneNpcsSandboxTests()
    {
        var commands = new CommandsSet();
        _units = commands.Register<AnswerProbe<CreateCombatUnitMessage.Response>>().Got;
        _road = new FeatureRoad(commands: commands, servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void Reaching_the_main_scene_announces_every_character_under_its_id_where_its_row_stands_it()
    {
        var npcs = _road.Server.Options.ServantTables.Npcs;
        Assert.NotEmpty(npcs);
        _road.Send(() => _units.Count == 1, MessageBody.Frame(new RoleInSuccessMessage.Request()));
        var shown = _units[0].Units.Select(u => (u.DataId, u.TempId, u.CharType, u.Camp, u.X, u.Y)).OrderBy(u => u.DataId);
        // Both sides are sorted by id, so the order of the announcement does not matter, and the
        // table key must appear as DataId and as TempId alike.
        Assert.Equal(npcs.OrderBy(n => n.Key).Select(n => (n.Key, n.Key, (byte)3, (byte)3, n.Value.X, n.Value.Y)), shown);
    }
}
