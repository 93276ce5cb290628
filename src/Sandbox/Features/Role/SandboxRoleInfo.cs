using System.Collections.Immutable;
using Protocol.Messages;
using Wq.Engine.Net;

namespace Sandbox;

/// <summary>
/// The role module of every role, part of the server itself: the own record after role entry (log-on set) and on request,
/// other roles' records, the head-picture and frame lists, autograph, profile, thumbs-up, head
/// picture and frame changes and renames. Levels and experience change only here
/// (<see cref="GainExperience"/>): a level-up raises the leading role's servant with the role and
/// pushes 6/101, the level reward (silver through the bag, with its 7/1), the risen servant and a
/// fresh own record. Every request field is checked; a refusal changes nothing.
/// </summary>
public sealed class SandboxRoleInfo : ISandboxFeature, ISandboxRoleInfo
{
    /// <summary>The protagonist's servant record, which stands for the role in combat.</summary>
    public const uint LeadRoleId = 300000;

    public const int MaxAutographLength = 30;

    /// <summary>Head pictures every role of a sex owns (the worn one is in the role's state).</summary>
    public static readonly ImmutableArray<uint> OwnedFemaleHeadPics = [1, 3], OwnedMaleHeadPics = [2, 4];

    /// <summary>The frames a role's list shows, and those it owns.</summary>
    public static readonly ImmutableArray<uint> ListedFrames = [1, 2, 3, 1000000], OwnedFrames = [1, 2, 1000000];

    public static ImmutableArray<uint> OwnedHeadPics(RoleRecord role) => role.Sex == 1 ? OwnedMaleHeadPics : OwnedFemaleHeadPics;

    private readonly SandboxServer _server;
    private RoleInfoLinks _links;
    private bool _linked;

    /// <summary>Made by the server itself: the own record is part of every role entry.</summary>
    public SandboxRoleInfo(SandboxServer server, IRoleInfoStore? store = null)
    {
        _server = server;
        Store = store ?? new SqliteRoleInfoStore(server.Database);
        Likes = new SqliteLikeStore(server.Database);
        _links = Unlinked();
    }

    /// <summary>The thumbs-ups each role gave today.</summary>
    public ILikeStore Likes { get; }

    /// <summary>A role likes another at most once a server day (a second answers 2, today's likes used).</summary>
    public const byte LikeGiven = 1, LikesUsed = 2, LikeSelf = 3, LikeUnknown = 4;

    /// <summary>Records the session's like of a role today; false when it liked that role today already.</summary>
    private bool TakeLike(SandboxSession session, string uid)
    {
        string today = _server.Options.Time.DayKey();
        return Likes.Update(session.Role!.Id, static () => new LikeState(), s =>
        {
            if (s.Day != today) (s.Day, s.Liked) = (today, []);
            if (s.Liked.Contains(uid, StringComparer.Ordinal)) return false;
            s.Liked.Add(uid);
            return true;
        });
    }

    // a server without its features: no items, and the record's stored powers, grade 9, no decorations, titles or bubble
    private RoleInfoLinks Unlinked() => new()
    {
        GrantSilver = static (_, _) => { },
        RenameCards = static _ => 0,
        PayRenameCard = static _ => false,
        RaiseLeadRole = static (_, _) => false,
        PushLeadRole = static _ => { },
        PushPalace = static _ => { },
        ServantPower = role =>
        {
            var state = StateOf(role.Id);
            return (state.EmbattlePower, state.TotalPower);
        },
        OfficialGrade = static _ => 9,
        OfficialPost = static _ => 0,
        WornDecorations = static _ => [],
        Titles = static _ => (0, 0),
        Bubble = static _ => 0,
        Intimacy = static _ => (0, 0),
        Charm = static _ => 0,
        Holdings = static _ => (0, 0, 0),
        Worn = static _ => (0, 0),
        Faction = static _ => null,
        IsScriptedPlayer = static _ => false,
    };

    /// <summary>
    /// Links the features the record reads and the bag that pays the level rewards, and registers the
    /// experience and level commands; once, before the server starts.
    /// </summary>
    public void Link(RoleInfoLinks links, ISandboxGm gm)
    {
        ArgumentNullException.ThrowIfNull(links);
        ArgumentNullException.ThrowIfNull(gm);
        if (_linked) throw new InvalidOperationException("the role module is linked already");
        (_links, _linked) = (links, true);
        // "role level N": the role gains what lifts it to level N
        gm.AddCommand("role level", (session, words) => GmAmount(words) is { } n && session.Role is { } role
            && n > StateOf(role.Id).Level && n <= Levels.MaxLevel && Counted(() => RaiseLevel(role, n)));
    }

