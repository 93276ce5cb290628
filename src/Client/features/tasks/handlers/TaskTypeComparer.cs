namespace Client;

/// <summary>
/// Task types compared as their numbers. The task store's look-ups use it instead of the default comparer, whose
/// enum path allocates on each look-up in the ahead-of-time build.
/// </summary>
public sealed class TaskTypeComparer : IEqualityComparer<emTaskType>
{
    public static readonly TaskTypeComparer Instance = new();

    public bool Equals(emTaskType x, emTaskType y) => x == y;

    public int GetHashCode(emTaskType obj) => (int)obj;
}
