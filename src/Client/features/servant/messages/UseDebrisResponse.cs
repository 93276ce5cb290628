/*
 * Copies each fragment-spend reply into one reused record and hands that record to the servant
 * data.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The fragment-spend reply (10, 13): its result (change 18); the new level arrives with the servant records.</summary>
public sealed class UseDebrisResponse : ResponseReader<UseDebrisMessage.Response>
{
    public readonly UseDebrisData useDebrisData = new();

    protected override void Handle(UseDebrisMessage.Response m)
    {
        var d = useDebrisData;
        d.ServantId = m.ServantId;
        d.AccomplishmentId = m.AccomplishmentId;
        d.NewLevel = m.NewLevel;
        d.OldLevel = m.OldLevel;
        d.AccompolishmentExp = m.Exp;
        d.Back = m.Back;
        // The record is reused, so without this the previous reply's items would remain.
        d.dicUseDebris.Clear();
        // A repeated item id keeps its last count, not the sum: 5 then 3 leaves 3.
        foreach (var s in m.Items) d.dicUseDebris[s.ItemId] = s.Count;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAccomplishment(d);
    }
}
