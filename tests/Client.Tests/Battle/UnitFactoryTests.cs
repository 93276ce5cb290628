/*
 * Drives units from a server record into the combat and out again, on the battle set up by
 * BattleFixture. A record passed to UnitFactory.CreateSceneUnit waits in the queue of the
 * generator for its visual type until a game object arrives, which takes frames, so tests that go
 * this way step the host before they look a unit up. OnCreateOK pairs an arriving object with the
 * oldest waiting record. The last two tests cover the messages on either side: the request that
 * numbers the units and the answer that is turned into records.
 */
using Protocol.Messages;
using static Client.Tests.Servant.ServantTables;

namespace Client.Tests.Battle;

/// <summary>Units made from the server's records: generators by kind, temp ids unique, records and pooled objects paired first in, first out.</summary>
public sealed class UnitFactoryTests : IDisposable
{
    private readonly BattleFixture _f = new();

    public UnitFactoryTests()
    {
        // Runs before each test, so the tables and the owned servants are in place when a record
        // names Card or Protagonist.
        Base();
        Own(Client.Tests.Servant.ServantTables.Servant(Card), Client.Tests.Servant.ServantTables.Servant(Protagonist));
    }

    public void Dispose() => _f.Dispose();

    private static stSceneCreateCret Record(uint temp, uint dataId = Card, VisualType type = VisualType.Servant, UnitCamp camp = UnitCamp.Friend, int station = 0) =>
        new() { TempID = temp, DataId = dataId, CharacterType = type, btBattleCamp = camp, _stCretLocation = new stCretLocation { stationId = station } };

    [Fact]
    public void A_record_becomes_a_unit_bound_to_its_combat_unit_and_entered_into_the_combat()
    {
        UnitFactory.CreateSceneUnit(Record(0, Protagonist, VisualType.LeadingRole, station: 2));
        UnitFactory.CreateSceneUnit(Record(1, Card, camp: UnitCamp.Enemy, station: 4));
        _f.Host.StepFrames(10);
        var lead = Assert.IsType<LeadingRole>(UnitFactory.GetUnit(0));
        var card = Assert.IsType<Client.Servant>(UnitFactory.GetUnit(1));
        Assert.Equal((300004u, 2, UnitCamp.Friend), (lead.UnitData!.SkeletonAnimId, lead.StationOrder, lead.SceneCombatUnitOwner!.Camp));
        // The camp's dictionary is keyed by station, so the enemy on station 4 is found under 4,
        // not under its temp id 1.
        Assert.Same(card.SceneCombatUnitOwner, BattleFixture.Combat.GetUnitDictionary(UnitCamp.Enemy)![4]);
        Assert.Same(UITools.Instance.CharacterSkins, card.Transform.Parent);
        Assert.NotNull(card.Hud);
        Assert.Equal("小翠Enemy", card.GameObject.Name);
    }

    [Fact]
    public void A_second_record_with_a_temp_id_already_held_is_refused()
    {
        UnitFactory.CreateSceneUnit(Record(5));
        _f.Host.StepFrames(10);
        UnitFactory.CreateSceneUnit(Record(5, Protagonist));
        _f.Host.StepFrames(10);
        Assert.Contains("tempID重复 ==5", _f.Log.Infos);
        // The first unit stays: temp id 5 still has the data id Card, and the Protagonist record
        // adds nothing to the combat.
        Assert.Equal(Card, UnitFactory.GetUnit(5)!.UnitData!.Id);
        Assert.Single(BattleFixture.Combat.AllCombatUnits);
    }

    [Fact]
    public void A_spawn_that_brings_nothing_drops_the_oldest_record_so_the_next_object_binds_the_next_record()
    {
        var generator = (ServantGenerator)GeneratorBase.GetGenerator(VisualType.Servant)!;
        // Records go straight into the queue, so the test itself decides when OnCreateOK is called
        // and with what.
        generator.queCmd.Enqueue(Record(1));
        generator.queCmd.Enqueue(Record(2, station: 3));
        // A null object still uses up the head of the queue. Record 1 goes and is named in the
        // error; were it kept, the next object would become unit 1 on station 0 rather than unit 2
        // on station 3.
        generator.OnCreateOK(null);
        Assert.Contains(_f.Log.Errors, e => e.Contains("temp id 1"));
        generator.OnCreateOK(new GameObject("Character", UITools.Instance.CharacterSkins));
        Assert.Null(UnitFactory.GetUnit(1));
        Assert.Equal(3, UnitFactory.GetUnit(2)!.StationOrder);
        Assert.Empty(generator.queCmd);
        generator.OnCreateOK(new GameObject("late")); // nothing waits: ignored
        Assert.Equal(1, GeneratorBase.AllUnitCount);
    }

