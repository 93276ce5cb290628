/*
 * Exercises resource loading from the request down to the sprite on an image, against a small
 * resource root that the constructor builds in the temp folder. Requests go through ResourceCenter
 * by item, by code or by plain name, and the tests watch when callbacks run, what stays cached and
 * how refused or missing names are answered. The sprite helpers are tested over the same root, so
 * only files written there can be found. XML attribute reading and the form of the path constants
 * are checked at the end, without use of that root.
 */
using System.Xml;

namespace Client.Tests.Foundation;

public class ResourceCenterTests : IDisposable
{
    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==";
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the GUID gives every test a root
    /// of its own and no test sees files or cached results tied to another's folder.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pebblewick-res-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost _host;

    public ResourceCenterTests()
    {
        _host = EngineHost.CreateHeadless();
        Directory.CreateDirectory(Path.Combine(_root, "texts"));
        File.WriteAllText(Path.Combine(_root, "texts", "hello.txt"), "hi");
        var atlas = Path.Combine(_root, "ResourcesAB", "Texture", "UI", "CrystalIcon", "CrystalIcon");
        Directory.CreateDirectory(atlas);
        // The sprite's name is the file's name without its extension: SetRes later asks this atlas
        // for "100000".
        File.WriteAllBytes(Path.Combine(atlas, "100000.png"), Convert.FromBase64String(OnePixelPng));
        Resources.Root = _root;
    }

    public void Dispose()
    {
        // A new host takes over before the folder is deleted. An IOException from the delete is
        // swallowed, because a leftover temp folder should not fail a test that has passed.
        EngineHost.CreateHeadless();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }

    /// <summary>
    /// Builds an instant-load text item in scene storage; only the name and the way of loading
    /// vary. The name carries no extension, so "texts/hello" stands for texts/hello.txt.
    /// </summary>
    private static ResourceItem Text(string name, bool async) =>
        new(name, eRESOURCETYPE.RES_TEXT_ASSET, eSTORAGETYPE.STORAGE_SCENE, true, async);

    [Fact]
    public void A_synchronous_load_has_called_back_before_it_returns_and_gives_the_arguments_back()
    {
        object? got = null;
        object[]? gotArgs = null;
        var args = new object[] { 42 };
        // The callback's results are read straight after the call with no frame stepped, so a load
        // that put the callback off would leave got null and fail.
        ResourceCenter.instance.loadSingleResource(Text("texts/hello", false), (o, _, a) => { got = o; gotArgs = a; }, null, args);
        Assert.Equal("hi", got);
        Assert.Same(args, gotArgs);
    }

    [Fact]
    public void An_asynchronous_load_calls_back_in_a_later_frame_once_per_caller()
    {
        var calls = new List<object?>();
        var center = ResourceCenter.instance;
        center.loadSingleResource(Text("texts/hello", true), (o, _, _) => calls.Add(o), null, null);
        center.loadSingleResource(Text("texts/hello", true), (o, _, _) => calls.Add(o), null, null);
        // Nothing may be called back inside the request itself. After one frame there must be two
        // results, so a second request for a name already on its way keeps its own callback.
        Assert.Empty(calls);
        _host.Step();
        Assert.Equal(new object?[] { "hi", "hi" }, calls);
    }

    [Fact]
    public void Loads_are_cached_by_code_until_the_scene_storage_is_cleared()
    {
        var center = ResourceCenter.instance;
        var item = Text("texts/hello", false);
        // The code built from the item is the cache key: it finds nothing before the first load
        // and the loaded object itself afterwards.
        var code = ResourceCodeConverter.Encode(item);
        Assert.Null(center.getResourceByCode(code));
        var first = center.getResourceFromLocalFile(item);
        Assert.Same(first, center.getResourceFromLocalFile(item));
        Assert.Same(first, center.getResourceByCode(code));
        center.clearResourceTable(eSTORAGETYPE.STORAGE_SCENE);
        Assert.Null(center.getResourceByCode(code));
        var again = center.getResourceFromLocalFile(item);
        // Both loads read the same text, so comparing by value would prove nothing; only a
        // different reference shows that the file was read again after the clear.
        Assert.NotSame(first, again);
        // Unloading takes the plain resource name, not the code, yet the entry under the code must
        // go too.
        center.unloadSingleResource("texts/hello");
        Assert.Null(center.getResourceByCode(code));
    }

