using System.Numerics;

namespace Engine;

/// <summary>What is offered for sharing: the platforms hidden from the list, the image file and the content kind.</summary>
public sealed record ShareContent(IReadOnlyList<string> HiddenPlatforms, string ImagePath, int ContentType);

/// <summary>
/// The social-sharing service: shows its list of platforms for a content. There is no sharing
/// service on the desktop: the default one logs each request and keeps it in <see cref="Requests"/>.
/// </summary>
public interface IShareService
{
    void ShowPlatformList(IReadOnlyList<string>? platforms, ShareContent content, Vector2 at);
}

public sealed class LoggingShareService : IShareService
{
    private readonly List<(ShareContent Content, Vector2 At)> _requests = new();

    public IReadOnlyList<(ShareContent Content, Vector2 At)> Requests => _requests;

    public void ShowPlatformList(IReadOnlyList<string>? platforms, ShareContent content, Vector2 at)
    {
        _requests.Add((content, at));
        Debug.Log("share: platform list for " + content.ImagePath + " (no sharing service on this platform)");
    }
}
