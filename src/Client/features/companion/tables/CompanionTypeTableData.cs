namespace Client;

/// <summary>A row of the companion roster "accompany_type_data", keyed by the companion id.</summary>
[FeatureFace]
public sealed class CompanionTypeTableData
{
    public uint CompanionNPCID;
    public emSexType CompanionNPCemSexType;
    public uint CompanionNPCOrder;
    public string CompanionNPCName = string.Empty;
    public string CompanionNPCSimplyName = string.Empty;
    public string CompanionNPCBgImageName = string.Empty;
    /// <summary>The NPC item id: key of the grade, keepsake and random-chat tables, and the figure's id.</summary>
    public uint CompanionNPCPhotoID;
    public uint CompanionNPCHeadIconID;
    public uint CompanionNPCStrategyAwardID;
    public uint CompanionNPCBGMIDName;
    public uint CompanionTakePictureNeedIntimacy;
    public uint OpenVIPLevel;
    public uint OpenNPCID;
    public uint OpenNPClevel;
    public string NPCLihuiImg = string.Empty;
    public string NPCunLockTxt = string.Empty;
    public List<uint> NPCBeInterestedItemIDList = new();
    public List<float> NPCBeInterestedItemAddIntimacyCoefficientList = new();
    public List<uint> InitiativeTalkChooseList = new();
    public uint InitiativeExtractionNumber;
    public List<uint> PassivityTalkChooseList = new();
    public uint PassivityExtractionNumber;
    public float PassivityRedPacketProbability;
    public List<uint> PassivityRedPacketAwardID = new();
    public List<uint> PassivityRedPacketAwardCount = new();
}
