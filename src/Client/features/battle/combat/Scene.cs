namespace Client;

/// <summary>The base of a combat: the current scene's view, and the battle map's scene-size component, set by the scene builder.</summary>
public abstract class Scene
{
    public SceneSizeComponment? sizeCom;
    public readonly SceneView? sceneView;

    protected Scene() => sceneView = SceneViewManager.Instance.GetNowSceneView();
}
