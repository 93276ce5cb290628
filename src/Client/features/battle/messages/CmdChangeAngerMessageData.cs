/*
 * Decodes anger changes into a scratch list, copies them in the same order into reusable entries,
 * and passes itself to the battle's network engine if there is one.
 */
using Protocol.Messages;
using Wq.ClientLib;
using Wq.Engine.Net;

namespace Client;

/// <summary>The server's anger changes (1, 128), played by the battle engine in order.</summary>
public sealed class CmdChangeAngerMessageData : ResponseToLs
{
    public readonly List<stClientChangeAnger> ChangeAngerList = new();
    private readonly List<ChangeAngerMessage.Change> _read = new();
    // entries made for earlier messages, filled again by the next
    private readonly List<stClientChangeAnger> _made = new();

    public CmdChangeAngerMessageData() : base(ChangeAngerMessage.Id) { }

    public override void DoLogic(IPlayerService playerService, AbstractBinaryMsgReader reader)
    {
        ChangeAngerMessage.Response.ReadInto(reader, _read);
        // Only the list is emptied; its entries stay in _made, so a reference kept past this
        // message will show the next one's values.
        ChangeAngerList.Clear();
        for (int i = 0; i < _read.Count; i++)
        {
            // Grows the store only when a message is longer than any before: three changes, then
            // two, reuses entries 0 and 1.
            if (i == _made.Count) _made.Add(new stClientChangeAnger());
            var entry = _made[i];
            var c = _read[i];
            entry.ownerID = c.OwnerId;
            entry.IsRecovery = c.IsRecovery;
            entry.Anger = c.Anger;
            ChangeAngerList.Add(entry);
        }
        BattleManager.Instance.BattleNetworkEngine?.OnChangeAngerRecived(this);
    }
}
