using System.Diagnostics.CodeAnalysis;

namespace Sandbox;

/// <summary>
/// Features by the types they are asked for: each feature's own class, and each interface it implements that no
/// other feature here implements (its faces, <c>ISandboxBag</c> for the bag). An interface two features implement
/// is no one's face and answers nothing.
/// </summary>
internal sealed class FeatureFaces
{
    private readonly Dictionary<Type, ISandboxFeature?> _byType = [];

    public void Add(ISandboxFeature feature)
    {
        var type = feature.GetType();
        if (!_byType.TryAdd(type, feature)) throw new InvalidOperationException("sandbox features: " + type.Name + " listed twice");
        foreach (var face in type.GetInterfaces())
            if (!_byType.TryAdd(face, feature)) _byType[face] = null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? feature) where T : class
    {
        feature = _byType.TryGetValue(typeof(T), out var found) ? found as T : null;
        return feature != null;
    }
}
