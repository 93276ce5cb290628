using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The formation reply (10, 54): its success flag (change 15); the new stations come with the next servant list.</summary>
public sealed class UpdateServantEmbattleReader : ResponseReader<UpdateServantEmbattleMessage.Response>
{
    protected override void Handle(UpdateServantEmbattleMessage.Response m) =>
        ZRDataSubjectManager.Instance.GetData<DialogServantData>().UpdateEmbattle(m.Back != 0);
}
