namespace Client;

/// <summary>A row of "dress_pbType_data": the bonus of a clothes type.</summary>
public sealed class SkinTypeAdditionalTableData
{
    public uint Type;
    public float Additional;
}
