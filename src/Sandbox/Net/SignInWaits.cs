using System.Net;

namespace Sandbox;

/// <summary>
/// The introduced sessions that have not signed in yet, oldest first, over all and per address. A new
/// one beyond a cap hands back the oldest to close: those of its own address beyond the address's cap,
/// then the oldest of all beyond the cap in all. A session that signs in or ends leaves the lists.
/// </summary>
internal sealed class SignInWaits
{
    private readonly object _gate = new();
    private readonly LinkedList<SandboxSession> _all = new();
    private readonly Dictionary<IPAddress, LinkedList<SandboxSession>> _byAddress = new();
    private readonly Dictionary<SandboxSession, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    private sealed record Entry(LinkedListNode<SandboxSession> InAll, LinkedListNode<SandboxSession>? InAddress, IPAddress? Address);

    public int Count
    {
        get { lock (_gate) return _all.Count; }
    }

    /// <summary>Adds a session (null address: a session of no connection, counted only in all); the ones to close, each with why.</summary>
    public List<(SandboxSession Session, bool OfAddress)> Add(SandboxSession session, IPAddress? address, int perAddress, int total)
    {
        var closing = new List<(SandboxSession, bool)>();
        lock (_gate)
        {
            if (_entries.ContainsKey(session)) return closing;
            LinkedListNode<SandboxSession>? inAddress = null;
            if (address != null)
            {
                if (!_byAddress.TryGetValue(address, out var list)) _byAddress[address] = list = new LinkedList<SandboxSession>();
                inAddress = list.AddLast(session);
                while (list.Count > Math.Max(1, perAddress)) closing.Add((RemoveLocked(list.First!.Value), true));
            }
            _entries[session] = new Entry(_all.AddLast(session), inAddress, address);
            while (_all.Count > Math.Max(1, total)) closing.Add((RemoveLocked(_all.First!.Value), false));
        }
        return closing;
    }

    public void Remove(SandboxSession session)
    {
        lock (_gate) RemoveLocked(session);
    }

    private SandboxSession RemoveLocked(SandboxSession session)
    {
        if (!_entries.Remove(session, out var entry)) return session;
        _all.Remove(entry.InAll);
        if (entry.InAddress != null && entry.Address != null && _byAddress.TryGetValue(entry.Address, out var list))
        {
            list.Remove(entry.InAddress);
            if (list.Count == 0) _byAddress.Remove(entry.Address);
        }
        return session;
    }

    /// <summary>The address a connection came from (an IPv4 one mapped into IPv6 as IPv4), or null.</summary>
    public static IPAddress? AddressOf(EndPoint? remote) =>
        remote is IPEndPoint ip ? (ip.Address.IsIPv4MappedToIPv6 ? ip.Address.MapToIPv4() : ip.Address) : null;
}
