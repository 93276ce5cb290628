using Engine;

namespace Tests.Shared;

/// <summary>Remembers the addresses it was asked to open; refuses, as the game's opener does, all but http and https.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        if (!UrlCheck.IsWebUrl(url, out var uri))
        {
            Debug.LogError($"open URL refused (only http and https): {url}");
            return false;
        }
        Opened.Add(uri!.AbsoluteUri);
        return true;
    }
}
