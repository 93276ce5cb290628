namespace Client;

/// <summary>
/// Keeps a button that sent an item request from being tapped again until the item data announces a
/// reply (a use or a sale result, a compose reply) or one second has passed, so a double tap spends once.
/// </summary>
public sealed class ReplyShield : ZRUIObserver
{
    public const float MaxSeconds = 1.0f;

    private readonly List<Selectable> _held = new();

    /// <summary>Blocks the button now; the reply or the second frees it.</summary>
    public void Hold(Selectable? button)
    {
        if (button == null || button.IsDestroyed || !button.Enabled) return;
        ShieldSelectableTools.ShieldSelectable(button, MaxSeconds, ShieldSelectableType.ENABLE);
        if (_held.Count == 0) ZRDataSubjectManager.Instance.AddOnChangedCallback(ZRDataType.ITEM, this);
        if (!_held.Contains(button)) _held.Add(button);
    }

    public void OnDataChange(ZRBaseData eventData, int type, object? obj)
    {
        if (eventData is not DialogItemData) return;
        if ((DialogBagDataType)type is not (DialogBagDataType.USE_ITEM or DialogBagDataType.SELL_PIECES or DialogBagDataType.COMPOSE)) return;
        Release();
    }

    /// <summary>Frees every held button (the timer's own release later finds them free).</summary>
    public void Release()
    {
        foreach (var b in _held)
            if (!b.IsDestroyed) b.Enabled = true;
        _held.Clear();
        ZRDataSubjectManager.Instance.RemoveOnChangedCallback(ZRDataType.ITEM, this);
    }
}
