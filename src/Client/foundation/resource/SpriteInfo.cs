using System.Numerics;

namespace Client;

/// <summary>One sprite of an atlas sprite table: name, pixel rectangle in the atlas texture, pivot.</summary>
public sealed class SpriteInfo
{
    public string name;
    public int posX;
    public int posY;
    public int width;
    public int height;
    public Vector2 pivot;

    /// <summary>From one split line: name, x, y, width, height[, pivot x, pivot y] (pivot defaults to the centre).</summary>
    public SpriteInfo(string[] strs)
    {
        string At(int i) => strs != null && i < strs.Length ? strs[i] : string.Empty;
        name = At(0).Trim();
        posX = CommonFunc.ToSafeInt32(At(1));
        posY = CommonFunc.ToSafeInt32(At(2));
        width = CommonFunc.ToSafeInt32(At(3));
        height = CommonFunc.ToSafeInt32(At(4));
        pivot = new Vector2(CommonFunc.ToSafeFloat(At(5), 0.5f), CommonFunc.ToSafeFloat(At(6), 0.5f));
    }
}
