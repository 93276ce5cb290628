namespace Client;

/// <summary>A name colour, red, green and blue as RRGGBB; the default has all 32 bits set.</summary>
public enum emNameColor : uint
{
    NAMECOLOR_WHITE = 0xFFFFFF,
    NAMECOLOR_GREY = 0xA7A191,
    NAMECOLOR_YELLOW = 0xFFDE5A,
    NAMECOLOR_RED = 0xFF0000,
    NAMECOLOR_BLUE_1 = 0xCCEEFF,
    NAMECOLOR_BLUE_2 = 0xACE1FC,
    NAMECOLOR_BLUE_3 = 0x5FC5FA,
    NAMECOLOR_BLUE_4 = 0x11AEFF,
    NAMECOLOR_BLUE_5 = 0x0039DA,
    NAMECOLOR_BLUE_6 = 0x00258D,
    NAMECOLOR_DEFAULTCOLOR = 0xFFFFFFFF,
    NAMECOLOR_ORANGER = 0xF59F09,
}

/// <summary>The atlas of an icon: the sprite's name and an amount.</summary>
public struct AtlasInfo
{
    public string strSpriteName;
    public uint amount;
}

/// <summary>The base of the visual rows (skills, battle states): the frame-animation set, collider, name colour, icon, id, name and description.</summary>
[FeatureFace]
public class VisualConfigBase
{
    /// <summary>The id of the row's frame-animation set in the sprite-animation table.</summary>
    public uint atlasID;
    public uint colliderWidth;
    public uint colliderHigh;
    public uint propertyId;
    public emNameColor nameColorState;
    public AtlasInfo IconAtlasInfo;
    public uint Id;
    public string Name = string.Empty;
    public string Description = string.Empty;
}
