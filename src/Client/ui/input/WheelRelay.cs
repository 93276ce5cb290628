namespace Client;

/// <summary>
/// Turns the wheel turned over its object (or a child without a wheel handler of its own) into a
/// callback with the wheel steps (positive = away from the user).
/// </summary>
public sealed class WheelRelay : Component, IScrollHandler
{
    public event Action<float>? Turned;

    public void OnScroll(PointerEventData eventData)
    {
        if (eventData.ScrollDelta.Y != 0) Turned?.Invoke(eventData.ScrollDelta.Y);
    }
}
