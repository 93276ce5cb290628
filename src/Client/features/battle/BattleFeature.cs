using Protocol.Messages;
using Wq.Engine.Net;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The battle, arena and world boss's registration: the battle's messages; the arena's daily refresh and the world boss's
/// start, end, state, hurt and countdown broadcasts; the jumps to the line-up, the arena and the
/// world boss level; the attribute, skill, robot, world boss, level and monster tables.
/// </summary>
public sealed class BattleFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<CmdCreateCombatUnitMessageData>();
        r.Response<CmdBattleOverMessageData>();
        r.Response<CmdBattleStartMessageData>();
        r.Response<CmdFireMessageData>();
        r.Response<CmdAmmoHitMessageData>();
        r.Response<CmdBuffAddedMessageData>();
        r.Response<CmdUnitDieMessageData>();
        r.Response<CmdChangeAngerMessageData>();
        r.Response<CmdBuffRemovedMessageData>();
        r.Response<CmdBuffWorkedMessageData>();
        r.Response<CmdCombatSkipMessageData>();
        r.Response<CmdGetBattleStartDataReader>();
        r.Response<CmdPracticeDataMessageData>();
        r.Response<ResponseWorldBossCountdownDeadline>();
        r.Response<EntryWorldBossReader>();
        r.Broadcast(emRefreshFromPsType.EVERYDAYARENAREFRESH, static _ =>
        {
            ClientContext.Send(CmdArenaFrequencyRefreshMessageDataRequest.Instance.CreateNewWriter());
            ClientContext.Send(CmdUpdateMoneyMessageDataRequest.Instance.Writer(false, MoneyType.ARENAINTEGRATE));
        });
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_START, static _ => WorldBoss.NotifyWorldBossStart());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_END, static _ => WorldBoss.NotifyWorldBossEnd());
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_INFO, static reader =>
        {
            var state = BroadcastMessage.WorldBossState.Read(reader);
            WorldBoss.UpdateWorldBossHpAndLevel(state.Level, state.Hp);
        });
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_UPDARE_HURT, static reader => WorldBoss.HurtWorldBoss(ReadHurt(reader)));
        r.Broadcast(emRefreshFromPsType.WORLD_BOSS_COUNTDOWN_START, static _ => ClientContext.Send(RequestWorldBossCountdownDeadline.Instance.CreateNewWriter()));
        r.Jump(JumpRow.Opens<DialogEmbattle>(10045), ResearchType.ShowDialogEmbattle, ResearchType.EmbattleServant);
        r.Jump(JumpRow.Does(10020, static () => { var a = Get<DialogArena>(); a.RefreshUi(); a.ShowDlg(true); }), ResearchType.ArenaChallenge, ResearchType.TotalArenaBattle);
        r.JumpLevel(JumpRow.Opens<DialogWorldBoss>(0), 2);
        r.Table(GameDBBatch.EnterGame, 11, new GameDBTableEntry("prop_data", () => AttributeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 12, new GameDBTableEntry("propLv_data", () => AttributeRatioLevelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 56, new GameDBTableEntry("effect_data", () => SkillEffectTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 57, new GameDBTableEntry("skillshow_data", () => SkillShowTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 58, new GameDBTableEntry("skill_data", () => AmmoManager.Instance));
        r.Table(GameDBBatch.EnterGame, 59, new GameDBTableEntry("buff_data", () => BuffManager.Instance));
        r.Table(GameDBBatch.EnterGame, 145, new GameDBTableEntry("robot_data", () => RobotTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 146, new GameDBTableEntry("robot_servan_data", () => RobotServentGroupTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 147, new GameDBTableEntry("robot_dress_data", () => RobotDressGroupTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 162, new GameDBTableEntry("boss_const_data", () => WorldBossConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 163, new GameDBTableEntry("boss_award_data", () => WorldBossRewardTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 164, new GameDBTableEntry("boss_base_data", () => WorldBossTableManager.Instance));
        r.Table(GameDBBatch.Role, 9, new GameDBTableEntry("monster_group_data", () => LevelMonsterGroupTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 10, new GameDBTableEntry("guanka_monster_data", () => LevelMonsterTableManager.Instance, sexDependent: false));
        r.Table(GameDBBatch.Role, 11, new GameDBTableEntry("guanka_base_data", () => LevelTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 13, new GameDBTableEntry("monster_drop_data", () => FallingTableManager.Instance, sexDependent: false));
    }

    private static DialogActivityData WorldBoss => ZRDataSubjectManager.Instance.GetData<DialogActivityData>();

    private static HurtWorldBossData ReadHurt(AbstractBinaryMsgReader reader)
    {
        var fields = BroadcastMessage.WorldBossHurt.Read(reader);
        return new HurtWorldBossData { Hurt = fields.Hurt, Name = fields.Name };
    }
}
