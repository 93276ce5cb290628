namespace Client;

/// <summary>What kind of object a resource name names (bit values).</summary>
[Flags]
public enum eRESOURCETYPE
{
    RES_ERROR = 0,
    RES_GAMEOBJ = 1,
    RES_TEXTURE2D = 2,
    RES_AUDIO = 4,
    RES_UI_FONT = 8,
    RES_UI_ATLAS = 16,
    RES_TRUETYPE_FONT = 32,
    RES_TEXT_ASSET = 64,
    RES_SCRIPTABLEOBJ = 128,
}
