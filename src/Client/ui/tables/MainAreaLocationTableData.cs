using System.Numerics;

namespace Client;

/// <summary>One row of "button_location_data": a named anchor position on the main screen.</summary>
public sealed class MainAreaLocationTableData
{
    public uint Id;
    public Vector3 AnchorPosition;
    public string Remark = string.Empty;
}
