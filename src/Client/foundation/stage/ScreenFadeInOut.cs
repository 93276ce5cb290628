/*
 * Moves a CanvasGroup's alpha between 0 and 1. FadeIn and FadeOut start a run through Begin,
 * Update advances it each frame, and OnFadeOK ends it and calls the callback. SetScene stops a run
 * and sets the alpha at once.
 */
namespace Client;

/// <summary>Full-screen fade: fades a canvas group in or out over a time, then calls back.</summary>
public sealed class ScreenFadeInOut : Component
{
    public CanvasGroup? canvasGroup;
    public Action? OnOK;

    private float _from, _to, _duration, _elapsed;
    private bool _running;

    public bool IsShow => canvasGroup != null && canvasGroup.Alpha > 0f;

    public override void Start()
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    /// <summary>Black (opaque) or clear at once.</summary>
    public void SetScene(bool bBlack)
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        _running = false;
        canvasGroup.Alpha = bBlack ? 1f : 0f;
        canvasGroup.BlocksRaycasts = bBlack;
    }

    public void FadeIn(float fDuration, Action? callBack) => Begin(0f, 1f, fDuration, callBack);

    public void FadeOut(float fDuration, Action? callBack) => Begin(1f, 0f, fDuration, callBack);

    public void OnFadeOK()
    {
        _running = false;
        if (canvasGroup != null) canvasGroup.BlocksRaycasts = canvasGroup.Alpha > 0f;
        var ok = OnOK;
        // Cleared before the call, so a callback that starts another fade keeps the OnOK it sets.
        OnOK = null;
        ok?.Invoke();
    }

    public override void Update()
    {
        if (!_running || canvasGroup == null) return;
        // Unscaled time keeps the fade going when the game's time scale is zero.
        _elapsed += Time.UnscaledDeltaTime;
        float t = _duration <= 0 ? 1f : Math.Clamp(_elapsed / _duration, 0f, 1f);
        // Halfway through a fade out, t is 0.5 and alpha is 1 + (0 - 1) * 0.5 = 0.5.
        canvasGroup.Alpha = _from + (_to - _from) * t;
        if (t >= 1f) OnFadeOK();
    }

    private void Begin(float from, float to, float duration, Action? callBack)
    {
        canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        OnOK = callBack;
        _from = from; _to = to; _duration = duration; _elapsed = 0f;
        canvasGroup.Alpha = from;
        canvasGroup.BlocksRaycasts = true;
        _running = true;
        // Without a duration the callback runs before Begin returns, not in a later frame.
        if (duration <= 0f) { canvasGroup.Alpha = to; OnFadeOK(); }
    }
}
