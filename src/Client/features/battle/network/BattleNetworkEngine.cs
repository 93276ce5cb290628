namespace Client;

/// <summary>
/// Base of the battle engines: the death report, the battle-over and the skip requests, all sent
/// from here, each time they are asked for (the server answers a battle's first end only).
/// </summary>
public abstract class BattleNetworkEngine : IBattleNetworkEngine
{
    /// <summary>Makes the request objects of the reports ahead, so the battle's first of each makes none.</summary>
    protected BattleNetworkEngine()
    {
        _ = CmdUnitDieMessageDataRequest.Instance;
        _ = CmdBattleOverMessageDataRequest.Instance;
        _ = CmdCombatSkipMessageDataRequest.Instance;
    }

    public abstract BattleType NowBattleType { get; }

    public virtual void Init() { }
    public virtual void OnFireDataRecived(CmdFireMessageData data) { }
    public virtual void OnHitDataRecived(CmdAmmoHitMessageData data) { }
    public virtual void OnBuffAddedRecived(CmdBuffAddedMessageData data) { }
    public virtual void OnBuffRemovedRecived(CmdBuffRemovedMessageData data) { }
    public virtual void OnBuffWorkedRecived(CmdBuffWorkedMessageData data) { }
    public virtual void OnUnitDie(CmdUnitDieMessageData data) { }
    public virtual void OnChangeAngerRecived(CmdChangeAngerMessageData data) { }
    public virtual void OnFire(uint casterId, uint targetId, Skill? skill) { }
    public virtual void OnAmmoHitTarget(IReadOnlyList<uint> targetList, IReadOnlyList<uint> ammoIdList) { }
    public virtual void OnBuffAdded(uint buffID, uint ownerId) { }
    public virtual void OnBuffRemoved(uint buffID, uint ownerId) { }
    public virtual void OnBuffWorked(uint buffID, uint ownerId) { }

    public virtual void OnDie(uint ownerId, uint dataId, long I64id, UnitCamp camp) =>
        ClientContext.Send(CmdUnitDieMessageDataRequest.Instance.Writer(ownerId, dataId, I64id, camp, NowBattleType));

    public virtual void OnBattleOver(ActorAliveState par, int rounds, bool IsSkip) =>
        ClientContext.Send(CmdBattleOverMessageDataRequest.Instance.Writer(par, rounds, IsSkip, BattleManager.Instance.HeroDamage));

    public virtual void OnCombatSkiped() => ClientContext.Send(CmdCombatSkipMessageDataRequest.Instance.Writer());
}
