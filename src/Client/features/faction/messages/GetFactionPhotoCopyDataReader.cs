using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>
/// The faction dungeon data (26, 57): the role's bribe and challenge counts and every boss. The one instance is the record the
/// faction data keeps; each read empties its boss list first.
/// </summary>
public sealed class GetFactionPhotoCopyDataReader : ResponseReader<FactionPhotoCopyDataMessage.Response>
{
    public int bossCount;

    /// <summary>The damage records of the boss read last.</summary>
    public int playerCount;

    public uint playerChallengeNum;
    public uint playerMakeFriNum;
    public readonly List<FactionPhotoCopyData> p_FactionBossList = new();

    protected override void Handle(FactionPhotoCopyDataMessage.Response body)
    {
        p_FactionBossList.Clear();
        (playerMakeFriNum, playerChallengeNum, bossCount) = (body.BribesUsed, body.ChallengesUsed, body.Bosses.Count);
        foreach (var b in body.Bosses)
        {
            var boss = new FactionPhotoCopyData { bossId = b.BossId, bossCurHp = (float)b.Hp, isBossChallenge = b.Open };
            playerCount = b.Damages.Count;
            foreach (var d in b.Damages)
                boss.killBossPlayerList.Add(new killBossData { playerId = d.PlayerId, playerName = d.PlayerName, damageValue = d.DamageValue });
            p_FactionBossList.Add(boss);
        }
        ZRDataSubjectManager.Instance.GetData<DialogFactionData>().UpdateFactionCopy(this);
    }
}
