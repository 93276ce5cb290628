namespace Engine;

/// <summary>
/// Where a tween reads and writes its value: a getter and a setter, or an owner's member through
/// shared static ones, so that tweening an owner makes no delegate of its own.
/// </summary>
internal readonly struct TweenAccess<T>
{
    private readonly Func<T>? _get;
    private readonly Action<T>? _set;
    private readonly object? _owner;
    private readonly Func<object, T>? _getOf;
    private readonly Action<object, T>? _setOf;

    internal TweenAccess(Func<T>? get, Action<T> set)
    {
        _get = get;
        _set = set;
    }

    internal TweenAccess(object owner, Func<object, T> getOf, Action<object, T> setOf)
    {
        _owner = owner;
        _getOf = getOf;
        _setOf = setOf;
    }

    internal bool CanGet => _get != null || _getOf != null;

    internal T Get() => _getOf != null ? _getOf(_owner!) : _get!();

    internal void Set(T value)
    {
        if (_setOf != null) _setOf(_owner!, value);
        else _set!(value);
    }
}
