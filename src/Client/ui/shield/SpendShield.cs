namespace Client;

/// <summary>
/// Holds a spend back while its reply is due: <see cref="TryBegin"/> lets one send through, then
/// refuses until <see cref="Release"/> (the reply arrived) or <see cref="Seconds"/> have passed, so a
/// double tap or a hold spends no faster than the server answers.
/// </summary>
public sealed class SpendShield
{
    public const float Seconds = 1f;

    private Timer? timer;

    public bool Waiting { get; private set; }

    /// <summary>True (and the shield raised) when no reply is due; false while one is.</summary>
    public bool TryBegin()
    {
        if (Waiting) return false;
        Waiting = true;
        timer = new Timer(Seconds * 1000f, 1);
        timer.addEventListener(ZREventDispatchType.EVENT_TIMER, OnTimeOut);
        timer.Start();
        return true;
    }

    public void Release()
    {
        timer?.Dispose();
        timer = null;
        Waiting = false;
    }

    private void OnTimeOut(object sender, ZREventArgs arg) => Release();
}
