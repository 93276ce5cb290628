using System.Buffers.Binary;
using System.Numerics;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Battle;

/// <summary>
/// Turns of a battle played against a scripted server (fire answered with a fire, a hit report with a
/// hit and an anger change, each in the frame after the request): once the first turns have made
/// what the battle keeps, a turn allocates nothing.
/// </summary>
public sealed class SteadyTurnTests : IDisposable
{
    private readonly BattleFixture _f = new();
    private readonly BinaryMsgReader _reader = new();
    private readonly CmdFireMessageData _fireIn = new();
    private readonly CmdAmmoHitMessageData _hitIn = new();
    private readonly CmdChangeAngerMessageData _angerIn = new();
    private readonly byte[] _fire = new byte[20], _hit = new byte[33], _anger = new byte[17];
    private bool _fireDue, _hitDue;
    private int _turns;

    /// <summary>A shipped figure the units wear (an armature that plays its states' animations).</summary>
    private const uint Figure = 10033;

    public SteadyTurnTests()
    {
        Time.TimeScale = 1f;
        SkeletonAnimTableManager.Instance.Load("skeleton_anim_data_table", Resources.LoadBytes("csvData/skeleton_anim_data_table.csv")!);
        AnsweringSender.Install(Answer);
    }

    public void Dispose() => _f.Dispose();

    private static Ammo Row(AmmoPhysicsOrMagicType kind) => new()
    {
        Id = 19001, PhysicsOrMagic = kind, pathType = PathType.Normal, spellType = ESkillSpellType.NormalAttack,
        EffectType = ESkillEffectType.Damage, TargetType = ETargetType.EnemyMonomer, MovementSpeed = 1500,
        skillShowTableData = new SkillShowTableData
        {
            attackEffect = 2, attackEffectInfo = new SkillEffectTableData { scale = 1 },
            hitEffect = 3, hitEffectInfo = new SkillEffectTableData { scale = 1, gjOffset = new Vector2(40, 20) },
        },
    };

    // the server: a fire request is echoed as the fire; a hit report becomes one hit of 1 on its first target
    private void Answer(AbstractBinaryMsgWriter w)
    {
        var body = w.Data.AsSpan(FrameFormat.HeaderSize);
        if ((w.BigId, w.SmallId) == (FireMessage.Id.Module, FireMessage.Id.Command))
        {
            body[..12].CopyTo(_fire);
            _fireDue = true;
        }
        else if ((w.BigId, w.SmallId) == (AmmoHitMessage.Id.Module, AmmoHitMessage.Id.Command))
        {
            int targets = BinaryPrimitives.ReadInt32LittleEndian(body);
            Assert.True(targets > 0, "a turn reported no hit");
            uint target = BinaryPrimitives.ReadUInt32LittleEndian(body[4..]);
            uint ammo = BinaryPrimitives.ReadUInt32LittleEndian(body[(8 + 4 * targets)..]);
            var hit = _hit.AsSpan();
            BinaryPrimitives.WriteInt32LittleEndian(hit, 1);
            BinaryPrimitives.WriteUInt32LittleEndian(hit[4..], target);
            BinaryPrimitives.WriteInt32LittleEndian(hit[8..], 1);
            BinaryPrimitives.WriteDoubleLittleEndian(hit[12..], 1.0);
            BinaryPrimitives.WriteInt32LittleEndian(hit[20..], 1);
            hit[24] = 0;
            BinaryPrimitives.WriteInt32LittleEndian(hit[25..], 1);
            BinaryPrimitives.WriteUInt32LittleEndian(hit[29..], ammo);
            var anger = _anger.AsSpan();
            BinaryPrimitives.WriteInt32LittleEndian(anger, 1);
            BinaryPrimitives.WriteUInt32LittleEndian(anger[4..], target);
            anger[8] = 0;
            BinaryPrimitives.WriteDoubleLittleEndian(anger[9..], 0.0);
            _hitDue = true;
            _turns++;
        }
    }

    private void Deliver(MessageId id, byte[] body, Wq.ClientLib.ResponseToLs handler)
    {
        _reader.Reset(id.Module, id.Command, MsgType.Logic, body, 0, body.Length);
        handler.DoLogic(null!, _reader);
    }

    /// <summary>Steps frame by frame until <paramref name="turns"/> more hits have been reported, answering each request in the next frame.</summary>
    private void Play(int turns)
    {
        int until = _turns + turns;
        for (int frame = 0; _turns < until; frame++)
        {
            Assert.True(frame < 300 * turns, "the turns stopped");
            _f.Host.Step(1f / 30);
            if (_fireDue)
            {
                _fireDue = false;
                Deliver(FireMessage.Id, _fire, _fireIn);
            }
            if (_hitDue)
            {
                _hitDue = false;
                Deliver(AmmoHitMessage.Id, _hit, _hitIn);
                Deliver(ChangeAngerMessage.Id, _anger, _angerIn);
            }
        }
    }

