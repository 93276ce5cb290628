/*
 * Runs the smoke run's "photos" leg against the sandbox server and checks it from two sides. The
 * printed lines show what the client displayed at each stop, and the sandbox's photo store shows
 * what the server kept. The store is read after the run, when the player's own photo must be gone
 * and the friend's photo must carry the player's like and comment.
 */
namespace Client.Tests.Photo;

/// <summary>The photos against the sandbox: the road's walk from the court's album through the studio and the photo's delete to a friend's album.</summary>
public sealed class PhotoRoadTests : IDisposable
{
    /// <summary>
    /// Gives each role GM rights, which the run needs to raise the role's level before the photos
    /// open.
    /// </summary>
    private readonly Login.LoginRoadFixture _f = new(gmForEveryone: true);

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_road_takes_a_photo_in_the_studio_finds_it_in_the_album_deletes_it_and_likes_and_comments_a_friends_photo()
    {
        var printed = new List<string>();
        GmConsole.Enabled = true; // the road lifts the role to the photos' level from the GM panel
        // A result of 0 means the leg passed. On failure the printed lines become the assertion's
        // message, so the stop where it ended can be read there.
        Assert.True(SmokeRun.Run(_f.Host, new SmokeOptions { Legs = ["photos"], Print = printed.Add }) == 0, string.Join("\n", printed));
        // Lines are matched by their beginning, so what follows may change freely. The player's
        // name comes from UserInfo because it is set during the run.
        Assert.Contains(printed, l => l.StartsWith("smoke: album shows " + UserInfo.Instance.strName + "的相册: 相册里还没有照片，小主快去拍一张吧~", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: composed 春日: background 10005, frame frame_1, bubble bubble1_0 \"好风光\", sticker sticker1_1", StringComparison.Ordinal));
        // The two widgets are the bubble and the sticker composed above; the frame is counted
        // apart from them.
        Assert.Contains(printed, l => l.StartsWith("smoke: details show 春日: likes 0, frame frame_1, 1 attendant(s), 2 widget(s)", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: friend's album shows 沈清秋的相册: 御园留影", StringComparison.Ordinal));
        Assert.Contains(printed, l => l.StartsWith("smoke: back from the photos ok", StringComparison.Ordinal));

        Assert.Contains(printed, l => l.StartsWith("smoke: album after the delete shows " + UserInfo.Instance.strName + "的相册: 相册里还没有照片", StringComparison.Ordinal));

        var role = _f.Server.Roles.AllRolesOf(UserInfo.Instance.dwUserOnlyId)[0];
        Assert.Empty(_f.Features.Get<Sandbox.SandboxPhotos>().Store.Get(role.Id).Photos);
        // Used as a plain read: the last function hands the album back unchanged. The friend must
        // have exactly one photo.
        var friend = Assert.Single(_f.Features.Get<Sandbox.SandboxPhotos>().Store.UpdateSample(Sandbox.SandboxFriendBots.Online0, static () => new Sandbox.PhotoAlbum(), static a => a).Photos);
        // The whole list is compared, so a second like, from the player or from anyone else, would
        // fail the test.
        Assert.Equal([UserInfo.Instance.dwUserOnlyId], friend.Likes);
        // Other comments may stand beside the player's; one must match in both text and name.
        Assert.Contains(friend.Comments, c => c.Content == SmokeRun.PhotoComment && c.PlayerName == UserInfo.Instance.strName);
    }
}
