/*
 * Shows a faction's censer with its prayer records and takes its members' prayers. PrayDataAsked
 * sends what PrayDataOf gathers from the store; Pray checks the day's count, takes the price,
 * works out the censer's new grade and reiki and writes it all in one Store.Pray call. Both count
 * prayers by the day number from Today. After a prayer that succeeds, the online members are told
 * to refresh.
 */
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

public sealed partial class SandboxFaction
{
    /// <summary>Prayers a member may make per day (UTC); the count renews with the day.</summary>
    public const uint PrayersPerDay = 2;

    /// <summary>The broadcast kind that tells the faction's online members the prayer data changed.</summary>
    public const int PrayRefreshKind = 60;

    /// <summary>
    /// Whole UTC days since 1970: 172,799,999 ms still gives 1, and one millisecond later gives 2.
    /// </summary>
    private long Today => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds() / 86_400_000L;

    private FactionPrayMessage.Response PrayDataOf(long factionId, long roleId)
    {
        var (grade, reiki) = Store.CenserOf(factionId);
        var events = Store.PrayersOf(factionId).Select(p => new FactionPrayMessage.PrayEvent(p.Name, p.Incense, p.Reiki, p.Gain));
        uint used = Store.PrayedOn(roleId, Today);
        // The count is capped before the unsigned subtraction: 3 used gives 2 - 2 = 0, where 2 - 3
        // would wrap to a huge number.
        return new FactionPrayMessage.Response(grade, reiki, new ValueList<FactionPrayMessage.PrayEvent>(events), PrayersPerDay - Math.Min(used, PrayersPerDay));
    }

    private void PrayDataAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<FactionPrayMessage.Request>(session, reader, static _ => null) == null) return;
        if (OwnFaction(session, "the prayer data") is not { } own) return;
        session.Send(MessageBody.Frame(PrayDataOf(own.Faction.Id, session.Role!.Id)));
    }

    // the day's count first, then the price in the incense's currency; a prayer adds reiki (levels rise while it reaches the need), both contributions and a record
    private void Pray(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // An incense must be in the table as well as within 1 to 3, so the lookup by its id below
        // can't fail.
        if (FeatureRequest.Read<ToFactionPrayMessage.Request>(session, reader,
                r => Tables.Incenses.ContainsKey(r.IncenseId) && r.IncenseId is >= 1 and <= 3 ? null : "incense " + r.IncenseId) is not { } request) return;
        if (OwnFaction(session, "a prayer") is not { } own) return;
        var role = session.Role!;
        var incense = Tables.Incenses[request.IncenseId];
        // Read once, so the count checked and the prayer recorded belong to the same day even
        // across midnight.
        long day = Today;
        byte result;
        if (Store.PrayedOn(role.Id, day) >= PrayersPerDay) result = ToFactionPrayMessage.TodayNumInsufficient;
        else if (!Bag.TryPay(session, [(incense.CurrencyId, incense.CurrencyNum)], out _))
            result = incense.CurrencyId == ISandboxBag.GoldItem ? ToFactionPrayMessage.IngotInsufficient : ToFactionPrayMessage.GoldInsufficient;
        else
        {
            var (grade, reiki) = Store.CenserOf(own.Faction.Id);
            var censer = Tables.Censers.GetValueOrDefault(grade);
            // Both gains come from the grade before this prayer, even if it raises the censer; a
            // grade missing from the table gives 0.
            uint own1 = censer?.OwnGain(request.IncenseId) ?? 0, ofFaction = censer?.FactionGain(request.IncenseId) ?? 0;
            ulong total = (ulong)reiki + incense.AddReiki;
            // With needs of 100 and 150 at grades 1 and 2, a total of 270 at grade 1 ends at grade
            // 3 with 20 left. A need of 0 or a missing next grade stops the rise, and the reiki
            // then piles up.
            while (Tables.Censers.TryGetValue(grade, out var level) && level.NeedReiki > 0 && total >= level.NeedReiki && Tables.Censers.ContainsKey(grade + 1))
            {
                total -= level.NeedReiki;
                grade++;
            }
            Store.Pray(own.Faction.Id, role.Id, day, new FactionPrayerRow(role.Name, incense.Name, incense.AddReiki, own1), grade, (uint)Math.Min(total, uint.MaxValue), ofFaction);
            result = ToFactionPrayMessage.ToPrayWin;
        }
        session.Send(MessageBody.Frame(new ToFactionPrayMessage.Response(result)));
        if (result != ToFactionPrayMessage.ToPrayWin) return;
        // The one who prayed is a member too and gets this push after the answer.
        foreach (var m in Store.MembersOf(own.Faction.Id))
            if (SessionOf(m.RoleId) is { } s) _server.Broadcasts.Push(s, PrayRefreshKind);
    }
}
