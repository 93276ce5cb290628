using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The player's head pictures (6, 12), pushed by the server; each message replaces the whole map.</summary>
public sealed class RespondRefreshHeadPicStats : ResponseReader<HeadPicListMessage.HeadPics>
{
    public readonly Dictionary<uint, RoleHeadPicStats> DictionaryHeadPic = new();

    protected override void Handle(HeadPicListMessage.HeadPics m)
    {
        DictionaryHeadPic.Clear();
        foreach (var pic in m.Items)
            DictionaryHeadPic[pic.Id] = new RoleHeadPicStats { HeadPicId = pic.Id, WhetherHaveIt = pic.Have, WhetherAdorn = pic.Adorn };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshHeadPicStats(this);
    }
}
