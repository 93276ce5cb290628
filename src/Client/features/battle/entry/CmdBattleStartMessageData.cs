using System.Globalization;
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The server's battle start (1, 123): resets the battle data, builds both line-ups, finds the
/// level's row, initialises the battle manager and changes to the battle stage. A start with an
/// error code is cancelled with a tip.
/// </summary>
public sealed class CmdBattleStartMessageData : ResponseReader<BattleStartMessage.Response>
{
    /// <summary>The tip of a start the server refused.</summary>
    public const uint RefusedTipId = 11540;

    public uint ChapterID;
    public uint levelID;
    public BattleType battleType;
    public BattleSite pvpBattleSite;
    public string SelfUid = string.Empty;
    public string OtherUid = string.Empty;
    public byte ErrorCode;
    public BattleSign battleSign;
    public uint OtherVIPLevel;

    protected override void Handle(BattleStartMessage.Response m)
    {
        ChapterID = m.ChapterId;
        levelID = m.LevelId;
        battleType = (BattleType)m.BattleType;
        pvpBattleSite = (BattleSite)m.Site;
        SelfUid = m.SelfUid;
        OtherUid = m.OtherUid;
        ErrorCode = m.ErrorCode;
        battleSign = (BattleSign)m.BattleSign;
        OtherVIPLevel = m.OtherVipLevel;
        Start();
    }

    private void Start()
    {
        // a start the server refused has no battle behind it: entering would wait for units that never come
        if (ErrorCode != 0)
        {
            GameDebugLog.LogWarning("battle start refused by the server, error code " + ErrorCode);
            TipManager.Instance.ShowTip(LanguageTableManager.Instance.GetContent(RefusedTipId));
            return;
        }
        var data = OnBattleDataManager.Instance;
        data.Clear();
        data.InitPVPInfo(SelfUid, OtherUid, OtherVIPLevel);
        data.InitLevel(ChapterID, levelID);
        if (levelID == 2000000) data.InitFriendMatrixFemporary();
        else data.InitFriendMatrix(ZRDataSubjectManager.Instance.GetData<DialogServantData>().GetEmbattlePosition());
        Enter(data);
        if (battleType == BattleType.Biography) CommonVariable.S_TurnMainType = TurnMainType.Biography;
    }

    private void Enter(OnBattleDataManager data)
    {
        if (!SceneTableManager.Instance.TryGetValue(ChapterID, out var chapter))
        {
            Refuse("章节ID == " + ChapterID.ToString(CultureInfo.InvariantCulture) + " 的章节不存在!");
            return;
        }
        if (!chapter.m_NewLevelDic.TryGetValue(levelID, out var round))
        {
            Refuse("关卡ID == " + levelID.ToString(CultureInfo.InvariantCulture) + " 的关卡不存在!");
            return;
        }
        var enemies = battleType == BattleType.Pvp
            ? InterfaceStorylineSectionStats.Instance.DictionaryEnemyBattleArray
            : round.levelMTData?.m_MonsterGroupDic;
        if (enemies != null) data.InitEnemyMatrix(enemies);
        BattleManager.Instance.Init(round.Id, battleType, pvpBattleSite);
        StageManager.Instance.ChangeStage<BattleStage>(chapter);
    }

    private static void Refuse(string text)
    {
        TipManager.Instance.ShowTip(text);
        GameDebugLog.LogError(text);
    }
}
