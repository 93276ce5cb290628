namespace Client;

/// <summary>Guards a widget against input for a time; the first step of most click handlers.</summary>
public static class ShieldSelectableTools
{
    /// <summary>
    /// Blocks <paramref name="selectable"/> for <paramref name="second"/> seconds by the kind, if it is
    /// open for input in that kind now (a running shield is not extended). The widget is freed by
    /// the timer update after the time has run out, never within this call.
    /// </summary>
    public static void ShieldSelectable(Selectable? selectable, float second, ShieldSelectableType shieldSelectableType)
    {
        if (selectable == null || selectable.IsDestroyed) return;
        bool open = shieldSelectableType switch
        {
            ShieldSelectableType.INTERACTABLE => selectable.Interactable,
            ShieldSelectableType.ENABLE => selectable.Enabled,
            ShieldSelectableType.RAYCASTTARGET => selectable.GameObject.GetOrAddComponent<CanvasGroup>().BlocksRaycasts,
            _ => true,
        };
        if (!open) return;
        _ = new ShieldSelectableManager(selectable, second * 1000f, shieldSelectableType);
    }
}
