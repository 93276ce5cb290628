namespace Client;

/// <summary>
/// Base of the battle engines: the death report and the battle-over request, both sent from
/// here. A battle sends at most one battle-over request and one skip request.
/// </summary>
public abstract class BattleNetworkEngine : IBattleNetworkEngine
{
    private bool _overSent;
    private bool _skipSent;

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

    public virtual void OnBattleOver(ActorAliveState par, int rounds, bool IsSkip)
    {
        if (_overSent)
        {
            GameDebugLog.LogWarning("battle over already reported; " + par + " not sent again");
            return;
        }
        _overSent = true;
        ClientContext.Send(CmdBattleOverMessageDataRequest.Instance.Writer(par, rounds, IsSkip, BattleManager.Instance.HeroDamage));
    }

    public virtual void OnCombatSkiped()
    {
        if (_skipSent) return;
        _skipSent = true;
        ClientContext.Send(CmdCombatSkipMessageDataRequest.Instance.Writer());
    }
}
