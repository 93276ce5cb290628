using System.Collections;

namespace Client;

/// <summary>Runs routines for plain objects; they end with the scene this component lives in.</summary>
public sealed class ZRPerSceneCoroutine : Component
{
    public Coroutine StartPerSceneCoroutine(IEnumerator routine) => StartCoroutine(routine);
}
