namespace Client;

/// <summary>Stand-in of the scene builder base until the battle scene lands: the building steps in their order.</summary>
public abstract class SceneInstance
{
    public void InitSceneElement(uint levelID)
    {
        OnInitScene();
        InitSceneBaseElement(levelID);
        InitSceneGridElement(0);
        InitSceneUnitElement(0);
        InitSceneOK();
    }

    public virtual void OnInitScene() { }
    public virtual void InitSceneBaseElement(uint configId) { }
    public virtual void InitSceneGridElement(uint configId) { }
    public virtual void InitSceneUnitElement(uint configId) { }
    public virtual void InitSceneOK() { }
    public virtual void OnDispose() { }
}
