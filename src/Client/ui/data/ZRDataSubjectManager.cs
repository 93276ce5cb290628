namespace Client;

/// <summary>
/// The observer hub: data models notify under their data type and every observer of that
/// type gets <see cref="ZRUIObserver.OnDataChange"/> before <see cref="Notify"/> returns.
/// Also where the shared data-model instances are obtained.
/// </summary>
public sealed class ZRDataSubjectManager : ZRSingletonTemplate<ZRDataSubjectManager>
{
    public sealed class Subject : ZRObservableSubjectTemplate<ZRBaseData, int, object?>
    {
    }

    public sealed class Entry
    {
        public readonly ZRDataType dataType;
        public readonly Subject subject;

        public Entry(ZRDataType type)
        {
            dataType = type;
            subject = new Subject();
        }
    }

    private readonly Dictionary<ZRDataType, Entry> m_subjectDic = new();

    public T GetData<T>() where T : ZRBaseData, new() => ZRBaseData.GetData<T>();

    public void AddOnChangedCallback(ZRDataType dataType, ZRUIObserver observer)
    {
        if (observer == null) return;
        if (!m_subjectDic.TryGetValue(dataType, out var entry))
        {
            entry = new Entry(dataType);
            m_subjectDic[dataType] = entry;
        }
        entry.subject.Attach(observer.OnDataChange);
    }

    public void RemoveOnChangedCallback(ZRDataType dataType, ZRUIObserver observer)
    {
        if (observer == null || !m_subjectDic.TryGetValue(dataType, out var entry)) return;
        entry.subject.Detach(observer.OnDataChange);
    }

    /// <summary>Detaches the observer from every data type it watches.</summary>
    public void RemoveObserver(ZRUIObserver observer)
    {
        if (observer == null) return;
        foreach (var entry in m_subjectDic.Values) entry.subject.Detach(observer.OnDataChange);
    }

    /// <summary>Whether the observer is subscribed to the data type.</summary>
    public bool HasObserver(ZRDataType dataType, ZRUIObserver observer) =>
        observer != null && m_subjectDic.TryGetValue(dataType, out var entry) && entry.subject.Contains(observer.OnDataChange);

    public void Notify(ZRBaseData data, int type, object? obj)
    {
        if (data == null) return;
        if (!m_subjectDic.TryGetValue(data.dataType, out var entry)) return;
        entry.subject.Notify(data, type, obj);
    }
}
