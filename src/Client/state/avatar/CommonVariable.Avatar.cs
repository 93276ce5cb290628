using System.Globalization;
using System.Numerics;

namespace Client;

public static partial class CommonVariable
{
    public const string StarTemplate = "Star";
    public const int MaxServantStars = 49;

    /// <summary>The head pictures and level badges, drawn by the feature that owns the avatar tables.</summary>
    private static IAvatarPictures? Avatars => ClientContext.Current.Features.Service<IAvatarPictures>();

    /// <summary>Replaces everything under the parent by a head picture and its frame (the frame sized natively).</summary>
    public static void SetAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize) =>
        Avatars?.SetAvatar(parent, avatarId, frameId, isSetFrameNativeSize);

    /// <summary>As <see cref="SetAvatar"/>, greyed (an offline player).</summary>
    public static void SetGreyAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize) =>
        Avatars?.SetGreyAvatar(parent, avatarId, frameId, isSetFrameNativeSize);

    /// <summary>Dresses an existing image as a frame's level badge (the default badge when the frame's is missing).</summary>
    public static void SetLvFrameImg(Image? img, uint avatarFrameId) => Avatars?.SetLvFrameImg(img, avatarFrameId);

    /// <summary>Replaces everything under the parent by a level badge showing <paramref name="lv"/>.</summary>
    public static void SetLvFrame(RectTransform? parent, uint avatarFrameId, uint lv, Vector3 scale) => Avatars?.SetLvFrame(parent, avatarFrameId, lv, scale);

    /// <summary>Dresses an existing image as the head picture of an avatar (nothing for an unknown avatar).</summary>
    public static void SetSingleAvatar(Image? avatar, uint avatarId, Vector3 scale, bool isSetNativeSize) => Avatars?.SetSingleAvatar(avatar, avatarId, scale, isSetNativeSize);

    /// <summary>Adds every layer image of a frame under the parent (nothing for an unknown frame).</summary>
    public static void LoadAvatarFrame(RectTransform? parent, uint frameId, Vector3 scale, bool isSetNativeSize) => Avatars?.LoadAvatarFrame(parent, frameId, scale, isSetNativeSize);

    /// <summary>Replaces the parent's children by <paramref name="count"/> stars (1 to 49); nothing for other counts.</summary>
    public static List<GameObject>? LoadServantStars(RectTransform? parent, int count)
    {
        if (count <= 0 || count > MaxServantStars || parent == null || parent.GameObject.IsDestroyed) return null;
        parent.GameObject.DestroyAllChilds(true);
        var stars = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var star = LoadServantStar(parent, i);
            // a star the template could not make is left out, so every entry of the list is a star to place
            if (star != null) stars.Add(star);
        }
        return stars;
    }

    /// <summary>Adds one star named "Star" + index under the parent.</summary>
    public static GameObject? LoadServantStar(RectTransform? parent, int index)
    {
        if (parent == null || parent.GameObject.IsDestroyed) return null;
        var star = CopyTemplate(StarTemplate, parent);
        if (star == null) return null;
        star.Name = "Star" + index.ToString(CultureInfo.InvariantCulture);
        var bg = star.Transform.Find("ServantStarBg")?.GameObject;
        if (bg != null)
        {
            bg.Transform.Find("ServantStar")?.GameObject.SetActive(true);
            bg.SetActive(true);
        }
        star.SetActive(true);
        return star;
    }

    /// <summary>A copy of a shared template under the parent, keeping its local placement (null when the template is missing).</summary>
    public static GameObject? CopyTemplate(string name, RectTransform parent)
    {
        GameObject? copy = null;
        ResourceCenter.instance.loadSingleResource(
            new ResourceItem(UtilityConfig.PublicPrefabPath + name, eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_SCENE, true, false),
            (obj, _, _) =>
            {
                if (obj is GameObject template) copy = GameObject.Instantiate(template, parent);
            }, null, null);
        return copy;
    }
}
