namespace Sandbox;

/// <summary>Where one kind of per-role state is kept, by the role's store id.</summary>
public interface IRoleStateStore<T> where T : class
{
    /// <summary>A copy of the role's state; a role seen for the first time gets <paramref name="start"/>.</summary>
    T Get(long roleId, Func<T> start);

    /// <summary>Changes the role's state before anyone else may; gives what <paramref name="change"/> returns.</summary>
    TResult Update<TResult>(long roleId, Func<T> start, Func<T, TResult> change);
}
