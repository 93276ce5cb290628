/*
 * Connects the world boss to the client by registering its screen, message readers, broadcasts,
 * jump and tables in one call. The boss broadcasts for start, end, state and hurt are passed on to
 * the shared DialogActivityData, after decoding where a payload is used. The countdown broadcast
 * changes no data here and sends a request to the server instead.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>
/// The world boss's registration: its messages of module 56; the start, end, state, hurt and
/// countdown broadcasts; the jump to its screen; its constant, reward and boss tables.
/// </summary>
public sealed class WorldBossFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogWorldBoss>("DialogWorldBoss");
        r.Response<StartWorldBossReader>();
        r.Response<HeartenWorldBossReader>();
        r.Response<AttackWorldBossReader>();
        r.Response<ReviveWorldBossReader>();
        r.Response<EntryWorldBossReader>();
        r.Response<ResponseWorldBossCountdownDeadline>();
        r.Response<UpdateWorldBossReader>();
        r.Response<UpdateWorldBossRankingListReader>();
        // The start and end handlers ignore the reader, as the arrival of the broadcast is all
        // they need.
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_START, static _ => Activity.NotifyWorldBossStart());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_END, static _ => Activity.NotifyWorldBossEnd());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_INFO, static reader =>
        {
            var state = BroadcastMessage.WorldBossState.Read(reader);
            Activity.UpdateWorldBossHpAndLevel(state.Level, state.Hp);
        });
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_HURT, static reader => Activity.HurtWorldBoss(ReadHurt(reader)));
        // made here: the broadcast that sends it can come on any screen
        _ = RequestWorldBossCountdownDeadline.Instance;
        // The broadcast acts only as a trigger: its payload is not read, and a new writer is
        // created for each request sent.
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_COUNTDOWN_START, static _ => ClientContext.Send(RequestWorldBossCountdownDeadline.Instance.CreateNewWriter()));
        r.JumpLevel(JumpRow.Opens<DialogWorldBoss>(JumpRow.NoCheck), 2);
        // The table managers sit behind lambdas, so registering an entry does not touch their
        // Instance; that happens when the entry's delegate is called.
        r.Table(GameDBBatch.EnterGame, 162, new GameDBTableEntry("boss_const_data", () => WorldBossConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 163, new GameDBTableEntry("boss_award_data", () => WorldBossRewardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 164, new GameDBTableEntry("boss_base_data", () => WorldBossTableManager.Instance));
    }

    /// <summary>
    /// Looked up on each use and not captured in Register, so registration itself does not need the
    /// activity data.
    /// </summary>
    private static DialogActivityData Activity => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static HurtWorldBossData ReadHurt(AbstractBinaryMsgReader reader)
    {
        // Decodes the whole message first, then copies its damage and name into the type that
        // HurtWorldBoss takes.
        var fields = BroadcastMessage.WorldBossHurt.Read(reader);
        return new HurtWorldBossData { Hurt = fields.Hurt, Name = fields.Name };
    }
}
