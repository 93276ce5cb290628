namespace Client;

/// <summary>The answer to the partner details (65/8).</summary>
public enum DeliverKechienPartnerReturnCode : byte
{
    Ok = 1,
    SelfNoKechien = 2,
    PartnerNoKechien = 3,
    NotMyPartner = 4,
}
