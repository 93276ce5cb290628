using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports the targets a skill's ammo reached (1, 125): target temp ids, then ammo ids.</summary>
public sealed class CmdAmmoHitMessageDataRequest : RequestLogicCommand<CmdAmmoHitMessageDataRequest>, IRequestFactory<CmdAmmoHitMessageDataRequest>
{
    public static CmdAmmoHitMessageDataRequest Create() => new();

    public CmdAmmoHitMessageDataRequest() : base(AmmoHitMessage.Id) { }

    public AbstractBinaryMsgWriter Writer(IReadOnlyList<uint> targetList, IReadOnlyList<uint> ammoIdList)
    {
        var writer = CreateNewWriter();
        AmmoHitMessage.Request.Write(writer, targetList, ammoIdList);
        return writer;
    }
}
