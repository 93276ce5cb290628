namespace Client;

/// <summary>The photos' opener of the album for other features.</summary>
[FeatureFace]
public static class PhotoScreens
{
    /// <summary>Opens the album of another player.</summary>
    public static void ShowPlayerPhotos(string playerId, string playerName)
    {
        var photos = ZRUIHelper.Instance.GetInstance<DialogMyPhoto>();
        photos.SetPlayerPhoto(playerId, playerName);
        photos.ShowDlg(true);
    }
}
