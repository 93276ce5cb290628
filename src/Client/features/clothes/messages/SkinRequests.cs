/*
 * Builds the client's outgoing clothes messages, one class per request. Each class gives its
 * message id to the base constructor; its Writer method opens a new writer, lets the matching
 * SkinMessages request write the fields, and returns the filled writer. Nothing is sent here: the
 * caller passes the result on, as ChangeSkinSystem does with ClientContext.Send. Null lists and
 * strings are written as empty ones.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Buys clothes (5, 1): whether to wear them at once, and the lines bought.</summary>
public sealed class BuySkinsWriter : RequestLogicCommand<BuySkinsWriter>, IRequestFactory<BuySkinsWriter>
{
    public static BuySkinsWriter Create() => new();

    public BuySkinsWriter() : base(SkinMessages.BuyId) { }

    public AbstractBinaryMsgWriter Writer(bool buySave, List<BuySkinData> listSkin)
    {
        var writer = CreateNewWriter();
        // Keeps the order of the purchase; a null list gives a request with zero lines. The enums
        // go out as their numbers, the currency as uint and the time kind narrowed to byte.
        var lines = (listSkin ?? new List<BuySkinData>()).Select(l => new SkinMessages.BuyLine(l.Id, (uint)l.PriceType, (byte)l.TimeType)).ToList();
        new SkinMessages.BuyRequest(buySave ? (byte)1 : (byte)0, lines).Write(writer);
        return writer;
    }
}

/// <summary>Asks for a skin list (5, 2) of a kind.</summary>
public sealed class UpdateSkinsWriter : RequestLogicCommand<UpdateSkinsWriter>, IRequestFactory<UpdateSkinsWriter>
{
    public static UpdateSkinsWriter Create() => new();

    public UpdateSkinsWriter() : base(SkinMessages.UpdateId) { }

    public AbstractBinaryMsgWriter Writer(ClothStoreType kind)
    {
        var writer = CreateNewWriter();
        // MySkin goes out as 0 and SkinShop as 1; the answer carries a kind too, which decides the
        // list it replaces.
        new SkinMessages.UpdateRequest((byte)kind).Write(writer);
        return writer;
    }
}

/// <summary>Saves the outfit (5, 3): the only-ids of the owned skins to wear.</summary>
public sealed class SaveSkinsWriter : RequestLogicCommand<SaveSkinsWriter>, IRequestFactory<SaveSkinsWriter>
{
    public static SaveSkinsWriter Create() => new();

    public SaveSkinsWriter() : base(SkinMessages.SaveId) { }

    public AbstractBinaryMsgWriter Writer(List<string> onlyIds)
    {
        var writer = CreateNewWriter();
        // These are only-ids of owned entries, not skin ids, so two entries of one skin stay
        // distinct.
        new SkinMessages.SaveRequest(onlyIds ?? new List<string>()).Write(writer);
        return writer;
    }
}

/// <summary>Asks for the skins another player wears (5, 5).</summary>
public sealed class UpdateTargetSkinsWriter : RequestLogicCommand<UpdateTargetSkinsWriter>, IRequestFactory<UpdateTargetSkinsWriter>
{
    public static UpdateTargetSkinsWriter Create() => new();

    public UpdateTargetSkinsWriter() : base(SkinMessages.TargetId) { }

    public AbstractBinaryMsgWriter Writer(bool request, string onlyId)
    {
        var writer = CreateNewWriter();
        // ChangeSkinSystem registers the model and its callback before sending this, because the
        // answer dresses only a model already registered under the only-id.
        new SkinMessages.TargetRequest(request, onlyId ?? string.Empty).Write(writer);
        return writer;
    }
}

/// <summary>Empties a slot (5, 6).</summary>
public sealed class RemoveSkinsWriter : RequestLogicCommand<RemoveSkinsWriter>, IRequestFactory<RemoveSkinsWriter>
{
    public static RemoveSkinsWriter Create() => new();

    public RemoveSkinsWriter() : base(SkinMessages.RemoveId) { }

    public AbstractBinaryMsgWriter Writer(SkinType skinType)
    {
        var writer = CreateNewWriter();
        // The slot's number is sent, not the skin in it.
        new SkinMessages.RemoveRequest((byte)skinType).Write(writer);
        return writer;
    }
}

/// <summary>Clears the "new" mark of an owned skin (5, 12); not answered.</summary>
public sealed class OnClickNewSkinWriter : RequestLogicCommand<OnClickNewSkinWriter>, IRequestFactory<OnClickNewSkinWriter>
{
    public static OnClickNewSkinWriter Create() => new();

    public OnClickNewSkinWriter() : base(SkinMessages.NewMarkId) { }

    public AbstractBinaryMsgWriter Writer(string onlyId)
    {
        var writer = CreateNewWriter();
        // The New flag of the local entry is left as it is here.
        new SkinMessages.NewMarkRequest(onlyId ?? string.Empty).Write(writer);
        return writer;
    }
}
