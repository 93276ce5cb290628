using System.Numerics;

namespace Client;

public static partial class CommonVariable
{
    public const float ClickScale = 0.8f;
    public const float ClickScaleSeconds = 0.1f;
    public const float MinClickShieldSeconds = 0.2f;

    /// <summary>
    /// The press animation of a button: it is disabled, scales to 0.8 times its scale over 0.1 s,
    /// then runs <paramref name="callback"/> and is enabled again.
    /// </summary>
    public static void StartClickScaleTween(Selectable? selectable, Action? callback)
    {
        if (selectable == null) return;
        selectable.Enabled = false;
        Vector3 scale = selectable.Transform.LocalScale;
        ZRTweenAction.Instance.DoButtonScale(selectable.Transform, scale, scale * ClickScale, ClickScaleSeconds, () =>
        {
            callback?.Invoke();
            if (!selectable.IsDestroyed) selectable.Enabled = true;
        });
    }

    /// <summary>
    /// The same animation with the button shielded from input for <paramref name="shieldTime"/>
    /// seconds (0.2 s at least); the shield, not the animation, enables it again.
    /// </summary>
    public static void StartClickScaleTweenWithShield(Selectable? selectable, Action? callback, float shieldTime)
    {
        if (selectable == null) return;
        float t = Math.Abs(shieldTime) < MinClickShieldSeconds ? MinClickShieldSeconds : shieldTime;
        ShieldSelectableTools.ShieldSelectable(selectable, t, ShieldSelectableType.ENABLE);
        Vector3 scale = selectable.Transform.LocalScale;
        ZRTweenAction.Instance.DoButtonScale(selectable.Transform, scale, scale * ClickScale, ClickScaleSeconds, callback);
    }

    /// <summary>
    /// The game's press of a button: <paramref name="sound"/> (when given), then
    /// <see cref="StartClickScaleTweenWithShield"/> with <paramref name="onPress"/>.
    /// </summary>
    public static void Press(Selectable? button, Action? onPress, UISoundEnum? sound = null, float shieldSeconds = 0)
    {
        if (sound is { } s) PWAudioPlayer.Instance.PlayUIAudio(s);
        StartClickScaleTweenWithShield(button, onPress, shieldSeconds);
    }

    /// <summary>Adds the game's press (<see cref="Press"/>) to a button's clicks: the form for rows, which bind their own buttons.</summary>
    public static Button Presses(Button button, Action? onPress, UISoundEnum? sound = null, float shieldSeconds = 0)
    {
        button.OnClick.AddListener(() => Press(button, onPress, sound, shieldSeconds));
        return button;
    }
}
