using static Client.JumpSteps;

namespace Client;

/// <summary>
/// The main city's registration: its stage; the main screen for the shared navigation; no research
/// type goes to the main screen; the package
/// switches of the publisher's bridge go to the main data; the red-dot (all and single), tip and almanac answers, the court
/// stroll's reset broadcast, the reset of the main data with the player record, and the function
/// tables (the anchor table before the function table, whose positions it resolves); the jumps to
/// the court, its buildings and the stroll.
/// </summary>
public sealed class MainCityFeature : IClientFeature
{
    // the function ids its jumps check
    public const uint OfficerLevelFunction = 10026, CompanionFunction = 10030;

    public void Register(FeatureRegistry r)
    {
        r.Stage(EnumStageType.MAIN_SCENE, static () => new MainSceneStage());
        r.Jump(JumpRow.Does(JumpRow.NoCheck, MainDlg.Show), ResearchType.None);
        r.Provide<IMainScreen>(new MainScreenDoor());
        r.Provide<INpcVisits>(new NpcVisits());
        r.Provide<PackageSwitches>(static (ip, gm, openFunction, novice) =>
            ZRDataSubjectManager.Instance.GetData<DialogMainData>().Package(ip, gm, openFunction, novice));
        r.Response<CmdAllMainRedDotResponseData>();
        r.Response<CmdSingleMainRedDotResponseData>();
        r.Response<CmdMainTipResponseData>();
        r.Response<CmdResponseHuangLi>();
        r.Response<CmdCourtMessageResponseData>();
        r.Response<GetNpcRambleDataReader>();
        r.Response<RambleTaskAccomplishReader>();
        r.Response<ResetRambleTaskReader>();
        r.Broadcast(emRefreshFromPsType.COURTRAMBLERESETNUM, static _ =>
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogCourtRamble>()) ZRUIHelper.Instance.GetInstance<DialogCourtRamble>().GetRambleData();
            else GameDebugLog.LogError("漫步数据已重置");
        });
        r.Reset(UserInfoResetStep.MainData, static () => ZRDataSubjectManager.Instance.GetData<DialogMainData>().Reset());
        r.Jump(JumpRow.Opens<DialogCourt>(DialogCourtData.CourtEntrance), ResearchType.ShowDialogCourt);
        r.Jump(JumpRow.Opens<DialogBuilding>(JumpRow.NoCheck), ResearchType.ShowDialogBuilding);
        r.Jump(JumpRow.Opens<DialogCourtRamble>(CompanionFunction), ResearchType.DialogWalkInThePalace);
        r.Jump(JumpRow.Does(OfficerLevelFunction, static () => Data<DialogCourtData>().SetDialogBuilding(DialogBuilding.OfficialBuilding)), ResearchType.OfficerLevel);
        r.Table(GameDBBatch.EnterGame, 1, new GameDBTableEntry("button_location_data", () => MainAreaLocationTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 82, new GameDBTableEntry("xtlv_data", () => OpenFunctionTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 83, new GameDBTableEntry("building_data", () => CourtTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 84, new GameDBTableEntry("build_type_data", () => BuildingTypeTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 85, new GameDBTableEntry("xt_open_data", () => FunctionEntranceTableManager.Instance));
        r.Table(GameDBBatch.Role, 2, new GameDBTableEntry("npcsay_data", () => NpcTalkInfoManager.Instance, sexDependent: false));
    }
}
