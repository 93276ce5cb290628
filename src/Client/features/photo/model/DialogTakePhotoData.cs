namespace Client;

/// <summary>
/// The album's photos: those of the player whose list came last, keyed by their time, each list
/// replacing the whole map; a like push is the only change made to a photo in place.
/// </summary>
public sealed class DialogTakePhotoData : ZRBaseData
{
    /// <summary>The change codes.</summary>
    public enum PhotoType
    {
        /// <summary>The photo list was replaced; payload: the list message.</summary>
        allPhoto = 0,
        /// <summary>A like was applied; payload: the like message.</summary>
        UPDATADOTFABULOUS = 1,
    }

    public override ZRDataType dataType => ZRDataType.PHOTOGRAPH;

    public Dictionary<DateTime, TakePhotoInfo> photoDic = new();
    public int NumType;

    public void InitAllPhotoList(ClientTakePhotoMessageData message)
    {
        photoDic = message.allPhotoDic;
        NumType = message.num;
        Notify(PhotoType.allPhoto, message);
    }

    /// <summary>The liking player is added to the photo's likes when the photo is held; the notice goes out in any case.</summary>
    public void UpdataDotFabulous(DotFabulousPhotoMessageData message)
    {
        if (photoDic.TryGetValue(message.PhotoTime, out var photo)) photo.DotFabulousDic[message.CurrentOnlyId] = 1;
        Notify(PhotoType.UPDATADOTFABULOUS, message);
    }

    private void Notify(PhotoType code, object? payload) => ZRDataSubjectManager.Instance.Notify(this, (int)code, payload);
}
