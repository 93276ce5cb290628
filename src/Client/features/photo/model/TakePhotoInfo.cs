using System.Numerics;

namespace Client;

/// <summary>One photo: its name and time (the key), background, frame, the own model, attendants, bubbles, stickers, comments and likes.</summary>
public sealed class TakePhotoInfo
{
    public string photoName = string.Empty;
    /// <summary>The moment taken on the client's clock, as ticks from year 1 without a zone; photos compare by ticks.</summary>
    public DateTime dayTime;
    public uint backgroundPictureId;
    public string frame = string.Empty;
    public uint effectId;
    public List<BubblePhotoInfo> bubbleList = new();
    public List<StickerPhotoInfo> stickersList = new();
    public uint specialEffects;
    public int bonesNumber;
    public List<BonesPhotoInfo> bonesPhotoDataList = new();
    public ModelPhotoInfo modelPhotoData = new();
    public int bubbleNum;
    public int stickerNum;
    public int TexIdx;
    public List<CommentInfo> CommentList = new();
    /// <summary>The likes: the liking player's id → the value received (1 for a like applied while running).</summary>
    public Dictionary<string, int> DotFabulousDic = new(StringComparer.Ordinal);
}

/// <summary>The own model of a photo: pose and the skins it wears.</summary>
public sealed class ModelPhotoInfo
{
    public float modelPosition_X, modelPosition_Y, modelScale_X, modelScale_Y;
    public float modelRotation_X, modelRotation_Y, modelRotation_Z, modelRotation_W;
    public List<uint> skinList = new();
    public int skinListCount;
    public uint skinId;
}

/// <summary>An attendant figure of a photo: its role id and pose (the table's starting place kept on the client only).</summary>
public sealed class BonesPhotoInfo
{
    public uint bonesId;
    public float bonesPosition_X, bonesPosition_Y, bonesScale_X, bonesScale_Y;
    public float bonesRotation_X, bonesRotation_Y, bonesRotation_Z, bonesRotation_W;
    public Vector2 bonesInitPosition, bonesInitScale, bonesInitRotation;
}

/// <summary>A sticker of a photo: its key in the studio, widget name and pose.</summary>
public sealed class StickerPhotoInfo
{
    public int rank;
    public string name = string.Empty;
    public float stickerPosition_X, stickerPosition_Y, stickerScale_X, stickerScale_Y;
    public float stickerRotation_X, stickerRotation_Y, stickerRotation_Z, stickerRotation_W;
}

/// <summary>A speech bubble of a photo: its key, widget name, pose and text.</summary>
public sealed class BubblePhotoInfo
{
    public int rank;
    public string name = string.Empty;
    public float bubblePosition_X, bubblePosition_Y, bubbleScale_X, bubbleScale_Y;
    public float bubbleRotation_X, bubbleRotation_Y, bubbleRotation_Z, bubbleRotation_W;
    public string inputFieldContent = string.Empty;
}

/// <summary>A comment on a photo.</summary>
public sealed class CommentInfo
{
    public string CommentOnlyId = string.Empty;
    public string PlayerName = string.Empty;
    public uint PlayerBgId;
    public uint PlayerIconId;
    public string CommentContent = string.Empty;
}