    private static uint? GmAmount(string[] words) =>
        words.Length == 2 && uint.TryParse(words[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out uint n) ? n : null;

    private static bool Counted(Action carry)
    {
        carry();
        return true;
    }

    public IRoleInfoStore Store { get; }

    /// <summary>A role rose to a level (after its 6/101).</summary>
    public event Action<RoleRecord, uint>? LevelRaised;

    /// <summary>The level curve of the server's tables.</summary>
    public RoleLevels Levels => _server.Options.TitleTables.Levels;

    public void Attach()
    {
        _server.RoleEntered += Entered;
        _server.RegisterGameHandler(RoleInfoMessage.Id, RecordAsked);
        _server.RegisterGameHandler(ProfileMessage.Id, Profile);
        _server.RegisterGameHandler(RenameMessage.Id, Rename);
        _server.RegisterGameHandler(PopularityMessage.Id, ThumbsUp);
        _server.RegisterGameHandler(AutographMessage.Id, Autograph);
        _server.RegisterGameHandler(AlterHeadPicMessage.Id, HeadPic);
        _server.RegisterGameHandler(AlterHeadFrameMessage.Id, Frame);
        _server.RegisterGameHandler(HeadPicListMessage.FramesId, FramesAsked);
        _server.RegisterGameHandler(HeadPicPrimaryMessage.Id, HeadPicPrimary);
    }

    public static RoleInfoState Start() => new()
    {
        Level = RoleLevels.StartLevel, Experience = 350, VipLevel = 0, EmbattlePower = 12800, TotalPower = 25600,
        HeadPicId = 1, FrameId = 1, Age = 18, ProfileGender = 2, BirthMonth = 3, BirthDay = 8, Constellation = 1, Location = 1,
    };

    public RoleInfoState StateOf(long roleId) => Store.Get(roleId, Start);

    /// <summary>
    /// The role's state with its stored combat powers brought in step with what its servants add up
    /// to (written back when they moved), so that rankings, cards and lists show the role's own figure.
    /// </summary>
    public RoleInfoState PowerInStep(RoleRecord role)
    {
        var state = StateOf(role.Id);
        var (lineUp, whole) = _links.ServantPower(role);
        if (state.EmbattlePower == lineUp && state.TotalPower == whole) return state;
        return Store.Update(role.Id, Start, s => s with { EmbattlePower = lineUp, TotalPower = whole }).After;
    }

    /// <summary>
    /// Gives a role experience, as the game would for its deeds. The levels it pays for raise the
    /// leading role's servant to the role's level; they are pushed as one 6/101 and paid with
    /// silver, then the risen servant (10/56) and the role's fresh own record follow.
    /// </summary>
    public void GainExperience(RoleRecord role, uint experience)
    {
        var (before, after) = Gain(role.Id, experience);
        var session = SessionOf(role);
        bool rose = after.Level > before.Level;
        bool leadRose = rose && _links.RaiseLeadRole(role.Id, after.Level);
        if (rose)
        {
            session?.Send(MessageBody.Frame(new RolePromotionMessage.Push(LeadRoleId, before.Level, after.Level)));
            _links.GrantSilver(role.Id, (after.Level - before.Level) * RoleLevels.SilverPerLevel);
        }
        if (session != null && leadRose) _links.PushLeadRole(session);
        else session?.Send(MessageBody.Frame(RecordOf(role, after, logOn: false, own: true)));
        if (rose) LevelRaised?.Invoke(role, after.Level);
    }

    /// <summary>Experience for a role by its store id: the online role's gain as above; an offline role's level, servant and silver are only stored.</summary>
    public void GainExperience(long roleId, uint experience)
    {
        if (_server.Sessions.FirstOrDefault(s => s.Role?.Id == roleId)?.Role is { } role)
        {
            GainExperience(role, experience);
            return;
        }
        var (before, after) = Gain(roleId, experience);
        if (after.Level <= before.Level) return;
        _links.RaiseLeadRole(roleId, after.Level);
        _links.GrantSilver(roleId, (after.Level - before.Level) * RoleLevels.SilverPerLevel);
    }

    private (RoleInfoState Before, RoleInfoState After) Gain(long roleId, uint experience) => Store.Update(roleId, Start, s =>
    {
        var (level, exp) = Levels.Gain(s.Level, s.Experience, experience);
        return s with { Level = level, Experience = exp };
    });

    /// <summary>Raises a role to a level (not past the highest) with the experience it had, by the same road as a gain.</summary>
    public void RaiseLevel(RoleRecord role, uint level)
    {
        var state = StateOf(role.Id);
        ulong need = 0;
        for (uint l = state.Level; l < Math.Min(level, Levels.MaxLevel); l++) need += Levels.Need(l);
        if (need > 0) GainExperience(role, (uint)Math.Min(need, uint.MaxValue));
    }

    private RoleRecord? RoleOfUid(string uid, int district) => _server.Roles.RolesOf(uid, district).FirstOrDefault();

    private SandboxSession? SessionOf(RoleRecord role) => _server.Sessions.FirstOrDefault(s => s.Role?.Id == role.Id);

    private void Entered(SandboxSession session)
    {
        var role = session.Role;
        if (role == null) return;
        var state = PowerInStep(role);
        session.Send(MessageBody.Frame(RecordOf(role, state, logOn: true, own: true)));
        session.Send(MessageBody.Frame(new HeadPicListMessage.HeadPics(Owned(OwnedHeadPics(role), state.HeadPicId))));
        session.Send(MessageBody.Frame(FramesOf(state)));
    }

    private static HeadPicListMessage.Frames FramesOf(RoleInfoState state) =>
        new(new ValueList<OwnedPic>(ListedFrames.Select(id => new OwnedPic(id, OwnedFrames.Contains(id), id == state.FrameId))));

    /// <summary>
    /// Sends the session's role its own record again (after a change of what it shows, such as the line-up's power),
    /// and the palace when the line-up's power moved, so that both show one figure. True when the palace went.
    /// </summary>
    public bool PushRecord(SandboxSession session)
    {
        if (session.Role is not { } role) return false;
        uint before = StateOf(role.Id).EmbattlePower;
        var state = PowerInStep(role);
        session.Send(MessageBody.Frame(RecordOf(role, state, logOn: false, own: true)));
        if (state.EmbattlePower == before) return false;
        _links.PushPalace(session);
        return true;
    }

    // thumbs-up a scripted player got since the server started
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, ulong> _scriptedPopularity = new();

    /// <summary>The thumbs-up a scripted player got, as its card shows them.</summary>
    public ulong ScriptedPopularityOf(string uid) => _scriptedPopularity.GetValueOrDefault(uid);

    /// <summary>The role record, with its official grade, its titles and the servants' combat power when their features give them.</summary>
    private RoleInfoMessage.Response RecordOf(RoleRecord role, RoleInfoState state, bool logOn, bool own)
    {
        var (current, full) = Levels.Bar(state.Level, state.Experience);
        var record = Record(role, state, logOn, own) with { RoleCurrentExperience = current, RoleFullScaleExperience = full };
        var (shown, active) = _links.Titles(role);
        var (lineUp, whole) = _links.ServantPower(role);
        var (intimacy, intimacyToday) = _links.Intimacy(role);
        var faction = _links.Faction(role);
        var (clothes, pets, points) = _links.Holdings(role);
        var (dress, weapon) = _links.Worn(role);
        uint post = _links.OfficialPost(role);
        if (ISandboxOfficial.IsPost(post))
            record = record with
            {
                // the post the official screens push: a record of the first post would take a promotion back on the main screen
                RolePositionOfPolitical = ISandboxOfficial.RankOfPost(post),
                RoleWhatItCallDesignationOfPolitical = ISandboxOfficial.TitleOfPost(post),
                RoleWhatItCallImageIdOfPolitical = ISandboxOfficial.GradeOfPost(post),
            };
        return record with
        {
            RoleCurrentDressId = dress,
            RoleCurrentArmsId = weapon,
            RoleCurrentDressCounts = clothes,
            RoleCurrentAnimalCounts = pets,
            RoleCurrentCredentials = points,
            // the record's membership: the client takes the player's faction state from every own record
            RoleWhetherJoinGang = faction != null,
            RoleGangWhatItCall = faction?.Name ?? "",
            JoinGangDateTicks = faction?.JoinedMs ?? 0,
            RoleGangPostId = faction?.Post ?? 0,
            RoleCharm = _links.Charm(role),
            RoleCohesionOfWhole = intimacy,
            RoleCohesionNowDate = intimacyToday,
            RoleGradeOfPolitical = _links.OfficialGrade(role),
            ListDecorationData = new ValueList<uint>(_links.WornDecorations(role)),
            RoleBubbleId = _links.Bubble(role),
            RoleDesignationRevealId = shown,
            RoleDesignationActivateId = active,
            RoleBattleEffectiveness = lineUp,
            RoleWholeBattleEffectiveness = whole,
        };
    }

    /// <summary>The role record of a role as the client reads it.</summary>
    public static RoleInfoMessage.Response Record(RoleRecord role, RoleInfoState state, bool logOn, bool own) => new()
    {
        RoleWhetherLogOn = logOn,
        RoleWhetherMySelf = own,
        RoleRefreshUid = role.Uid,
        RoleRefreshWhatItCall = role.Name,
        RoleUid = role.Uid,
        LeadRoleId = LeadRoleId,
        RoleLv = state.Level,
        RoleCurrentExperience = RoleLevels.Curve.Bar(state.Level, state.Experience).Current,
        RoleFullScaleExperience = RoleLevels.Curve.Bar(state.Level, state.Experience).Full,
        RoleBattleEffectiveness = state.EmbattlePower,
        RoleWholeBattleEffectiveness = state.TotalPower,
        RoleBornToNowPeriod = state.Age,
        RolePopulationValue = state.Popularity,
        RoleHeadPicId = state.HeadPicId,
        RoleHeadPicFrameId = state.FrameId,
        RoleMonthOfBorn = state.BirthMonth,
        RoleDateOfBorn = state.BirthDay,
        RoleSexual = (byte)role.Sex,
        RoleProfileSexual = state.ProfileGender,
        RoleConstellatoryValue = state.Constellation,
        RoleLocation = state.Location,
        RoleNickWhatItCall = role.Name,
        RoleJob = (byte)role.Job,
        RoleGradeOfPolitical = 9,
        RolePositionOfPolitical = "从九品",
        RoleWhatItCallDesignationOfPolitical = "更衣",
        RoleWhatItCallImageIdOfPolitical = 9,
        RolePersonalAutograph = state.Autograph,
        RolePrimaryDateTicks = role.Created.ToUnixTimeMilliseconds(),
        RoleVertImportantPersonLv = state.VipLevel,
    };

    private static ValueList<OwnedPic> Owned(ImmutableArray<uint> ids, uint worn) => new(ids.Select(id => new OwnedPic(id, true, id == worn)));

    private void RecordAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<RoleInfoMessage.Request>(session, reader,
            static r => FeatureRequest.IsRoleName(r.PlayerName) ? null : "not a role name");
        if (request == null) return;
        if (request.PlayerName == ISandboxChat.BotName)
        {
            session.Send(MessageBody.Frame(BotRecord()));
            return;
        }
        var role = _server.Roles.Find(session.District, request.PlayerName);
        if (role == null)
        {
            session.Ignore($"request {RoleInfoMessage.Id} ignored: no such role");
            return;
        }
        bool own = role.Id == session.Role!.Id;
        session.Send(MessageBody.Frame(RecordOf(role, PowerInStep(role), logOn: false, own)));
    }

