using Protocol.Messages;
using Wq.Engine.Net;

namespace Client;

/// <summary>Asks for cat data (37, 2): main 0, handbook 1, log 4 send the kind alone; a toy (2) or food (3) adds scene, item and position.</summary>
[FeatureFace]
public sealed class CmdRequestCatData : RequestLogicCommand<CmdRequestCatData>
{
    public CmdRequestCatData() : base(CatDataMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CatDataType catDataType, CatPos? cl_data, uint SceneIndex)
    {
        var writer = CreateNewWriter();
        new CatDataMessage.Request((int)catDataType, SceneIndex, cl_data?.id ?? 0, cl_data?.pos ?? 0).Write(writer);
        return writer;
    }
}

/// <summary>Collects the award at a position (37, 4).</summary>
[FeatureFace]
public sealed class CmdRequestCatAward : RequestLogicCommand<CmdRequestCatAward>
{
    public CmdRequestCatAward() : base(CatAwardMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(int sceneId, uint awardsPos)
    {
        var writer = CreateNewWriter();
        new CatAwardMessage.Request((uint)sceneId, awardsPos).Write(writer);
        return writer;
    }
}

/// <summary>Buys cat visits or the second scene (37, 5).</summary>
[FeatureFace]
public sealed class CmdRequestCatBuyCouts : RequestLogicCommand<CmdRequestCatBuyCouts>
{
    public CmdRequestCatBuyCouts() : base(CatBuyMessage.Id)
    {
    }

    public AbstractBinaryMsgWriter Writer(CatBuyType catbuyType)
    {
        var writer = CreateNewWriter();
        new CatBuyMessage.Request((int)catbuyType).Write(writer);
        return writer;
    }
}