    [Fact]
    public void Clearing_disposes_every_unit_and_forgets_waiting_records()
    {
        UnitFactory.CreateSceneUnit(Record(0));
        _f.Host.StepFrames(10);
        var generator = GeneratorBase.GetGenerator(VisualType.Servant)!;
        // Record 9 is enqueued with no object on its way, so it is still waiting when Clear runs.
        generator.queCmd.Enqueue(Record(9));
        Assert.NotEmpty(HudManager.Instance.Huds);
        UnitFactory.Clear();
        Assert.Equal(0, GeneratorBase.AllUnitCount);
        Assert.Empty(generator.queCmd);
        Assert.Empty(HudManager.Instance.Huds);
        Assert.Null(GeneratorBase.GetGenerator(VisualType.None));
    }

    [Fact]
    public void Removing_a_unit_announces_it_only_when_its_generator_held_it()
    {
        var removed = new List<uint>();
        Messenger.Instance.AddEventListener<uint>(MessageEventType.REMOVE_UNIT, removed.Add);
        UnitFactory.CreateSceneUnit(Record(0));
        _f.Host.StepFrames(10);
        var stray = new GameObject("stray").AddComponent<Client.Servant>();
        // AddUnit puts unit 7 in the shared map without its generator holding it, so its removal
        // must send no REMOVE_UNIT; unit 0 came through the generator and is announced.
        GeneratorBase.AddUnit(7, stray); // in the shared map only
        UnitFactory.RemoveUnit(7);
        UnitFactory.RemoveUnit(0);
        Assert.Equal(new uint[] { 0 }, removed);
    }

    [Fact]
    public void The_create_units_request_numbers_friends_then_enemies_from_zero_and_faces_them()
    {
        static stClientRequestCreateUnit U(uint id, UnitCamp camp, int station) => new() { dataId = id, camp = camp, stationId = station, unitType = VisualType.Servant, fcurx = station, fcury = -1 };
        BattleFixture.Manager.PreCreateSceneUnit([U(1, UnitCamp.Friend, 0), U(2, UnitCamp.Friend, 1), U(3, UnitCamp.Friend, 2)], [U(4, UnitCamp.Enemy, 0), U(5, UnitCamp.Enemy, 5)]);
        var request = Assert.Single(_f.Requests(CreateCombatUnitMessage.Id, CreateCombatUnitMessage.Request.Read));
        // Numbering runs on across the camps: three friends take 0, 1 and 2, and the two enemies
        // take 3 and 4. The direction byte is 1 for friends and 0 for enemies.
        Assert.Equal([(1u, 0u, (byte)1), (2, 1, 1), (3, 2, 1), (4, 3, 0), (5, 4, 0)], request.Units.Select(u => (u.DataId, u.TempId, u.Dir)));
        Assert.Equal(new CreateCombatUnitMessage.Unit(5, 1, 2, 5, 5, -1, 0, 4), request.Units[4]);
    }

    [Fact]
    public void The_create_units_answer_keeps_the_stats_as_floats_and_starts_the_combat_once_its_units_are_in()
    {
        int started = 0;
        BattleFixture.Combat.OnCombatStarted += () => started++;
        // Stats arrive as longs addressed by index: 4 and 5 become Speed 12345f and Hp 800f, while
        // the level 7 comes from an argument of its own.
        var stats = new long[12];
        stats[4] = 12345; // speed
        stats[5] = 800;   // hit points
        var unit = new CreateCombatUnitMessage.CreatedUnit(Card, 1, 2, ValueList<CreateCombatUnitMessage.Skin>.Empty, 1, 10, 20, 0, 0, 7,
            new ValueList<long>(stats), new ValueList<float>([0, 0, 0, 0, 0]));
        BattleFixture.Receive(new CmdCreateCombatUnitMessageData(), new CreateCombatUnitMessage.Response(ValueList.Of(unit)));
        var record = CmdCreateCombatUnitMessageData.Record(unit);
        Assert.Equal((12345f, 800f, 7u, 1), (record.Attribute.Speed, record.Attribute.Hp, record.Attribute.Level, record._stCretLocation.stationId));
        Assert.Equal(0, started); // the character template is still loading
        _f.Host.StepFrames(10);
        Assert.Equal(1, started);
        Assert.Same(UnitFactory.GetUnit(0)!.SceneCombatUnitOwner, Assert.Single(BattleFixture.Combat.Rotation));
    }
}
