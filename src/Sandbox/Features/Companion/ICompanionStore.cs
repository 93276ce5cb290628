namespace Sandbox;

/// <summary>The roles' companions, one record per role.</summary>
public interface ICompanionStore
{
    CompanionState Get(long roleId, Func<CompanionState> start);

    T Update<T>(long roleId, Func<CompanionState> start, Func<CompanionState, T> change);
}
