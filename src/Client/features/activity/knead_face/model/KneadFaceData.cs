namespace Client;

/// <summary>One knead-face activity's attempts left and bought, and its red dot.</summary>
public sealed class KneadFaceData
{
    public uint ActivityId;
    public uint OperationCount;
    public uint buyedCount;
    public bool redDot;
}
