namespace Client;

/// <summary>A character's six bind points, where effects are attached (layer 1 to 6).</summary>
public sealed class CharacterBindInfo : Component
{
    [Authored] public RectTransform? trsLayer1;
    [Authored] public RectTransform? trsLayer2;
    [Authored] public RectTransform? trsLayer3;
    [Authored] public RectTransform? trsLayer4;
    [Authored] public RectTransform? trsLayer5;
    [Authored] public RectTransform? trsLayer6;

    /// <summary>The bind point of a layer 1 to 6; another index logs and gives none.</summary>
    public RectTransform? this[int index]
    {
        get
        {
            switch (index)
            {
                case 1: return trsLayer1;
                case 2: return trsLayer2;
                case 3: return trsLayer3;
                case 4: return trsLayer4;
                case 5: return trsLayer5;
                case 6: return trsLayer6;
                default:
                    GameDebugLog.LogError("设置特效渲染层级错误，检查配置");
                    return null;
            }
        }
    }
}
