namespace Client;

/// <summary>Sound frame event: raises the sound event with an inner record of (dispatcher, parameters).</summary>
public sealed class PlayAudioCommand : ICommand
{
    // the inner record, filled anew for each sound (a nested sound makes its own)
    private ZREventArgs? _inner;
    private bool _raising;

    public void Execute(ZREventDispatcherComponent dispatcher, string[] arrPar)
    {
        if (dispatcher == null || !dispatcher.HasListeners) return;
        var inner = _raising ? new ZREventArgs(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, new object[2])
            : _inner ??= new ZREventArgs(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, new object[2]);
        if (inner.data.Length != 2) inner.data = new object[2];
        inner.data[0] = dispatcher;
        inner.data[1] = arrPar;
        bool outer = !_raising;
        _raising = true;
        try { dispatcher.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, inner); }
        finally { if (outer) _raising = false; }
    }
}
