using System.Numerics;

namespace Client;

/// <summary>
/// One row of "xt_open_data": a function (feature) with the player level at which it opens and how
/// its entrance shows on the main screen.
/// </summary>
public sealed class FunctionEntranceTableData
{
    public uint FunctionID;
    public string FunctionName = string.Empty;
    public string FunctionDiscribe = string.Empty;
    public bool m_IsInDialogMain;
    public bool m_IsShowForever;
    public uint FunctionOpenLevel;
    public string FunctionGuide = string.Empty;
    public bool FunctionIsDisplay;
    public string FunctionIconName = string.Empty;
    public bool ShowFunctionIconName;
    public string FunctionUI = string.Empty;
    public string FunctionHint = string.Empty;
    public Vector3 FunctionTargetPosition;
    public Vector3 FunctionFinalPosition;
    public uint TargetId;

    /// <summary>Map region of the entrance, counted from 0; −1 for none (the cell holds the region plus 1).</summary>
    public int Region = -1;

    /// <summary>Order inside the region, counted from 0; −1 for none.</summary>
    public int RegionSiblingIndex = -1;

    public bool IsParentEntrance;
    public List<uint> ListChildEntrance = new();
    public int NavigateBigId;
    public uint NavigateSmallId;
}
