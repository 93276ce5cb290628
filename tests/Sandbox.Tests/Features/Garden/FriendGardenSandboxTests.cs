/*
 * Checks what the server tells a visitor about a friend's garden, reading the answer message
 * itself and not the client's garden data. A probe registered in the client's command set collects
 * each garden answer in _gardens, and the tests wait until one is there. One test sets a second
 * player's pots directly in the server's store and compares the pots shown; the other visits a
 * scripted friend.
 */
using Protocol.Messages;
using Sandbox;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Sandbox.Tests.Features.Garden;

/// <summary>A friend's garden as a visitor is shown it: a real player's pots as they stand, a scripted friend's growing its garden's own seed.</summary>
public sealed class FriendGardenSandboxTests : IDisposable
{
    private const uint Seed = 100002;

    private readonly FeatureRoad _road;
    private readonly List<FriendGardenMessage.Response> _gardens;

    public FriendGardenSandboxTests()
    {
        // The probe has to be registered before the road is made, because the road is given this
        // command set for its client.
        var commands = new CommandsSet();
        _gardens = commands.Register<AnswerProbe<FriendGardenMessage.Response>>().Got;
        _road = new FeatureRoad(commands: commands, itemTables: SandboxItemTables.FromFolder(ShippedAssets.CsvData),
            gardenTables: SandboxGardenTables.FromFolder(ShippedAssets.CsvData));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void Each_pot_shows_its_own_state_its_unopened_ones_locked_and_only_a_thirsty_seedling_asks_for_water()
    {
        var other = _road.LogInOther(new CommandsSet());
        var her = Road.ServerSideOf(_road.Server, FeatureRoad.OtherUid).Role!;
        // Makes her a friend in the visitor's list only; her own list is left as it is, and the
        // garden is still shown.
        _road.Features.Get<SandboxFriends>().Store.Update(_road.RoleId, static () => new FriendState(), f =>
        {
            f.Friends.Add(new FriendLink { Id = her.Uid });
            return true;
        });
        // Ripeness and the next change of thirst are both put five hours ahead, so neither falls
        // due while the test runs and the states set below stay as they are.
        long later = _road.Clock.Now.AddHours(5).ToUnixTimeMilliseconds();
        _road.Features.Get<SandboxGarden>().Store.Update(her.Id, () => throw new InvalidOperationException("her garden was never made"), s =>
        {
            var pots = s.Gardens[SandboxGarden.Garden];
            void Set(uint id, bool owned, byte state, bool thirsty)
            {
                // An empty pot gets seed 0, as the answer for pot 4 expects; any other state
                // carries the test's seed.
                var p = pots.Single(x => x.Id == id);
                (p.Owned, p.State, p.Seed, p.Thirsty, p.RipeAt, p.ThirstChangeAt) = (owned, state, state == GardenPot.Empty ? 0 : Seed, thirsty, later, later);
            }
            Set(1, true, GardenPot.Seediing, true);
            Set(2, true, GardenPot.Mature, true);   // a thirst flag left from its growing
            Set(3, true, GardenPot.Seediing, false);
            Set(4, true, GardenPot.Empty, false);
            Set(9, false, GardenPot.Empty, false);
            return true;
        });

        _road.Send(() => _gardens.Count == 1, MessageBody.Frame(new FriendGardenMessage.Request(her.Uid, FriendGardenMessage.UpdateGarden, SandboxGarden.Garden)));
        // Keyed by pot number, so the checks do not depend on the order of the pots in the answer.
        // Pot 9 is stored as empty but not owned and must be shown as locked, while pot 2 must
        // lose its leftover thirst.
        var shown = _gardens[0].Pots.ToDictionary(p => p.PotId);
        Assert.Equal(new FriendGardenPot(0, 1, GardenPot.Seediing, Seed, true), shown[1]);
        Assert.Equal(new FriendGardenPot(0, 2, GardenPot.Mature, Seed, false), shown[2]);
        Assert.Equal(new FriendGardenPot(0, 3, GardenPot.Seediing, Seed, false), shown[3]);
        Assert.Equal(new FriendGardenPot(0, 4, GardenPot.Empty, 0, false), shown[4]);
        Assert.Equal(new FriendGardenPot(0, 9, GardenPot.Lock, 0, false), shown[9]);
        other.Close();
    }

    [Theory]
    [InlineData(SandboxGarden.Garden)]
    [InlineData(SandboxGarden.Farm)]
    public void A_scripted_friends_pots_grow_the_first_seed_of_that_garden(byte type)
    {
        // The lowest seed id among those of this garden type, taken from the same tables the
        // server uses, so the test follows the data if it changes.
        uint first = _road.Server.Options.GardenTables.Seeds.Values.Where(x => x.Garden == type).Min(x => x.SeedId);
        byte eventType = type == SandboxGarden.Farm ? FriendGardenMessage.UpdateFarm : FriendGardenMessage.UpdateGarden;
        _road.Send(() => _gardens.Count == 1, MessageBody.Frame(new FriendGardenMessage.Request(SandboxFriendBots.Online0, eventType, type)));
        // Also fixes the number of growing pots at three, since the whole list is compared.
        Assert.Equal([first, first, first], _gardens[0].Pots.Where(p => p.State == GardenPot.Seediing).Select(p => p.SeedId));
    }
}
