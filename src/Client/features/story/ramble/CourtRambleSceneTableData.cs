namespace Client;

/// <summary>One stroll background ("stroll_talk_changjing_data"): its picture, whether it is the starting one, mirrored, and where the player's model stands.</summary>
[FeatureFace]
public sealed class CourtRambleSceneTableData
{
    public uint sceneId;
    public uint inItSceneTag;
    public uint isRotation;
    public string sceneName = string.Empty;
    public List<int> npcPosition = new();
}
