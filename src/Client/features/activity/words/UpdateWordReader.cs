using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The words the server decides for an activity (155, 31), kept by the activity data.</summary>
public sealed class UpdateWordReader : ResponseToLs
{
    public UpdateWordReader() : base(UpdateWordMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var r = UpdateWordMessage.Response.Read(reader);
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWord(new WordData { ActivityId = r.ActivityId, Word = r.Word, OnClick = r.OnClick, Connect = r.Connect });
    }
}
