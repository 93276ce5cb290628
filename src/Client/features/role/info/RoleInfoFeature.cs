namespace Client;

/// <summary>The role information's registration: every reply and push of the role module, the common role value, and the reset of the model with the player record.</summary>
public sealed class RoleInfoFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<RespondRefreshRoleInfoStats>();
        r.Response<RespondProfileStats>();
        r.Response<RespondAlterTheWhatItCallStats>();
        r.Response<RespondPopulationValueStats>();
        r.Response<RespondAutographStats>();
        r.Response<RespondAlterHeadPicStats>();
        r.Response<RespondAlterFrameOfHeadPicStats>();
        r.Response<RespondRefreshHeadPicStats>();
        r.Response<RespondRefreshFrameOfHeadPicStats>();
        r.Response<RespondHeadPicPrimaryStats>();
        r.Response<RespondRolePromotion>();
        r.Response<CliendCommonRoleDataHashCmd>();
        r.Response<CmdPersonInfoMessageData>();
        r.Reset(UserInfoResetStep.RoleInfoStats, static () => ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().ClearStats());
    }
}
