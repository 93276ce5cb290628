namespace Client;

/// <summary>
/// Remembers the last quest a claim button handed in, so a second press sends nothing; it lets go
/// once the button's shield has run out or the store has reported on that quest, so a refused
/// hand-in can be tried again.
/// </summary>
public sealed class HandInGuard
{
    public const float Seconds = 2f;

    private uint _id;
    private float _until;

    /// <summary>The quest the guard holds (0 when none).</summary>
    public uint Id => _id != 0 && Time.UnscaledTime < _until ? _id : 0;

    public bool Blocks(uint id) => id != 0 && Id == id;

    public void Hold(uint id)
    {
        _id = id;
        _until = Time.UnscaledTime + Seconds;
    }

    /// <summary>The store reported on a quest: the guard on it goes.</summary>
    public void Reported(uint id)
    {
        if (id == _id) _id = 0;
    }
}
