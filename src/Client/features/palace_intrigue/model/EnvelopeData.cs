namespace Client;

/// <summary>One of a red envelope's nine portions.</summary>
public sealed class EnvelopeData
{
    public bool isGrabed;
    public string? grabName;
    public uint amount;
    public long grabTime;
}
