namespace Client;

/// <summary>The battle's one end point to the server: the server's battle messages played on the units, and the client's battle events sent as requests.</summary>
public interface IBattleNetworkEngine
{
    void Init();
    void OnFireDataRecived(CmdFireMessageData data);
    void OnHitDataRecived(CmdAmmoHitMessageData data);
    void OnBuffAddedRecived(CmdBuffAddedMessageData data);
    void OnBuffRemovedRecived(CmdBuffRemovedMessageData data);
    void OnBuffWorkedRecived(CmdBuffWorkedMessageData data);
    void OnUnitDie(CmdUnitDieMessageData data);
    void OnChangeAngerRecived(CmdChangeAngerMessageData data);
    void OnFire(uint casterId, uint targetId, Skill? skill);
    void OnAmmoHitTarget(IReadOnlyList<uint> targetList, IReadOnlyList<uint> ammoIdList);
    void OnDie(uint ownerId, uint dataId, long I64id, UnitCamp camp);
    void OnBattleOver(ActorAliveState par, int rounds, bool IsSkip);
    void OnBuffAdded(uint buffID, uint ownerId);
    void OnBuffRemoved(uint buffID, uint ownerId);
    void OnBuffWorked(uint buffID, uint ownerId);
    void OnCombatSkiped();
}
