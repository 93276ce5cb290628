namespace Client;

/// <summary>Sound frame event: raises the sound event with an inner record of (dispatcher, parameters).</summary>
public sealed class PlayAudioCommand : ICommand
{
    public void Execute(ZREventDispatcherComponent dispatcher, string[] arrPar)
    {
        if (dispatcher == null) return;
        var inner = new ZREventArgs(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, new object[] { dispatcher, arrPar });
        dispatcher.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_PLAYAUDIO, inner);
    }
}
