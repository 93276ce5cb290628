namespace Client;

/// <summary>Stand-in of the marriage-bond data model: the bond state and the partner.</summary>
[FeatureFace]
public sealed class DialogKechienData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.KECHIEN;

    public KechienStateType KechienState;

    /// <summary>The partner, when one is known.</summary>
    public KechienPartnerData? Partner;

    /// <summary>The change kinds the main screen follows: a bond request arrived (with its deadline), the proposals were replaced, a bond was concluded.</summary>
    public const int NewInitiatorKind = 7, InitiatorListKind = 8, KechienSuccessKind = 16;

    /// <summary>The bond proposals the player received, as the server last listed them.</summary>
    public List<KechienInitiatorData> ListKechienInitiatorData { get; } = new();

    /// <summary>A bond request waits until <paramref name="deadline"/> (ticks): change 7 with it.</summary>
    public void NotifyNewKechienInitiator(long deadline) => ZRDataSubjectManager.Instance.Notify(this, NewInitiatorKind, deadline);

    /// <summary>The proposals are replaced by the server's list: change 8.</summary>
    public void NotifyUpdateKechienInitiator(List<KechienInitiatorData> list)
    {
        ListKechienInitiatorData.Clear();
        if (list != null) ListKechienInitiatorData.AddRange(list);
        ZRDataSubjectManager.Instance.Notify(this, InitiatorListKind, null);
    }

    /// <summary>Forgets the last role's bond, partner and proposals.</summary>
    public void Reset()
    {
        KechienState = default;
        Partner = null;
        ListKechienInitiatorData.Clear();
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
