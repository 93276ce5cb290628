namespace Client;

/// <summary>Stand-in of the battle map's size component until the battle scene lands: the picture of the map.</summary>
public sealed class SceneSizeComponment : Component
{
    [Authored] public Image? SceneComponmentImage;

    public override void Awake() => SceneComponmentImage ??= GetComponent<Image>();
}
