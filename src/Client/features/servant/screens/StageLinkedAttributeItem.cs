namespace Client;

/// <summary>A row of the feeding screen's stage list: the stage's caption and its attribute gain, coloured by whether the servant has reached it.</summary>
public sealed class StageLinkedAttributeItem : ZRUIListViewItem
{
    // 10242 is the shared "all" tab label; the stage prefix has its own row
    public const uint StageWordId = 10245;
    public const string ReachedColor = "<color=#AC5514>", AheadColor = "<color=#C89C70>";

    public Text stageNum = null!;
    public Text StageLinkedAttribute = null!;

    public override void Init()
    {
        base.Init();
        GameObject.SetActive(true);
        stageNum = Child<Text>("StageLinkedAttribute");
        StageLinkedAttribute = Child<Text>("StageLinkedAttribute/Text");
    }

    /// <summary>Shows one feeding stage: in the reached colour once the servant's stage is at it, else in the one still ahead.</summary>
    public void UpdateStageLinkedAttributeItemInfo(uint linkedStage, string linkedStageAttribute, uint curAchieveStage)
    {
        string stageChinese = EatFoodTableManager.Instance.TryGetValue(linkedStage, out var stage) ? stage.stageChinese : string.Empty;
        string color = curAchieveStage < linkedStage ? AheadColor : ReachedColor;
        stageNum.Content = color + LanguageTableManager.Instance.GetContent(StageWordId) + stageChinese + "</color>";
        StageLinkedAttribute.Content = color + linkedStageAttribute + "</color>";
    }
}
