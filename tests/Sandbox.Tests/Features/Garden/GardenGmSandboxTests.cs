using Client;
using Protocol.Messages;
using Sandbox;

namespace Sandbox.Tests.Features.Garden;

/// <summary>The GM commands of the garden, the kitchen and fishing against the sandbox: what each accepts and what it changes.</summary>
public sealed class GardenGmSandboxTests : IDisposable
{
    private readonly FeatureRoad _road = new(itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
        gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));

    public GardenGmSandboxTests() => _road.Features.Get<SandboxGm>().MarkGm("feature-uid");

    public void Dispose() => _road.Dispose();

    private bool Type(string command) => GmTyping.Type(_road, command);

    private ulong Held(uint item) => _road.Features.Get<SandboxBag>().BagOf(_road.RoleId).Held(item);

    private GardenPotState Pot(uint pot) => _road.Features.Get<SandboxGarden>().Store.Get(_road.RoleId, static () => new GardenState()).Gardens[SandboxGarden.Garden][(int)pot - 1];

    [Theory]
    [InlineData("garden visit", true)]
    [InlineData("garden visit now", false)]
    public void Visit_takes_no_more_words_and_logs_a_watering(string command, bool done)
    {
        Assert.Equal(done, Type(command));
        Assert.Equal(done ? 1 : 0, _road.Features.Get<SandboxGarden>().Store.Get(_road.RoleId, static () => new GardenState()).Events.Count);
    }

    [Theory]
    [InlineData("cooking stock 1", 1u)]
    [InlineData("cooking stock 999", 999u)]
    [InlineData("cooking stock 0", 0u)]
    [InlineData("cooking stock 1000", 0u)]
    [InlineData("cooking stock x", 0u)]
    [InlineData("cooking stok 5", 0u)]
    [InlineData("cooking stock", 0u)]
    [InlineData("cooking stock 5 5", 0u)]
    public void Stock_puts_one_to_999_of_every_cooking_material_into_the_bag(string command, uint added)
    {
        // the dishes' materials: cabbage and radish
        ulong[] before = [Held(130201), Held(130202)];
        Assert.Equal(added > 0, Type(command));
        Assert.Equal([before[0] + added, before[1] + added], new[] { Held(130201), Held(130202) });
    }

    [Fact]
    public void A_visit_waters_the_thirsty_sown_pots_and_a_garden_keeps_its_last_50_events()
    {
        _road.Send(() => Pot(1).State == GardenPot.Seediing, CmdGardenSeedOneFlowerPotRequestData.Instance.writer(GardenFarmType.GARDEN, 1, 100002));
        Assert.True(Pot(1).Thirsty);
        Assert.True(Type("garden visit"));
        Assert.Equal((GardenPot.Seediing, false), (Pot(1).State, Pot(1).Thirsty));
        Assert.Equal(GardenPot.Empty, Pot(2).State);

        var garden = _road.Features.Get<SandboxGarden>();
        for (int i = 1; i < 50; i++)
        {
            _road.Clock.Advance(TimeSpan.FromSeconds(1));
            garden.BotVisit(_road.RoleId, ISandboxFriends.Online0, SandboxGarden.Garden);
        }
        garden.BotVisit(_road.RoleId, ISandboxFriends.Online0, SandboxGarden.Farm);
        long first = Events().Min(e => e.At);
        _road.Clock.Advance(TimeSpan.FromSeconds(1));
        garden.BotVisit(_road.RoleId, ISandboxFriends.Online0, SandboxGarden.Garden);
        // the 51st event of the flower garden drops its oldest; the farm's one event stays
        Assert.Equal((50, 1), (Events().Count(e => e.Garden == SandboxGarden.Garden), Events().Count(e => e.Garden == SandboxGarden.Farm)));
        Assert.DoesNotContain(Events(), e => e.Garden == SandboxGarden.Garden && e.At == first);
    }

    private List<GardenEventState> Events() => _road.Features.Get<SandboxGarden>().Store.Get(_road.RoleId, static () => new GardenState()).Events;
}