    /// <summary>
    /// The cases are a step to the parent folder, an absolute path, a backslash as separator and a
    /// file that does not exist. texts/hello does exist, so the third name is turned down for its
    /// form.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("texts\\hello")]
    [InlineData("texts/missing")]
    public void Refused_or_missing_names_call_back_without_object(string name)
    {
        bool called = false;
        // Starts as something other than null, as bytes does below, so that a null at the end can
        // only have come from the callback.
        object? got = "x";
        ResourceCenter.instance.loadSingleResource(Text(name, false), (o, _, _) => { called = true; got = o; }, null, null);
        Assert.True(called);
        Assert.Null(got);
        byte[]? bytes = new byte[1];
        ResourceCenter.instance.LoadFile(name, (_, b) => bytes = b, null);
        Assert.Null(bytes);
    }

    [Fact]
    public void Resource_codes_read_back()
    {
        // The "%" and the slashes in the name check that it survives encoding unchanged, whatever
        // the code uses to part its fields.
        var code = ResourceCodeConverter.Encode("ResourcesAB/Prefabs/Public/Guide%Mask", eRESOURCETYPE.RES_GAMEOBJ, eSTORAGETYPE.STORAGE_PERMANENT, true, false);
        var item = ResourceCodeConverter.Decode(code)!;
        Assert.Equal("ResourcesAB/Prefabs/Public/Guide%Mask", item.resourceName);
        Assert.Equal(eRESOURCETYPE.RES_GAMEOBJ, item.resourceType);
        Assert.Equal(eSTORAGETYPE.STORAGE_PERMANENT, item.storageType);
        Assert.True(item.instantLoad);
        Assert.False(item.loadAsync);
        // Text that is no code decodes to null instead of throwing, so callers of Decode have to
        // check for it.
        Assert.Null(ResourceCodeConverter.Decode("no code"));
        Assert.Equal("Guide%Mask", ResourceCodeConverter.GetFileName(code));
    }

    [Fact]
    public void SetRes_reaches_one_atlas_by_both_path_forms_and_leaves_a_missing_sprite_empty()
    {
        var img = new GameObject("Icon").AddComponent<Image>();
        ImageExtend.SetRes(img, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "100000");
        var a = img.Sprite;
        Assert.NotNull(a);
        img.Sprite = null;
        ImageExtend.SetRes(img, "ResourcesAB/Texture/UI/CrystalIcon/CrystalIcon", "CrystalIcon", "100000");
        // The same sprite object, not merely an equal one, shows that the path constant and the
        // written-out path end at one cached atlas.
        Assert.Same(a, img.Sprite);
        ImageExtend.SetRes(img, UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "nope");
        // The image still held a sprite from the call before, so this shows that a failed lookup
        // clears it and does not leave the old picture standing.
        Assert.Null(img.Sprite);
    }

    /// <summary>
    /// Each row pairs a text that the log line must contain with the request that provokes it. The
    /// text is a name or number that appears in the request, or the whole message for the audio
    /// clip.
    /// </summary>
    public static TheoryData<string, Action> MissingThings => new()
    {
        { "ResourcesAB/Texture/UI/Nowhere", () => ResourceCenter.instance.loadSingleResource(
            new ResourceItem("ResourcesAB/Texture/UI/Nowhere/Nowhere", eRESOURCETYPE.RES_UI_ATLAS, eSTORAGETYPE.STORAGE_SCENE, true, false), (_, _, _) => { }, null, null) },
        { "nope", () => ImageExtend.SetRes(new GameObject("Icon").AddComponent<Image>(), UtilityConfig.CrystalIconSpritePath, "CrystalIcon", "nope", true) },
        { "777001", () => PWAudioPlayer.Instance.PlayUIAudio(777001) },
        { "audio clip not found: UI/none", () => Engine.Audio.PlayEffect("none", "UI/", false, null) },
    };

