/*
 * Answers the photo album requests, each handled in the same steps: read the request, find the
 * album, change it in one store update, and send the result to the requester. Checks that need no
 * album run while the request is read; those that depend on stored photos run inside the update,
 * whose return value tells whether it was refused. A photo is known within its album by its Time,
 * which Take keeps unique and Delete, Comment and Like search by. Roles' albums are stored by role
 * id, sample players' by player id, and UpdateAlbum hides the difference.
 */
using Protocol.Messages;
using Wq.Engine.Net;
using static Protocol.Messages.PhotoMessages;

namespace Sandbox;

/// <summary>
/// The photo albums (module 34): a player's list on request, taking a photo (checked against the
/// studio's tables and rules, stored with the skins the role wears), deleting an own photo,
/// commenting and liking another player's. Every list goes to the one whose request caused it;
/// a refused request changes nothing and is answered with nothing.
/// </summary>
public sealed class SandboxPhotos : ISandboxFeature
{
    /// <summary>
    /// MaxWidgets holds for bubbles and for stickers separately, and MaxNameUnits also limits the
    /// text of a bubble.
    /// </summary>
    public const int MaxPhotos = 5, MaxWidgets = 2, MaxAttendants = 5, MaxNameUnits = 6, MaxCommentUnits = 15;

    /// <summary>Comments a photo keeps: the latest; an older one goes when a new one comes.</summary>
    public const int MaxComments = 100;
    /// <summary>
    /// Both ends are allowed, and they apply to the X and the Y scale alike.
    /// </summary>
    public const float MinModelScale = 18f, MaxModelScale = 76f, MinWidgetScale = 0.5f, MaxWidgetScale = 1.5f;

    private readonly SandboxServer _server;
    private readonly SandboxFeatures _features;

    public SandboxPhotos(SandboxFeatures features, IPhotoStore? store = null)
    {
        _features = features;
        _server = features.Server;
        Store = store ?? new SqlitePhotoStore(_server.Database);
    }

    public IPhotoStore Store { get; }

    /// <summary>The skins a role wears, stored with its photo.</summary>
    private List<uint> WornSkins(RoleRecord role) => _features.Get<ISandboxSkins>().WornOf(role);

    /// <summary>The role's lasting intimacy with a companion.</summary>
    private uint IntimacyOf(RoleRecord role, uint companion) =>
        _features.Get<ISandboxCompanions>().StateOf(role).Companions.TryGetValue(companion, out var c) ? c.Perpetual : 0;

    /// <summary>
    /// Read from the server's options at each use, so no copy is kept here.
    /// </summary>
    private SandboxPhotoTables Tables => _server.Options.PhotoTables;

    public void Attach()
    {
        _server.RegisterGameHandler(TakeId, Take);
        _server.RegisterGameHandler(ShowId, Show);
        _server.RegisterGameHandler(DeleteId, Delete);
        _server.RegisterGameHandler(CommentId, Comment);
        _server.RegisterGameHandler(LikeId, Like);
    }

    /// <summary>The skins the sample players wear in their stored photo.</summary>
    private List<uint> SampleSkins() => _server.Options.SkinTables.SkinsOf(_server.Options.SkinTables.OutfitOf(1));

    /// <summary>Whose album a request names: a role of the district, or a sample player (whose album holds one stored photo from its first look).</summary>
    private readonly record struct Owner(long RoleId, string? SampleId);

    /// <summary>
    /// Looks for a role in the session's district first and for a sample player second, so a role
    /// wins if both match; null when neither does. A sample player's RoleId of 0 is only a filler,
    /// and SampleId decides which store method is used.
    /// </summary>
    private Owner? OwnerOf(SandboxSession session, string onlyId)
    {
        if (_server.Roles.RolesOf(onlyId, session.District).FirstOrDefault() is { } role) return new Owner(role.Id, null);
        return ISandboxFriends.FindBot(onlyId) is { } bot ? new Owner(0, bot.Id) : null;
    }

