namespace Client;

/// <summary>Which resource folder holds a skeletal-animation data set.</summary>
public enum emSkeletonAnimType
{
    NPCANDBOUNDARY = 0,
    FEMALE = 1,
    MALE = 2,
}
