using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The decoration list reply (6, 6): the records and the rebuild flag, handed to the role model.</summary>
public sealed class CmdUpdateDecorationResponseData : ResponseToLs
{
    public readonly List<DecorationData> ListDecoration = new();
    public bool IsUpdateListOverAll;

    public CmdUpdateDecorationResponseData() : base(DecorationListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = DecorationListMessage.Response.Read(reader);
        ListDecoration.Clear();
        foreach (var d in m.Decorations) ListDecoration.Add(new DecorationData { Id = d.Id, IsOwn = d.IsOwn, IsDecorated = d.IsDecorated, IsNew = d.IsNew });
        IsUpdateListOverAll = m.IsUpdateListOverAll;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().NotifyUpdateDecoration(ListDecoration, IsUpdateListOverAll);
    }
}
