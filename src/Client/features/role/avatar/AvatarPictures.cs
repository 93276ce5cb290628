using System.Globalization;
using System.Numerics;

namespace Client;

/// <summary>
/// Head pictures, their frames and the level badges, from the avatar and avatar-frame tables, built
/// from the shared templates. A missing parent, row or template changes nothing.
/// </summary>
public sealed class AvatarPictures : IAvatarPictures
{
    public const string ImageNormalTemplate = "ImageNormal";
    public const string LvFrameTemplate = "LvFrame";
    public const string HeadSpritePath = "Texture/UI/Head/Head";
    public const string HeadAtlas = "Head";
    public const string HeadFrameSpritePath = "Texture/UI/HeadFrame/HeadFrame";
    public const string HeadFrameAtlas = "HeadFrame";
    public const string DefaultLvBadgePath = "Texture/UI/DialogMain/Main";
    public const string DefaultLvBadgeAtlas = "Main";
    public const string DefaultLvBadgeSprite = "base_Grade_floor";

    private static string ResourceRoot => UtilityConfig.RESOURCEAB_PREFIX_STRING.Replace("Assets/Resources/", "", StringComparison.Ordinal);

    /// <summary>Dresses an existing image as the head picture of an avatar.</summary>
    public void SetSingleAvatar(Image? avatar, uint avatarId, Vector3 scale, bool isSetNativeSize)
    {
        if (avatar == null || avatar.IsDestroyed || !AvatarTableManager.Instance.TryGetValue(avatarId, out AvatarTableData row)) return;
        ImageExtend.SetRes(avatar, ResourceRoot + HeadSpritePath, HeadAtlas, row.Icon, true);
        avatar.Transform.LocalScale = scale;
        if (isSetNativeSize) avatar.SetNativeSize();
        avatar.GameObject.SetActive(true);
    }