    [Theory]
    [MemberData(nameof(MissingThings))]
    public void A_missing_atlas_sprite_or_sound_is_reported_once_per_name(string name, Action ask)
    {
        using var log = new LogCapture();
        for (int i = 0; i < 3; i++) ask();
        // Three requests must leave one matching line. The "or" belongs to the pattern after "is",
        // so a line counts only if it holds the name and is also an error or a warning.
        Assert.Single(log.Lines, l => l.Message.Contains(name, StringComparison.Ordinal) && l.Kind is LogKind.Error or LogKind.Warning);
    }

    [Fact]
    public void Registered_sprites_are_found_without_loading()
    {
        var tex = Texture2D.Placeholder("sheet");
        var sprite = Sprite.FromTexture(tex, "Main_1");
        // The test's root holds no file for this atlas, so the sprite can only come from this
        // registration. After Clear the same request finds nothing, which proves that the first
        // hit was not a load.
        AtlasExtend.OnPreLoadResource(new[] { sprite }, UtilityConfig.MainSpritePath);
        var img = new GameObject("Icon").AddComponent<Image>();
        ImageExtend.SetRes(img, UtilityConfig.MainSpritePath, "Main", "Main_1");
        Assert.Same(sprite, img.Sprite);
        AtlasExtend.Clear();
        ImageExtend.SetRes(img, UtilityConfig.MainSpritePath, "Main", "Main_1");
        Assert.Null(img.Sprite);
    }

    [Fact]
    public void SetResSingle_shows_a_whole_texture_named_by_a_number()
    {
        // The constructor lays out no such folder, so the test adds it under the root before
        // asking. The texture is then found by its bare number, with no atlas name given.
        var dir = Path.Combine(_root, "ResourcesAB", "Texture", "Public", "OriginPaint");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "1001.png"), Convert.FromBase64String(OnePixelPng));
        var img = new GameObject("Paint").AddComponent<Image>();
        ImageExtend.SetResSingle(img, UtilityConfig.OriginPanitImagePath, "1001");
        Assert.NotNull(img.Sprite);
        Assert.Equal(1, img.Sprite!.Texture.Width);
    }

    /// <summary>
    /// The fallback 5 is returned when the attribute is empty, absent or not a number; only "12" is
    /// parsed.
    /// </summary>
    [Theory]
    [InlineData("<n a=\"12\"/>", "a", 12)]
    [InlineData("<n a=\"\"/>", "a", 5)]
    [InlineData("<n/>", "a", 5)]
    [InlineData("<n a=\"x\"/>", "a", 5)]
    public void Xml_integer_attribute(string xml, string attr, int expected)
    {
        var doc = new XmlDocument();
        doc.LoadXml(xml);
        Assert.Equal(expected, KQExtend.GetXmlNodeToInt32(doc.DocumentElement, attr, 5, 10));
        // XmlElement.GetAttribute returns an empty string for an absent attribute, so the string
        // reader must give the same for "<n/>" and not null.
        Assert.Equal(doc.DocumentElement!.GetAttribute(attr), KQExtend.GetXmlNodeToString(doc.DocumentElement, attr));
    }

    [Fact]
    public void Path_constants_that_take_a_name_end_with_a_slash()
    {
        // IsLiteral keeps constants only, which GetRawConstantValue needs. New constants whose
        // names end in Path or PATH are checked without touching this test, unless they are added
        // to the exceptions below.
        foreach (var f in typeof(UtilityConfig).GetFields().Where(f => f.IsLiteral && (f.Name.EndsWith("Path") || f.Name.EndsWith("PATH"))))
        {
            var v = (string)f.GetRawConstantValue()!;
            if (f.Name is "StreamingAssetsPath" or "persistentDataPath" or "GameDBConfigPath" or "xmlDataPath") continue;
            // Callers append a name straight to these constants, so one without the slash would
            // run folder and file name together. The slash is trimmed again before the path's form
            // is checked.
            Assert.True(v.EndsWith('/'), f.Name);
            Assert.True(ResourcePath.IsSafe(v.TrimEnd('/')), f.Name);
        }
        Assert.StartsWith("Assets/Resources/", UtilityConfig.RESOURCEAB_PREFIX_STRING);
        Assert.Equal("ResourcesAB/", UtilityConfig.ResourcePrefix);
    }
}
