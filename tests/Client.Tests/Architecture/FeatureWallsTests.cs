/*
 * Applies the checks of FeatureWalls and FeatureKeys to the real client assembly and folders, and
 * tries the checkers themselves on small fixture types. FeatureWalls.Client is built once and
 * shared, so the tests read one map of types, folders and names. Crossings and folder names are
 * compared with the allow list in both directions, new findings and stale entries. Most checks
 * collect their findings into a list and fail with all of them in one message.
 */
using Client.Tests.Architecture.WallsFixture;

namespace Client.Tests.Architecture;

/// <summary>
/// The walls between the client's features: a feature names only the faces of other features
/// (types marked <see cref="FeatureFaceAttribute"/>), the shared floors name no feature type but
/// the registration list's entries, and a feature has one key in every tree. What cannot move yet
/// is on the list below, each with its reason; the list only shrinks (a line that no longer
/// matches a crossing fails too, so it is taken out with the code that ended it). A face is named
/// by another feature or carries its reason, and a reason's neighbour names it.
/// </summary>
public sealed class FeatureWallsTests
{
    private static readonly (string Reason, string[] Crossings)[] Allowed = FeatureWallsAllowList.Crossings;

    [Fact]
    public void Features_name_only_faces_of_other_features_and_floors_name_none()
    {
        var allowed = AllowedCrossings();
        // Crossings yields one "Naming -> Named" string per pair of types, so an allowed line
        // excuses that pair alone and not other uses of the same named type.
        var found = FeatureWalls.Client.Crossings().Where(c => !allowed.ContainsKey(c)).Order(StringComparer.Ordinal).ToList();
        Assert.True(found.Count == 0,
            "types that name another feature's non-face type (mark the named type [FeatureFace] if it is a door another feature uses, "
            + "or go through the owner's face):\n" + string.Join("\n", found));
    }

