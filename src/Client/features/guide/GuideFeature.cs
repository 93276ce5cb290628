namespace Client;

/// <summary>The novice guide's registration: what the shared dialogs tell and ask it; the progress messages; its step table, engine and prologue data are reset with the player record.</summary>
public sealed class GuideFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Entrance<DialogIWannaBeStrong>("DialogIWannaBeStrong");
        r.Provide<IGuideHooks>(new GuideSystemHooks());
        r.Response<CmdGuideProgressMessageData>();
        r.Response<CmdGuideProgressRefreshMessageData>();
        r.Reset(UserInfoResetStep.GuideStepTable, static () => GuideStepTableManager.Instance.RefreshQueue());
        r.Reset(UserInfoResetStep.GuideSystem, static () => { if (GuideSystem.HasInstance) GuideSystem.Instance.ResetAll(); });
        r.Reset(UserInfoResetStep.NoviceGuideData, static () => ZRDataSubjectManager.Instance.GetData<DialogNoviceGuideData>().Reset());
        r.Table(GameDBBatch.Role, 16, new GameDBTableEntry("ydbz_data", () => GuideStepDetailsTableManager.Instance, sexDependent: true));
        r.Table(GameDBBatch.Role, 17, new GameDBTableEntry("xsyd_data", () => GuideStepTableManager.Instance, sexDependent: true));
        r.Jump(JumpRow.Opens<DialogIWannaBeStrong>(JumpRow.NoCheck), ResearchType.ShowDialogIWannaStrong);
        r.JumpExecute(JumpRow.Opens<DialogIWannaBeStrong>(JumpRow.NoCheck), 500029, 500045, 500101);
    }
}
