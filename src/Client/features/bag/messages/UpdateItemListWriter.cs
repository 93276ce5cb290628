using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the whole item list (4, 100), no fields. Nothing in the client sends it: the list arrives as pushes.</summary>
public sealed class UpdateItemListWriter : RequestLogicCommand<UpdateItemListWriter>, IRequestFactory<UpdateItemListWriter>
{
    public static UpdateItemListWriter Create() => new();

    public UpdateItemListWriter() : base(UpdateItemListMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer() => CreateNewWriter();
}
