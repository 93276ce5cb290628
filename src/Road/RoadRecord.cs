using Sandbox;

namespace Smoke;

/// <summary>
/// What the built-in server's own record says about the role the road plays (the server runs in this process): the source the
/// check holds what the screens draw to, apart from the client's models and the predicates that drew them.
/// </summary>
public static class RoadRecord
{
    /// <summary>The schedule's entrance, whose dot the client decides from its schedule records.</summary>
    public const uint ScheduleEntrance = 10021;

    /// <summary>The server and the role record of the client's session; null where no server of this process holds it.</summary>
    private static (SandboxFeatures Features, RoleRecord Role)? Find()
    {
        var user = UserInfo.Instance;
        if (string.IsNullOrEmpty(user.strName)) return null;
        (SandboxFeatures, RoleRecord)? found = null;
        int matches = 0;
        foreach (var features in SandboxFeatures.Running())
        {
            if (user.nGwsPort != 0 && features.Server.GamePort != user.nGwsPort) continue;
            foreach (var session in features.Server.Sessions)
                if (session.Role is { } role && role.Name == user.strName)
                {
                    found = (features, role);
                    matches++;
                }
        }
        return matches == 1 ? found : null;
    }

    /// <summary>Whether the server's record has the role's client read its record (a road on a server of this process).</summary>
    public static bool Known => Find() != null;

    /// <summary>What the role's bag and purses hold by the server's record, item by item (one look: later grants are not in it); null where
    /// no server of this process holds the role.</summary>
    public static Func<uint, uint>? Holdings()
    {
        if (Find() is not var (features, role)) return null;
        var held = new Dictionary<uint, ulong>();
        foreach (var stack in features.Get<ISandboxBag>().BagOf(role.Id).Stacks)
            held[stack.ItemId] = held.GetValueOrDefault(stack.ItemId) + stack.Count;
        return id => (uint)Math.Min(uint.MaxValue, held.GetValueOrDefault(id));
    }

    /// <summary>
    /// Whether a main-screen entrance's dot is due by the server's record: the dots the server tells (switched by the screens or
    /// decided from a feature's state), the schedule's from the schedule's record and the sign-in's from the sign-in's; null where the
    /// record cannot tell.
    /// </summary>
    public static bool? EntranceDotDue(uint entrance) => EntranceDots()(entrance);

    /// <summary>
    /// <see cref="EntranceDotDue"/> for one look at the screen: the role is found once and the server's dots are worked out once,
    /// at the first entrance that needs them.
    /// </summary>
    public static Func<uint, bool?> EntranceDots()
    {
        if (Find() is not var (features, role)) return static _ => null;
        var dots = features.Get<SandboxRedDots>();
        Dictionary<uint, bool>? told = null;
        return entrance =>
        {
            if (entrance == ScheduleEntrance) return features.Get<SandboxSchedule>().Claimable(role);
            if (entrance == MainDlgManager.SignInFunctionId) return features.Get<SandboxLoginRewards>().SignInDue(role);
            if (MainDlgManager.FeatureRedDotIds.Contains(entrance)) return null;
            if (dots.StateOf(role.Id, entrance) is { } switched) return switched;
            if (told == null)
            {
                told = [];
                foreach (var (id, on) in dots.DotsOf(role)) told.TryAdd(id, on);
            }
            return told.TryGetValue(entrance, out bool due) ? due : null;
        };
    }
}
