namespace Client;

/// <summary>The vacant post's registration: the answer to clearing a post.</summary>
public sealed class VacantPostFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<EmptyPostMessageReader>();
}
