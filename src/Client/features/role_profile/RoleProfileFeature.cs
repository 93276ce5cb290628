namespace Client;

/// <summary>The role profile's registration: the role record.</summary>
public sealed class RoleProfileFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<RespondRefreshRoleInfoStats>();
    }
}
