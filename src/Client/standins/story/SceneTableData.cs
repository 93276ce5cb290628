namespace Client;

/// <summary>Stand-in of a story chapter row: its id and its chapter kind.</summary>
public sealed class SceneTableData
{
    public uint Id;
    public KindType sceneType;
}
