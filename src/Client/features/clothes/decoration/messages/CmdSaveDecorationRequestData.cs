using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Saves the worn decorations (6, 11): the all-unchosen flag, else the ids with their flags in the map's order.</summary>
[FeatureFace]
public sealed class CmdSaveDecorationRequestData : RequestLogicCommand<CmdSaveDecorationRequestData>, IRequestFactory<CmdSaveDecorationRequestData>
{
    public static CmdSaveDecorationRequestData Create() => new();

    public CmdSaveDecorationRequestData() : base(DecorationSaveMessage.Id)
    {
    }

    /// <summary>A cleared flag without a map writes the count 0.</summary>
    public AbstractBinaryMsgWriter Writer(bool isAllUnChosed, IEnumerable<KeyValuePair<uint, bool>>? dic)
    {
        var writer = CreateNewWriter();
        var entries = isAllUnChosed || dic == null ? ValueList<DecorationChoice>.Empty : new ValueList<DecorationChoice>(dic.Select(e => new DecorationChoice(e.Key, e.Value)));
        new DecorationSaveMessage.Request(isAllUnChosed, entries).Write(writer);
        return writer;
    }
}
