/*
 * Connects battle and arena to the client through one Register call. That call hands the registry
 * callbacks, message types and table entries, and creates two request singletons on the spot. The
 * callbacks do their work later, against whatever the singletons hold at that moment, because the
 * static lambdas capture nothing.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The battle and arena's registration: a running battle is lost with the connection; the battle's messages; the arena's daily refresh; the jumps
/// to the line-up and the arena; the attribute, skill, robot, level and monster tables.
/// </summary>
public sealed class BattleFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Disconnect(static () =>
        {
            // Outside a battle scene, or with no current stage (null never equals BATTLE_SCENE), a
            // disconnect ends nothing here. Inside one, the fight finishes as a defeat.
            if (StageManager.Instance.CurStage?.SceneType == EnumStageType.BATTLE_SCENE)
                BattleManager.Instance.ComBatOver(CombatFinishReason.Defeat);
        });
        // These registrations give only the message type and no handler, unlike the broadcast
        // below.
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
        // made here: the broadcasts that send these can come on any screen
        _ = CmdArenaFrequencyRefreshMessageDataRequest.Instance;
        _ = CmdUpdateMoneyMessageDataRequest.Instance;
        // The broadcast's argument is ignored; it acts purely as a signal to send two requests,
        // the arena frequency first and then the ARENAINTEGRATE money.
        r.Broadcast(emRefreshFromPsType.EVERYDAYARENAREFRESH, static _ =>
        {
            ClientContext.Send(CmdArenaFrequencyRefreshMessageDataRequest.Instance.CreateNewWriter());
            ClientContext.Send(CmdUpdateMoneyMessageDataRequest.Instance.Writer(false, MoneyType.ARENAINTEGRATE));
        });
        // The manager is wrapped in a lambda, so its Instance is first touched when the entry
        // invokes it.
        r.Table(GameDBBatch.EnterGame, 11, new GameDBTableEntry("prop_data", () => AttributeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 12, new GameDBTableEntry("propLv_data", () => AttributeRatioLevelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 56, new GameDBTableEntry("effect_data", () => SkillEffectTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 57, new GameDBTableEntry("skillshow_data", () => SkillShowTableManager.Instance));
        // SceneAmmoFactory looks up a cast's row in AmmoManager and makes no projectile when the
        // row is absent, so casts depend on this table.
        r.Table(GameDBBatch.EnterGame, 58, new GameDBTableEntry("skill_data", () => AmmoManager.Instance));
        r.Table(GameDBBatch.EnterGame, 59, new GameDBTableEntry("buff_data", () => BuffManager.Instance));
        r.Table(GameDBBatch.EnterGame, 145, new GameDBTableEntry("robot_data", () => RobotTableManager.Instance));
        // Numbers repeat between batches: 11 is prop_data under EnterGame and guanka_base_data
        // under Role. The Role entries also state sexDependent one by one, so check the flag when
        // copying a line.
        r.Table(GameDBBatch.Role, 9, new GameDBTableEntry("monster_group_data", () => LevelMonsterGroupTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 10, new GameDBTableEntry("guanka_monster_data", () => LevelMonsterTableManager.Instance, sexDependent: false));
        r.Table(GameDBBatch.Role, 11, new GameDBTableEntry("guanka_base_data", () => LevelTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 13, new GameDBTableEntry("monster_drop_data", () => FallingTableManager.Instance, sexDependent: false));
    }
}
