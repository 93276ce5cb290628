using Protocol.Messages;

namespace Sandbox;

public sealed partial class SandboxGarden
{
    /// <summary>"garden visit": the first friend waters the flower house.</summary>
    public const string GmVerb = "garden";

    /// <summary>The GM console whose garden commands this feature carries.</summary>
    private ISandboxGm Gm => _features.Get<ISandboxGm>();

    /// <summary>The court whose flower-event red dot a visit raises.</summary>
    private ISandboxCourt Court => _features.Get<ISandboxCourt>();

    /// <summary>The events a garden log keeps; older ones go.</summary>
    public const int MaxEvents = 50;

    private static void LogEvent(GardenState s, GardenEventState e)
    {
        s.Events.Add(e);
        int over = s.Events.Count(x => x.Garden == e.Garden) - MaxEvents;
        if (over > 0) s.Events.RemoveAll(x => x.Garden == e.Garden && over-- > 0);
    }

    private void AttachGm() => Gm.AddCommand(GmVerb, Command);

    private bool Command(SandboxSession session, string[] words)
    {
        if (session.Role is not { } role || words.Length < 2) return false;
        switch (words[1])
        {
            case "visit" when words.Length == 2:
                BotVisit(role.Id, ISandboxFriends.Online0, Garden);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A sample friend waters a role's garden: its thirsty pots drink, the visit is logged and the court's flower-event dot goes on.</summary>
    public void BotVisit(long roleId, string botId, byte type)
    {
        long now = Now;
        Store.Update(roleId, () => Start(roleId), s =>
        {
            foreach (var p in s.Gardens[type].Where(p => p.Owned && p.State == GardenPot.Seediing))
            {
                Settle(p, now);
                if (p.Thirsty) Water(p, now);
            }
            LogEvent(s, new GardenEventState { Garden = type, FriendId = botId, Kind = WateredEvent, At = now });
            return true;
        });
        Court.RaiseRedDot(roleId, CourtState.FlowerEvent);
    }
}