    [Fact]
    public void Every_allowed_crossing_still_crosses()
    {
        // The reverse of the test above: a line left behind after its crossing ended would let the
        // same crossing return unnoticed.
        var present = FeatureWalls.Client.Crossings().ToHashSet(StringComparer.Ordinal);
        var gone = AllowedCrossings().Keys.Where(k => !present.Contains(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(gone.Count == 0, "allowed crossings that no longer cross; take them off FeatureWallsAllowList:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_face_is_named_by_another_feature_or_says_who_needs_it()
    {
        // A face is reported only when both are missing, a use by another feature and a reason.
        // Any non-blank reason is enough here; whether it holds is tested by the next check.
        var idle = FeatureWalls.Client.FacesWithoutUseOrReason().Order(StringComparer.Ordinal).ToList();
        Assert.True(idle.Count == 0,
            "faces that no other feature names: take the mark off, or say why no code can name it ([FeatureFace(\"…\")]):\n"
            + string.Join("\n", idle));
    }

    [Fact]
    public void Every_face_reason_names_a_neighbour_that_names_the_face()
    {
        var untrue = FeatureWalls.Client.UntrueReasons().Order(StringComparer.Ordinal).ToList();
        Assert.True(untrue.Count == 0,
            "face reasons that are not borne out: give the user's feature key ([FeatureFace(\"…\", User = \"main_city\")]), "
            + "correct it to the feature that names the type, or take the mark off:\n" + string.Join("\n", untrue));
    }

    [Fact]
    public void A_reason_is_untrue_when_its_user_is_missing_wrong_or_no_feature()
    {
        var faces = new[] { typeof(HeldByItsUser), typeof(HeldByAnotherThanItsUser), typeof(NeighbourInWordsOnly), typeof(StatedCause), typeof(UserIsNoFeature) };
        // The folder values alone decide which features exist in this fixture: companion, city and
        // chat. That is why a face whose user is "hall" is reported as having no such feature.
        var folders = faces.ToDictionary(t => t, _ => "features/companion/screens");
        folders[typeof(CityStroll)] = "features/city/stroll";
        folders[typeof(ChatRows)] = "features/chat/rows";
        // CityStroll names HeldByAnotherThanItsUser, but that face gives chat as its user and
        // ChatRows names nothing, so its reason is untrue although some feature does use it.
        var names = new Dictionary<Type, HashSet<Type>>
        {
            [typeof(CityStroll)] = [typeof(HeldByItsUser), typeof(HeldByAnotherThanItsUser)],
            [typeof(ChatRows)] = [],
        };
        var walls = new FeatureWalls(folders.Keys, folders, names);
        // HeldByItsUser and StatedCause are absent from the expected lines, so they must raise
        // nothing. The result is sorted because UntrueReasons yields in the order of the types it
        // was given.
        Assert.Equal(
            new[]
            {
                FeatureWalls.Key(typeof(HeldByAnotherThanItsUser)) + ": its user \"chat\" never names it",
                FeatureWalls.Key(typeof(NeighbourInWordsOnly)) + ": the reason speaks of a neighbour but gives no user",
                FeatureWalls.Key(typeof(UserIsNoFeature)) + ": its user \"hall\" is no feature",
            },
            walls.UntrueReasons().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Screens_are_faces_only_as_bases_of_other_features_screens()
    {
        // A screen passes when a type from another room derives from it, directly or further down,
        // or when its mark carries a reason. Being named by another feature does not excuse it
        // here, unlike in the face check.
        var screens = FeatureWalls.Client.ScreenFaces().Order(StringComparer.Ordinal).ToList();
        Assert.True(screens.Count == 0,
            "screens marked as faces: open them through their feature's opener (<Feature>Screens) or an entrance and take the mark off "
            + "(a screen that another feature must hold says why in its mark):\n"
            + string.Join("\n", screens));
    }

    [Fact]
    public void Every_client_type_sits_in_a_known_room()
    {
        var walls = FeatureWalls.Client;
        // The test on '<' must stay first: types with such names may have no namespace, and the
        // second test reads Namespace without a null check.
        var unplaced = walls.Names.Keys
            .Where(t => !t.Name.StartsWith('<') && !t.Namespace!.StartsWith("System", StringComparison.Ordinal))
            .Select(t => (Type: t, Room: walls.Room(t)))
            .Where(x => x.Room == null || x.Room.StartsWith("unknown:", StringComparison.Ordinal))
            .Select(x => FeatureWalls.Key(x.Type) + " (" + (x.Room ?? "no source folder") + ")")
            .ToList();
        // The two failures read differently: "no source folder" means the map has no entry for the
        // type, "unknown:" means its folder is neither under features nor one of the floors.
        Assert.True(unplaced.Count == 0, "types outside features/ and the floors:\n" + string.Join("\n", unplaced));
    }

    /// <summary>
    /// A feature's room takes the second folder segment as its key, while a floor's room takes only
    /// the first, however deep the type's folder lies.
    /// </summary>
    [Theory]
    [InlineData(typeof(DialogMain), "feature:main_city")]
    [InlineData(typeof(ClientContext), "floor:foundation")]
    [InlineData(typeof(ZRDataSubjectManager), "floor:ui")]
    [InlineData(typeof(FeatureFaceAttribute), "floor:foundation")]
    public void The_map_places_types_by_their_source_folder(Type type, string room) =>
        Assert.Equal(room, FeatureWalls.Client.Room(type));

    [Fact]
    public void Bodies_signatures_and_lambdas_count_as_naming()
    {
        // Reads this test assembly instead of the client, since the fixture types live here.
        var named = TypeReferences.Of(typeof(Namer).Assembly)[typeof(Namer)];
        // The expected set comes first and may be smaller than the actual one, so further named
        // types do not fail. NotNamed below guards against a reader that reports too much, and
        // Namer against counting a type as naming itself.
        Assert.Superset(new HashSet<Type>
        {
            typeof(InField), typeof(InSignature), typeof(InLocal),
            typeof(InLambda), typeof(InGenericArgument), typeof(InTypeOf),
            typeof(InAttribute), typeof(Base), typeof(InCall),
        }, named);
        Assert.Contains(typeof(InNested), named);
        Assert.DoesNotContain(typeof(NotNamed), named);
        Assert.DoesNotContain(typeof(Namer), named);
    }

    [Fact]
    public void A_feature_has_one_key_in_every_tree()
    {
        // The result holds "tree/Folder" strings, the same form as the keys of KeyFolders, so the
        // two can be compared directly.
        var keys = FeatureKeys.Check(FeatureKeys.RepositoryRoot());
        var allowed = FeatureWallsAllowList.KeyFolders.ToDictionary(k => k.Folder, k => k.Reason, StringComparer.Ordinal);
        var unmatched = keys.Where(k => !allowed.ContainsKey(k)).ToList();
        Assert.True(unmatched.Count == 0,
            "folders whose name is no feature key (features/) and no shared floor's part (compared without case or underscores):\n"
            + string.Join("\n", unmatched));
        // An entry counts as gone when its folder was removed or when its name has come to match a
        // feature or floor part.
        var gone = allowed.Keys.Where(k => !keys.Contains(k)).ToList();
        Assert.True(gone.Count == 0, "allowed key folders that now match or are gone; take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Allow_list_lines_are_unique_and_have_reasons()
    {
        // Works on the raw groups and not on AllowedCrossings, whose ToDictionary would throw on a
        // repeated line before this test could name it.
        var lines = Allowed.SelectMany(g => g.Crossings.Select(c => (g.Reason, c))).ToList();
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Reason)));
        Assert.Empty(lines.GroupBy(l => l.c).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    /// <summary>
    /// Turns the groups into one lookup from crossing to reason; a crossing listed twice throws an
    /// ArgumentException here.
    /// </summary>
    private static Dictionary<string, string> AllowedCrossings() =>
        Allowed.SelectMany(g => g.Crossings.Select(c => (c, g.Reason))).ToDictionary(x => x.c, x => x.Reason, StringComparer.Ordinal);
}
