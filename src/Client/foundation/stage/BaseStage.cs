namespace Client;

/// <summary>
/// Base of a stage. The stage machine calls, in order: the constructor, <see cref="OnInitialize"/>,
/// <see cref="GetPreLoadResources"/>, <see cref="OnPreLoadResourcesLoaded"/> (also when nothing
/// was listed), <see cref="OnLoadingCompleted"/>, then <see cref="OnUpdate"/> every frame, and
/// <see cref="OnDispose"/> when the next stage takes over (before that stage preloads anything).
/// </summary>
public abstract class BaseStage
{
    public abstract void OnInitialize();

    /// <summary>Appends the resource codes the stage needs.</summary>
    public virtual void GetPreLoadResources(List<string> resourceList, SceneInfo? sceneInfo) { }

    public abstract void OnPreLoadResourcesLoaded();

    /// <summary>The stage's scene and resources are ready. A stage whose screen is then ready broadcasts "ON_CHANGESTAGE_ALLREADY".</summary>
    public virtual void OnLoadingCompleted() { }

    public virtual void OnDispose() { }

    public abstract void OnUpdate(float deltaTime);

    public abstract EnumStageType SceneType { get; }
}
