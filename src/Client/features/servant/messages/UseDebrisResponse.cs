using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The fragment-spend reply (10, 13): its result (change 18); the new level arrives with the servant records.</summary>
public sealed class UseDebrisResponse : ResponseToLs
{
    public readonly UseDebrisData useDebrisData = new();

    public UseDebrisResponse() : base(UseDebrisMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UseDebrisMessage.Response.Read(reader);
        var d = useDebrisData;
        d.ServantId = m.ServantId;
        d.AccomplishmentId = m.AccomplishmentId;
        d.NewLevel = m.NewLevel;
        d.OldLevel = m.OldLevel;
        d.AccompolishmentExp = m.Exp;
        d.Back = m.Back;
        d.dicUseDebris.Clear();
        foreach (var s in m.Items) d.dicUseDebris[s.ItemId] = s.Count;
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateAccomplishment(d);
    }
}
