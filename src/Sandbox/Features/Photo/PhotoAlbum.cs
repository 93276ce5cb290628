using System.Text.Json;

namespace Sandbox;

/// <summary>The photos one role keeps (at most <see cref="SandboxPhotos.MaxPhotos"/>), in the order taken.</summary>
public sealed class PhotoAlbum
{
    public List<StoredPhoto> Photos = new();
}

/// <summary>A stored photo: the studio's composition as sent, the skins the role wore, comments and likes.</summary>
public sealed class StoredPhoto
{
    public uint Background;
    public string Name = "";
    public long Time;
    public float[] Model = [];
    public List<uint> Skins = new();
    public List<StoredAttendant> Attendants = new();
    public List<StoredWidget> Bubbles = new();
    public List<StoredWidget> Stickers = new();
    public string Frame = "";
    /// <summary>The latest comments (at most <see cref="SandboxPhotos.MaxComments"/>).</summary>
    public List<StoredComment> Comments = new();
    /// <summary>Comments made on it, those no longer kept too: the next comment's number.</summary>
    public int CommentsMade;
    /// <summary>The ids of the players who liked it, in order.</summary>
    public List<string> Likes = new();
}

public sealed class StoredAttendant
{
    public uint Id;
    public float[] Pose = [];
}

public sealed class StoredWidget
{
    public int Rank;
    public string Name = "";
    public float[] Pose = [];
    public string? Text;
}

public sealed class StoredComment
{
    public string Id = "";
    public string Content = "";
    public string PlayerName = "";
    public uint IconId;
    public uint FrameId;
}

/// <summary>Where the albums are kept: read one, or change one in a single step; a role's by its id, a sample player's by the player's id.</summary>
public interface IPhotoStore
{
    PhotoAlbum Get(long roleId);

    T Update<T>(long roleId, Func<PhotoAlbum, T> change);

    /// <summary>Changes a sample player's album (one that is new starts from <paramref name="start"/>).</summary>
    T UpdateSample<T>(string playerId, Func<PhotoAlbum> start, Func<PhotoAlbum, T> change);
}

/// <summary>The albums in the sandbox database, one JSON row per role.</summary>
public sealed class SqlitePhotoStore : IPhotoStore
{
    private static readonly JsonSerializerOptions Json = RecordJsonContext.Records;

    private readonly SandboxDatabase _db;
    private readonly SqliteRoleJsonStore<PhotoAlbum> _records;

    public SqlitePhotoStore(SandboxDatabase db)
    {
        _db = db;
        _records = new(db, "photos", "role_photos");
        db.EnsureSchema("sample_photos", ["CREATE TABLE sample_photos (player TEXT PRIMARY KEY, state TEXT NOT NULL) STRICT;"]);
    }

    public PhotoAlbum Get(long roleId) => _records.Get(roleId, static () => new PhotoAlbum());

    public T Update<T>(long roleId, Func<PhotoAlbum, T> change) => _records.Update(roleId, static () => new PhotoAlbum(), change);

    public T UpdateSample<T>(string playerId, Func<PhotoAlbum> start, Func<PhotoAlbum, T> change) => _db.Write(c =>
    {
        string? text = c.Scalar<string>("SELECT state FROM sample_photos WHERE player = $p", ("$p", playerId));
        var album = text == null ? start() : JsonSerializer.Deserialize<PhotoAlbum>(text, Json) ?? start();
        var result = change(album);
        c.Execute("INSERT INTO sample_photos (player, state) VALUES ($p, $s) ON CONFLICT (player) DO UPDATE SET state = $s",
            ("$p", playerId), ("$s", JsonSerializer.Serialize(album, Json)));
        return result;
    });
}
