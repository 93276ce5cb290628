/*
 * Builds avatar pictures under one parent object and checks the resulting children by name, order,
 * position and state. The constructor starts the engine, loads one avatar and three frames from
 * CSV, and only then creates the parent the tests share. Most calls go through either
 * CommonVariable or an AvatarPictures instance, and the tests compare the two where they differ,
 * as in the place of layer 1. Names carry the ids, so a list of child names shows both what was
 * built and in which order.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Avatar;

/// <summary>Avatars with frames, grey avatars, level badges and servant stars built under a parent.</summary>
public sealed class AvatarLoaderTests
{
    private readonly AvatarPictures _pictures = new();
    private readonly RectTransform _parent;

    public AvatarLoaderTests()
    {
        EngineHost.CreateHeadless();
        AvatarTableManager.Instance.Load("profile_phono_data", Encoding.UTF8.GetBytes("头像编号,名称,性别,排序,资源名称\n1,默认女,2,1,head_1\n"));
        // Frame 1 has one image. Frame 2 has images 8 and 9 on layers 0 and 1. Frame 3 has two
        // images but three layer numbers, and no level badge picture.
        AvatarFrameTableManager.Instance.Load("head_frame_data", Encoding.UTF8.GetBytes(
            "头像框编号,名称,排序,等级底框,资源,层级\n1,素框,1,level_bg_1,7,0\n2,金框,2,level_bg_2,\"8,9\",\"0,1\"\n3,长框,3,,\"5,6\",\"1,0,2\"\n"));
        _parent = new GameObject("Head").Transform;
    }

    /// <summary>
    /// Lists the names in sibling order, so comparing the array checks the order as well as the
    /// content.
    /// </summary>
    private string[] Children() => Enumerable.Range(0, _parent.ChildCount).Select(i => _parent.GetChild(i).GameObject.Name).ToArray();

    private RectTransform Child(string name) => _parent.Find(name)!;

    [Fact]
    public void Setting_an_avatar_again_replaces_the_picture_and_orders_the_frame_layers_by_their_numbers()
    {
        // A child that no avatar call made must go as well, so setting an avatar clears the whole
        // parent and not just its own earlier pictures.
        new GameObject("Old").Transform.SetParent(_parent, false);
        CommonVariable.SetAvatar(_parent, 1, 1, false);
        CommonVariable.SetAvatar(_parent, 1, 2, false);
        Assert.Equal(["AvatarFrame 8", "AvatarFrame 9", "Avatar1"], Children());
        Assert.Equal(new Vector3(5f, 3.6f, 0f), Child("Avatar1").LocalPosition);
        Assert.Equal(new Vector3(5.2f, 0.5f, 0f), Child("AvatarFrame 9").LocalPosition); // layer 1 is shifted
        Assert.Null(Child("Avatar1").GameObject.GetComponent<Image>()!.Material);
    }

    [Fact]
    public void The_grey_avatar_is_greyed_and_its_layer_one_stays_where_the_template_put_it()
    {
        _pictures.SetGreyAvatar(_parent, 1, 2, false);
        Assert.Equal(["AvatarFrame 8", "AvatarFrame 9", "Avatar1"], Children());
        // The plain avatar moves this same layer to (5.2, 0.5, 0); the grey one leaves it at zero.
        Assert.Equal(Vector3.Zero, Child("AvatarFrame 9").LocalPosition);
        Assert.All(Children(), n => Assert.True(Child(n).GameObject.GetComponent<Image>()!.Grey));
    }

    [Fact]
    public void More_layer_numbers_than_images_keep_creation_order_and_a_missing_avatar_leaves_the_frame_only()
    {
        CommonVariable.SetAvatar(_parent, 99, 3, false);
        // Sorting images 5 and 6 by the numbers 1 and 0 would give 6 before 5. The third number
        // has no image, so the sort is not applied and 5 stays first.
        Assert.Equal(["AvatarFrame 5", "AvatarFrame 6"], Children());
        CommonVariable.SetAvatar(_parent, 1, 99, false);
        Assert.Equal(["Avatar1"], Children());
        CommonVariable.SetAvatar(null, 1, 1, false); // no parent: nothing
    }

    [Fact]
    public void A_level_badge_shows_its_level_and_replaces_the_old_one()
    {
        _pictures.SetLvFrame(_parent, 2, 37, new Vector3(0.8f, 0.8f, 1f));
        // The second badge uses the same frame with another level, so a single child that reads 38
        // proves replacement and not addition.
        _pictures.SetLvFrame(_parent, 2, 38, Vector3.One);
        Assert.Equal(["LvFrame 2"], Children());
        var txt = Child("LvFrame 2").Find("LvTxt")!;
        Assert.True(txt.GameObject.ActiveSelf);
        Assert.Equal("38", txt.GameObject.GetComponent<Text>()!.Content);
        _pictures.SetLvFrame(_parent, 99, 1, Vector3.One); // an unknown frame clears and adds nothing
        Assert.Empty(Children());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(-1)]
    public void Star_counts_outside_one_to_49_return_nothing_and_keep_the_children(int count)
    {
        // The child shows that a bad count is refused before the parent is cleared; a valid count
        // replaces what was there.
        new GameObject("Keep").Transform.SetParent(_parent, false);
        Assert.Null(CommonVariable.LoadServantStars(_parent, count));
        Assert.Equal(["Keep"], Children());
    }

    [Fact]
    public void Forty_nine_stars_are_named_in_order_and_each_shows_its_star()
    {
        var stars = CommonVariable.LoadServantStars(_parent, 49)!;
        Assert.Equal(Enumerable.Range(0, 49).Select(i => "Star" + i), stars.Select(s => s.Name));
        Assert.Equal(49, _parent.ChildCount);
        Assert.All(stars, s =>
        {
            Assert.True(s.ActiveSelf);
            Assert.True(s.Transform.Find("ServantStarBg/ServantStar")!.GameObject.ActiveSelf);
        });
        // Going from 49 stars down to 2 must not leave the other 47 behind.
        Assert.Equal(["Star0", "Star1"], CommonVariable.LoadServantStars(_parent, 2)!.Select(s => s.Name));
        Assert.Equal(2, _parent.ChildCount);
    }

    [Fact]
    public void A_single_avatar_image_is_dressed_scaled_and_shown()
    {
        var image = new GameObject("Img").AddComponent<Image>();
        // Hidden beforehand, so that being active afterwards can only come from the call. The
        // unknown avatar 99 below leaves its image hidden.
        image.GameObject.SetActive(false);
        _pictures.SetSingleAvatar(image, 1, new Vector3(2, 2, 1), false);
        Assert.True(image.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(2, 2, 1), image.Transform.LocalScale);
        var other = new GameObject("Other").AddComponent<Image>();
        other.GameObject.SetActive(false);
        _pictures.SetSingleAvatar(other, 99, Vector3.One, false);
        Assert.False(other.GameObject.ActiveSelf);
    }
}
