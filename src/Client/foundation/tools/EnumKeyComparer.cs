using System.Runtime.CompilerServices;

namespace Client;

/// <summary>
/// Enum keys compared as their numbers. Dictionaries looked up every frame use it instead of the default comparer,
/// whose enum path allocates on each look-up in the ahead-of-time build.
/// </summary>
public sealed class EnumKeyComparer<T> : IEqualityComparer<T> where T : struct, Enum
{
    public static readonly EnumKeyComparer<T> Instance = new();

    private EnumKeyComparer() { }

    public bool Equals(T x, T y) => Number(x) == Number(y);

    public int GetHashCode(T obj) => Number(obj).GetHashCode();

    // the size is a constant of each instantiation, so only one arm is compiled
    private static long Number(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
