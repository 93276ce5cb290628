/*
 * Checks which command carries the answer to a feeding and what it reports. The client's writers
 * ask to feed one dish or all of them, a probe on each answer command keeps what arrives, and the
 * tests compare the two lists with the bag on the server. The probes are registered before the
 * road is built, because it takes the command set at construction.
 */
using Client;
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Garden;

/// <summary>Feeding one dish is answered on 70/9 and feeding all of it on 70/10, each on its own command, with what was eaten.</summary>
public sealed class FeedingAnswerSandboxTests : IDisposable
{
    private const uint Stir = 640001, Burnt = 640040, Leader = 300000;

    private readonly FeatureRoad _road;
    private readonly List<ServantEatFoodSingleMessage.Push> _singles;
    private readonly List<ServantEatFoodMultiMessage.Push> _multis;

    public FeedingAnswerSandboxTests()
    {
        var commands = new CommandsSet();
        _singles = commands.Register<AnswerProbe<ServantEatFoodSingleMessage.Push>>().Got;
        _multis = commands.Register<AnswerProbe<ServantEatFoodMultiMessage.Push>>().Got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData), servantTables: SandboxServantTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void A_burnt_dish_is_eaten_one_or_all_for_as_much_charm()
    {
        var bag = _road.Features.Get<SandboxBag>();
        bag.Grant(_road.RoleId, Burnt, 3);
        // Three burnt dishes give 1 charm each: the first request eats one and reports 1, the
        // second eats the two left and reports 2.
        _road.Send(() => _singles.Count == 1, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Burnt));
        Assert.Equal(new EatFoodResult(0, "魅力", 1), _singles[0].Result);
        Assert.Equal(2UL, bag.BagOf(_road.RoleId).Held(Burnt));
        _road.Send(() => _multis.Count == 1, CmdSendServantEatFoodMultiToLs.Instance.Writer(Leader, Burnt));
        Assert.Equal(new EatFoodResult(0, "魅力", 2), _multis[0].Result);
        Assert.Equal(0UL, bag.BagOf(_road.RoleId).Held(Burnt));
    }

    [Fact]
    public void Each_feeding_is_answered_on_its_own_command()
    {
        _road.Features.Get<SandboxBag>().Grant(_road.RoleId, Stir, 3);
        _road.Send(() => _singles.Count == 1, CmdSendServantEatFoodSingleToLs.Instance.Writer(Leader, Stir));
        _road.Send(() => _multis.Count == 1, CmdSendServantEatFoodMultiToLs.Instance.Writer(Leader, Stir));
        // Counted after both feedings, so an answer to the second on the first one's command would
        // make two singles.
        Assert.Equal((1, 1), (_singles.Count, _multis.Count));
        Assert.Equal((0, 0), (_singles[0].Result.Result, _multis[0].Result.Result));
        // Three dishes are too few to fill the last stage, so feeding all leaves none in the bag.
        Assert.Equal(0UL, _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(Stir));
    }
}
