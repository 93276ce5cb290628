/*
 * Holds what one load needs; ResourceCodeConverter turns all five fields into the cache key, and
 * its Decode builds a ResourceItem from such a key.
 */
namespace Client;

/// <summary>A resource request: name (path below the resource root, no extension), kind, cache and flags.</summary>
public class ResourceItemBase
{
    /// <summary>
    /// ResourceCenter queues the request object itself and reads this again in a later frame, so
    /// changing it after an asynchronous request loads another name under the old code.
    /// </summary>
    public string resourceName;
    public eRESOURCETYPE resourceType;
    public eSTORAGETYPE storageType;
    public bool instantLoad;
    public bool loadAsync;

    public ResourceItemBase(string resourceName, eRESOURCETYPE resourceType, eSTORAGETYPE storageType, bool instantLoad, bool loadAsync)
    {
        this.resourceName = resourceName ?? string.Empty;
        this.resourceType = resourceType;
        this.storageType = storageType;
        this.instantLoad = instantLoad;
        this.loadAsync = loadAsync;
    }
}

public class ResourceItem : ResourceItemBase
{
    public ResourceItem(string resourceName, eRESOURCETYPE resourceType, eSTORAGETYPE storageType, bool instantLoad, bool loadAsync)
        : base(resourceName, resourceType, storageType, instantLoad, loadAsync) { }
}
