namespace Client;

/// <summary>The servant share's registration: the restore, target-servant and palace messages, the servant data cleared with the player record, and the jump to the talents screen.</summary>
public sealed class ServantFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<ServantRestoreReader>();
        r.Response<GetTargetServantAttributeReader>();
        r.Response<UpdatePalacePowerReader>();
        r.Jump(JumpRow.Opens<DialogServantAccomplishment>(10046), ResearchType.ServantAccomplishment);
        r.Reset(UserInfoResetStep.ServantData, static () => ZRDataSubjectManager.Instance.GetData<DialogServantData>().Clear());
    }
}
