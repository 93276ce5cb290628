using System.Numerics;

namespace Client;

/// <summary>One row of "photo_size_data": an attendant's figure size and starting place in the studio.</summary>
public sealed class PhotoSizeTableData
{
    public uint id;
    public emSexType sex;
    public uint attendantId;
    public string attendantName = string.Empty;
    public Vector3 position;
    public uint size;
    public List<float> scaleRange = new();
    public DefaultShowType showType;
    public AddAndDeleteType addAndDelete;
    public RotationType rotationType;
}