    /// <summary>
    /// The start album, with its one sample photo, is built only when the store has none for that
    /// sample player.
    /// </summary>
    private T UpdateAlbum<T>(Owner owner, Func<PhotoAlbum, T> change) => owner.SampleId is { } sample
        ? Store.UpdateSample(sample, () => new PhotoAlbum { Photos = [SandboxSamplePhoto.For(SampleSkins())] }, change)
        : Store.Update(owner.RoleId, change);

    /// <summary>
    /// For the role's own album after a change, where a plain read is enough.
    /// </summary>
    private void SendList(SandboxSession session, long ownerId) => session.Send(MessageBody.Frame(ListOf(Store.Get(ownerId))));

    /// <summary>
    /// Goes through an update that changes nothing, because the store has no plain read for sample
    /// players, and their album is thereby created at the first look.
    /// </summary>
    private void SendList(SandboxSession session, Owner owner) => session.Send(MessageBody.Frame(ListOf(UpdateAlbum(owner, static a => a))));

    private static ListResponse ListOf(PhotoAlbum album) => new(new(album.Photos.Select(p => new PhotoMessages.Photo(p.Background, p.Name, p.Time, PoseOf(p.Model),
        new(p.Skins), new(p.Attendants.Select(a => new Attendant(a.Id, PoseOf(a.Pose)))),
        new(p.Bubbles.Select(b => new Widget(b.Rank, b.Name, PoseOf(b.Pose), b.Text))), new(p.Stickers.Select(s => new Widget(s.Rank, s.Name, PoseOf(s.Pose), null))),
        0, p.Frame, new(p.Comments.Select(c => new PhotoMessages.Comment(c.Content, c.PlayerName, c.IconId, c.FrameId, c.Id))),
        new(p.Likes.Select(l => new Like(l, 1)))))));

