/*
 * Exercises the static Resources lookups against real files that each test writes through its own
 * AssetRootFixture: textures, sheet and folder atlases, sprites, fonts and audio clips. Paths are
 * asked for without an extension, while the files on disk have one. Two contracts run through the
 * tests: a repeated load hands back the same instance until its cache entry is dropped, and a
 * failed lookup answers with null, an empty list or a placeholder instead of throwing.
 */
using Engine;

namespace Engine.Tests.Assets;

public class TextureAndAtlasTests
{
    [Fact]
    public void TextureSizesComeFromTheFileHeader_AndAMissingImageIsAPlaceholder()
    {
        using var f = new AssetRootFixture();
        var png = f.Write("Texture/Public/100001.png", ImageBytes.Png(120, 80));
        f.Write("Texture/Public/Photo.jpg", ImageBytes.Jpeg(640, 360));
        // Three bytes hold no image header, so this file exists but gives no size; it must end up
        // like a path with no file at all.
        f.Write("Texture/Public/Broken.png", new byte[] { 1, 2, 3 });

        var t = Resources.LoadTexture("Texture/Public/100001")!;
        Assert.Equal((120, 80, "100001", false), (t.Width, t.Height, t.Name, t.IsPlaceholder));
        Assert.Equal(png, t.SourcePath);
        Assert.Same(t, Resources.LoadTexture("Texture/Public/100001"));
        var j = Resources.LoadTexture("Texture/Public/Photo")!;
        Assert.Equal((640, 360), (j.Width, j.Height));

        // Both failures give a usable placeholder, not null, and a warning that contains the path
        // as it was asked for.
        foreach (var bad in new[] { "Texture/Public/Nope", "Texture/Public/Broken" })
        {
            var p = Resources.LoadTexture(bad)!;
            Assert.True(p.IsPlaceholder);
            Assert.True(f.Logged(LogKind.Warning, bad));
        }
        // A path that climbs with ".." gets null, unlike the missing images above, which get a
        // placeholder.
        Assert.Null(Resources.LoadTexture("../Texture"));
    }

    [Fact]
    public void SheetAtlasReadsItsSpriteList_SkippingBadLines()
    {
        using var f = new AssetRootFixture();
        f.Write("Texture/UI/CrystalIcon/CrystalIcon.png", ImageBytes.Png(256, 128));
        f.Write("Texture/UI/CrystalIcon/CrystalIcon.atlas",
            "# name,x,y,w,h,pivot\n100000,0,0,64,64\n100001,64,0,64,64,0,1\nbad,1,2\noutside,200,100,64,64\n9slice,0,64,32,32,0.5,0.5,4,4,4,4\n");

        var atlas = Resources.LoadAtlas("Texture/UI/CrystalIcon/CrystalIcon")!;
        Assert.Equal(new[] { "100000", "100001", "9slice" }, atlas.Sprites.Select(s => s.Name));
        var s1 = atlas.GetSprite("100001")!;
        Assert.Equal(new Rect(64, 0, 64, 64), s1.Rect);
        Assert.Equal(new System.Numerics.Vector2(0, 1), s1.Pivot);
        Assert.Equal(4f, atlas.GetSprite("9slice")!.Border.X);
        Assert.True(f.Logged(LogKind.Error, "CrystalIcon.atlas:4"));
        Assert.True(f.Logged(LogKind.Error, "outside"));

        // A trailing slash on the atlas path still reaches the same cached sprite.
        Assert.Same(s1, Resources.LoadSprite("Texture/UI/CrystalIcon/CrystalIcon/", "100001"));
        Assert.Null(Resources.LoadSprite("Texture/UI/CrystalIcon/CrystalIcon", "999"));
        Assert.True(f.Logged(LogKind.Warning, "\"999\""));
    }

