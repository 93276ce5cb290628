using Protocol.Messages;
using Wq.Engine.Net;

namespace Client.Tests.Battle;

/// <summary>
/// A running story battle without a server: the battle manager started (combat and engine), units
/// entered by hand (a visual registered under its temp id with its combat unit), every request recorded.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly LogCapture Log = new();
    public readonly RecordingSender Sent = RecordingSender.Install();

    public BattleFixture(BattleType type = BattleType.Pve)
    {
        _ = UITools.Instance;
        BattleManager.Instance.Init(100101, type, BattleSite.HomeCourt);
        BattleManager.Instance.StartBattle();
    }

    public void Dispose() => Log.Dispose();

    public static BattleManager Manager => BattleManager.Instance;
    public static Combat Combat => BattleManager.Instance.ComBat!;
    public static ServerDrivenNetworkEngine Engine => (ServerDrivenNetworkEngine)BattleManager.Instance.BattleNetworkEngine!;

    /// <summary>A unit on the field: a visual under its temp id with a combat unit of the given figures, entered into the combat.</summary>
    public static SceneCombatUnit Unit(uint tempId, UnitCamp camp, int station, float hp = 100, float speed = 5, uint generalSkill = 19001, float anger = 0,
        Ammo? generalRow = null, uint? dataId = null)
    {
        var go = new GameObject("Unit" + tempId, UITools.Instance.CharacterSkins) { Layer = 5 };
        var settings = new CombatServant
        {
            Id = dataId ?? 300000 + tempId,
            GeneralSkillId = generalSkill,
            UnitGeneralSkill = generalRow ?? new Ammo { Id = generalSkill, spellType = ESkillSpellType.NormalAttack, PhysicsOrMagic = AmmoPhysicsOrMagicType.Magic },
            UnitPostiveSkill = new Ammo { Id = 10000 + tempId, spellType = ESkillSpellType.Skill },
            Attribute = new AttributeData { Hp = hp, Speed = speed, Mp = anger },
        };
        var visual = go.AddComponent<Client.Servant>();
        visual.newComBatUnit = settings;
        visual.CampOwner = camp;
        var unit = new SceneLandRole(Combat, 0, tempId, station, go, settings) { Camp = camp };
        visual.sceneCombatUnit = unit;
        visual.ID = tempId;
        GeneratorBase.AddUnit(tempId, visual);
        Combat.InitCombatUnit(unit);
        return unit;
    }

    /// <summary>The recorded requests of one command, read with its contract.</summary>
    public List<T> Requests<T>(MessageId id, Func<AbstractBinaryMsgReader, T> read) =>
        Sent.Readers.Where(r => (r.BigId, r.SmallId) == (id.Module, id.Command)).Select(r => read(r)).ToList();

    public List<BattleOverMessage.Request> Overs => Requests(BattleOverMessage.Id, BattleOverMessage.Request.Read);
    public List<FireMessage.Request> Fires => Requests(FireMessage.Id, FireMessage.Request.Read);

    public static void Receive<T>(Wq.ClientLib.ResponseToLs response, T body) where T : IMessageBody<T> =>
        response.DoLogic(null!, BinaryMsgReader.FromFrame(MessageBody.Frame(body).Data));

    /// <summary>The server's hit message: one entry per (target, damage, ammo).</summary>
    public static void Hit(params (uint Target, double Damage, uint Ammo)[] hits) =>
        Receive(new CmdAmmoHitMessageData(), new AmmoHitMessage.Response(
            new ValueList<uint>(hits.Select(h => h.Target)), new ValueList<double>(hits.Select(h => h.Damage)),
            new ValueList<bool>(hits.Select(_ => false)), new ValueList<uint>(hits.Select(h => h.Ammo))));

    public static void Die(uint tempId) => Receive(new CmdUnitDieMessageData(), new UnitDieMessage.Response(tempId, 0, 0, 2, 1));
}
