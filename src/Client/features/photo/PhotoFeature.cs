namespace Client;

/// <summary>The photos' registration: the jump to the own photos.</summary>
public sealed class PhotoFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Jump(JumpRow.Opens<DialogMyPhoto>(10031), ResearchType.TakePhoto);
    }
}
