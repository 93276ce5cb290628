using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The seven-day login: the seven days from the role's first entry, each logged in when the role entered
/// on it; a logged-in day's reward (its table row, clothes only for the role's sex) is claimed once.
/// </summary>
public sealed partial class SandboxLoginRewards
{
    public const int SevenDays = 7;
    private const byte SkinItemType = 10;

    /// <summary>The main screen's seven-day entrance, whose dot is lit while a logged-in day waits for its claim.</summary>
    public const uint SevenDayEntrance = 10084;

    private bool SevenDayClaimable(long roleId)
    {
        var s = StateOf(roleId);
        return Tables.Activities(SandboxLoginRewardTables.SevenDayKind).Any(id => SevenDayListOf(id, s).Days.Any(static d => d.Login && !d.IsGetReward));
    }

    private bool IsSevenDayActivity(uint id) => Tables.Activities(SandboxLoginRewardTables.SevenDayKind).Contains(id);

    /// <summary>Notes today as a day the role entered on.</summary>
    private void NoteLogin(long roleId) => Store.Update(roleId, static () => new LoginRewardState(), s =>
    {
        int today = Today().DayNumber;
        if (!s.LoginDays.Contains(today)) s.LoginDays.Add(today);
        return 0;
    });

    private static UpdateSevenDayLoginMessage.Response SevenDayListOf(uint activityId, LoginRewardState s)
    {
        int first = s.LoginDays.Count == 0 ? 0 : s.LoginDays.Min();
        var days = Enumerable.Range(1, SevenDays)
            .Select(d => new SevenDayMark((byte)d, s.LoginDays.Contains(first + d - 1), s.SevenDayClaimed.Contains(d))).ToArray();
        return new UpdateSevenDayLoginMessage.Response(activityId, true, new ValueList<SevenDayMark>(days));
    }

    private void PushSevenDayList(SandboxSession session, uint activityId) =>
        session.Send(MessageBody.Frame(SevenDayListOf(activityId, StateOf(session.Role!.Id))));

    private void SevenDayList(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<UpdateSevenDayLoginMessage.Request>(session, reader, r => IsSevenDayActivity(r.ActivityId) ? null : "not a seven-day activity");
        if (request != null) PushSevenDayList(session, request.ActivityId);
    }

    /// <summary>A reward row's items as the client shows them: clothes of the other sex left out.</summary>
    public List<(uint Item, uint Count)> ForSex(IEnumerable<(uint Item, uint Count)> items, int sex) =>
        items.Where(i => !(_server.Options.ItemTables.Items.TryGetValue(i.Item, out var item) && item.Type == SkinItemType)
            || _server.Options.SkinTables.Store.TryGetValue(i.Item, out var clothes) && clothes.Sex == sex).ToList();

    private void SevenDayClaim(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<SevenDayLoginRewardMessage.Request>(session, reader,
            r => !IsSevenDayActivity(r.ActivityId) ? "not a seven-day activity" : r.Day is < 1 or > SevenDays ? "no such day" : null);
        if (request == null) return;
        var role = session.Role!;
        var tier = Tables.TiersOf(request.ActivityId).FirstOrDefault(t => t.Condition == request.Day);
        var items = Store.Update(role.Id, static () => new LoginRewardState(), s =>
        {
            var mark = SevenDayListOf(request.ActivityId, s).Days[request.Day - 1];
            if (tier == null || !mark.Login || mark.IsGetReward) return null;
            s.SevenDayClaimed.Add(request.Day);
            return ForSex(tier.Items, role.Sex);
        });
        if (items == null)
        {
            session.Send(MessageBody.Frame(SevenDayLoginRewardMessage.Response.Refused));
            return;
        }
        Grant(role.Id, items);
        session.Send(MessageBody.Frame(new SevenDayLoginRewardMessage.Response(true, Wire(items))));
        PushSevenDayList(session, request.ActivityId);
        RedDots.Push(session, SevenDayEntrance);
    }
}
