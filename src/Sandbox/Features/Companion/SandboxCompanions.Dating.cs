using Protocol.Messages;
using C = Protocol.Messages.CompanionNpcMessage;

namespace Sandbox;

// The dates: an interaction given to a companion (30), a keepsake raised by one star (34), the day's
// interactions left (40) and one more interaction bought (42).
public sealed partial class SandboxCompanions
{
    /// <summary>The keepsake item, which a keepsake's next star costs.</summary>
    public const uint KeepsakeItem = 104000;

    /// <summary>The highest keepsake (level 80); a level's stars run 0 to 8.</summary>
    public const uint KeepsakeCap = 720;

    /// <summary>The lasting grade from which a companion's keepsake may be raised.</summary>
    public const uint KeepsakeGrade = 2;

    /// <summary>The gold one more interaction costs.</summary>
    public const uint InteractionPrice = 20;

    /// <summary>The keepsakes the star after <paramref name="keepsake"/> costs: (level × 2) + 2.</summary>
    public static uint KeepsakeCost(uint keepsake) => keepsake / SandboxCompanionBonus.KeepsakeStarsPerLevel * 2 + 2;

    private void AnswerDating(SandboxSession session, C.Request r)
    {
        switch (r.SubType)
        {
            case C.GiveGiftInNpcDating:
                GiveInteraction(session, r[0], r[1]);
                break;
            case C.UpgradeKeepsakeInNpcDating:
                RaiseKeepsake(session, r[0]);
                break;
            case C.GetDayGiveGiftSurplusCountInNpcDating:
            {
                var role = session.Role!;
                var state = StateOf(role);
                var companion = CompanionOfItem(role, r[0]);
                session.Send(MessageBody.Frame(new C.GiftsLeft(r.SubType, companion != null && state.Companions.ContainsKey(companion.Id), r[0],
                    state.InteractionsLeft.GetValueOrDefault(r[0]))));
                break;
            }
            case C.BuyInteractionCountInNpcDating:
                BuyInteraction(session, r[0]);
                break;
        }
    }

    /// <summary>
    /// An interaction given on a date (30, by companion id): an item of the interaction table the role
    /// holds enough of, for an open companion with interactions left today. The pieces leave the bag,
    /// the interaction's intimacy is added (day and lasting), the list is pushed, then the answer with
    /// the interactions left and the pieces still held. A refusal changes nothing and carries the true counts.
    /// </summary>
    private void GiveInteraction(SandboxSession session, uint npcId, uint item)
    {
        var role = session.Role!;
        var state = StateOf(role);
        var companion = OpenCompanion(role, state, npcId);
        bool ok = false;
        if (companion != null && Tables.Interactions.TryGetValue(item, out var interaction)
            && state.InteractionsLeft.GetValueOrDefault(companion.ItemId) > 0)
        {
            uint spend = Math.Max(1, interaction.Spend);
            var held = state.Companions[npcId];
            bool fits = (ulong)held.Perpetual + interaction.Intimacy <= uint.MaxValue && (ulong)held.Day + interaction.Intimacy <= uint.MaxValue;
            if (fits && Bag.BagOf(role.Id).Held(item) >= spend && Bag.TryPay(session, [(item, spend)], out _))
            {
                ok = true;
                Store.Update(role.Id, () => Start(role), s =>
                {
                    s.InteractionsLeft[companion.ItemId] = s.InteractionsLeft.GetValueOrDefault(companion.ItemId) - 1;
                    s.Companions[npcId].Perpetual += interaction.Intimacy;
                    s.Companions[npcId].Day += interaction.Intimacy;
                    return 0;
                });
                IntimacyChanged(session);
            }
        }
        uint itemId = companion?.ItemId ?? Tables.Of(role.Sex).FirstOrDefault(c => c.Id == npcId)?.ItemId ?? 0;
        uint stock = (uint)Math.Min(uint.MaxValue, Bag.BagOf(role.Id).Held(item));
        session.Send(MessageBody.Frame(new C.DatingGift(ok, itemId, StateOf(role).InteractionsLeft.GetValueOrDefault(itemId), item, stock)));
    }

    /// <summary>
    /// A keepsake raised by one star (34, by NPC item id): an open companion at lasting grade 2 or more,
    /// below the cap and below the role's level × 9, with the keepsakes the star costs in the bag. The
    /// keepsakes are spent, the keepsake answered, then the attributes are told to refresh (46) and the role's own record follows. A
    /// refusal changes nothing and answers the keepsake as it stands.
    /// </summary>
    private void RaiseKeepsake(SandboxSession session, uint npcItemId)
    {
        var role = session.Role!;
        var state = StateOf(role);
        bool ok = false;
        if (CompanionOfItem(role, npcItemId) is { } c && OpenCompanion(role, state, c.Id) != null
            && Tables.GradeOf(npcItemId, state.Companions[c.Id].Perpetual) >= KeepsakeGrade)
        {
            uint s = state.Keepsakes.GetValueOrDefault(npcItemId);
            uint level = _server.RoleInfo.StateOf(role.Id).Level;
            ok = s < KeepsakeCap && s < (ulong)level * SandboxCompanionBonus.KeepsakeStarsPerLevel && Bag.TryPay(session, [(KeepsakeItem, KeepsakeCost(s))], out _);
            if (ok) Store.Update(role.Id, () => Start(role), st => st.Keepsakes[npcItemId] = s + 1);
        }
        session.Send(MessageBody.Frame(KeepsakeOf(role, StateOf(role), C.UpgradeKeepsakeInNpcDating, ok, npcItemId)));
        if (!ok) return;
        session.Send(MessageBody.Frame(new C.Bare(C.RefreshAttribute, true)));
        // the keepsake's attributes raise the line-up's power: the role's own record tells it
        _server.RoleInfo.PushRecord(session);
    }

    /// <summary>
    /// One more interaction bought (42, by NPC item id): for a companion of the role, while fewer than
    /// the day's maximum are left and the VIP row's purchases remain today, for 20 gold (pushed). A
    /// refusal changes nothing and answers the interactions left as they stand.
    /// </summary>
    private void BuyInteraction(SandboxSession session, uint npcItemId)
    {
        var role = session.Role!;
        var state = StateOf(role);
        bool ok = false;
        if (CompanionOfItem(role, npcItemId) is { } c && state.Companions.ContainsKey(c.Id)
            && state.InteractionsLeft.GetValueOrDefault(npcItemId) < Tables.DailyInteractions
            && state.InteractionsBought.GetValueOrDefault(npcItemId) < Tables.InteractionPurchasesByVip.GetValueOrDefault(VipOf(role))
            && Bag.TryPay(session, [(ISandboxBag.GoldItem, InteractionPrice)], out _))
        {
            ok = true;
            Store.Update(role.Id, () => Start(role), s =>
            {
                s.InteractionsLeft[npcItemId] = s.InteractionsLeft.GetValueOrDefault(npcItemId) + 1;
                s.InteractionsBought[npcItemId] = s.InteractionsBought.GetValueOrDefault(npcItemId) + 1;
                return 0;
            });
        }
        session.Send(MessageBody.Frame(new C.GiftsLeft(C.BuyInteractionCountInNpcDating, ok, npcItemId, StateOf(role).InteractionsLeft.GetValueOrDefault(npcItemId))));
    }
}
