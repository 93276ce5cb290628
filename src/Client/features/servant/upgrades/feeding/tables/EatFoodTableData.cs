namespace Client;

/// <summary>
/// One feeding stage: the experience each attribute slot needs to reach it (0 HP, 1 attack,
/// 2 physical defence, 3 magic defence, 4 speed), its stage-linked bonus, its name and the
/// multipliers of the need by quality (3, 4, 5).
/// </summary>
public sealed class EatFoodTableData
{
    public int stageNum;
    public List<uint> attributeTypeList = new();
    public List<uint> attributeStageNeedExp = new();
    public List<uint> attributeAdded = new();
    public List<uint> attributeAddedNum = new();
    public string stageChinese = string.Empty;
    public int levelLimited;
    public List<float> qualityLinkedCoefficient = new();
}
