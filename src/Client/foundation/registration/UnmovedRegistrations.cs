namespace Client;

/// <summary>
/// The response classes and player-record resets that are not yet in a registration entry of their
/// own feature, by subsystem. A feature that gets its entry takes its lines from here.
/// </summary>
public sealed class UnmovedRegistrations : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        // Subsystem 1, Foundation
        r.Response<EmptyPostMessageReader>();
        r.Response<CmdChangeSceneMessageData>();
        // Subsystem 2, UI framework and navigation
        r.Response<CmdSingleMainRedDotResponseData>();
        // Subsystem 3, Global state, settings and GM console
        r.Response<CmdTimeSyncResponseData>();
        r.Response<CmdGMCommandMessageData>();
        r.Response<CmdUpdateMoneyMessageData>();
        // Subsystem 4, Session, login and publisher SDK
        r.Response<CmdBroadCastFromPsData>();
        r.Response<CmdPlatformSDKResponseData>();

        // The player record's resets of models still without an entry (the record runs them in its fixed step order)
        r.Reset(UserInfoResetStep.TaskMain, static () => { if (ZRTaskMain.HasInstance) ZRTaskMain.Instance.Clear(); });
        r.Reset(UserInfoResetStep.GuideStepTable, static () => GuideStepTableManager.Instance.RefreshQueue());
        r.Reset(UserInfoResetStep.GuideSystem, static () => { if (GuideSystem.HasInstance) GuideSystem.Instance.ResetAll(); });
        r.Reset(UserInfoResetStep.NoviceGuideData, static () => Data<DialogNoviceGuideData>().Reset());
        r.Reset(UserInfoResetStep.PieceStoreData, static () => Data<DialogPieceStoreData>().Reset());
        r.Reset(UserInfoResetStep.AchievementData, static () => Data<DialogAchievementData>().Reset());
        r.Reset(UserInfoResetStep.MailData, static () => Data<DialogMailData>().Reset());
        r.Reset(UserInfoResetStep.CreateOrSelectData, static () => Data<DialogCreateOrSelectData>().Reset());
        r.Reset(UserInfoResetStep.KechienData, static () => Data<DialogKechienData>().Reset());
        r.Reset(UserInfoResetStep.ActivityData, static () => Data<DialogActivityData>().Reset());
        r.Reset(UserInfoResetStep.ServantData, static () => Data<DialogServantData>().Clear());
    }

    private static T Data<T>() where T : ZRBaseData, new() => ZRDataSubjectManager.Instance.GetData<T>();
}
