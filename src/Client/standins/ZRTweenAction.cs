using System.Collections;
using System.Numerics;

namespace Client;

/// <summary>
/// Stand-in of the in-house tween actions until the tween feature lands: only the button press
/// scale (to the end value and back within the duration, then the callback), on the routine runner.
/// </summary>
public sealed class ZRTweenAction : ZRSingletonTemplate<ZRTweenAction>
{
    public Coroutine DoButtonScale(RectTransform transform, Vector3 fromValue, Vector3 endValue, float duration, Action? callBack)
    {
        return Routines.Start(ScaleThereAndBack(transform, fromValue, endValue, duration, callBack));
    }

    private static IEnumerator ScaleThereAndBack(RectTransform transform, Vector3 from, Vector3 to, float duration, Action? callBack)
    {
        float half = Math.Max(duration, 0f) / 2f;
        float t = 0f;
        while (t < duration)
        {
            if (transform.GameObject.IsDestroyed) yield break;
            float k = half <= 0 ? 1f : t < half ? t / half : 1f - (t - half) / half;
            transform.LocalScale = Vector3.Lerp(from, to, Math.Clamp(k, 0f, 1f));
            yield return null;
            t += Time.DeltaTime;
        }
        if (transform.GameObject.IsDestroyed) yield break;
        transform.LocalScale = from;
        callBack?.Invoke();
    }
}
