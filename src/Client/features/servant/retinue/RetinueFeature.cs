/*
 * Hands the registry what the retinue and bonds need in a single Register call, and keeps no state
 * of its own. Jumps to the panel's pages share DialogSuiCong and differ by function id and by the
 * callback run on the dialog.
 */
namespace Client;

/// <summary>
/// The retinue and bonds' registration: the bond activation reply, the jumps to the retinue panel
/// and its pages, and the bond tables.
/// </summary>
public sealed class RetinueFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint RetinueFunction = 10018, LevelUpFunction = 10034;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogSuiCong>("DialogServant");
        r.Entrance<DialogKizuna>("DialogKizuna");
        r.Entrance<DialogServantPalace>("DialogServantPalace");
        r.Response<ActivationKizunaReader>();
        r.Jump(JumpRow.Opens<DialogSuiCong>(RetinueFunction), ResearchType.ShowDialogServant);
        // Targets the level-up dialog itself, while ServantUpgradeLevel below goes through
        // DialogSuiCong under the same function id.
        r.Jump(JumpRow.Opens<DialogSuiCongShengJi>(LevelUpFunction), ResearchType.DialogServantUpgradeLevel);
        r.Jump(JumpRow.Opens<DialogSuiCong>(DialogSuiCong.KizunaFunction, static d => d.DianJiYuanYuan()), ResearchType.ActivationKizuna);
        r.Jump(JumpRow.Opens<DialogSuiCong>(DialogSuiCong.PalaceFunction, static d => d.DianJiFengWei()), ResearchType.ServantPalace);
        // Two research types share this row, so changing its id or callback affects both.
        r.Jump(JumpRow.Opens<DialogSuiCong>(DialogSuiCong.BreakFunction, static d => d.DianJiTuPo()), ResearchType.ServantUpgradeStarOrBreak, ResearchType.ServantBreak);
        r.Jump(JumpRow.Opens<DialogSuiCong>(LevelUpFunction, static d => d.DianJiShengJi()), ResearchType.ServantUpgradeLevel);
        r.Jump(JumpRow.Opens<DialogSuiCong>(DialogSuiCong.TreasureFunction, static d => d.DianJiZhenBao()), ResearchType.GetTreasure);
        // Keyed by number instead of ResearchType; 500090 repeats the ServantUpgradeLevel row and
        // 500113 the ShowDialogServant row, so change each pair together.
        r.JumpExecute(JumpRow.Opens<DialogSuiCong>(LevelUpFunction, static d => d.DianJiShengJi()), 500090);
        r.JumpExecute(JumpRow.Opens<DialogSuiCong>(RetinueFunction), 500113);
        // The lambda delays reading Instance until the entry is used, so registering does not
        // touch the table manager.
        r.Table(GameDBBatch.EnterGame, 29, new GameDBTableEntry("servant_yuanyuan_data", () => KizunaTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 30, new GameDBTableEntry("yuanyuan_exeffect_data", () => KizunaAdditionTableManager.Instance));
    }
}
