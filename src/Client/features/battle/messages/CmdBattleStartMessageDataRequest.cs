using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks the server to start a battle (1, 123) on a chapter's level; the wire order differs from the arguments' (names, then sign).</summary>
[FeatureFace]
public sealed class CmdBattleStartMessageDataRequest : RequestLogicCommand<CmdBattleStartMessageDataRequest>, IRequestFactory<CmdBattleStartMessageDataRequest>
{
    public static CmdBattleStartMessageDataRequest Create() => new();

    public CmdBattleStartMessageDataRequest() : base(BattleStartMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint chapterID, uint levelID, BattleType battleType, BattleSite site, string selfUid, string otherUid, BattleSign battleSign,
        string selfName, string otherName)
    {
        var writer = CreateNewWriter();
        new BattleStartMessage.Request(chapterID, levelID, (uint)battleType, (byte)site, selfUid ?? string.Empty, otherUid ?? string.Empty,
            selfName ?? string.Empty, otherName ?? string.Empty, (byte)battleSign).Write(writer);
        return writer;
    }
}
