using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Delayed calls of a component's parameterless method by name, in scaled time. A call fires in the
/// update phase of the first later frame by which its delay has passed; calls of a destroyed
/// component are dropped. Disabling a component does not cancel its calls.
/// </summary>
public static class Invoker
{
    private const float TimeEpsilon = 1e-5f;

    private sealed class Pending
    {
        public required Component Target;
        public required string Name;
        public required MethodInfo Method;
        public float Remaining;
        public int Frame;
        public bool Cancelled;
    }

    private static readonly List<Pending> s_pending = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();
    private static bool s_dirty;

    static Invoker()
    {
        RuntimeHelpers.RunClassConstructor(typeof(FrameLoop).TypeHandle);
        FrameClock.Ensure();
        EngineStatics.Register(Reset);
        Hook();
    }

    private static void Hook() => FrameLoop.HookUpdate(Tick);

    private static void Reset()
    {
        s_pending.Clear();
        s_dirty = false;
        Hook();
    }

    /// <summary>
    /// Calls <paramref name="methodName"/> (an instance method without parameters, any visibility)
    /// on <paramref name="target"/> after <paramref name="seconds"/>. An unknown method is logged and
    /// nothing is scheduled.
    /// </summary>
    public static void Invoke(Component target, string methodName, float seconds)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(methodName);
        if (target.IsDestroyed) return;
        var method = Find(target.GetType(), methodName);
        if (method == null)
        {
            Debug.LogError($"Invoke: {target} has no method {methodName}() without parameters");
            return;
        }
        s_pending.Add(new Pending { Target = target, Name = methodName, Method = method, Remaining = seconds, Frame = FrameClock.Frame });
    }

    /// <summary>Cancels every pending call of <paramref name="target"/>.</summary>
    public static void CancelInvoke(Component target) => Cancel(target, null);

    /// <summary>Cancels the pending calls of <paramref name="methodName"/> on <paramref name="target"/>.</summary>
    public static void CancelInvoke(Component target, string methodName) => Cancel(target, methodName);

    /// <summary>True when <paramref name="target"/> has any pending call.</summary>
    public static bool IsInvoking(Component target) => Any(target, null);

    /// <summary>True when <paramref name="target"/> has a pending call of <paramref name="methodName"/>.</summary>
    public static bool IsInvoking(Component target, string methodName) => Any(target, methodName);

    private static void Cancel(Component target, string? name)
    {
        foreach (var p in s_pending)
        {
            if (p.Cancelled || p.Target != target || (name != null && p.Name != name)) continue;
            p.Cancelled = true;
            s_dirty = true;
        }
    }

    private static bool Any(Component target, string? name)
    {
        foreach (var p in s_pending)
            if (!p.Cancelled && p.Target == target && (name == null || p.Name == name) && !target.IsDestroyed) return true;
        return false;
    }

    private static MethodInfo? Find(Type type, string name) => s_methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t != null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null) return m;
        }
        return null;
    });

    private static void Tick()
    {
        if (s_pending.Count == 0) return;
        int frame = FrameClock.Frame;
        float dt = Time.DeltaTime;
        int n = s_pending.Count; // calls scheduled while firing wait for a later frame
        for (int i = 0; i < n; i++)
        {
            var p = s_pending[i];
            if (p.Cancelled) continue;
            if (p.Target.IsDestroyed) { p.Cancelled = true; s_dirty = true; continue; }
            if (p.Frame >= frame) continue;
            p.Remaining -= dt;
            if (p.Remaining > TimeEpsilon) continue;
            p.Cancelled = true;
            s_dirty = true;
            try { p.Method.Invoke(p.Target, null); }
            catch (TargetInvocationException e) { Debug.LogError($"Invoke {p.Target}.{p.Name}: {e.InnerException ?? e}"); }
            catch (Exception e) { Debug.LogError($"Invoke {p.Target}.{p.Name}: {e}"); }
        }
        if (s_dirty)
        {
            s_dirty = false;
            s_pending.RemoveAll(static p => p.Cancelled);
        }
    }
}
