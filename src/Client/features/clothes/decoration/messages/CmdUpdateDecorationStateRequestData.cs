/*
 * Tells the server which decoration was viewed. Only the record's `Id` is written, none of its
 * flags, so the record must not be null but its other values do not matter here.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Reports a decoration the player looked at (6, 10); not answered.</summary>
[FeatureFace]
public sealed class CmdUpdateDecorationStateRequestData : RequestLogicCommand<CmdUpdateDecorationStateRequestData>, IRequestFactory<CmdUpdateDecorationStateRequestData>
{
    public static CmdUpdateDecorationStateRequestData Create() => new();

    public CmdUpdateDecorationStateRequestData() : base(DecorationStateMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(DecorationData decorationData)
    {
        var writer = CreateNewWriter();
        new DecorationStateMessage.Request(decorationData.Id).Write(writer);
        return writer;
    }
}
