namespace Client;

/// <summary>The action of a frame event: run with the animation's dispatcher and the event's parameters.</summary>
public interface ICommand
{
    void Execute(ZREventDispatcherComponent dispatcher, string[] arrPar);
}
