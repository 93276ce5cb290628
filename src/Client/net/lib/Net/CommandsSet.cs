using Wq.ClientLib;

namespace Wq.Engine.Net;

/// <summary>The registry of response classes: one instance per (module, command) pair.</summary>
public sealed class CommandsSet
{
    private readonly Dictionary<uint, ResponseToLs> _byPair = new();

    /// <summary>The registry every service uses unless it is given another.</summary>
    public static CommandsSet Default { get; } = new();

    public int Count => _byPair.Count;

    /// <summary>Makes the one instance of T; a second class with the same pair is refused.</summary>
    public T Register<T>() where T : ResponseToLs, new()
    {
        var handler = new T();
        Register(handler);
        return handler;
    }

    /// <summary>Takes a made handler for its pair; a second handler with the same pair is refused.</summary>
    public void Register(ResponseToLs handler)
    {
        uint key = Key(handler.BigId, handler.SmallId);
        if (_byPair.TryGetValue(key, out var existing))
            throw new InvalidOperationException(
                $"{handler.GetType().Name} and {existing.GetType().Name} both carry the pair ({handler.BigId},{handler.SmallId})");
        _byPair.Add(key, handler);
    }

    public bool TryGet(ushort bigId, ushort smallId, out ResponseToLs handler) =>
        _byPair.TryGetValue(Key(bigId, smallId), out handler!);

    public bool Contains(ushort bigId, ushort smallId) => _byPair.ContainsKey(Key(bigId, smallId));

    public IEnumerable<ResponseToLs> All => _byPair.Values;

    private static uint Key(ushort bigId, ushort smallId) => ((uint)bigId << 16) | smallId;
}
