namespace Client;

/// <summary>One stroll task: its talk, the choice scene with two answers, and each answer's follow-up talk and rewards.</summary>
[FeatureFace]
public sealed class CourtRambleTableData
{
    public uint id;
    public string taskName = string.Empty;
    public string taskDescribe = string.Empty;
    public uint optionSceneId;
    public List<uint> dialogueGroup = new();
    public string taskIssue = string.Empty;
    public string answerOne = string.Empty;
    public List<uint> successorTaskOne = new();
    public int rewardOneRandomNum;
    public List<uint> awardOneItemId = new();
    public List<uint> awardOneItemNum = new();
    public string answerTwo = string.Empty;
    public List<uint> successorTaskTwo = new();
    public int rewardTwoRandomNum;
    public List<uint> awardTwoItemId = new();
    public List<uint> awardTwoItemNum = new();
}
