/*
 * Connects the pet and cat features to the client through one FeatureRegistry. Register names the
 * dialogs that can be opened, the server answers to be read, the jumps and the config tables with
 * their managers. The cat answers registered here write to DialogCatData, which then notifies its
 * observers.
 */
namespace Client;

/// <summary>
/// The pets and cat's registration: the pet answers (module 76, the vitality pill's included) go to the pet data, the cat answers (module 37) to the cat data; the jumps to the cat courtyard, and the cat and pet tables.
/// </summary>
public sealed class PetFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint CatFunction = 10059, PetCultivateFunction = 10066;

    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogCat>("DialogCat");
        // Opens through a function rather than by type alone: the dialog is fetched when the
        // entrance is used, and ShowDlg(true) is called on it.
        r.Entrance("DialogPetCultivate", static () => ZRUIHelper.Instance.GetInstance<DialogPetCultivate>().ShowDlg(true));
        // The pet data is looked up when an answer arrives, not while registering, so registration
        // does not need the data object to exist yet.
        r.Provide<VitalityPillAnswer>(static d => ZRDataSubjectManager.Instance.GetData<DialogPetCultivateData>().UseVitalityPill(d));
        r.Response<CmdResponseFairyland>();
        r.Response<CmdResponsePetData>();
        r.Response<GetFirstPetResponse>();
        r.Response<PetCultivateResponse>();
        r.Response<GetCurrentPetDataResponse>();
        r.Response<GetNewFairylandResponse>();
        r.Response<StartTravelResponse>();
        r.Response<GetTravelRewardDataResponse>();
        r.Response<GetPetEventInFoResponse>();
        r.Response<PetTotalAttributeResponse>();
        // The three cat answers share DialogCatData: the first replaces scenes, handbook or log,
        // the second empties a collected position, and the third updates the visits or tells the
        // result of a scene purchase.
        r.Response<CmdResponseCatData>();
        r.Response<CmdResponseCatAward>();
        r.Response<CmdResponseCatBuyCouts>();
        // Uses the same function id as the JumpExecute entry below, so both ways into DialogCat
        // depend on CatFunction; change them together.
        r.Jump(JumpRow.Opens<DialogCat>(CatFunction), ResearchType.Cat);
        // the main city's pet entrance
        r.Jump(JumpRow.Opens<DialogPetCultivate>(PetCultivateFunction), ResearchType.PetCultivate);
        r.JumpExecute(JumpRow.Opens<DialogCat>(CatFunction), 500108);
        // Each manager is given as a lambda, so its Instance is not touched until the entry asks
        // for it. The table name is a plain string that the compiler does not check against the
        // manager, so keep the two matched when adding a line.
        r.Table(GameDBBatch.EnterGame, 153, new GameDBTableEntry("cat_tujian_data", () => CatHandbookTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 154, new GameDBTableEntry("cat_const_data", () => CatConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 155, new GameDBTableEntry("cat_action_data", () => CatActionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 156, new GameDBTableEntry("cat_gailv_data", () => CatGailvTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 157, new GameDBTableEntry("cat_zuobiao_data", () => CatPosTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 158, new GameDBTableEntry("cat_dongzuo_data", () => CatPropActionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 159, new GameDBTableEntry("cat_kaiqi_data", () => CatPosOpenTableManager.Instance));
        // The pet tables take 178 to 183 and the cat tables above 153 to 159; no number is used
        // twice here, and a new table needs one that is free in its batch.
        r.Table(GameDBBatch.EnterGame, 178, new GameDBTableEntry("mengchonglvxing_const_data", () => PetConstTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 179, new GameDBTableEntry("mengchonglvxing_type_data", () => PetAttributeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 180, new GameDBTableEntry("mengchonglvxing_starLv_data", () => PetInfoTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 181, new GameDBTableEntry("mengchonglvxing_item_data", () => PetPropTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 182, new GameDBTableEntry("mengchonglvxing_expLv_data", () => PetExpLvTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 183, new GameDBTableEntry("mengchonglvxing_award_data", () => PetTravelAwardTableManager.Instance));
    }
}
