/*
 * Wires the clothes and decoration code into the client through one call, `Register`, which hands
 * everything to the given `FeatureRegistry`. It provides a card lookup backed by the role table,
 * then declares three dialogs, eight message readers, the jumps that open those dialogs and the
 * tables to load. Tables go in by batch (start-up, enter-game or role), each with a number, a data
 * name and a delegate that yields its manager. Jumps pair a dialog with one of the function ids
 * held as constants here, so a changed id reaches each jump that uses it.
 */
namespace Client;

/// <summary>
/// The role models' and skins' registration: the servant cards the shared reward cells show; the module-5 answers and the decoration answers (6/6, 6/7, 6/11), and the skeletal-part, skin and
/// prototype tables (start-up), the clothes-store table (enter-game) and the role table (by sex);
/// the jumps to the clothes store and the decoration checkout; the checkout's and the chapters' entrances (the GM panel's).
/// </summary>
public sealed class ClothesFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint RoleFunction = 10000, ClothStoreFunction = 10008, SkinChapterFunction = 10074;

    public void Register(FeatureRegistry r)
    {
        // Answers from the role table at call time, so an id resolves only once "monster_data" has
        // filled that table. On a miss the result is false and the card is `default`; callers must
        // test the result before using the card's name or icon.
        r.Provide<ServantCardLookup>(static (uint id, out ServantCard card) =>
        {
            bool found = RoleTableManager.Instance.TryGetValue(id, out var role);
            card = found ? new ServantCard(role.Quality, role.RoleName, role.Icon) : default;
            return found;
        });
        r.Entrance<DialogClothStore>("DialogClothStore");
        r.Entrance<DialogSettle>("DialogSettle");
        r.Entrance<DialogSkinChapter>("DialogSkinChapter");
        r.Response<BuySkinsReader>();
        r.Response<UpdateSkinsReader>();
        r.Response<SaveSkinsReader>();
        r.Response<UpdateTargetSkinsReader>();
        r.Response<RemoveSkinsReader>();
        r.Response<CmdUpdateDecorationResponseData>();
        r.Response<CmdBuyDecorationResponseData>();
        r.Response<CmdSaveDecorationResponseData>();
        // Three research types share the one store row, so buying clothes, adding a suit and
        // replacing a part all open `DialogClothStore` under function 10008.
        r.Jump(JumpRow.Opens<DialogClothStore>(ClothStoreFunction), ResearchType.BuyClothes, ResearchType.AddSuit, ResearchType.ReplaceAnyPartOfTheClothes);
        r.Jump(JumpRow.Opens<DialogSettle>(RoleFunction), ResearchType.BackgroundDecorationSettle);
        // the main city's dress-up entrance
        r.Jump(JumpRow.Opens<DialogSkinChapter>(SkinChapterFunction), ResearchType.SkinChapter);
        // The same store row again, keyed this time by numeric steps: the spread puts the range's
        // ids and the separate 500092 into one list.
        r.JumpExecute(JumpRow.Opens<DialogClothStore>(ClothStoreFunction), [.. JumpSteps.Range(500032, 500040), 500092]);
        // The delegate defers touching `Instance` until the registry asks for the manager. Numbers
        // differ within a batch but repeat across batches (10 stands under both `Startup` and
        // `EnterGame`), so check a new one against its own batch.
        r.Table(GameDBBatch.Startup, 4, new GameDBTableEntry("monster_prototype_data", () => RoleProtoTableManager.Instance));
        r.Table(GameDBBatch.Startup, 7, new GameDBTableEntry("clothes_table_data", () => SkinTableManager.Instance));
        r.Table(GameDBBatch.Startup, 8, new GameDBTableEntry("dress_data", () => ChangeSkinTableManager.Instance));
        r.Table(GameDBBatch.Startup, 10, new GameDBTableEntry("model_data_table", () => ModelsTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 10, new GameDBTableEntry("beijing_data", () => DecorationTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 38, new GameDBTableEntry("dress_make_data", () => SkinMakeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 39, new GameDBTableEntry("dressQh_lv_data", () => UpgradeSkinTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 40, new GameDBTableEntry("dressQh_exp_data", () => SkinAddExpTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 41, new GameDBTableEntry("dressQh_gm_data", () => SkinResonateTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 42, new GameDBTableEntry("dressQh_jj_data", () => SkinEvolutiononTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 43, new GameDBTableEntry("dress_scene_date", () => SkinLevelTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 44, new GameDBTableEntry("dress_pbType_data", () => SkinTypeAdditionalTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 45, new GameDBTableEntry("dress_starReward_data", () => SkinChapterTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 46, new GameDBTableEntry("dress_type_data", () => SkinAttributeTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 55, new GameDBTableEntry("dress_mall_data", () => ClotheStoreTableManager.Instance));
        // The one table here flagged `sexDependent`, and the one in the `Role` batch; the card
        // lookup above reads the manager it fills.
        r.Table(GameDBBatch.Role, 8, new GameDBTableEntry("monster_data", () => RoleTableManager.Instance, sexDependent: true));
    }
}
