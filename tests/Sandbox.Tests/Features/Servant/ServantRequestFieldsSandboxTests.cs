/*
 * Sends one servant or visit request per test row to a sandbox server and checks whether the
 * server counted it as ignored. A row's name selects the frame to send, and its flag says whether
 * that frame must be dropped. A dropped request gives no answer to wait for, so the test follows
 * it with a valid visit and waits for that visit's answer. Only then does it compare the ignored
 * count with the one taken beforehand.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features;

/// <summary>The servant requests' fields at their bounds: a field outside them drops the request, one at its edge is read and answered.</summary>
public sealed class ServantRequestFieldsSandboxTests : IDisposable
{
    private const uint Wan = 300001;

    private readonly FeatureRoad _road;
    /// <summary>
    /// The list the visit probe fills with the answers it receives; its count tells the test when
    /// the closing visit has come back.
    /// </summary>
    private readonly List<NpcVisitMessage.Body> _visits;

    /// <summary>
    /// The probe has to be in the command set before the road is built, because the road takes the
    /// set as a constructor argument. xUnit constructs the class anew for each row, so every row
    /// has its own road.
    /// </summary>
    public ServantRequestFieldsSandboxTests()
    {
        var commands = new CommandsSet();
        _visits = commands.Register<AnswerProbe<NpcVisitMessage.Body>>().Got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// Taking the smallest key gives the same character on each call, whatever order the table
    /// enumerates in. An empty table would make Min throw.
    /// </summary>
    private uint KnownNpc => _road.Server.Options.ServantTables.Npcs.Keys.Min();

    /// <summary>
    /// Only the chosen arm is evaluated, so the fragment table is extended for the 32-kind row
    /// alone. A name without an arm throws, so a mistyped row fails instead of passing as a dropped
    /// request.
    /// </summary>
    private BinaryMsgWriter Request(string field) => field switch
    {
        "treasure slot 0" => MessageBody.Frame(new ChangeTreasureMessage.Request(Wan, 0, ChangeTreasureMessage.Unload)),
        "treasure slot 5" => MessageBody.Frame(new ChangeTreasureMessage.Request(Wan, 5, ChangeTreasureMessage.Unload)),
        "treasure slot 6" => MessageBody.Frame(new ChangeTreasureMessage.Request(Wan, 6, ChangeTreasureMessage.Unload)),
        "restore of servant 0" => MessageBody.Frame(new ServantRestoreMessage.Request(ServantRestoreMessage.Free, 0)),
        "restore kind 0" => MessageBody.Frame(new ServantRestoreMessage.Request(0, Wan)),
        "restore kind 3" => MessageBody.Frame(new ServantRestoreMessage.Request(3, Wan)),
        "bond slot 0" => MessageBody.Frame(new ActivationKizunaMessage.Request(Wan, 0)),
        "bond slot 1" => MessageBody.Frame(new ActivationKizunaMessage.Request(Wan, 1)),
        "bond slot 6" => MessageBody.Frame(new ActivationKizunaMessage.Request(Wan, 6)),
        "bond slot 7" => MessageBody.Frame(new ActivationKizunaMessage.Request(Wan, 7)),
        "visit of an unknown character" => MessageBody.Frame(new NpcVisitMessage.Body(999_999, 0, 0)),
        "visit at no point" => MessageBody.Frame(new NpcVisitMessage.Body(KnownNpc, float.NaN, 0)),
        "visit at no height" => MessageBody.Frame(new NpcVisitMessage.Body(KnownNpc, 0, float.PositiveInfinity)),
        "equipment of servant 0" => MessageBody.Frame(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.OneLevel, 0, 1)),
        "equipment piece 0" => MessageBody.Frame(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.OneLevel, Wan, 0)),
        "equipment piece 7" => MessageBody.Frame(new UpgradeServantEquipmentMessage.Request(UpgradeServantEquipmentMessage.OneLevel, Wan, 7)),
        "gem of servant 0" => MessageBody.Frame(new UpgradeServantJewelMessage.Request(false, 0, 1, 1)),
        "gem piece 7" => MessageBody.Frame(new UpgradeServantJewelMessage.Request(false, Wan, 7, 1)),
        "gem position 0" => MessageBody.Frame(new UpgradeServantJewelMessage.Request(false, Wan, 1, 0)),
        "gem position 4" => MessageBody.Frame(new UpgradeServantJewelMessage.Request(false, Wan, 1, 4)),
        "evolution of servant 0" => MessageBody.Frame(new EquipmentEvolutionMessage.Request(0, 1)),
        "evolution piece 0" => MessageBody.Frame(new EquipmentEvolutionMessage.Request(Wan, 0)),
        "evolution piece 7" => MessageBody.Frame(new EquipmentEvolutionMessage.Request(Wan, 7)),
        "fragments of no kind" => MessageBody.Frame(new UseDebrisMessage.Request(Wan, 10000, ValueList<UseDebrisMessage.Spend>.Empty)),
        "fragments of 32 kinds" => MessageBody.Frame(new UseDebrisMessage.Request(Wan, 10000, new ValueList<UseDebrisMessage.Spend>(ThirtyTwoFragments()))),
        "fragments of 33 kinds" => MessageBody.Frame(new UseDebrisMessage.Request(Wan, 10000,
            new ValueList<UseDebrisMessage.Spend>(Enumerable.Range(0, 33).Select(i => new UseDebrisMessage.Spend(100110u + (uint)i, 1))))),
        _ => throw new ArgumentOutOfRangeException(nameof(field), field, null),
    };

    // thirty-two kinds the tables take as fragments: the request is read, and answered as too few held
    private IEnumerable<UseDebrisMessage.Spend> ThirtyTwoFragments()
    {
        var fragments = _road.Server.Options.ServantTables.Fragments;
        // Adds ids 100110 to 100141 where they are missing and leaves existing rows as they are.
        // The method has no yield, so this loop finishes while the request is being built, before
        // anything is sent.
        for (uint i = 0; i < 32; i++) fragments.TryAdd(100110u + i, 10);
        return Enumerable.Range(0, 32).Select(i => new UseDebrisMessage.Spend(100110u + (uint)i, 1_000_000));
    }

    /// <summary>
    /// False means only that the request was read, not that it succeeded. Those rows sit on the
    /// inner edge of a range: bond slots 1 and 6 are read, while 0 and 7 are dropped.
    /// </summary>
    [Theory]
    [InlineData("treasure slot 0", true)]
    [InlineData("treasure slot 5", false)]
    [InlineData("treasure slot 6", true)]
    [InlineData("restore of servant 0", true)]
    [InlineData("restore kind 0", true)]
    [InlineData("restore kind 3", true)]
    [InlineData("bond slot 0", true)]
    [InlineData("bond slot 1", false)]
    [InlineData("bond slot 6", false)]
    [InlineData("bond slot 7", true)]
    [InlineData("visit of an unknown character", true)]
    [InlineData("visit at no point", true)]
    [InlineData("visit at no height", true)]
    [InlineData("equipment of servant 0", true)]
    [InlineData("equipment piece 0", true)]
    [InlineData("equipment piece 7", true)]
    [InlineData("gem of servant 0", true)]
    [InlineData("gem piece 7", true)]
    [InlineData("gem position 0", true)]
    [InlineData("gem position 4", true)]
    [InlineData("evolution of servant 0", true)]
    [InlineData("evolution piece 0", true)]
    [InlineData("evolution piece 7", true)]
    [InlineData("fragments of no kind", true)]
    [InlineData("fragments of 32 kinds", false)]
    [InlineData("fragments of 33 kinds", true)]
    public void A_request_with_a_field_out_of_its_bounds_is_dropped(string field, bool dropped)
    {
        // The check is on the difference, so the count need not start at zero.
        int ignored = _road.IgnoredCount;
        _road.Player.SendMsg(Request(field));
        // a visit of a known character is always answered, after what came before it
        _road.Send(() => _visits.Count == 1, MessageBody.Frame(new NpcVisitMessage.Body(KnownNpc, 0, 0)));
        // The closing visit must not be ignored itself, or the sum would be off. From a count of
        // 0, bond slot 7 must leave 1 and bond slot 6 must leave 0.
        Assert.Equal(dropped ? ignored + 1 : ignored, _road.IgnoredCount);
    }
}
