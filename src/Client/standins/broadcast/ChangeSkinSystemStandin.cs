using System.Numerics;

namespace Client;

/// <summary>
/// Stand-in of the role-model builder's creation until the skins feature lands: a figure named
/// "Protagonist" dressed with the listed change-skin ids; the callback runs before the call returns.
/// The real builder's method of the same name takes precedence; delete this file when it lands.
/// </summary>
public static class ChangeSkinSystemStandin
{
    /// <summary>Clothes-store column holding the ids of an outfit's pieces.</summary>
    public const string SkinIdListTitle = "物品编号";

    public static RoleSkin? Create(this ChangeSkinSystem system, List<uint> skinList, Action<RoleSkin>? callBack)
    {
        StandinCallLog.Add("ChangeSkinSystem.Create(" + string.Join(",", skinList ?? new List<uint>()) + ")");
        var figure = new GameObject("Protagonist");
        figure.Layer = 5;
        figure.Transform.SizeDelta = new Vector2(4f, 6f);
        var image = figure.AddComponent<Image>();
        image.Color = new Color(0.86f, 0.62f, 0.66f, 1f);
        image.RaycastTarget = false;
        var skin = figure.AddComponent<RoleSkin>();
        foreach (uint id in skinList ?? new List<uint>())
            if (ChangeSkinTableManager.Instance.TryGetValue(id, out var row)) skin.SetSkin(row);
        callBack?.Invoke(skin);
        return skin;
    }

    /// <summary>The piece ids of a clothes-store row.</summary>
    public static List<uint> SkinIdList(StandinTableRow row) => CommonFunc.ToListUint(row[SkinIdListTitle]);
}
