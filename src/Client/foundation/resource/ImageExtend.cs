namespace Client;

/// <summary>Sprite setters of the screens.</summary>
public static class ImageExtend
{
    /// <summary>Shows the named sprite of the atlas that path and atlas name identify; leaves the image without sprite when it is not found.</summary>
    public static void SetRes(Image? img, string path, string atlasName, string spriteName, bool IsDebug = false)
    {
        if (img == null) return;
        var sprite = AtlasExtend.GetSprite(path, atlasName, spriteName);
        img.Sprite = sprite;
        // art this checkout lacks draws as missing art, not as a plain box of the image's colour
        img.MissingSprite = sprite == null && !string.IsNullOrEmpty(spriteName) ? spriteName : null;
        if (sprite == null && IsDebug)
        {
            string atlas = AtlasExtend.AtlasResource(path ?? string.Empty, atlasName ?? string.Empty);
            string message = "SetRes: 没有找到图片 " + atlas + " / " + spriteName;
            // a picture the data names but this checkout lacks is art; an empty name is the data's fault
            if (string.IsNullOrEmpty(spriteName)) GameDebugLog.LogErrorOnce("sprite " + atlas + "/", message);
            else MissingArt.Report("pictures", atlas + "/" + spriteName, message);
        }
    }

    /// <summary>Shows the whole texture at folder path followed by the name.</summary>
    public static void SetResSingle(Image? img, string path, string spriteName)
    {
        if (img == null) return;
        var tex = LoadTexture(path, spriteName);
        img.Sprite = tex == null ? null : Sprite.FromTexture(tex);
        img.MissingSprite = tex == null && !string.IsNullOrEmpty(spriteName) ? spriteName : null;
    }

    public static void SetResSingle(RawImage? img, string path, string spriteName)
    {
        if (img == null) return;
        img.Texture = LoadTexture(path, spriteName);
    }

    private static Texture2D? LoadTexture(string path, string name)
    {
        var resource = (path ?? string.Empty) + (name ?? string.Empty);
        if (!ResourcePath.IsSafe(resource))
        {
            GameDebugLog.LogError("SetResSingle: 拒绝资源名 " + resource);
            return null;
        }
        return ResourceCenter.instance.getResourceFromLocalFile(
            new ResourceItem(resource, eRESOURCETYPE.RES_TEXTURE2D, eSTORAGETYPE.STORAGE_SCENE, true, false)) as Texture2D
            ?? Resources.LoadTexture(resource);
    }
}
