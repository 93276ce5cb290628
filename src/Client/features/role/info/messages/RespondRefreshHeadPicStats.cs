using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The player's head pictures (6, 12), pushed by the server; each message replaces the whole map.</summary>
public sealed class RespondRefreshHeadPicStats : ResponseToLs
{
    public readonly Dictionary<uint, RoleHeadPicStats> DictionaryHeadPic = new();

    public RespondRefreshHeadPicStats() : base(HeadPicListMessage.HeadPicsId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = HeadPicListMessage.HeadPics.Read(reader);
        DictionaryHeadPic.Clear();
        foreach (var pic in m.Items)
            DictionaryHeadPic[pic.Id] = new RoleHeadPicStats { HeadPicId = pic.Id, WhetherHaveIt = pic.Have, WhetherAdorn = pic.Adorn };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshHeadPicStats(this);
    }
}
