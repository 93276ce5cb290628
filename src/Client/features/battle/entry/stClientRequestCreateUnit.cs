namespace Client;

/// <summary>One unit of a line-up to be created on a station; its temp id is given when the create-units request is written.</summary>
public sealed class stClientRequestCreateUnit
{
    public uint TempID;
    public uint dataId;
    public VisualType unitType;
    public int stationId;
    public float fcurx;
    public float fcury;
    public UnitCamp camp;
}
