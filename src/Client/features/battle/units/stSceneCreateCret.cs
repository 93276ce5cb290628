namespace Client;

/// <summary>One unit as the server creates it: temp id, role, kind, camp, model parts, facing, place and stats.</summary>
[FeatureFace]
public sealed class stSceneCreateCret
{
    public uint TempID;
    public uint DataId;
    public VisualType CharacterType;
    public UnitCamp btBattleCamp;
    public uint SkinCount;
    public List<ModelData> SkinList = new();
    public RelativeDirections dir;
    public stCretLocation _stCretLocation = new();
    public AttributeData Attribute = new();
}
