using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The week and month cards (37, 20): told at every role entry, before the main screen shows,
/// and on request. A role seen first holds a month card of <see cref="StartMonthDays"/> days
/// from then and no week card; the ends are kept in the database and decided here only.
/// Each server day a card runs, its daily bonus (the pay row's daily gold and item) goes out by
/// mail once: at the role's first entry of the day, when the day turns while it is online, or when the card is bought.
/// </summary>
public sealed class SandboxCards : ISandboxFeature, ISandboxCards
{
    public const int StartMonthDays = 30;

    /// <summary>The notice kind sent with the state: 0, no card notice.</summary>
    public const uint NoNotice = 0;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxCards(SandboxFeatures features, ICardStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqliteCardStore(_server.Database);
    }

    public ICardStore Store { get; }

    /// <summary>The mail box the daily bonus goes to.</summary>
    private ISandboxMail Mail => _features.Get<ISandboxMail>();

    /// <summary>How long a daily bonus mail stays in the box.</summary>
    public static readonly TimeSpan AwardMailLife = TimeSpan.FromDays(7);

    public void Attach()
    {
        _server.RoleEntered -= Push;
        _server.RoleEntered += Push;
        _server.RegisterGameHandler(CardInfoMessage.Id, Handle);
        _server.OnDayTurn(DayTurned);
    }

    /// <summary>When the server's day turns, the roles online get the new day's bonus and their card state without signing in again.</summary>
    private void DayTurned()
    {
        foreach (var session in _server.Sessions)
        {
            try
            {
                if (session.Role is { } role && AwardToday(role.Id)) Send(session, StateOf(role.Id));
            }
            catch (Exception e)
            {
                _server.Options.Log?.Invoke("card day check failed: " + e.Message);
            }
        }
    }

    private long Now => _server.Options.Time.GetUtcNow().ToUnixTimeMilliseconds();

    private CardState Start() => new() { MonthEnd = Now + TimeSpan.FromDays(StartMonthDays).Ticks / TimeSpan.TicksPerMillisecond };

    public CardState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>Sets a role's card ends (tests and tools).</summary>
    public void SetEnds(long roleId, long weekEnd, long monthEnd) =>
        Store.Update(roleId, Start, s => (s.WeekEnd, s.MonthEnd) = (weekEnd, monthEnd));

    private void Push(SandboxSession session)
    {
        if (session.Role is not { } role) return;
        AwardToday(role.Id);
        Send(session, StateOf(role.Id));
    }

    /// <summary>Mails today's bonus of each running card whose bonus has not gone out today; true when one went.</summary>
    public bool AwardToday(long roleId)
    {
        string today = _server.Options.Time.DayKey();
        long now = Now;
        var due = Store.Update(roleId, Start, s =>
        {
            var cards = new List<byte>();
            if (s.WeekEnd > now && s.WeekAwardDay != today) (s.WeekAwardDay, cards) = (today, [.. cards, SandboxPayRow.WeekCard]);
            if (s.MonthEnd > now && s.MonthAwardDay != today) (s.MonthAwardDay, cards) = (today, [.. cards, SandboxPayRow.MonthCard]);
            s.WeekAward = s.WeekEnd > now && s.WeekAwardDay == today;
            s.MonthAward = s.MonthEnd > now && s.MonthAwardDay == today;
            return cards;
        });
        foreach (byte card in due)
        {
            var row = _server.Options.ShopTables.PayRows.Values.FirstOrDefault(r => r.Goods == card && r.Channel == SandboxPayRow.Android);
            if (row == null) continue;
            var items = new List<(uint Item, uint Count)>();
            if (row.DailyGold > 0) items.Add((ISandboxBag.GoldItem, row.DailyGold));
            if (row.DailyItem != 0 && row.DailyItemCount > 0) items.Add((row.DailyItem, row.DailyItemCount));
            string name = card == SandboxPayRow.MonthCard ? "月卡" : "周卡";
            Mail.Send(roleId, $"{name}每日奖励已送达，请娘娘查收。", AwardMailLife, items);
        }
        return due.Count > 0;
    }

    private void Handle(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<CardInfoMessage.Request>(session, reader, static _ => null) == null) return;
        Send(session, StateOf(session.Role!.Id));
    }

    private static void Send(SandboxSession session, CardState s) =>
        session.Send(MessageBody.Frame(new CardInfoMessage.Response(s.WeekEnd, s.WeekAward ? 1u : 0u, s.MonthEnd, s.MonthAward ? 1u : 0u, NoNotice)));
}
