using Client;

namespace Tests.Shared;

/// <summary>The notices one data model sends while a test runs, in order, each with its code and payload.</summary>
public class DataNotices<TCode> : List<(TCode Code, object? Payload)>, ZRUIObserver, IDisposable
{
    private readonly ZRDataType _type;
    private readonly Func<int, TCode> _code;

    public DataNotices(ZRDataType type, Func<int, TCode> code)
    {
        _type = type;
        _code = code;
        ZRDataSubjectManager.Instance.AddOnChangedCallback(type, this);
    }

    /// <summary>The notices' codes, in order.</summary>
    public IEnumerable<TCode> Codes => this.Select(static n => n.Code);

    /// <summary>The notices' payloads, in order.</summary>
    public IEnumerable<object?> Payloads => this.Select(static n => n.Payload);

    public void Dispose() => ZRDataSubjectManager.Instance.RemoveOnChangedCallback(_type, this);

    void ZRUIObserver.OnDataChange(ZRBaseData eventData, int type, object? obj) => Add((_code(type), obj));
}

/// <summary>A data model's notices by their plain codes.</summary>
public sealed class DataNotices(ZRDataType type) : DataNotices<int>(type, code => code);
