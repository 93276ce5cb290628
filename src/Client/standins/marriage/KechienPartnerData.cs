namespace Client;

/// <summary>Stand-in of the marriage partner record: the partner's unique id.</summary>
public sealed class KechienPartnerData
{
    public string Uid = string.Empty;
}
