using Protocol.Messages;

namespace Sandbox;

/// <summary>The bag as other features use it: money and items of a role, granted and paid.</summary>
public interface ISandboxBag
{
    /// <summary>What a piece sells for: lamps.</summary>
    const uint LampItem = SandboxBag.LampItem;
    const uint SilverItem = SandboxBag.SilverItem;
    const uint GoldItem = SandboxBag.GoldItem;

    /// <summary>The role's experience: a grant of it raises the role and never lands in the bag.</summary>
    const uint ExperienceItem = SandboxBag.ExperienceItem;

    /// <summary>Gold a role spent on the game's goods (never the GM's own changes): the session, the role, the amount.</summary>
    event Action<SandboxSession, long, uint>? GoldSpent;

    /// <summary>The role's bag by its store id (its starting bag when it has none yet).</summary>
    BagState BagOf(long roleId);

    /// <summary>Gives a role items, as the game would from elsewhere, and pushes them when the role is online; experience goes to the role's level.</summary>
    void Grant(long roleId, uint itemId, uint count);

    /// <summary>Whether the item fits: money and items already held always do, a new stack needs a free grid.</summary>
    bool HasRoomFor(long roleId, uint itemId);

    /// <summary>
    /// Takes every cost (money item, amount) from the role's bag, or nothing when one is short (that
    /// item in <paramref name="shortOf"/>); pushes the money that changed.
    /// </summary>
    bool TryPay(SandboxSession session, IReadOnlyList<(uint Item, uint Amount)> costs, out uint shortOf);

    /// <summary>Grants a list of items to a role: the same item summed once (capped at the largest count the wire carries).</summary>
    static List<(uint Item, uint Count)> Pay(ISandboxBag? bag, SandboxSession session, IEnumerable<(uint Item, uint Count)> items) =>
        SandboxItemGrants.Pay(bag, session, items);

    /// <summary>Granted items as a battle's end lists them.</summary>
    static List<BattleOverMessage.Pair> BattlePairs(IEnumerable<(uint Item, uint Count)> items) => SandboxItemGrants.BattlePairs(items);
}
