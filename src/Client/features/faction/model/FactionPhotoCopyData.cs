namespace Client;

/// <summary>One boss of the faction dungeon: its table id, its remaining hit points, whether it is open for challenge, and who damaged it.</summary>
public sealed class FactionPhotoCopyData
{
    public uint bossId;
    public float bossCurHp;
    public bool isBossChallenge;
    public readonly List<killBossData> killBossPlayerList = new();
}
