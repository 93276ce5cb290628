namespace Client;

/// <summary>The photos' registration: the photo list and like replies, the jump to the own photos and the photo tables.</summary>
public sealed class PhotoFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<ClientTakePhotoMessageData>();
        r.Response<DotFabulousPhotoMessageData>();
        r.Entrance("DialogMyPhoto", static () => { var photo = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>(); photo.SetPlayerPhoto(UserInfo.Instance.dwUserOnlyId, UserInfo.Instance.strName); photo.ShowDlg(true); });
        r.Jump(JumpRow.Opens<DialogMyPhoto>(10031), ResearchType.TakePhoto);
        r.Table(GameDBBatch.EnterGame, 149, new GameDBTableEntry("photo_data", () => PhotoDataTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 150, new GameDBTableEntry("photo_size_data", () => PhotoSizeTableManager.Instance));
    }
}
