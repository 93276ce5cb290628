using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

/// <summary>One authored field or property of a component type.</summary>
public sealed class AuthoredMember
{
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;
    private Func<object, object?>? _get;
    private Action<object, object?>? _set;

    internal AuthoredMember(string name, FieldInfo? field, PropertyInfo? property)
    {
        Name = name;
        _field = field;
        _property = property;
        ValueType = field?.FieldType ?? property!.PropertyType;
    }

    public string Name { get; }
    public Type ValueType { get; }
    private int _getUses, _setUses;

    private int _queued;

    public object? Get(object target)
    {
        if (_get is { } get) return get(target);
        if (++_getUses == CompileAfter) QueueCompile();
        return _field != null ? _field.GetValue(target) : _property!.GetValue(target);
    }

    public void Set(object target, object? value)
    {
        if (_set is { } set) { set(target, value); return; }
        if (++_setUses == CompileAfter) QueueCompile();
        if (_field != null) _field.SetValue(target, value);
        else _property!.SetValue(target, value);
    }

    /// <summary>Compiles both accessors now (safe from any thread), so that no later use pays for them.</summary>
    public void Prepare()
    {
        _get ??= CompileGet();
        _set ??= CompileSet();
    }

    // Members used often (copies and template loads touch every component) get compiled
    // accessors, made on a worker after the frame that asked for them (the caller goes on through
    // reflection meanwhile); rarely used ones stay on reflection and cost no compilation.
    internal const int CompileAfter = 16;

    // how long the worker waits for the asking frame to end (no frame may be running at all)
    private const int FrameWaitMs = 500;

    private static readonly ConcurrentQueue<AuthoredMember> s_toCompile = new();
    private static int s_compiling;

    private void QueueCompile()
    {
        if (Interlocked.Exchange(ref _queued, 1) != 0) return;
        s_toCompile.Enqueue(this);
        if (Interlocked.CompareExchange(ref s_compiling, 1, 0) == 0)
            new Thread(CompileQueued) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "accessor compiler" }.Start(Time.FrameCount);
    }

    /// <summary>Compiles the queued members' accessors once the frame that asked has ended; the thread ends once the queue is empty.</summary>
    private static void CompileQueued(object? askedIn)
    {
        // a loading frame is busy enough: the accessors are compiled beside the frames after it
        for (int waited = 0; Time.FrameCount == (int)askedIn! && waited < FrameWaitMs; waited++) Thread.Sleep(1);
        do
        {
            while (s_toCompile.TryDequeue(out var member)) member.Prepare();
            Volatile.Write(ref s_compiling, 0);
        }
        while (!s_toCompile.IsEmpty && Interlocked.CompareExchange(ref s_compiling, 1, 0) == 0);
    }
    private Func<object, object?> CompileGet()
    {
        try
        {
            var obj = Expression.Parameter(typeof(object), "o");
            var owner = Expression.Convert(obj, (_field?.DeclaringType ?? _property!.DeclaringType)!);
            Expression member = _field != null ? Expression.Field(owner, _field) : Expression.Property(owner, _property!);
            return Expression.Lambda<Func<object, object?>>(Expression.Convert(member, typeof(object)), obj).Compile();
        }
        catch (Exception) when (_field != null || _property != null)
        {
            return _field != null ? _field.GetValue : _property!.GetValue;
        }
    }

    private Action<object, object?> CompileSet()
    {
        try
        {
            if (_field is { IsInitOnly: true }) throw new InvalidOperationException();
            var obj = Expression.Parameter(typeof(object), "o");
            var value = Expression.Parameter(typeof(object), "v");
            var owner = Expression.Convert(obj, (_field?.DeclaringType ?? _property!.DeclaringType)!);
            Expression member = _field != null ? Expression.Field(owner, _field) : Expression.Property(owner, _property!);
            var assign = Expression.Assign(member, Expression.Convert(value, ValueType));
            return Expression.Lambda<Action<object, object?>>(assign, obj, value).Compile();
        }
        catch (Exception)
        {
            return _field != null ? _field.SetValue : _property!.SetValue;
        }
    }
}

/// <summary>The authored members of each component type, by template attribute name.</summary>
public static class AuthoredMembers
{
    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> s_cache = new();

    public static IReadOnlyList<AuthoredMember> Of(Type type) => s_cache.GetOrAdd(type, Build);

    public static AuthoredMember? Find(Type type, string name)
    {
        foreach (var m in Of(type)) if (m.Name == name) return m;
        return null;
    }

    private static AuthoredMember[] Build(Type type)
    {
        var list = new List<AuthoredMember>();
        var seen = new HashSet<string>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in t.GetFields(flags))
            {
                var a = f.GetCustomAttribute<AuthoredAttribute>();
                if (a == null) continue;
                var name = a.Name ?? CamelCase(f.Name);
                if (seen.Add(name)) list.Add(new AuthoredMember(name, f, null));
            }
            foreach (var p in t.GetProperties(flags))
            {
                var a = p.GetCustomAttribute<AuthoredAttribute>();
                if (a == null || !p.CanRead || !p.CanWrite) continue;
                var name = a.Name ?? CamelCase(p.Name);
                if (seen.Add(name)) list.Add(new AuthoredMember(name, null, p));
            }
        }
        return list.ToArray();
    }

    /// <summary>"AnchorMin" → "anchorMin"; "m_Speed" → "speed".</summary>
    public static string CamelCase(string name)
    {
        if (name.StartsWith("m_", StringComparison.Ordinal)) name = name[2..];
        if (name.Length == 0 || char.IsLower(name[0])) return name;
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    /// <summary>Copies a value for a component copy, remapping references into the copied tree.</summary>
    internal static object? CopyValue(object? value, Func<object, object?> remap)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Component or RectTransform: return remap(value) ?? value;
            case Array arr:
            {
                var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), remap), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType:
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(CopyValue(item, remap));
                return copy;
            }
            default: return value; // values and shared assets (sprites, textures, fonts)
        }
    }
}
