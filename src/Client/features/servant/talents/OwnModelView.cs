using System.Numerics;

namespace Client;

/// <summary>
/// The player's dressed model in a servant screen's figure panel while the leading role is shown:
/// a model of its own in the worn skins, removed again when the screen drops it.
/// </summary>
internal sealed class OwnModelView(Vector3 position, float scale)
{
    private RoleSkin? skin;
    private int built;

    /// <summary>The model standing in the panel; null when none.</summary>
    public RoleSkin? Skin => skin is { IsDestroyed: false } ? skin : null;

    /// <summary>Builds the model under <paramref name="parent"/> unless one stands already.</summary>
    public void Show(RectTransform parent)
    {
        if (Skin != null) return;
        int at = ++built;
        var worn = ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>().GetEquipSkinIdList();
        // the callback may come before Create returns; a model dropped since comes too late
        skin = ChangeSkinSystem.Instance.Create(worn, s => { if (at == built) Place(s, parent); });
        if (skin != null) Place(skin, parent);
    }

    private void Place(RoleSkin s, RectTransform parent)
    {
        if (s.IsDestroyed || parent.GameObject.IsDestroyed) return;
        s.GameObject.SetActive(true);
        s.Transform.SetParent(parent, false);
        s.Transform.LocalPosition = position;
        s.Transform.LocalScale = new Vector3(scale, scale, scale);
        s.PlayerAnimatorState(AnimatorState.Idle);
    }

    public void Drop()
    {
        if (Skin is { } s) ChangeSkinSystem.Instance.Remove(s.Id);
        skin = null;
        built++;
    }
}
