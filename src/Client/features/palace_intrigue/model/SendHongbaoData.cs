namespace Client;

/// <summary>A red envelope bought with real money: the purchase's unique id and the envelope row.</summary>
[FeatureFace]
public sealed class SendHongbaoData
{
    public string? onlyId;
    public uint itemId;
}
