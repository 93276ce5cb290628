using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for the cat data (37, 2) of a kind; a toy or food placement carries the scene, the item and the position.</summary>
public sealed class CmdRequestCatData : RequestLogicCommand<CmdRequestCatData>, IRequestFactory<CmdRequestCatData>
{
    public static CmdRequestCatData Create() => new();

    /// <summary>The scene number passed when no placement is sent (it is not written).</summary>
    public const uint NoScene = 1000;

    public CmdRequestCatData() : base(CatDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CatDataType catDataType, CatPos? cl_data, uint SceneIndex)
    {
        var w = CreateNewWriter();
        bool placement = catDataType is CatDataType.CatPropUse or CatDataType.CatFoodUse;
        new CatDataMessage.Request((int)catDataType, placement ? SceneIndex : 0, placement ? cl_data?.id ?? 0 : 0, placement ? cl_data?.pos ?? 0 : 0).Write(w);
        return w;
    }
}

/// <summary>Collects the award a cat left (37, 4): the scene and the position.</summary>
public sealed class CmdRequestCatAward : RequestLogicCommand<CmdRequestCatAward>, IRequestFactory<CmdRequestCatAward>
{
    public static CmdRequestCatAward Create() => new();

    public CmdRequestCatAward() : base(CatAwardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(int sceneId, uint awardsPos)
    {
        var w = CreateNewWriter();
        new CatAwardMessage.Request((uint)sceneId, awardsPos).Write(w);
        return w;
    }
}

/// <summary>Buys cat visits or the second scene (37, 5).</summary>
public sealed class CmdRequestCatBuyCouts : RequestLogicCommand<CmdRequestCatBuyCouts>, IRequestFactory<CmdRequestCatBuyCouts>
{
    public static CmdRequestCatBuyCouts Create() => new();

    public CmdRequestCatBuyCouts() : base(CatBuyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CatBuyType catbuyType)
    {
        var w = CreateNewWriter();
        new CatBuyMessage.Request((int)catbuyType).Write(w);
        return w;
    }
}
