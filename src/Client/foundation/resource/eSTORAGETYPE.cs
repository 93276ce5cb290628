namespace Client;

/// <summary>Which cache keeps a loaded resource.</summary>
public enum eSTORAGETYPE
{
    STORAGE_ERROR = 0,
    STORAGE_SCENE = 1,
    STORAGE_PERMANENT = 2,
}
