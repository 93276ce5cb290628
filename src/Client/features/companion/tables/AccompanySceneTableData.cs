/*
 * Holds one date scene as plain fields, which the scene manager's column setters fill cell by cell
 * and whose SceneID becomes the row's key.
 */
namespace Client;

/// <summary>A row of the companion date-scene table.</summary>
public sealed class AccompanySceneTableData
{
    public uint SceneID;
    public string SceneName = string.Empty;
    public string SceneAwardPreviewName = string.Empty;
    public string ScenePhotoID = string.Empty;
    public uint SceneDateBGImage;
    public uint SceneDateCondition;
    public uint SceneIntimacy;
    public uint SceneDateTime;
    public uint SceneDateAddIntimacy;
    /// <summary>
    /// Starts empty, not null, so it can be enumerated before any cell is read.
    /// </summary>
    public List<uint> ShowSceneDateGetItemIDList = new();
    public List<uint> ShowSceneDateGetItemCountList = new();
    public List<uint> SceneDateGetItemIDList = new();
    public List<uint> SceneDateGetItemCountList = new();
}
