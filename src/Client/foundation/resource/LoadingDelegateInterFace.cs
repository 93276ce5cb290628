/*
 * Signatures through which loaders hand back their results; ResourceCenter keeps a
 * LoadingFinishedDelegate in a QueueItem until an asynchronous load completes.
 */
namespace Client;

/// <summary>Callback types of the resource library.</summary>
public static class LoadingDelegateInterFace
{
    public delegate void VoidDelegate();
    public delegate void LoadingStringFinishedDelegate(string fileName, string result);
    public delegate void LoadingArrayListFinishedDelegate(string fileName, List<object> resultList);
    public delegate void LoadingObjectFinishedDelegate(string fileName, object? resultObject);
    /// <summary>
    /// ResourceCenter passes a null obj when the load failed, so handlers must test it; args is the
    /// caller's own array, handed back as given.
    /// </summary>
    public delegate void LoadingFinishedDelegate(object? obj, string name, object[]? args);
    public delegate void LoadingSceneFinishedDelegate(string sceneName, object[]? args);
    public delegate void LoadingObjectsFinishedDelegate(object?[] objs, string[] tagNames, object[]? args);
    public delegate void LoadingProgressDelegate(float progress, string name, object[]? args);
    public delegate void LoadingObjectsProgressDelegate(float progress, string[] tagNames);
}
