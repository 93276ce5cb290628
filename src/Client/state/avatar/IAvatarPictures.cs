namespace Client;

/// <summary>The head pictures and level badges shared screens show; the feature that owns the avatar tables provides them.</summary>
public interface IAvatarPictures
{
    /// <summary>Replaces everything under the parent by a head picture and its frame.</summary>
    void SetAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize);

    /// <summary>As <see cref="SetAvatar"/>, greyed.</summary>
    void SetGreyAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize);

    /// <summary>Dresses an existing image as a frame's level badge.</summary>
    void SetLvFrameImg(Image? img, uint avatarFrameId);

    /// <summary>Replaces everything under the parent by a level badge showing the level.</summary>
    void SetLvFrame(RectTransform? parent, uint avatarFrameId, uint lv, System.Numerics.Vector3 scale);

    /// <summary>Dresses an existing image as the head picture of an avatar.</summary>
    void SetSingleAvatar(Image? avatar, uint avatarId, System.Numerics.Vector3 scale, bool isSetNativeSize);

    /// <summary>Adds every layer image of a frame under the parent.</summary>
    void LoadAvatarFrame(RectTransform? parent, uint frameId, System.Numerics.Vector3 scale, bool isSetNativeSize);
}
