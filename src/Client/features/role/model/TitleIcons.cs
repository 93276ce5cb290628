namespace Client;

/// <summary>The icons of titles, whose sprite names come from the title table (read through the table layer).</summary>
public static class TitleIcons
{
    /// <summary>The title row's icon (title place); a missing row changes nothing.</summary>
    public static void SetTitleIcon(Image? img, uint titleId)
    {
        if (img == null || !TitleTableManager.Instance.TryGetValue(titleId, out var row)) return;
        ImageExtend.SetRes(img, UtilityConfig.Icon_TitleSpritePath, "Icon_Title", row.IconId, false);
        img.ArtText = row.Name;
    }

    /// <summary>The icon of the title the player shows.</summary>
    public static void SetShowTitleIcon(Image? img) => SetTitleIcon(img, UserInfo.Instance.ShowTitleId);
}
