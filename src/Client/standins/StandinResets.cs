namespace Client;

/// <summary>
/// The player-record resets of the stand-in models, at their steps. A feature that lands with its
/// own entry takes its line out of here (a step registered twice stops the build).
/// </summary>
public sealed class StandinResets : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Reset(UserInfoResetStep.TaskMain, static () => { if (ZRTaskMain.HasInstance) ZRTaskMain.Instance.Clear(); });
        r.Reset(UserInfoResetStep.GuideStepTable, static () => GuideStepTableManager.Instance.RefreshQueue());
        r.Reset(UserInfoResetStep.GuideSystem, static () => { if (GuideSystem.HasInstance) GuideSystem.Instance.ResetAll(); });
        r.Reset(UserInfoResetStep.NoviceGuideData, static () => Data<DialogNoviceGuideData>().Reset());
        r.Reset(UserInfoResetStep.PieceStoreData, static () => Data<DialogPieceStoreData>().Reset());
        r.Reset(UserInfoResetStep.AchievementData, static () => Data<DialogAchievementData>().Reset());
        r.Reset(UserInfoResetStep.MailData, static () => Data<DialogMailData>().Reset());
        r.Reset(UserInfoResetStep.KechienData, static () => Data<DialogKechienData>().Reset());
        r.Reset(UserInfoResetStep.ServantData, static () => Data<DialogServantData>().Clear());
    }

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();
}
