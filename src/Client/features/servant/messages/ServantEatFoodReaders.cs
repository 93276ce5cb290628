using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>A servant's feeding state (70, 7): stages and additions (both emptied first; a repeated type keeps its last entry), passed to the garden data.</summary>
[FeatureFace]
public sealed class CmdReceiveGetCurrentServantEatInfoFromLs : ResponseReader<ServantEatInfoMessage.Push>
{
    public uint servantId;
    public readonly Dictionary<AttributeType, ServantEatAttributeInfo> pairs = new();
    public uint attributeStageAchieve;
    public readonly Dictionary<AttributeType, uint> attributeAdd = new();

    protected override void Handle(ServantEatInfoMessage.Push m)
    {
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
public sealed class CmdReceiveGetUserFoodListFromLs : ResponseReader<UserFoodListMessage.Push>
{
    public readonly List<uint> allFoodList = new();

    protected override void Handle(UserFoodListMessage.Push m)
    {
        allFoodList.Clear();
        allFoodList.AddRange(m.Foods);
        ZRDataSubjectManager.Instance.GetData<DialogGardenData>().UpdateFoodItemListUI(allFoodList);
    }
}

/// <summary>The result of feeding one food (70, 9): the attribute and amount go to the garden data before its result.</summary>
public sealed class CmdReceiveServantEatFoodSingleFromLs : ResponseReader<ServantEatFoodSingleMessage.Push>
{
    protected override void Handle(ServantEatFoodSingleMessage.Push m) =>
        EatFoodResults.Show(m.Result);
}

/// <summary>The result of feeding several foods (70, 10), handled as the single one.</summary>
public sealed class CmdReceiveServantEatFoodMultiFromLs : ResponseReader<ServantEatFoodMultiMessage.Push>
{
    protected override void Handle(ServantEatFoodMultiMessage.Push m) =>
        EatFoodResults.Show(m.Result);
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
