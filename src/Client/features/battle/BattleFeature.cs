using Wq.Engine.Net;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The battle, arena and world boss's registration: the arena's daily refresh and the world boss's
/// start, end, state, hurt and countdown broadcasts; the jumps to the line-up, the arena and the
/// world boss level.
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
        r.Jump(JumpRow.Opens<DialogEmbattle>(10045), ResearchType.ShowDialogEmbattle, ResearchType.EmbattleServant);
        r.Jump(JumpRow.Does(10020, static () => { var a = Get<DialogArena>(); a.RefreshUi(); a.ShowDlg(true); }), ResearchType.ArenaChallenge, ResearchType.TotalArenaBattle);
        r.JumpLevel(JumpRow.Opens<DialogWorldBoss>(0), 2);
    }

    private static DialogActivityData WorldBoss => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static HurtWorldBossData ReadHurt(AbstractBinaryMsgReader reader)
    {
        var hurt = new HurtWorldBossData { Hurt = reader.ReadUint64() };
        hurt.Name = reader.ReadString();
        return hurt;
    }
}
