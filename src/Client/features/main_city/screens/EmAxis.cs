namespace Client;

/// <summary>A model's own axis.</summary>
public enum EmAxis
{
    AxisX = 0,
    AxisY = 1,
    AxisZ = 2,
}
