/*
 * Registers the foundation's tables in two batches, pairing each table name with a delegate that
 * yields its manager when invoked.
 */
namespace Client;

/// <summary>The foundation's tables: the language, audio, skeleton, item, constant and small tables.</summary>
public sealed class FoundationTablesFeature : IClientFeature
{
    /// <summary>
    /// GameMain.StartGame has the feature registry built on a worker thread, so this can run off
    /// the main thread. The lambdas matter for that reason: passing Instance directly would
    /// evaluate every manager during registration.
    /// </summary>
    public void Register(FeatureRegistry r)
    {
        // The initial stage reads the start-up tables before changing to the login stage, so a
        // table that login needs belongs in this batch.
        r.Table(GameDBBatch.Startup, 3, new GameDBTableEntry("client_tishi_data", () => LanguageTableManager.Instance));
        r.Table(GameDBBatch.Startup, 9, new GameDBTableEntry("skeleton_anim_data_table", () => SkeletonAnimTableManager.Instance));
        r.Table(GameDBBatch.Startup, 12, new GameDBTableEntry("audio_data", () => AudioTableManager.Instance));
        // Within a batch the numbers here are distinct and ascending, with gaps: 5, 13, 14, 15,
        // 60.
        r.Table(GameDBBatch.EnterGame, 5, new GameDBTableEntry("war_lost_data", () => WarLostTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 13, new GameDBTableEntry("item_data", () => ItemTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 14, new GameDBTableEntry("item_type_data", () => ItemTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 15, new GameDBTableEntry("item_group_data", () => ItemGroupTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 60, new GameDBTableEntry("lt_rank_data", () => ArenaTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 64, new GameDBTableEntry("sys_const_data", () => ConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 76, new GameDBTableEntry("s_formula_data", () => FormulaTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 81, new GameDBTableEntry("lvUp_open", () => AllFunctionOpenTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 100, new GameDBTableEntry("surface_audio_data", () => SurfaceAudioTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 161, new GameDBTableEntry("font_data", () => FontTableManager.Instance));
    }
}
