/*
 * Rebuilds the frame map from each list message and passes itself to InterfaceRoleInfoStats.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The player's head-picture frames (6, 13); each message replaces the whole map.</summary>
public sealed class RespondRefreshFrameOfHeadPicStats : ResponseReader<HeadPicListMessage.Frames>
{
    public readonly Dictionary<uint, RoleHeadPicFrameStats> DictionaryFrameOfHeadPic = new();

    protected override void Handle(HeadPicListMessage.Frames m)
    {
        // The same dictionary is reused, so without this, frames missing from the new list would
        // stay.
        DictionaryFrameOfHeadPic.Clear();
        // The indexer lets a repeated id overwrite the earlier entry, where Add would throw.
        foreach (var pic in m.Items)
            DictionaryFrameOfHeadPic[pic.Id] = new RoleHeadPicFrameStats { HeadPicFrameId = pic.Id, WhetherHaveIt = pic.Have, WhetherAdorn = pic.Adorn };
        ZRDataSubjectManager.Instance.GetData<InterfaceRoleInfoStats>().RefreshFrameOfHeadPicStats(this);
    }
}
