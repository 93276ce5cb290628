/*
 * Connects the servant upgrades to the client through one Register call, which gives the registry
 * reply readers, jumps and table entries. The class keeps no state of its own. The jump action and
 * the table managers are passed as lambdas, so the objects behind them are fetched when a lambda
 * is run and not during registration.
 */
using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The servant upgrades' registration: the nine upgrade replies, the jumps to the evolution, reset,
/// feeding, equipment and jewel screens, and the growth, equipment, palace and feeding tables.
/// </summary>
public sealed class ServantUpgradesFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint EquipmentFunction = 10032, RestoreFunction = 10047, EatFoodFunction = 10068;

    public void Register(FeatureRegistry r)
    {
        r.Response<UpgradeServantLevelReader>();
        r.Response<UpgradeServantBreakReader>();
        r.Response<UpgradeServantAwakeningReader>();
        r.Response<UpgradeServantEquipmentReader>();
        r.Response<UpgradeServantJewelReader>();
        r.Response<UpgradeStarReader>();
        r.Response<UpgradePalacePowerLevelReader>();
        r.Response<EquipmentEvolutionReader>();
        // The treasure upgrade reply is registered here with the servant upgrades, although its
        // screen is DialogTreasure.
        r.Response<UpgradeTreasureLevelReader>();
        // Two research types share this one row, so both lead to the same screen under the same
        // function id.
        r.Jump(JumpRow.Opens<DialogServantEquipmentEvolution>(ServantEquipmentScreen.EvolutionFunction), ResearchType.ServantEquipmentEvolution, ResearchType.EquipmentEvolution);
        r.Jump(JumpRow.Opens<DialogServantRestore>(RestoreFunction), ResearchType.ServantRestore);
        // Uses an action instead of Opens because the feeding screen must be told which servant to
        // show. LeadingRoleId is read when the jump runs, so it is the value of that moment.
        r.Jump(JumpRow.Does(EatFoodFunction, static () => Get<DialogServantEatFood>().SetThisShowServant(UserInfo.Instance.LeadingRoleId)), ResearchType.ServantEatFood);
        // These two jumps are keyed by a plain number instead of a ResearchType, so the compiler
        // cannot catch a mistyped key.
        r.JumpExecute(JumpRow.Opens<DialogServantUpgradeEquipment>(EquipmentFunction), 500043);
        r.JumpExecute(JumpRow.Opens<DialogServantUpgradeJewel>(ServantEquipmentScreen.JewelFunction), 500087);
        // Each entry ties a table name to its manager. The name is plain text, so a misspelt one
        // still compiles; change name and manager together.
        r.Table(GameDBBatch.EnterGame, 18, new GameDBTableEntry("servant_qh_data", () => UpgradeEquipmentTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 19, new GameDBTableEntry("servant_qh_type_data", () => EquipmentInlaidJewelTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 20, new GameDBTableEntry("stone_data", () => UpgradeJewelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 23, new GameDBTableEntry("cardsTp_data", () => UpgradeBreakTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 24, new GameDBTableEntry("cardsTp_act_data", () => UpgradeBreakAdditionalTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 25, new GameDBTableEntry("cards_srar_data", () => UpgradeStarTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 26, new GameDBTableEntry("cardsJx_data", () => UpgradeAwakenTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 28, new GameDBTableEntry("cards_gl_data", () => UpgradePalaceTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 33, new GameDBTableEntry("servant_advanced_data", () => EquipmentEvolutionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 144, new GameDBTableEntry("shanling_lv_data", () => EatFoodTableManager.Instance));
    }
}
