namespace Client;

/// <summary>A caller waiting for a resource that is already being loaded.</summary>
public readonly record struct QueueItem(LoadingDelegateInterFace.LoadingFinishedDelegate doneCB, string resourceCode, object[]? args);
