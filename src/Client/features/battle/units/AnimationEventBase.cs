namespace Client;

/// <summary>Base of a battle unit's handler of frame events: subscribed to an animation's dispatcher.</summary>
public class AnimationEventBase
{
    public VisualBaseCom? com;

    public void Init(ZREventDispatcherComponent dispatcher, VisualBaseCom visualCom)
    {
        com = visualCom;
        dispatcher?.RegistEvent(EventAction);
    }

    public virtual void EventAction(object sender, ZREventArgs args) { }
}
