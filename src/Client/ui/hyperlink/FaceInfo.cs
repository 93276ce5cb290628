namespace Client;

/// <summary>An emoji: its kind, the text that stands for it, its description and the name of its picture.</summary>
public sealed class FaceInfo
{
    public int faceType;
    public string facetext = string.Empty;
    public string detailtext = string.Empty;
    public string faceName = string.Empty;
}
