namespace Client;

/// <summary>
/// Fires <see cref="onPress"/> while held: once more than <see cref="interval"/> seconds passed since the
/// press, on every frame (once per press with <see cref="invokeOnce"/>); <see cref="onRelease"/> on release
/// or exit.
/// </summary>
public sealed class RepeatButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    [Authored] public bool invokeOnce;
    public bool hadInvoke;
    [Authored] public float interval = 0.1f;
    public bool isPointerDown;
    public float recordTime;
    public readonly UIEvent onPress = new();
    public readonly UIEvent onRelease = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        recordTime = Time.TimeSinceStart;
    }

    public override void Update()
    {
        if (invokeOnce && hadInvoke) return;
        if (!isPointerDown) return;
        if (Time.TimeSinceStart - recordTime > interval)
        {
            onPress.Invoke();
            hadInvoke = true;
        }
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    // A mouse leaves a button without pressing it: only a press under way is released.
    public void OnPointerExit(PointerEventData eventData)
    {
        if (isPointerDown) Release();
    }

    private void Release()
    {
        isPointerDown = false;
        hadInvoke = false;
        onRelease.Invoke();
    }
}
