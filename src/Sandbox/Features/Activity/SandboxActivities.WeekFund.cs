using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The week fund (130): bought by a paid order of the pay goods its configuration names, while it runs;
/// from the purchase date on, fund day n (1 on the purchase date, by the server's dates) may be drawn
/// once from that date on. Its state (155, 65) is sent from the sandbox's record alone: on the
/// configuration upload, after the purchase and after each draw.
/// </summary>
public sealed partial class SandboxActivities
{
    public const int WeekFundKind = 130;
    public const uint WeekFundId = 9009, WeekFundPayId = 1010;

    private IEnumerable<(uint Id, WeekFundConfig Config)> WeekFunds()
    {
        foreach (var a in Activities.Where(a => a.Kind == WeekFundKind))
            if (WeekFundConfig.Of(a.Configuration) is { } c) yield return (a.Id, c);
    }

    private long NowMilliseconds => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The fund day of a purchase at <paramref name="boughtMs"/>: whole server dates since it, plus one.</summary>
    private int FundDay(long boughtMs, long nowMs) =>
        _server.Options.Time.DayOf(nowMs).DayNumber - _server.Options.Time.DayOf(boughtMs).DayNumber + 1;

    /// <summary>The role's state of one fund: bought, every configured day with its draw, the purchase time.</summary>
    public static WeekFundInfoMessage.Reply FundStateOf(uint id, WeekFundConfig c, PayActivityState s)
    {
        bool bought = s.FundBoughtAt.TryGetValue(id, out long at);
        var claimed = s.FundDaysClaimed.GetValueOrDefault(id) ?? [];
        var days = Enumerable.Range(1, c.Days.Count).Select(d => new WeekFundInfoMessage.FundDay((uint)d, claimed.Contains((uint)d) ? (byte)1 : (byte)0));
        return new WeekFundInfoMessage.Reply(id, bought ? (byte)1 : (byte)0, new ValueList<WeekFundInfoMessage.FundDay>(days.ToList()), bought ? at : 0);
    }

    private bool AnswerWeekFund(SandboxSession session, MessageId pair, uint id)
    {
        if (pair != WeekFundInfoMessage.Id) return false;
        var fund = WeekFunds().FirstOrDefault(f => f.Id == id);
        if (fund.Config == null)
        {
            session.Ignore($"upload {pair} ignored: activity {id} is no week fund");
            return true;
        }
        session.Send(MessageBody.Frame(FundStateOf(id, fund.Config, PayStateOf(session.Role!.Id))));
        return true;
    }

    /// <summary>A paid order: each running fund it buys and the role has not bought is bought now, and its state is sent.</summary>
    public void GoodsPaid(SandboxSession? session, long roleId, uint payId)
    {
        long now = NowMilliseconds;
        var funds = WeekFunds().Where(f => f.Config.PayId == payId && f.Config.Running(now / 1000)).ToList();
        if (funds.Count == 0) return;
        var bought = PayStore.Update(roleId, NewPay, s => funds.Where(f => s.FundBoughtAt.TryAdd(f.Id, now)).ToList());
        if (session == null) return;
        foreach (var (id, c) in bought) session.Send(MessageBody.Frame(FundStateOf(id, c, PayStateOf(roleId))));
    }

    /// <summary>
    /// A fund day's draw (155, 67): the fund bought, the day configured, reached by the server's date and
    /// not drawn → its items into the bag, the items (155, 67), then the fund's state. Otherwise nothing changes.
    /// </summary>
    private void FundDraw(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<WeekFundRewardMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        long roleId = session.Role!.Id;
        var fund = WeekFunds().FirstOrDefault(f => f.Id == request.ActivityId);
        if (fund.Config == null)
        {
            session.Ignore($"request (155,67) ignored: activity {request.ActivityId} is no week fund");
            return;
        }
        long now = NowMilliseconds;
        uint day = request.Day;
        string? refused = PayStore.Update(roleId, NewPay, s =>
        {
            if (!s.FundBoughtAt.TryGetValue(fund.Id, out long at)) return "the fund is not bought";
            if (day < 1 || day > fund.Config.Days.Count) return $"day {day} is not a fund day";
            if (day > FundDay(at, now)) return $"day {day} is not reached";
            if (!s.FundDaysClaimed.TryGetValue(fund.Id, out var claimed)) s.FundDaysClaimed[fund.Id] = claimed = new();
            if (claimed.Contains(day)) return $"day {day} is drawn already";
            claimed.Add(day);
            return null;
        });
        if (refused != null)
        {
            session.Ignore($"request (155,67) refused: {refused}");
            return;
        }
        var items = fund.Config.Days[(int)day - 1];
        foreach (var (item, count) in items)
            if (count > 0) Bag.Grant(roleId, item, count);
        session.Send(MessageBody.Frame(new WeekFundRewardMessage.Response(new ValueList<ActivityItem>(items.Select(static i => new ActivityItem(i.Item, (int)i.Count)).ToList()))));
        session.Send(MessageBody.Frame(FundStateOf(fund.Id, fund.Config, PayStateOf(roleId))));
    }
}
