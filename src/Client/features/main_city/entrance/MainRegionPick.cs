namespace Client;

/// <summary>One map region of the main screen with its grid and its entrances.</summary>
public sealed class MainRegionPick
{
    public int RegionNum;
    public GameObject? RegionArea;
    public GridLayoutGroup? GridRegion;
    public readonly List<MainEntranceItem> ListChild = new();
}
