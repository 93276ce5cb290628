namespace Client;

/// <summary>
/// The marriage bonds' registration: the bond broadcast asks again for the chest and task love
/// values when its flag is 1; the bond data is reset with the player record.
/// </summary>
public sealed class MarriageFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Broadcast(emRefreshFromPsType.KECHIEN, static reader =>
        {
            if (reader.ReadInt32() != 1) return;
            ClientContext.Send(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.TreasureChest));
            ClientContext.Send(CmdUpdateLoveValueDataRequest.Instance.Writer(LoveValueSubsystemType.Task));
        });
        r.Reset(UserInfoResetStep.KechienData, static () => ZRDataSubjectManager.Instance.GetData<DialogKechienData>().Reset());
    }
}
