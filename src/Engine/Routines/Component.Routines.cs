using System.Collections;

namespace Engine;

public abstract partial class Component
{
    /// <summary>Routines of this component still running (kept by <see cref="Routines"/>).</summary>
    internal int RoutineCount;

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Routines.Start(routine, this);

    /// <summary>Stops a routine of this component.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null && routine.Owner == this) Routines.Stop(routine);
    }

    /// <summary>Stops the routine of this component that was started with <paramref name="routine"/>.</summary>
    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine != null) Routines.Stop(this, routine);
    }

    public void StopAllCoroutines() => Routines.StopAll(this);

    /// <summary>Calls the method named <paramref name="methodName"/> on this component after <paramref name="seconds"/> (scaled).</summary>
    public void Invoke(string methodName, float seconds) => Invoker.Invoke(this, methodName, seconds);

    public void CancelInvoke() => Invoker.CancelInvoke(this);
    public void CancelInvoke(string methodName) => Invoker.CancelInvoke(this, methodName);
    public bool IsInvoking() => Invoker.IsInvoking(this);
    public bool IsInvoking(string methodName) => Invoker.IsInvoking(this, methodName);
}
