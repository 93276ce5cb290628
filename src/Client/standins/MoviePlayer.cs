namespace Client;

/// <summary>Stand-in of the start-movie component until the global-state feature lands: no movie on the desktop.</summary>
public sealed class MoviePlayer : Component
{
    public int DelayedMethodCalls { get; private set; }

    public void DelayedMethod() => DelayedMethodCalls++;
}
