/*
 * Takes the kitchen's decoded replies and passes them to the shared DialogGardenData. Each
 * reader's Handle first copies the message into its own public fields and then calls one method of
 * that data object, so the fields already hold the new reply when the call runs. The fields keep
 * the last reply until the next one overwrites them.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The kitchen (70, 1): level, experience and the unlocked dishes with their best grades (emptied before each reply).</summary>
public sealed class CmdReceiveCookingUIFromLs : ResponseReader<CookingUiMessage.Response>
{
    public uint cookLv;
    public uint cookCurExp;
    public int cookFoodUnlockedCount;
    public readonly Dictionary<uint, ushort> historyCookFoodUnLockInfo = new();

    protected override void Handle(CookingUiMessage.Response m)
    {
        // The dictionary is reused between replies; without this, dishes missing from the new
        // reply would linger from the last one.
        historyCookFoodUnLockInfo.Clear();
        cookLv = m.CookLv;
        cookCurExp = m.CookCurExp;
        // Counts the entries in the message, so a dish listed twice counts twice here but has one
        // key in the dictionary.
        cookFoodUnlockedCount = m.Unlocked.Count;
        // The indexer overwrites, so a repeated dish keeps its last grade instead of throwing as
        // Add would.
        foreach (var d in m.Unlocked) historyCookFoodUnLockInfo[d.FoodId] = d.BestGrade;
        // The whole reader is passed along with the level, so the callee can read the other
        // fields; they must be filled before this call.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateCookingMainUI(cookLv, this);
    }
}

/// <summary>The answer to a cooking start (70, 2).</summary>
public sealed class CmdReceiveApplyCookingStartFromLs : ResponseReader<StartCookingMessage.Response>
{
    public ResultType resultType;

    protected override void Handle(StartCookingMessage.Response m)
    {
        // A plain cast: a number that ResultType does not define is kept as it is and does not
        // throw.
        resultType = (ResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowStartCookingResult(resultType);
    }
}

/// <summary>The grade a cooking earned (70, 3).</summary>
public sealed class CmdReceiveCookingResultFromLs : ResponseReader<CookingResultMessage.Response>
{
    public ushort singleResult;

    protected override void Handle(CookingResultMessage.Response m)
    {
        singleResult = m.SingleResult;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowCookingFoodGrade(singleResult);
    }
}

/// <summary>A cooked batch (70, 4): the dish and how many were made.</summary>
public sealed class CmdReceiveMultiCookFoodFromLs : ResponseReader<MultiCookFoodMessage.Response>
{
    public uint foodId;
    public int foodNum;

    protected override void Handle(MultiCookFoodMessage.Response m)
    {
        (foodId, foodNum) = (m.FoodId, m.FoodNum);
        // Passes the reader itself, so both fields have to be set first.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowMultiCookFood(this);
    }
}

/// <summary>The answer to a better cooking (70, 5).</summary>
public sealed class CmdReceiveBetterCookingHandleFromLs : ResponseReader<BetterCookingMessage.Response>
{
    public CookApplyResultType result;

    protected override void Handle(BetterCookingMessage.Response m)
    {
        // This answer uses CookApplyResultType, while the start and batch answers use ResultType;
        // the numbers of the two enums should not be mixed.
        result = (CookApplyResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowBetterCookingFood(result);
    }
}

/// <summary>The answer to a batch request (70, 6).</summary>
public sealed class CmdReceiveMultiCookFoodApplyFromLs : ResponseReader<MultiCookFoodApplyMessage.Response>
{
    public ResultType result;

    protected override void Handle(MultiCookFoodApplyMessage.Response m)
    {
        result = (ResultType)m.Result;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().ShowMultiCookFoodApplyResult(result);
    }
}

/// <summary>The dishes held (70, 11); one list, refilled by each reply.</summary>
public sealed class CmdReceiveOpenFoodWarehouseFromLs : ResponseReader<FoodWarehouseMessage.Response>
{
    public int listCount;
    public readonly List<uint> foodIds = new();

    protected override void Handle(FoodWarehouseMessage.Response m)
    {
        foodIds.Clear();
        foodIds.AddRange(m.FoodIds);
        listCount = foodIds.Count;
        // Hands over the reader's own list, not a copy. A receiver that keeps the reference will
        // see it emptied and refilled by the next reply.
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().OpenCookingWarehouseUI(foodIds);
    }
}
