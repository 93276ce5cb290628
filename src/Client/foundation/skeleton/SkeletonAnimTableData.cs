namespace Client;

/// <summary>One row of "skeleton_anim_data_table".</summary>
public sealed class SkeletonAnimTableData
{
    public uint Id;
    public string DataName = string.Empty;
    /// <summary>The armature's name; also the name of its data set and of its resource.</summary>
    public string ArmatureName = string.Empty;
}
