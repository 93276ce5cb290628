/*
 * Turns a boss id into a filled writer for the bribe's hit point query; Writer only builds it, so
 * the caller has to send it.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for a boss's monster hit points before a bribe (26, 8).</summary>
public sealed class CmdSendUpdateMonsterGroupBriberyToLs : RequestLogicCommand<CmdSendUpdateMonsterGroupBriberyToLs>, IRequestFactory<CmdSendUpdateMonsterGroupBriberyToLs>
{
    public static CmdSendUpdateMonsterGroupBriberyToLs Create() => new();

    public CmdSendUpdateMonsterGroupBriberyToLs() : base(FactionBriberyBossHpMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(uint bossId)
    {
        var writer = CreateNewWriter();
        // The id is a plain argument, so no boss is remembered between calls.
        new FactionBriberyBossHpMessage.Request(bossId).Write(writer);
        return writer;
    }
}
