namespace Client;

/// <summary>The draw kinds.</summary>
public enum DrawCardType : byte
{
    NORMAL = 1,
    ONEGOLD = 2,
    TENGOLD = 3,
}

/// <summary>What a draw-pool row yields.</summary>
public enum DrawCardIdType : byte
{
    CARD = 1,
    PIECE = 2,
    ITEM = 3,
}

/// <summary>The server's mark of the player's first normal or first one-premium draw.</summary>
public enum FirstDrawType : byte
{
    NONE = 0,
    FIRSTNORMALDRAW = 1,
    FIRSTONEGOLDDRAW = 2,
}

/// <summary>The answers to the check before a draw.</summary>
public enum BeforeDrawCardReturnCode : byte
{
    VALID = 1,
    MONEYLESS = 2,
    NORMALITEMLESS = 3,
    GOLDITEMLESS = 4,
    CARDTYPETABLEERROR = 5,
    DRAWCARDCOUNTLESS = 6,
}

/// <summary>The outcomes of a draw.</summary>
public enum DrawCardReturnCode : byte
{
    VALID = 1,
    SPENDERROR = 2,
    ITEMREDUCEERROR = 3,
    PIECEADDERROR = 4,
    SERVANTADDERROR = 5,
    CONSTTABLEERROR = 6,
    DRAWCARDTABLEERROR = 7,
    DRCWRESULTERROR = 8,
    CARDTYPETABLEERROR = 9,
    MONSTERTABLEERROR = 10,
    BAGFULL = 11,
    ADDDRAWREWARDDEFEAT = 12,
}