    /// <summary>The chat's bot as another player: its level, power, skins and worn decorations.</summary>
    public RoleInfoMessage.Response BotRecord()
    {
        var decorations = _server.Options.TitleTables.Decorations;
        return new RoleInfoMessage.Response
        {
            RoleRefreshUid = ISandboxChat.BotId,
            RoleRefreshWhatItCall = ISandboxChat.BotName,
            RoleUid = ISandboxChat.BotId,
            RoleNickWhatItCall = ISandboxChat.BotName,
            LeadRoleId = LeadRoleId,
            RoleLv = 20,
            RoleCurrentExperience = 1200,
            RoleFullScaleExperience = Levels.Need(20),
            RoleBattleEffectiveness = 4600,
            RoleWholeBattleEffectiveness = 9200,
            RoleBornToNowPeriod = 16,
            RoleMonthOfBorn = 5,
            RoleDateOfBorn = 20,
            RoleSexual = 2,
            RoleProfileSexual = 2,
            RoleConstellatoryValue = 3,
            RoleLocation = 1,
            RoleJob = 1,
            RoleGradeOfPolitical = 8,
            RolePositionOfPolitical = "正八品",
            RoleWhatItCallDesignationOfPolitical = "采女",
            RoleWhatItCallImageIdOfPolitical = 8,
            RoleHeadPicId = 3,
            RoleHeadPicFrameId = 1,
            RolePersonalAutograph = "",
            ListRoleCurrentSkin = BotSkins,
            ListDecorationData = new ValueList<uint>(decorations.Take(1)),
        };
    }

