namespace Client;

/// <summary>The arranging's data object; the screen keeps its working state itself and leaves this map empty.</summary>
public sealed class DialogFlowerArrangingData : ZRBaseData
{
    public override ZRDataType dataType => ZRDataType.FLOWERARRANGEMENT;

    public Dictionary<uint, List<FlowerCompoundConfiguration>> flowerCompConfigDic { get; } = new();
}
