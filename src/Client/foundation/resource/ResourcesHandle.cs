/*
 * Supplies overridable defaults for resource access: texture lookups go straight to the static
 * Resources class, while the loading and storing calls do nothing until a subclass overrides them.
 */
namespace Client;

/// <summary>Base of the resource front: what dialogs and loaders call it through.</summary>
public abstract class ResourcesHandle : Component
{
    public bool m_bIsdeveloper;

    public virtual Texture2D? GetTextureByName(string name) => Resources.LoadTexture(name);

    public virtual bool TextureExists(string name) => Resources.TextureExists(name);

    public virtual void LoadFile(string fileName, LoadingDelegateInterFace.LoadingStringFinishedDelegate callback) { }

    /// <summary>
    /// Returns false without invoking finished or progress, so code that waits for the callback
    /// must check the result.
    /// </summary>
    public virtual bool loadSingleResource(ResourceItemBase request, LoadingDelegateInterFace.LoadingFinishedDelegate? finished,
        LoadingDelegateInterFace.LoadingProgressDelegate? progress, object[]? args) => false;

    /// <summary>
    /// Forwards to the virtual loadSingleResource, so overriding that one method changes both.
    /// </summary>
    public virtual bool LoadSingleAssetBundleResource(ResourceItemBase request, LoadingDelegateInterFace.LoadingFinishedDelegate? finished,
        LoadingDelegateInterFace.LoadingProgressDelegate? progress, object[]? args) => loadSingleResource(request, finished, progress, args);

    public virtual object? getResourceFromLocalFile(ResourceItemBase request) => null;

    public virtual void AddTexture(string name, Texture2D texture) { }
}
