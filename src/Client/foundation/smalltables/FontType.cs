namespace Client;

/// <summary>The digit fonts of "font_data" (the table accepts 1 to 10).</summary>
public enum FontType : uint
{
    BLOOD = 1,
    DARK = 2,
    GREEN = 3,
    RECHARGE = 4,
    RIBBON = 5,
    MIDDLERED = 6,
    BIGGREEN = 7,
    BIGRED = 8,
    ZHANDOULI = 9,
}
