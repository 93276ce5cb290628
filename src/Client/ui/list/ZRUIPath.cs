namespace Client;

/// <summary>Folders of the UI templates and of the shared objects.</summary>
public static class ZRUIPath
{
    public const string UIPrefabPath = "ResourcesAB/Prefabs/UI/";
    public const string PublicPrefabPath = "ResourcesAB/Prefabs/Public/";
}