    [Fact]
    public void FolderAtlasNamesSpritesAfterFiles_AndAllSpritesAtAPathCoversBothForms()
    {
        using var f = new AssetRootFixture();
        f.Write("Texture/UI/Main/b.png", ImageBytes.Png(10, 20));
        f.Write("Texture/UI/Main/a.png", ImageBytes.Png(30, 40));
        f.Write("Texture/UI/Main/notes.txt", "ignored");
        f.Write("Texture/Single.png", ImageBytes.Png(5, 5));

        // The files were written b first, yet the sprites come back in name order; the text file
        // gives no sprite.
        var sprites = Resources.LoadAllSprites("Texture/UI/Main");
        Assert.Equal(new[] { "a", "b" }, sprites.Select(s => s.Name));
        Assert.Equal(new Rect(0, 0, 30, 40), sprites[0].Rect);
        // Here the path names one image instead of a folder, and the answer is a list of one.
        Assert.Single(Resources.LoadAllSprites("Texture/Single"));
        Assert.Empty(Resources.LoadAllSprites("Texture/None"));
        Assert.Null(Resources.LoadAtlas("Texture/None"));
    }

    [Fact]
    public void AMissingAtlasIsLookedForAgainOnlyAfterTheSceneCacheOrItsNameIsDropped()
    {
        using var f = new AssetRootFixture();
        Assert.Null(Resources.LoadAtlas("Texture/UI/Late"));
        Assert.Empty(Resources.LoadAllSprites("Texture/UI/Later"));
        // written after the miss: the miss is remembered, the disk is not asked again
        f.Write("Texture/UI/Late/a.png", ImageBytes.Png(2, 2));
        f.Write("Texture/UI/Later/a.png", ImageBytes.Png(2, 2));
        Assert.Null(Resources.LoadAtlas("Texture/UI/Late"));
        Assert.Empty(Resources.LoadAllSprites("Texture/UI/Later"));

        // Clearing the Permanent storage forgets the remembered miss, so the next load finds the
        // folder written in between.
        Resources.Clear(ResourceStorage.Permanent);
        Assert.Equal(["a"], Resources.LoadAtlas("Texture/UI/Late")!.Sprites.Select(s => s.Name));
        // Unload takes the same path as the load did.
        Resources.Unload("Texture/UI/Later");
        Assert.Single(Resources.LoadAllSprites("Texture/UI/Later"));
    }

    [Fact]
    public void CachesAreDroppedByStorageOrByName()
    {
        using var f = new AssetRootFixture();
        f.Write("Texture/A.png", ImageBytes.Png(1, 1));
        f.Write("Texture/B.png", ImageBytes.Png(1, 1));
        f.Write("Sound/1001.wav", ImageBytes.Wav(0.5f));

        var a = Resources.LoadTexture("Texture/A")!;
        // B goes into the Permanent storage while A takes the default, so the Scene clear below
        // drops A and leaves B.
        var b = Resources.LoadTexture("Texture/B", ResourceStorage.Permanent)!;
        Resources.Clear(ResourceStorage.Scene);
        Assert.NotSame(a, Resources.LoadTexture("Texture/A"));
        // No storage is named here, yet the Permanent copy is found.
        Assert.Same(b, Resources.LoadTexture("Texture/B"));
        // Dropping by name also removes a Permanent entry, and true reports that there was one.
        Assert.True(Resources.Unload("Texture/B"));
        Assert.NotSame(b, Resources.LoadTexture("Texture/B"));

        f.Write("fonts/NotoSansSC.otf", new byte[] { 0 });
        // The file is a single zero byte, so this load depends on the file being there and takes
        // the font's name from it, not on valid font data.
        Assert.Equal("NotoSansSC", Resources.LoadFont("fonts/NotoSansSC")!.Name);
        Assert.Null(Resources.LoadFont("fonts/Missing"));

        var clip = Resources.LoadAudioClip("Sound/1001")!;
        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Same(clip, Resources.LoadAudioClip("Sound/1001"));
        Assert.Null(Resources.LoadAudioClip("Sound/1002"));
    }

    [Fact]
    public void AsyncTextureLoadCompletesInTheNextFrameWithTheCachedTexture()
    {
        using var f = new AssetRootFixture();
        f.Write("Texture/A.png", ImageBytes.Png(7, 9));
        var request = Resources.LoadTextureAsync("Texture/A");
        // The file is already on disk, but the request still waits for a frame: only Step
        // completes it.
        Assert.False(request.IsDone);
        f.Host.Step();
        Assert.True(request.IsDone);
        Assert.Equal(7, request.Asset!.Width);
        // The asynchronous and the plain load share one cache, so mixing them makes no second
        // texture.
        Assert.Same(request.Asset, Resources.LoadTexture("Texture/A"));
    }
}
