namespace Sandbox;

/// <summary>The roles' bonds, one record per role.</summary>
public interface IMarriageStore
{
    MarriageState Get(long roleId, Func<MarriageState> start);

    T Update<T>(long roleId, Func<MarriageState> start, Func<MarriageState, T> change);
}
