using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The own faction's post slots (26, 45), keyed by slot key in the server's order (a repeated key takes the later slot in its place); change 16.</summary>
public sealed class GetFactionPositionListReader : ResponseReader<FactionPostListMessage.Response>
{
    public readonly OrderedDictionary<ulong, FactionPositionData> postListDic = new();

    protected override void Handle(FactionPostListMessage.Response body)
    {
        postListDic.Clear();
        foreach (var s in body.Slots)
            postListDic[s.TagKeyId] = new FactionPositionData { tagKeyId = s.TagKeyId, postId = s.PostId, userName = s.UserName, userId = s.UserId };
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionPostList(this);
    }
}
