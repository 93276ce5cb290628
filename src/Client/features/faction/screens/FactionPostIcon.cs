namespace Client;

/// <summary>A post's icon, which spells the post: without its art the post's name stands in its place.</summary>
public static class FactionPostIcon
{
    /// <summary>The post's icon and name on the picture; a post the table lacks leaves it empty. False when there is no such post.</summary>
    public static bool Set(Image image, uint postId)
    {
        image.Sprite = null;
        image.ArtText = null;
        if (!FactionManageTableManager.Instance.TryGetValue(postId, out var post) || post == null) return false;
        ImageExtend.SetRes(image, UtilityConfig.DialogFactionsSpritePath, "DialogFactions", post.postIconId, true);
        image.ArtText = post.positionName;
        return true;
    }
}
