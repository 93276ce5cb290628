namespace Client;

/// <summary>The servants' registration: the jump to the talents screen.</summary>
public sealed class ServantFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogServantAccomplishment>(10046), ResearchType.ServantAccomplishment);
    }
}
