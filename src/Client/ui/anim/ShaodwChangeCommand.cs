namespace Client;

/// <summary>Shadow frame event: raises the shadow event with the parameters.</summary>
public sealed class ShaodwChangeCommand : ICommand
{
    public void Execute(ZREventDispatcherComponent dispatcher, string[] arrPar) =>
        dispatcher?.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_SHADOW, arrPar);
}
