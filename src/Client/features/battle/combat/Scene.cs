namespace Client;

/// <summary>The base of a combat: the battle map's scene-size component, set by the scene builder.</summary>
public abstract class Scene
{
    public SceneSizeComponment? sizeCom;
}