    /// <summary>
    /// Takes the eight numbers in the order Floats writes them; an array of any other length gives
    /// a default pose instead of failing.
    /// </summary>
    private static PhotoMessages.Pose PoseOf(float[] f) => f.Length == 8 ? new(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7]) : default;

    /// <summary>
    /// Stored photos hold these bare numbers without names, so a changed order here or in PoseOf
    /// would misread albums already saved.
    /// </summary>
    private static float[] Floats(PhotoMessages.Pose p) => [p.PositionX, p.PositionY, p.ScaleX, p.ScaleY, p.RotationX, p.RotationY, p.RotationZ, p.RotationW];

    private void Show(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        // Ids of 1 to 64 characters pass; others are turned down before any lookup.
        var request = FeatureRequest.Read<ShowRequest>(session, reader, static r => r.PlayerOnlyId.Length is 0 or > 64 ? "player id length " + r.PlayerOnlyId.Length : null);
        if (request == null) return;
        if (OwnerOf(session, request.PlayerOnlyId) is not { } owner)
        {
            session.Ignore("no player " + request.PlayerOnlyId + " in the district");
            return;
        }
        SendList(session, owner);
    }

    private void Take(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<TakeRequest>(session, reader, r => TakeFault(r, session.Role!));
        if (request == null) return;
        var role = session.Role!;
        // The texts are cleaned here again because TextFault cleaned only its own copy. The skins
        // come from the server's record of what the role wears, not from the request.
        var photo = new StoredPhoto
        {
            Background = request.BackgroundPictureId, Name = PlayerText.Clean(request.PhotoName), Time = request.DayTime, Model = Floats(request.Model),
            Skins = WornSkins(role), Frame = request.Frame,
            Attendants = request.Attendants.Select(a => new StoredAttendant { Id = a.Id, Pose = Floats(a.Pose) }).ToList(),
            Bubbles = request.Bubbles.Select(b => new StoredWidget { Rank = b.Rank, Name = b.Name, Pose = Floats(b.Pose), Text = b.Text == null ? null : PlayerText.Clean(b.Text) }).ToList(),
            Stickers = request.Stickers.Select(s => new StoredWidget { Rank = s.Rank, Name = s.Name, Pose = Floats(s.Pose) }).ToList(),
        };
        // Count and time are checked in the same update that adds the photo, so they hold for the
        // album being written. Null means it was stored; a text is the reason for refusal.
        string? refused = Store.Update(role.Id, album =>
        {
            if (album.Photos.Count >= MaxPhotos) return $"the album holds {album.Photos.Count} photos";
            // Two photos with one time could not be told apart by later deletes, comments or
            // likes.
            if (album.Photos.Any(p => p.Time == photo.Time)) return "a photo of time " + photo.Time + " exists";
            album.Photos.Add(photo);
            return null;
        });
        if (refused != null)
        {
            session.Ignore(refused);
            return;
        }
        SendList(session, role.Id);
    }

    /// <summary>Why a photo is refused before the album is looked at: texts, counts, table rows, attendants, numbers.</summary>
    private string? TakeFault(TakeRequest r, RoleRecord role)
    {
        // The checks stop at the first fault, whose text goes back to the reader; null lets the
        // photo through.
        if (TextFault(r.PhotoName, MaxNameUnits) is { } name) return "name: " + name;
        if (r.DayTime <= 0) return "no time";
        if (!Tables.Backgrounds.Contains(r.BackgroundPictureId)) return "background " + r.BackgroundPictureId + " is not offered";
        // An empty frame name is accepted as a photo without a frame.
        if (r.Frame.Length > 0 && !Tables.Frames.Contains(r.Frame)) return "frame " + r.Frame + " is not offered";
        if (r.EffectId != 0) return "effect " + r.EffectId + " is not offered";
        if (r.Bubbles.Count > MaxWidgets || r.Stickers.Count > MaxWidgets) return $"{r.Bubbles.Count} bubbles, {r.Stickers.Count} stickers";
        if (r.Attendants.Count > MaxAttendants || r.Attendants.Select(a => a.Id).Distinct().Count() != r.Attendants.Count) return "attendants repeated or too many";
        foreach (var a in r.Attendants)
        {
            // An offered sex of 0 fits every role; any other must equal the role's.
            if (!Tables.Attendants.TryGetValue(a.Id, out var offered) || (offered.Sex != 0 && offered.Sex != role.Sex)) return "attendant " + a.Id + " is not offered to this role";
            // A companion the role does not have counts as intimacy 0, so it passes only where
            // none is needed.
            if (IntimacyOf(role, offered.CompanionId) < offered.NeedIntimacy) return "attendant " + a.Id + " needs intimacy " + offered.NeedIntimacy;
        }
        if (PoseFault(r.Model, MinModelScale, MaxModelScale) is { } model) return "model: " + model;
        // Attendants are checked for finite numbers only, with no range for their scale.
        foreach (var a in r.Attendants)
            if (!AllFinite(a.Pose)) return "attendant " + a.Id + ": a number is not finite";
        // The flag travels with each widget and chooses the sprite table, and whether a text is
        // checked; a sticker's text is not stored.
        foreach (var (w, bubble) in r.Bubbles.Select(b => (b, true)).Concat(r.Stickers.Select(s => (s, false))))
        {
            if (PoseFault(w.Pose, MinWidgetScale, MaxWidgetScale) is { } pose) return w.Name + ": " + pose;
            // A widget's name is its sprite, an underscore and an ending. The last underscore is
            // the cut, so sprites may contain some themselves: "a_b_2" gives "a_b".
            int cut = w.Name.LastIndexOf('_');
            string sprite = cut > 0 ? w.Name[..cut] : "";
            if (!(bubble ? Tables.BubbleSprites : Tables.StickerSprites).Contains(sprite)) return w.Name + " names no offered sprite";
            if (bubble && TextFault(w.Text ?? "", MaxNameUnits) is { } text) return w.Name + ": " + text;
        }
        return null;
    }

    /// <summary>Cleaned as every player's text: 1 to <paramref name="max"/> UTF-16 units, not blank, no taboo word.</summary>
    private string? TextFault(string text, int max)
    {
        // Length is judged after cleaning, in UTF-16 units, so an emoji outside the basic plane
        // counts as 2.
        text = PlayerText.Clean(text);
        if (text.Length == 0 || text.Length > max) return $"{text.Length} units";
        if (string.IsNullOrWhiteSpace(text)) return "blank";
        if (PlayerText.HoldsTaboo(text, _server.Options.TabooWords)) return "a taboo word";
        return null;
    }

    private static bool AllFinite(PhotoMessages.Pose p) => Floats(p).All(float.IsFinite);

    private static string? PoseFault(PhotoMessages.Pose p, float min, float max)
    {
        // Must come before the range test: every comparison with NaN is false, so a NaN scale
        // would pass it.
        if (!AllFinite(p)) return "a number is not finite";
        if (p.ScaleX < min || p.ScaleX > max || p.ScaleY < min || p.ScaleY > max) return $"scale {p.ScaleX}/{p.ScaleY} outside {min}–{max}";
        return null;
    }

    private void Delete(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<DeleteRequest>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        // The number of photos removed tells whether there was one of that time, so no separate
        // search is needed. Only the requester's own album is reached.
        if (!Store.Update(role.Id, album => album.Photos.RemoveAll(p => p.Time == request.PhotoTime) > 0))
        {
            session.Ignore("no own photo of time " + request.PhotoTime);
            return;
        }
        SendList(session, role.Id);
    }

    private void Comment(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<CommentRequest>(session, reader, r => TextFault(r.CommentContent, MaxCommentUnits) is { } f ? "comment: " + f : null);
        if (request == null) return;
        var role = session.Role!;
        if (OwnerOf(session, request.PlayerOnlyId) is not { } owner)
        {
            session.Ignore("no player " + request.PlayerOnlyId + " in the district");
            return;
        }
        // Name, head picture and frame are copied into the comment as they are now, so later
        // changes by the commenter do not show in it.
        var state = _server.RoleInfo.StateOf(role.Id);
        bool added = UpdateAlbum(owner, album =>
        {
            var photo = album.Photos.FirstOrDefault(p => p.Time == request.PhotoTime);
            if (photo == null) return false;
            // The larger of the two keeps numbering ahead where the stored counter lags behind: a
            // counter of 0 with 3 comments gives number 3. Numbers go on rising when old comments
            // are dropped, so ids do not repeat.
            int made = Math.Max(photo.CommentsMade, photo.Comments.Count);
            photo.CommentsMade = made + 1;
            // Makes room for exactly one more: at 100 comments one goes, at 103 four go, and the
            // adding below brings the list back to 100.
            if (photo.Comments.Count >= MaxComments) photo.Comments.RemoveRange(0, photo.Comments.Count - MaxComments + 1);
            photo.Comments.Add(new StoredComment
            {
                Id = role.Id + "-" + made, Content = PlayerText.Clean(request.CommentContent), PlayerName = role.Name, IconId = state.HeadPicId, FrameId = state.FrameId,
            });
            return true;
        });
        if (!added)
        {
            session.Ignore("no photo of time " + request.PhotoTime + " in that album");
            return;
        }
        // The whole album goes to the commenter, not to its owner.
        SendList(session, owner);
    }

    private void Like(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<LikeRequest>(session, reader, static _ => null);
        if (request == null) return;
        var role = session.Role!;
        // A like for one's own album is refused. SampleId is tested first because a sample
        // player's RoleId says nothing about who owns the album.
        if (OwnerOf(session, request.PlayerOnlyId) is not { } owner || (owner.SampleId == null && owner.RoleId == role.Id))
        {
            session.Ignore("a like for no other player's album");
            return;
        }
        string liker = role.Uid;
        bool liked = UpdateAlbum(owner, album =>
        {
            var photo = album.Photos.FirstOrDefault(p => p.Time == request.PhotoTime);
            // One like per player and photo, compared by the exact uid, so a repeated request
            // leaves the list as it was.
            if (photo == null || photo.Likes.Contains(liker, StringComparer.Ordinal)) return false;
            photo.Likes.Add(liker);
            return true;
        });
        if (!liked)
        {
            session.Ignore("no photo to like, or liked already");
            return;
        }
        // Sends only the photo's time and the liker's id, not the whole album as the other
        // handlers do.
        session.Send(MessageBody.Frame(new LikeResponse(request.PhotoTime, liker)));
    }
}
