namespace Client;

/// <summary>The head pictures and level badges shared screens show; the feature that owns the avatar tables provides them.</summary>
public interface IAvatarPictures
{
    /// <summary>Replaces everything under the parent by a head picture and its frame.</summary>
    void SetAvatar(RectTransform? parent, uint avatarId, uint frameId, bool isSetFrameNativeSize);

    /// <summary>Dresses an existing image as a frame's level badge.</summary>
    void SetLvFrameImg(Image? img, uint avatarFrameId);

    /// <summary>Replaces everything under the parent by a level badge showing the level.</summary>
    void SetLvFrame(RectTransform? parent, uint avatarFrameId, uint lv, System.Numerics.Vector3 scale);
}
