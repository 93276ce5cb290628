namespace Client;

/// <summary>One gem set into an equipment piece.</summary>
public sealed class JewelData
{
    public uint Level;

    /// <summary>The gem can be raised now.</summary>
    public bool Upgrade;
}
