namespace Client;

/// <summary>The scene change's registration: the server's push that changes the stage.</summary>
public sealed class SceneChangeFeature : IClientFeature
{
    public void Register(FeatureRegistry r) => r.Response<CmdChangeSceneMessageData>();
}
