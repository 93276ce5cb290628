using System.Numerics;

namespace Client;

/// <summary>One function entrance of the main screen: its button bound to its "xt_open_data" row.</summary>
public sealed class MainEntranceItem : Component
{
    public FunctionEntranceTableData? EntranceTableData;
    public Button? Entrance;
    public bool IsUnFold;
    public MainRedDot? RedDot;
    public Vector3 FinalAnchorPos;
    public int SiblingIndex;
    public Vector3 CurAnchorPos;
    public RectTransform? Parent;
    public MainFrameAnimationType FrameAnimationType;
    public Image? LanguageImg;
}
