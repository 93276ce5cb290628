/*
 * Rebuilds its record list from each reply and hands it to the role model with the rebuild flag.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The decoration list reply (6, 6): the records and the rebuild flag, handed to the role model.</summary>
public sealed class CmdUpdateDecorationResponseData : ResponseReader<DecorationListMessage.Response>
{
    public readonly List<DecorationData> ListDecoration = new();
    public bool IsUpdateListOverAll;

    protected override void Handle(DecorationListMessage.Response m)
    {
        // The list outlives a single reply, so without clearing, a second reply would append to
        // the first. The model receives this same list object, not a copy.
        ListDecoration.Clear();
        foreach (var d in m.Decorations) ListDecoration.Add(new DecorationData { Id = d.Id, IsOwn = d.IsOwn, IsDecorated = d.IsDecorated, IsNew = d.IsNew });
        IsUpdateListOverAll = m.IsUpdateListOverAll;
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().NotifyUpdateDecoration(ListDecoration, IsUpdateListOverAll);
    }
}
