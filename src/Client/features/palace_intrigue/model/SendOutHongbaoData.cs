namespace Client;

/// <summary>A red envelope being handed out.</summary>
public sealed class SendOutHongbaoData
{
    public uint hongbaoId;
    public string? hongbaoOnlyId;
    public string? sendId;
    public string? sendName;
    public uint amount;
    public long handOutEndTime;
}
