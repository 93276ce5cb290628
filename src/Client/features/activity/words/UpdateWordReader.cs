using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The words the server decides for an activity (155, 31), kept by the activity data.</summary>
public sealed class UpdateWordReader : ResponseReader<UpdateWordMessage.Response>
{
    protected override void Handle(UpdateWordMessage.Response r)
    {
        ZRDataSubjectManager.Instance.GetData<DialogActivityData>().UpdateWord(new WordData { ActivityId = r.ActivityId, Word = r.Word, OnClick = r.OnClick, Connect = r.Connect });
    }
}
