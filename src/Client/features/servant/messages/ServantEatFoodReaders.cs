using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>A servant's feeding state (70, 7): stages and additions (both emptied first; a repeated type keeps its last entry), passed to the garden data.</summary>
[FeatureFace]
public sealed class CmdReceiveGetCurrentServantEatInfoFromLs : ResponseToLs
{
    public uint servantId;
    public readonly Dictionary<AttributeType, ServantEatAttributeInfo> pairs = new();
    public uint attributeStageAchieve;
    public readonly Dictionary<AttributeType, uint> attributeAdd = new();

    public CmdReceiveGetCurrentServantEatInfoFromLs() : base(ServantEatInfoMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = ServantEatInfoMessage.Push.Read(reader);
        pairs.Clear();
        attributeAdd.Clear();
        servantId = m.ServantId;
        foreach (var s in m.Stages)
            pairs[(AttributeType)s.AttributeType] = new ServantEatAttributeInfo
            {
                attributeType = (AttributeType)s.AttributeType, attributeStage = s.AttributeStage, attributeProgress = s.AttributeProgress,
            };
        attributeStageAchieve = m.StageAchieve;
        foreach (var a in m.Additions) attributeAdd[(AttributeType)a.AttributeType] = a.Amount;
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateCharacterAttributeUI(this);
    }
}

/// <summary>The foods the player holds (70, 8), passed to the garden data.</summary>
public sealed class CmdReceiveGetUserFoodListFromLs : ResponseToLs
{
    public readonly List<uint> allFoodList = new();

    public CmdReceiveGetUserFoodListFromLs() : base(UserFoodListMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        var m = UserFoodListMessage.Push.Read(reader);
        allFoodList.Clear();
        allFoodList.AddRange(m.Foods);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFoodItemListUI(allFoodList);
    }
}

/// <summary>The result of feeding one food (70, 9): the attribute and amount go to the garden data before its result.</summary>
public sealed class CmdReceiveServantEatFoodSingleFromLs : ResponseToLs
{
    public CmdReceiveServantEatFoodSingleFromLs() : base(ServantEatFoodSingleMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        EatFoodResults.Show(ServantEatFoodSingleMessage.Push.Read(reader).Result);
}

/// <summary>The result of feeding several foods (70, 10), handled as the single one.</summary>
public sealed class CmdReceiveServantEatFoodMultiFromLs : ResponseToLs
{
    public CmdReceiveServantEatFoodMultiFromLs() : base(ServantEatFoodMultiMessage.Id)
    {
    }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader) =>
        EatFoodResults.Show(ServantEatFoodMultiMessage.Push.Read(reader).Result);
}

internal static class EatFoodResults
{
    public static void Show(EatFoodResult result)
    {
        var garden = ZRDataSubjectManager.Instance.GetData<DialogGardenData>();
        garden.attributeName = result.AttributeName;
        garden.attriNumAdd = result.Amount;
        garden.ShowFoodUseResult((ResultType)result.Result);
    }
}
