namespace Client;

/// <summary>
/// The role models' and skins' registration: the module-5 answers, and the skeletal-part, skin and
/// prototype tables (start-up), the clothes-store table (enter-game) and the role table (by sex);
/// the jumps to the clothes store and the decoration checkout.
/// </summary>
public sealed class ClothesFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<BuySkinsReader>();
        r.Response<UpdateSkinsReader>();
        r.Response<SaveSkinsReader>();
        r.Response<UpdateTargetSkinsReader>();
        r.Response<RemoveSkinsReader>();
        r.Table(GameDBBatch.Startup, new GameDBTableEntry("monster_prototype_data", () => RoleProtoTableManager.Instance));
        r.Table(GameDBBatch.Startup, new GameDBTableEntry("clothes_table_data", () => SkinTableManager.Instance));
        r.Table(GameDBBatch.Startup, new GameDBTableEntry("dress_data", () => ChangeSkinTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, new GameDBTableEntry("dress_mall_data", () => ClotheStoreTableManager.Instance));
        r.Table(GameDBBatch.Role, new GameDBTableEntry("monster_data", () => RoleTableManager.Instance, sexDependent: true));
        r.Jump(JumpRow.Opens<DialogClothStore>(10008), ResearchType.BuyClothes, ResearchType.AddSuit);
        r.Jump(JumpRow.Opens<DialogSettle>(10000), ResearchType.BackgroundDecorationSettle);
        r.JumpExecute(JumpRow.Opens<DialogClothStore>(10008), [.. JumpSteps.Range(500032, 500040), 500092]);
    }
}
