using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The player's head-picture frames (6, 13); each message replaces the whole map.</summary>
public sealed class RespondRefreshFrameOfHeadPicStats : ResponseToLs
{
    public readonly Dictionary<uint, RoleHeadPicFrameStats> DictionaryFrameOfHeadPic = new();

    public RespondRefreshFrameOfHeadPicStats() : base(HeadPicListMessage.FramesId)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = HeadPicListMessage.Frames.Read(reader);
        DictionaryFrameOfHeadPic.Clear();
        foreach (var pic in m.Items)
            DictionaryFrameOfHeadPic[pic.Id] = new RoleHeadPicFrameStats { HeadPicFrameId = pic.Id, WhetherHaveIt = pic.Have, WhetherAdorn = pic.Adorn };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshFrameOfHeadPicStats(this);
    }
}
