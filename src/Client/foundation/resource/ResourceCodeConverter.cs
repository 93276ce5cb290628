/*
 * Turns a resource request into one string key and back. ResourceCenter uses the encoded key for
 * its caches and its queue of pending loads, and takes the name back out of it when it unloads by
 * name. Encode joins the name with four parts; CutPosition finds where the name ends and Part
 * picks out a single part. Both scan from the end, so a name may itself contain '%'. The class
 * keeps no state.
 */
using System.Globalization;

namespace Client;

/// <summary>
/// Resource codes: the name followed by four '%'-separated parts, counted from the end:
/// type (4), storage (3), instant flag (2), async flag (1). Example: "ResourcesAB/Prefabs/Public/GuideMask%1%1%1%0".
/// </summary>
public static class ResourceCodeConverter
{
    /// <summary>
    /// Encode writes this character as a literal "%", so changing it here alone would leave Part
    /// and CutPosition unable to split new codes.
    /// </summary>
    public const char Separator = '%';
    public const int resourceTypePos = 4;
    public const int storageTypePos = 3;
    public const int instantLoadTypePos = 2;
    public const int loadAsyncTypePos = 1;

    /// <summary>
    /// Both flags are part of the key, so the same texture requested with async true and with async
    /// false gets two codes and two cache entries.
    /// </summary>
    public static string Encode(string name, eRESOURCETYPE type, eSTORAGETYPE storage, bool instant, bool async) =>
        string.Concat(name, "%", GetResourceTypeCode(type), "%", GetStorageTypeCode(storage), "%", GetInstantLoadCode(instant), "%", GetLoadAsyncCode(async));

    public static string Encode(ResourceItemBase item) =>
        Encode(item.resourceName, item.resourceType, item.storageType, item.instantLoad, item.loadAsync);

    public static string GetResourceTypeCode(eRESOURCETYPE type) => IntToCode((int)type);
    public static string GetStorageTypeCode(eSTORAGETYPE storage) => IntToCode((int)storage);
    public static string GetInstantLoadCode(bool instant) => instant ? "1" : "0";
    public static string GetLoadAsyncCode(bool async) => async ? "1" : "0";

    public static eRESOURCETYPE GetResourceType(string part) => (eRESOURCETYPE)CodeToInt(part);
    public static eSTORAGETYPE GetStorageType(string part) => (eSTORAGETYPE)CodeToInt(part);
    public static bool IsInstantLoad(string part) => part == "1";
    public static bool IsLoadAsync(string part) => part == "1";

    /// <summary>
    /// Text that is not a number gives 0 and no exception, so a malformed type or storage part
    /// becomes the enum value 0.
    /// </summary>
    public static int CodeToInt(string code) =>
        int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static string IntToCode(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The name part of a code; the whole text when it is not a code.</summary>
    public static string GetResourceName(string fullCode)
    {
        int cut = CutPosition(fullCode);
        return cut < 0 ? fullCode : fullCode[..cut];
    }

    public static eRESOURCETYPE GetResourceTypeByFullCode(string fullCode) => GetResourceType(Part(fullCode, resourceTypePos));
    public static eSTORAGETYPE GetStorageTypeByFullCode(string fullCode) => GetStorageType(Part(fullCode, storageTypePos));
    public static bool IsInstantLoadByFullCode(string fullCode) => IsInstantLoad(Part(fullCode, instantLoadTypePos));
    public static bool IsLoadAsyncByFullCode(string fullCode) => IsLoadAsync(Part(fullCode, loadAsyncTypePos));

    /// <summary>The request a code stands for; null when the text is not a code.</summary>
    public static ResourceItem? Decode(string fullCode)
    {
        // Only the presence of four separators is checked: "a%x%y%z%w" decodes to the name "a"
        // with type and storage 0 and both flags false.
        if (CutPosition(fullCode) < 0) return null;
        return new ResourceItem(GetResourceName(fullCode), GetResourceTypeByFullCode(fullCode), GetStorageTypeByFullCode(fullCode),
            IsInstantLoadByFullCode(fullCode), IsLoadAsyncByFullCode(fullCode));
    }

    /// <summary>The runtime type a code's kind loads as.</summary>
    public static Type GetSystemTypeByFullCode(string fullCode) => GetResourceTypeByFullCode(fullCode) switch
    {
        eRESOURCETYPE.RES_GAMEOBJ => typeof(GameObject),
        eRESOURCETYPE.RES_TEXTURE2D => typeof(Texture2D),
        eRESOURCETYPE.RES_AUDIO => typeof(AudioClip),
        eRESOURCETYPE.RES_UI_ATLAS => typeof(SpriteAtlas),
        eRESOURCETYPE.RES_TEXT_ASSET => typeof(string),
        _ => typeof(object),
    };

    /// <summary>A code laid out for a diagnostic table.</summary>
    public static string codeToTableFormat(string fullCode) =>
        GetResourceName(fullCode) + " [" + GetResourceTypeByFullCode(fullCode) + ", " + GetStorageTypeByFullCode(fullCode) + "]";

    /// <summary>The last path part of a code's name.</summary>
    public static string GetFileName(string fullCode)
    {
        var name = GetResourceName(fullCode);
        int slash = name.LastIndexOf('/');
        return slash < 0 ? name : name[(slash + 1)..];
    }

    private static string Part(string code, int posFromEnd)
    {
        int end = code.Length;
        // For "A%1%2%1%0" and position 3, two steps move end from 9 to 7 to 5; the search after
        // the loop then finds start 3, which gives "2".
        for (int i = 1; i < posFromEnd; i++)
        {
            end = code.LastIndexOf(Separator, end - 1);
            if (end <= 0) return string.Empty;
        }
        int start = code.LastIndexOf(Separator, end - 1);
        return start < 0 ? string.Empty : code[(start + 1)..end];
    }

    private static int CutPosition(string code)
    {
        int end = code.Length;
        for (int i = 0; i < 4; i++)
        {
            // Stops before a search from index -1, which would throw on a non-empty string; "%1%0"
            // ends here on the third pass, with end at 0.
            if (end <= 0) return -1;
            end = code.LastIndexOf(Separator, end - 1);
            if (end < 0) return -1;
        }
        return end;
    }
}
