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
    public List<StoredComment> Comments = new();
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

/// <summary>Where the albums are kept: read one, or change one in a single step.</summary>
public interface IPhotoStore
{
    PhotoAlbum Get(long roleId);

    T Update<T>(long roleId, Func<PhotoAlbum, T> change);
}

/// <summary>The albums in the sandbox database, one JSON row per role.</summary>
public sealed class SqlitePhotoStore(SandboxDatabase db) : IPhotoStore
{
    private readonly SqliteRoleJsonStore<PhotoAlbum> _records = new(db, "photos", "role_photos");

    public PhotoAlbum Get(long roleId) => _records.Get(roleId, static () => new PhotoAlbum());

    public T Update<T>(long roleId, Func<PhotoAlbum, T> change) => _records.Update(roleId, static () => new PhotoAlbum(), change);
}
