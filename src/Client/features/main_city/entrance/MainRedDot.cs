namespace Client;

/// <summary>The red dot of one entrance: its image (may be absent) and whether it is lit.</summary>
public sealed class MainRedDot
{
    public Image? RedDot;
    public bool IsOn;
}
