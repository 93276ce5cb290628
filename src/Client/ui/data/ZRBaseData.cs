namespace Client;

/// <summary>
/// Base of every feature's data model. One instance per concrete class for the whole run,
/// obtained only through <see cref="GetData{T}"/>.
/// </summary>
public abstract class ZRBaseData
{
    private static readonly Dictionary<Type, ZRBaseData> s_uiDataByInstanceTypeDic = new();

    static ZRBaseData() => EngineStatics.Register(static () => s_uiDataByInstanceTypeDic.Clear());

    public abstract ZRDataType dataType { get; }

    /// <summary>The shared instance of <typeparamref name="T"/>, created on first request.</summary>
    public static T GetData<T>() where T : ZRBaseData, new()
    {
        if (s_uiDataByInstanceTypeDic.TryGetValue(typeof(T), out var data)) return (T)data;
        var created = new T();
        s_uiDataByInstanceTypeDic[typeof(T)] = created;
        return created;
    }

    public static bool ContainsKey(Type type) => s_uiDataByInstanceTypeDic.ContainsKey(type);

    /// <summary>Registers an instance under its concrete class (an existing one is kept).</summary>
    public static void AddData(ZRBaseData data)
    {
        if (data == null) return;
        s_uiDataByInstanceTypeDic.TryAdd(data.GetType(), data);
    }

    public static T? DataConvert<T>(ZRBaseData data) where T : ZRBaseData => data as T;
}
