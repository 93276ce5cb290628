using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The battle, arena and world boss's registration: the arena's daily refresh and the world boss's
/// start, end, state, hurt and countdown broadcasts.
/// </summary>
public sealed class BattleFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.EVERYDAYARENAREFRESH, static _ =>
        {
            ClientContext.Send(CmdArenaFrequencyRefreshMessageDataRequest.Instance.CreateNewWriter());
            ClientContext.Send(CmdUpdateMoneyMessageDataRequest.Instance.BuildWriter(false, MoneyType.ARENAINTEGRATE));
        });
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_START, static _ => WorldBoss.NotifyWorldBossStart());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_END, static _ => WorldBoss.NotifyWorldBossEnd());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_INFO, static reader =>
        {
            uint level = reader.ReadUint32();
            ulong hp = reader.ReadUint64();
            WorldBoss.UpdateWorldBossHpAndLevel(level, hp);
        });
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_HURT, static reader => WorldBoss.HurtWorldBoss(ReadHurt(reader)));
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_COUNTDOWN_START, static _ => ClientContext.Send(RequestWorldBossCountdownDeadline.Instance.CreateNewWriter()));
    }

    private static DialogActivityData WorldBoss => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static HurtWorldBossData ReadHurt(AbstractBinaryMsgReader reader)
    {
        var hurt = new HurtWorldBossData { Hurt = reader.ReadUint64() };
        hurt.Name = reader.ReadString();
        return hurt;
    }
}