    /// <summary>A unit bound to its visual as the game binds it: figure, display and the visual's handlers of the unit's events.</summary>
    private SceneCombatUnit Fighter(uint id, UnitCamp camp, float speed, Ammo row)
    {
        var unit = BattleFixture.Unit(id, camp, 0, hp: 1e9f, speed: speed, generalRow: row);
        var visual = (PWActor)UnitFactory.GetUnit(id)!;
        visual.UnitData!.SkeletonAnimId = Figure;
        var p = CombatStations.GetCombatStationPos(camp, 0);
        visual.Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
        var actor = new GameObject("Actor", visual.Transform) { Layer = 5 };
        actor.AddComponent<Image>();
        var state = actor.AddComponent<UnitActionState>();
        state.Init(visual);
        visual.ActionAnimationState = state;
        unit.OnSkillCast += visual.OnSkillCast;
        unit.OnBeingHit += visual.OnBeingHit;
        unit.OnAngerChange += visual.OnAngerChange;
        HUD? hud = null;
        HudManager.Instance.CreateHud(h => hud = h);
        Assert.True(_f.Host.StepUntil(() => hud != null));
        visual.OnHudCreateOK(hud!);
        return unit;
    }

    /// <summary>Two units of the row's kind enter a started battle and stand in place; the war begins.</summary>
    private (SceneCombatUnit Friend, SceneCombatUnit Enemy) Enter(Ammo row)
    {
        var friend = Fighter(0, UnitCamp.Friend, speed: 5, row);
        var enemy = Fighter(1, UnitCamp.Enemy, speed: 4, row);
        var combat = BattleFixture.Combat;
        combat.SkillBegin += (v, s) => Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_TASK_BATTLESKILL_ANIMATION_END, s, v);
        Messenger.Instance.BroadCastEventMsg(MessageEventType.EVENT_BATTLESCENE_UNIT_INPLACE);
        combat.IsWarBegin = true;
        return (friend, enemy);
    }

    private static void AssertPlayed(SceneCombatUnit friend, SceneCombatUnit enemy, int hits)
    {
        Assert.All(new[] { friend, enemy }, u => Assert.True(UnitFactory.GetUnit(u.ObjSceneId)!.ActionAnimationState!.AnimationCom is { IsEmpty: false }));
        // the turns alternate and each hit its own target
        Assert.Equal((1e9 - hits, 1e9 - hits), (friend.Hp, enemy.Hp));
    }

    private static Ammo Ready(AmmoPhysicsOrMagicType kind)
    {
        var row = Row(kind);
        AmmoManager.Instance.ObjectsSet[row.Id] = row;
        // the skill effects' pool, as the battle's preload fills it
        var template = PreloadManager.Instance.GetSkill()!;
        template.Name = PrefabNameDefinition.Prefab_SkillPrefab;
        PreloadManager.Instance.OnSkillResOK(template);
        GameObject.Destroy(template);
        return row;
    }

    [Theory]
    [InlineData(AmmoPhysicsOrMagicType.Magic)]    // tilts at its station and shoots
    [InlineData(AmmoPhysicsOrMagicType.Physics)]  // runs up to the target and back
    public void Turns_after_the_first_ones_allocate_nothing(AmmoPhysicsOrMagicType kind) => LeastBytes.AtMost(0, this, t => t.LaterTurnsBytes(kind));

    private long LaterTurnsBytes(AmmoPhysicsOrMagicType kind)
    {
        var row = Ready(kind);
        var (friend, enemy) = Enter(row);

        Play(8);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(8);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // sixteen turns: both units were struck eight times
        AssertPlayed(friend, enemy, 8);
        return bytes;
    }

    [Theory]
    [InlineData(AmmoPhysicsOrMagicType.Magic, false)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, false)]
    [InlineData(AmmoPhysicsOrMagicType.Magic, true)]
    [InlineData(AmmoPhysicsOrMagicType.Physics, true)]
    public void A_later_battles_first_turns_allocate_nothing_once_its_units_stand_in_place(AmmoPhysicsOrMagicType kind, bool newStage) => LeastBytes.AtMost(0, this, t => t.LaterBattleTurnsBytes(kind, newStage));

    private long LaterBattleTurnsBytes(AmmoPhysicsOrMagicType kind, bool newStage)
    {
        var row = Ready(kind);
        // a first battle of the session makes what the game keeps from battle to battle
        Enter(row);
        Play(4);
        BattleFixture.Manager.ComBatOver(CombatFinishReason.FriendWin);
        if (newStage)
        {
            // the next battle's stage makes its pools again: fresh copies of the skill effect's object
            PWPoolManager.Instance.OnDispose();
            Ready(kind);
        }
        BattleFixture.Manager.StartBattle();
        var (friend, enemy) = Enter(row);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(4);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        AssertPlayed(friend, enemy, 2);
        return bytes;
    }
}
