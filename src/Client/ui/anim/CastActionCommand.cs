namespace Client;

/// <summary>Cast frame event: raises the cast event with the parameters.</summary>
public sealed class CastActionCommand : ICommand
{
    public void Execute(ZREventDispatcherComponent dispatcher, string[] arrPar) =>
        dispatcher?.DispatchEvent(ZREventDispatchType.EVENT_ANIMATION_CAST, arrPar);
}