    /// <summary>Replaces everything under the parent by a head picture and its frame (the frame sized natively).</summary>
    public void SetAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize)
    {
        if (parent == null || parent.GameObject.IsDestroyed) return;
        parent.GameObject.DestroyAllChilds(true);
        LoadAvatar(parent, avatarId, Vector3.One, false);
        LoadAvatarFrame(parent, frameId, Vector3.One, true);
    }

    /// <summary>As <see cref="SetAvatar"/>, greyed.</summary>
    public void SetGreyAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize)
    {
        if (parent == null || parent.GameObject.IsDestroyed) return;
        parent.GameObject.DestroyAllChilds(true);
        LoadGreyAvatar(parent, avatarId, Vector3.One, false);
        LoadGreyAvatarFrame(parent, frameId, Vector3.One, true);
    }

    /// <summary>Adds a head picture under the parent (native size, template scale).</summary>
    public void LoadAvatar(RectTransform? parent, uint avatarId, Vector3 scale, bool isSetNativeSize) => LoadAvatar(parent, avatarId, grey: false);

    public void LoadGreyAvatar(RectTransform? parent, uint avatarId, Vector3 scale, bool isSetNativeSize) => LoadAvatar(parent, avatarId, grey: true);

    private static void LoadAvatar(RectTransform? parent, uint avatarId, bool grey)
    {
        if (parent == null || parent.GameObject.IsDestroyed || !AvatarTableManager.Instance.TryGetValue(avatarId, out AvatarTableData row)) return;
        var copy = CommonVariable.CopyTemplate(ImageNormalTemplate, parent);
        var image = copy?.GetComponent<Image>();
        if (image == null) return;
        ImageExtend.SetRes(image, ResourceRoot + HeadSpritePath, HeadAtlas, row.Icon, true);
        copy!.Name = "Avatar" + avatarId.ToString(CultureInfo.InvariantCulture);
        image.SetNativeSize();
        copy.Transform.LocalPosition = new Vector3(5f, 3.6f, 0f);
        copy.Transform.SetSiblingIndex(1);
        if (grey) CommonVariable.TurnGrey(image);
        else image.Material = null;
        copy.SetActive(true);
    }

    /// <summary>Adds every layer image of a frame under the parent, then orders them by their layer numbers.</summary>
    public void LoadAvatarFrame(RectTransform? parent, uint frameId, Vector3 scale, bool isSetNativeSize) =>
        LoadAvatarFrame(parent, frameId, scale, isSetNativeSize, grey: false);

    public void LoadGreyAvatarFrame(RectTransform? parent, uint frameId, Vector3 scale, bool isSetNativeSize) =>
        LoadAvatarFrame(parent, frameId, scale, isSetNativeSize, grey: true);

    private static void LoadAvatarFrame(RectTransform? parent, uint frameId, Vector3 scale, bool isSetNativeSize, bool grey)
    {
        if (parent == null || parent.GameObject.IsDestroyed) return;
        var layers = new List<Image>();
        if (!AvatarFrameTableManager.Instance.TryGetValue(frameId, out AvatarFrameTableData row)) return;
        for (int i = 0; i < row.ListIcon.Count; i++)
        {
            int layer = i < row.ListLayer.Count ? row.ListLayer[i] : 0;
            string sprite = row.ListIcon[i].ToString(CultureInfo.InvariantCulture);
            var copy = CommonVariable.CopyTemplate(ImageNormalTemplate, parent);
            var image = copy?.GetComponent<Image>();
            if (image == null) continue;
            ImageExtend.SetRes(image, ResourceRoot + HeadFrameSpritePath, HeadFrameAtlas, sprite, true);
            copy!.Name = "AvatarFrame " + sprite;
            if (isSetNativeSize) image.SetNativeSize();
            copy.Transform.LocalScale = scale;
            if (grey)
            {
                CommonVariable.TurnGrey(image);
            }
            else
            {
                if (layer == 1) copy.Transform.LocalPosition = new Vector3(5.2f, 0.5f, 0f);
                image.Material = null;
            }
            copy.SetActive(true);
            layers.Add(image);
        }
        // Only a frame with a layer number for every image is reordered; a short list keeps creation order.
        if (layers.Count > 0 && layers.Count == row.ListLayer.Count)
            for (int i = 0; i < layers.Count; i++) layers[i].Transform.SetSiblingIndex(row.ListLayer[i]);
    }

    /// <summary>Dresses an existing image as a frame's level badge (the default badge when the frame's is missing).</summary>
    public void SetLvFrameImg(Image? img, uint avatarFrameId)
    {
        if (img == null || img.IsDestroyed || !AvatarFrameTableManager.Instance.TryGetValue(avatarFrameId, out AvatarFrameTableData row)) return;
        SetLvBadge(img, row);
        img.SetNativeSize();
    }

    /// <summary>Replaces everything under the parent by a level badge showing <paramref name="lv"/>.</summary>
    public void SetLvFrame(RectTransform? parent, uint avatarFrameId, uint lv, Vector3 scale)
    {
        if (parent == null || parent.GameObject.IsDestroyed) return;
        parent.GameObject.DestroyAllChilds(true);
        LoadLvFrame(parent, avatarFrameId, lv, scale);
    }

    /// <summary>Adds a level badge showing <paramref name="lv"/> under the parent (the badge keeps the template's size).</summary>
    public void LoadLvFrame(RectTransform? parent, uint avatarFrameId, uint lv, Vector3 scale)
    {
        if (parent == null || parent.GameObject.IsDestroyed || !AvatarFrameTableManager.Instance.TryGetValue(avatarFrameId, out AvatarFrameTableData row)) return;
        var copy = CommonVariable.CopyTemplate(LvFrameTemplate, parent);
        var image = copy?.GetComponent<Image>();
        if (image == null) return;
        SetLvBadge(image, row);
        copy!.Name = "LvFrame " + avatarFrameId.ToString(CultureInfo.InvariantCulture);
        copy.Transform.LocalScale = scale;
        var lvTxt = copy.Transform.Find("LvTxt")?.GameObject;
        var text = lvTxt?.GetComponent<Text>();
        if (text != null)
        {
            text.Content = lv.ToString(CultureInfo.InvariantCulture);
            lvTxt!.SetActive(true);
        }
        copy.SetActive(true);
    }

    private static void SetLvBadge(Image image, AvatarFrameTableData row)
    {
        image.Sprite = null;
        ImageExtend.SetRes(image, ResourceRoot + HeadFrameSpritePath, HeadFrameAtlas, row.LevelBgIcon, true);
        if (image.Sprite == null) ImageExtend.SetRes(image, ResourceRoot + DefaultLvBadgePath, DefaultLvBadgeAtlas, DefaultLvBadgeSprite, true);
    }
}
