namespace Client;

/// <summary>
/// The arena's shared state: challenges and purchases left today and the end of the running
/// cool-down, filled by the count (32, 1) and cool-down (32, 2) replies and observed by the arena screen.
/// </summary>
public sealed class DialogArenaData : ZRBaseData
{
    public const string BadRecordLog = "Error,please check your data";

    /// <summary>The notice codes of the model; the same numbers are the cool-down message's type byte.</summary>
    public enum ArenaDataType
    {
        ARENAFREQUENCYREFRESH = 0,
        TAKE_ARENACOOLING_START = 2,
        REFRESHARENACOOLINGENDTIME = 3,
        TAKE_ARENACOOLING_END = 4,
        SPEEDUP_ARENACOOLING = 5,
    }

    /// <summary>One cool-down report passed to the observers.</summary>
    public sealed class ArenaCoolingTimerInfoData(bool isCanOpera, ArenaDataType currentArenaDataType, long arenaCoolingEndTime)
    {
        public bool IsCanOpera { get; } = isCanOpera;
        public ArenaDataType CurrentArenaDataType { get; } = currentArenaDataType;
        public long ArenaCoolingEndTime { get; } = arenaCoolingEndTime;
    }

    public int m_remainTime;
    public int m_remainPlusTime;
    public int m_fightSoul;
    public uint m_nPkPlayerTmpId;
    public uint m_EnemyPower;
    public float m_fReadySeconds;
    public float m_fPkTime;

    public override ZRDataType dataType => ZRDataType.ARENA;

    /// <summary>The end of the running cool-down as a tick-and-kind date; 0 when there is none.</summary>
    public long ArenaCoolingEndTime { get; set; }

    public void ArenaFrequencyRefresh(int frequency, int plusFrequency)
    {
        m_remainTime = frequency;
        m_remainPlusTime = plusFrequency;
        ZRDataSubjectManager.Instance.Notify(this, (int)ArenaDataType.ARENAFREQUENCYREFRESH, null);
    }

    /// <summary>Stores the record's end time, whatever its type (the server ends a cool-down with 0), and passes the record on under its type.</summary>
    public void ArenaCoolingEvent(ArenaCoolingTimerInfoData record)
    {
        if (!record.IsCanOpera)
        {
            GameDebugLog.LogError(BadRecordLog);
            return;
        }
        ArenaCoolingEndTime = record.ArenaCoolingEndTime;
        ZRDataSubjectManager.Instance.Notify(this, (int)record.CurrentArenaDataType, record);
    }

    public void ClearData()
    {
        m_remainTime = 0;
        m_fightSoul = 0;
        m_nPkPlayerTmpId = 0;
        m_fReadySeconds = 0;
        m_fPkTime = 0;
    }
}
