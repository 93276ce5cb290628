namespace Wq.Engine.Net;

/// <summary>
/// Makes a request's one object. A static call rather than <c>new T()</c>, which in shared generic
/// code goes through the runtime's per-type activation cache (224 B at each kind's first send).
/// </summary>
public interface IRequestFactory<T>
{
    static abstract T Create();
}