    /// <summary>What the bot wears.</summary>
    public static readonly ValueList<uint> BotSkins = ValueList.Of<uint>(30001, 30002);

    public const int MaxAge = 120;

    /// <summary>
    /// A profile is kept when the age is 1 to 120, the gender known, the day one the month has in the
    /// birth year (this year minus the age), the constellation the one of that birthday and the region
    /// one of the region table; a refusal answers the kept profile.
    /// </summary>
    private void Profile(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<ProfileMessage.Request>(session, reader, static r => null);
        if (request == null) return;
        int year = _server.Options.Time.GetUtcNow().Year - request.Age;
        bool valid = request.Age is >= 1 and <= MaxAge && request.Gender <= 2 && request.Month is >= 1 and <= 12
            && request.Day >= 1 && request.Day <= DateTime.DaysInMonth(year, (int)request.Month)
            && request.Constellation == ConstellationOf(request.Month, request.Day) && RegionKnown(request.Region);
        var state = valid
            ? Store.Update(session.Role!.Id, Start, s => s with
            {
                Age = request.Age, ProfileGender = request.Gender, BirthMonth = request.Month, BirthDay = request.Day,
                Constellation = request.Constellation, Location = request.Region,
            }).After
            : StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new ProfileMessage.Response(valid, state.Age, state.ProfileGender, state.BirthMonth, state.BirthDay, state.Constellation, state.Location)));
    }

    private bool RegionKnown(uint region)
    {
        var regions = _server.Options.TitleTables.Regions;
        return regions.Count == 0 ? region < 1000 : regions.Contains(region);
    }

    private static readonly System.Collections.Immutable.ImmutableArray<uint> s_constellationBounds = [120, 219, 321, 420, 521, 622, 723, 823, 923, 1024, 1123, 1222, 1320];

    /// <summary>The constellation index of a birthday (January up to the 19th counts as month 13).</summary>
    public static uint ConstellationOf(uint month, uint day)
    {
        uint n = month == 1 && day <= 19 ? 1300 + day : month * 100 + day;
        for (int i = 0; i < 12; i++)
            if (s_constellationBounds[i] <= n && n < s_constellationBounds[i + 1]) return (uint)i;
        return uint.MaxValue;
    }

    /// <summary>The card a rename spends.</summary>
    public const uint RenameCard = 100105;

    /// <summary>
    /// A rename is checked like a new role's name (2 illegal, 4 too long, 3 taken) and spends one
    /// rename card (5 without one); the accepted name is stored, the card's stack pushed.
    /// </summary>
    private void Rename(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<RenameMessage.Request>(session, reader, static r => r.NotifyFriends > 1 ? $"notify byte {r.NotifyFriends}" : null);
        if (request == null) return;
        var role = session.Role!;
        byte code = RoleRules.ValidateName(request.NewName, _server.Options.TabooWords) switch
        {
            RoleException.RoleNameTooLong => 4,
            RoleException.None when _server.Roles.Find(session.District, request.NewName) != null => 3,
            RoleException.None when _links.RenameCards(role.Id) == 0 => 5,
            RoleException.None => 1,
            _ => 2,
        };
        if (code == 1 && !_server.Roles.Rename(role.Id, session.District, request.NewName)) code = 3;
        if (code != 1)
        {
            session.Send(MessageBody.Frame(new RenameMessage.Response(role.Name, code)));
            return;
        }
        // the card was held a moment ago in this same unit; a miss now undoes the rename
        if (!_links.PayRenameCard(session)) throw new InvalidOperationException("rename card vanished");
        session.Role = role with { Name = request.NewName };
        session.Send(MessageBody.Frame(new RenameMessage.Response(request.NewName, 1)));
    }

    private void ThumbsUp(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<PopularityMessage.Request>(session, reader, static r => r.Uid.Length is 0 or > 64 ? "bad uid" : null);
        if (request == null) return;
        var target = RoleOfUid(request.Uid, session.District);
        if (request.Uid == session.Uid)
        {
            session.Send(MessageBody.Frame(new PopularityMessage.Response(request.Uid, 3, 0)));
            return;
        }
        if ((target != null || _links.IsScriptedPlayer(request.Uid)) && session.Role != null && !TakeLike(session, request.Uid))
        {
            session.Send(MessageBody.Frame(new PopularityMessage.Response(request.Uid, LikesUsed, 0)));
            return;
        }
        if (target == null && _links.IsScriptedPlayer(request.Uid))
        {
            ulong liked = _scriptedPopularity.AddOrUpdate(request.Uid, 1, static (_, n) => n + 1);
            session.Send(MessageBody.Frame(new PopularityMessage.Response(request.Uid, 1, liked)));
            return;
        }
        if (target == null)
        {
            session.Send(MessageBody.Frame(new PopularityMessage.Response(request.Uid, 4, 0)));
            return;
        }
        var after = Store.Update(target.Id, Start, s => s with { Popularity = s.Popularity + 1 }).After;
        session.Send(MessageBody.Frame(new PopularityMessage.Response(request.Uid, 1, after.Popularity)));
    }

    /// <summary>
    /// A new autograph within the length limit, without a taboo word and without a character that cleaning would
    /// take out (control, direction or invisible) is kept; a refusal answers the autograph the role keeps.
    /// </summary>
    private void Autograph(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<AutographMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        string text = request.Signature;
        byte code = text.Length > MaxAutographLength ? (byte)2
            : PlayerText.Clean(text) != text || PlayerText.HoldsTaboo(text, _server.Options.TabooWords) ? (byte)3
            : (byte)1;
        var state = code == 1
            ? Store.Update(session.Role!.Id, Start, s => s with { Autograph = text }).After
            : StateOf(session.Role!.Id);
        session.Send(MessageBody.Frame(new AutographMessage.Response(code, state.Autograph)));
    }

    private void HeadPic(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<AlterHeadPicMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        byte code = Wear(request.PicId, OwnedHeadPics(session.Role!));
        if (code == 1) Store.Update(session.Role!.Id, Start, s => s with { HeadPicId = request.PicId });
        session.Send(MessageBody.Frame(new AlterHeadPicMessage.Response(request.PicId, code)));
    }

    private void Frame(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<AlterHeadFrameMessage.Request>(session, reader, static _ => null);
        if (request == null) return;
        byte code = Wear(request.PicId, OwnedFrames);
        if (code == 1) Store.Update(session.Role!.Id, Start, s => s with { FrameId = request.PicId });
        session.Send(MessageBody.Frame(new AlterHeadFrameMessage.Response(request.PicId, code)));
    }

    /// <summary>1 for an owned id, 2 for an unknown one (0), 3 for one the role does not own (or of the other sex).</summary>
    private static byte Wear(uint id, ImmutableArray<uint> owned) => id == 0 ? (byte)2 : owned.Contains(id) ? (byte)1 : (byte)3;

    private void FramesAsked(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        if (FeatureRequest.Read<HeadPicListMessage.FramesRequest>(session, reader, static _ => null) == null) return;
        session.Send(MessageBody.Frame(FramesOf(StateOf(session.Role!.Id))));
    }

    private void HeadPicPrimary(SandboxSession session, AbstractBinaryMsgReader reader)
    {
        var request = FeatureRequest.Read<HeadPicPrimaryMessage.Request>(session, reader, static r => r.Uid.Length is 0 or > 64 ? "bad uid" : null);
        if (request == null) return;
        var role = RoleOfUid(request.Uid, session.District);
        if (role == null)
        {
            session.Ignore($"request {HeadPicPrimaryMessage.Id} ignored: no such role");
            return;
        }
        var state = StateOf(role.Id);
        session.Send(MessageBody.Frame(new HeadPicPrimaryMessage.Response(request.Uid, state.HeadPicId, state.FrameId)));
    }
}
