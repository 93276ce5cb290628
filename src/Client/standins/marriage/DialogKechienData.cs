namespace Client;

/// <summary>Stand-in of the marriage-bond data model: the bond state and the partner.</summary>
public sealed class DialogKechienData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.KECHIEN;

    public KechienStateType KechienState;

    /// <summary>The partner, when one is known.</summary>
    public KechienPartnerData? Partner;

    /// <summary>Forgets the last role's bond and partner.</summary>
    public void Reset()
    {
        KechienState = default;
        Partner = null;
    }

    /// <summary>True with the partner while bonded and a partner is known.</summary>
    public bool TryGetKechienPartner(out KechienPartnerData partner)
    {
        if (KechienState == KechienStateType.Kechiening && Partner != null)
        {
            partner = Partner;
            return true;
        }
        partner = null!;
        return false;
    }

    /// <summary>The couple's training attributes: none until the marriage feature lands.</summary>
    public bool TryAddKechienTrainAttributes(out AttributeData attributeData)
    {
        attributeData = new AttributeData();
        return true;
    }

    /// <summary>Whether <paramref name="uid"/> is the partner of the player's bond.</summary>
    public bool IsKechienPartner(string uid) => TryGetKechienPartner(out var partner) && partner.Uid == uid;
}
