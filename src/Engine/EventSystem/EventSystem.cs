namespace Engine;

/// <summary>Routes the pointer and the keyboard to the UI once a frame.</summary>
public static class EventSystem
{
    internal static void Process() { }
}
