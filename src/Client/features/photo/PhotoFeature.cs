namespace Client;

/// <summary>The photos' registration: the photo list and like replies, the jump to the own photos and the photo tables.</summary>
public sealed class PhotoFeature : IClientFeature
{
    public void Register(FeatureRegistry r)
    {
        r.Response<ClientTakePhotoMessageData>();
        r.Response<DotFabulousPhotoMessageData>();
        r.Entrance("DialogMyPhoto", OpenOwnAlbum);
        // the main screen's photo button: the own album, whichever player's album was shown last
        r.Jump(new JumpRow(10031, typeof(DialogMyPhoto), JumpOutcome.OpenDialog, OpenOwnAlbum), ResearchType.TakePhoto);
        r.Table(GameDBBatch.EnterGame, 149, new GameDBTableEntry("photo_data", () => PhotoDataTableManager.Instance));
        r.Table(GameDBBatch.EnterGame, 150, new GameDBTableEntry("photo_size_data", () => PhotoSizeTableManager.Instance));
    }

    private static void OpenOwnAlbum()
    {
        var photo = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();
        photo.SetPlayerPhoto(UserInfo.Instance.dwUserOnlyId, UserInfo.Instance.strName);
        photo.ShowDlg(true);
    }
}
