namespace Sandbox;

/// <summary>What the sandbox keeps of one role's main red dots: the flag it last switched per function id.</summary>
public sealed class RedDotState
{
    /// <summary>Function id → on.</summary>
    public SortedDictionary<uint, bool> Flags = new();
}

/// <summary>The roles' main red dots, one record per role.</summary>
public interface IRedDotStore
{
    /// <summary>A copy of the role's red dots; a role seen for the first time has none switched.</summary>
    RedDotState Get(long roleId);

    /// <summary>Changes the role's red dots before anyone else may; gives what <paramref name="change"/> returns.</summary>
    T Update<T>(long roleId, Func<RedDotState, T> change);
}
