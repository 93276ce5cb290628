using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The kitchen (70, 1): level, experience and the unlocked dishes with their best grades (emptied before each reply).</summary>
public sealed class CmdReceiveCookingUIFromLs : ResponseToLs
{
    public uint cookLv;
    public uint cookCurExp;
    public int cookFoodUnlockedCount;
    public readonly Dictionary<uint, ushort> historyCookFoodUnLockInfo = new();

    public CmdReceiveCookingUIFromLs() : base(CookingUiMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = CookingUiMessage.Response.Read(reader);
        historyCookFoodUnLockInfo.Clear();
        cookLv = m.CookLv;
        cookCurExp = m.CookCurExp;
        cookFoodUnlockedCount = m.Unlocked.Count;
        foreach (var d in m.Unlocked) historyCookFoodUnLockInfo[d.FoodId] = d.BestGrade;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateCookingMainUI(cookLv, this);
    }
}

/// <summary>The answer to a cooking start (70, 2).</summary>
public sealed class CmdReceiveApplyCookingStartFromLs : ResponseToLs
{
    public ResultType resultType;

    public CmdReceiveApplyCookingStartFromLs() : base(StartCookingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        resultType = (ResultType)StartCookingMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowStartCookingResult(resultType);
    }
}

/// <summary>The grade a cooking earned (70, 3).</summary>
public sealed class CmdReceiveCookingResultFromLs : ResponseToLs
{
    public ushort singleResult;

    public CmdReceiveCookingResultFromLs() : base(CookingResultMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        singleResult = CookingResultMessage.Response.Read(reader).SingleResult;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowCookingFoodGrade(singleResult);
    }
}

/// <summary>A cooked batch (70, 4): the dish and how many were made.</summary>
public sealed class CmdReceiveMultiCookFoodFromLs : ResponseToLs
{
    public uint foodId;
    public int foodNum;

    public CmdReceiveMultiCookFoodFromLs() : base(MultiCookFoodMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = MultiCookFoodMessage.Response.Read(reader);
        (foodId, foodNum) = (m.FoodId, m.FoodNum);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowMultiCookFood(this);
    }
}

/// <summary>The answer to a better cooking (70, 5).</summary>
public sealed class CmdReceiveBetterCookingHandleFromLs : ResponseToLs
{
    public CookApplyResultType result;

    public CmdReceiveBetterCookingHandleFromLs() : base(BetterCookingMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        result = (CookApplyResultType)BetterCookingMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowBetterCookingFood(result);
    }
}

/// <summary>The answer to a batch request (70, 6).</summary>
public sealed class CmdReceiveMultiCookFoodApplyFromLs : ResponseToLs
{
    public ResultType result;

    public CmdReceiveMultiCookFoodApplyFromLs() : base(MultiCookFoodApplyMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        result = (ResultType)MultiCookFoodApplyMessage.Response.Read(reader).Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowMultiCookFoodApplyResult(result);
    }
}

/// <summary>The dishes held (70, 11); one list, refilled by each reply.</summary>
public sealed class CmdReceiveOpenFoodWarehouseFromLs : ResponseToLs
{
    public int listCount;
    public readonly List<uint> foodIds = new();

    public CmdReceiveOpenFoodWarehouseFromLs() : base(FoodWarehouseMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = FoodWarehouseMessage.Response.Read(reader);
        foodIds.Clear();
        foodIds.AddRange(m.FoodIds);
        listCount = foodIds.Count;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().OpenCookingWarehouseUI(foodIds);
    }
}
