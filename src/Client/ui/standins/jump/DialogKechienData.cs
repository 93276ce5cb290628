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
}
