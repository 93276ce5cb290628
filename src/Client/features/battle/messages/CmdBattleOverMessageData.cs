/*
 * Turns a decoded battle result into plain fields and two id-to-value dictionaries, then hands
 * itself to the battle manager last, so the receiver finds every field filled.
 */
using Protocol.Messages;
using Wq.ClientLib;

namespace Client;

/// <summary>The server's result of the battle (1, 122), handed to the running combat.</summary>
public sealed class CmdBattleOverMessageData : ResponseReader<BattleOverMessage.Response>
{
    public uint id;
    public BattleType battleType;
    public CombatFinishReason result;
    public int Rounds;
    public uint Star;
    public bool IsShip;
    public BattleSign battleSign;
    public readonly Dictionary<uint, int> dicItem = new();
    public readonly Dictionary<uint, int> dicActor = new();

    protected override void Handle(BattleOverMessage.Response m)
    {
        // Both dictionaries outlive a single result; without clearing, ids from an earlier one
        // would remain.
        dicItem.Clear();
        dicActor.Clear();
        id = m.Id;
        battleType = (BattleType)m.BattleType;
        result = (CombatFinishReason)m.Result;
        Rounds = m.Rounds;
        Star = m.Star;
        IsShip = m.IsShip;
        battleSign = (BattleSign)m.BattleSign;
        // A repeated id overwrites instead of throwing or adding: (7, 2) then (7, 5) leaves 5.
        foreach (var p in m.Items) dicItem[p.Id] = p.Value;
        foreach (var p in m.Actors) dicActor[p.Id] = p.Value;
        GameDebugLog.Log("已接收战斗结算包");
        BattleManager.Instance.CombatOver(this);
    }
}
