/*
 * Checks the photo rules as plain functions, mostly through tables of input and expected result,
 * with no dialog opened. The confirmations get their clock as a function, so the test moves time
 * by setting a variable. The shipped photo table is loaded before each case and cleared after it,
 * because the frame rule looks names up in that shared table. The padding test replaces it with
 * rows of its own.
 */
using System.Numerics;
using System.Text;

namespace Client.Tests.Photo;

/// <summary>The photos' rules on their own: texts, the slider's step, a widget's scale, rotations, sprite and frame names, waiting tips, the add button.</summary>
public sealed class PhotoRulesTests : IDisposable
{
    public PhotoRulesTests()
    {
        EngineHost.CreateHeadless();
        PhotoDataTableManager.Instance.Load("photo_data", Resources.LoadBytes("csvData/photo_data.csv")!);
    }

    /// <summary>
    /// The table is shared, so it is left empty for whatever runs next.
    /// </summary>
    public void Dispose() => PhotoDataTableManager.Instance.ClearTable();

    /// <summary>
    /// The rules take the word check as a function; here a text is sensitive when it contains 禁.
    /// </summary>
    private static bool Taboo(string text) => text.Contains("禁", StringComparison.Ordinal);

    /// <summary>
    /// A name holds 1 to 6 units and a comment 1 to 15, and blanks alone count as no text. 𠀀 takes
    /// two UTF-16 units, so three of them fill a name and one more character is too much. The last
    /// text has 20 units and also holds 禁, yet reports Length, which shows the order of the two
    /// checks.
    /// </summary>
    public static TheoryData<string, PhotoTextFault, PhotoTextFault> Texts => new()
    {
        // text, as a name or bubble text, as a comment
        { "一二三四五六", PhotoTextFault.None, PhotoTextFault.None },
        { "一二三四五六七", PhotoTextFault.Length, PhotoTextFault.None },
        { "   ", PhotoTextFault.Length, PhotoTextFault.Length },
        { "", PhotoTextFault.Length, PhotoTextFault.Length },
        { "𠀀𠀀𠀀", PhotoTextFault.None, PhotoTextFault.None },
        { "𠀀𠀀𠀀一", PhotoTextFault.Length, PhotoTextFault.None },
        { "一二三四五六七八九十一二三四五", PhotoTextFault.Length, PhotoTextFault.None },
        { "一二三四五六七八九十一二三四五六", PhotoTextFault.Length, PhotoTextFault.Length },
        { "禁言", PhotoTextFault.Sensitive, PhotoTextFault.Sensitive },
        { "禁一二三四五六七八九十一二三四五六七八九", PhotoTextFault.Length, PhotoTextFault.Length },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Names_and_comments_count_utf16_units_and_a_long_text_fails_on_its_length_first(string text, PhotoTextFault asName, PhotoTextFault asComment)
    {
        Assert.Equal(asName, PhotoRules.CheckName(text, Taboo));
        Assert.Equal(asComment, PhotoRules.CheckComment(text, Taboo));
    }

    /// <summary>
    /// Columns are last value, new value, size and result. Null means the move was too small to
    /// count. From 1.0 to 3.0 the size still grows by just 1, from 60 to 61. At a bound the size
    /// comes back unchanged, 76 or 18, rather than null.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.05f, 60f, null)]
    [InlineData(1.0f, 1.09f, 60f, null)]
    [InlineData(1.0f, 3.0f, 60f, 61f)]
    [InlineData(1.0f, 0.5f, 60f, 59f)]
    [InlineData(1.0f, 0.5f, 19f, 18f)]
    [InlineData(1.0f, 0.5f, 18f, 18f)]
    [InlineData(1.0f, 2.0f, 75f, 76f)]
    [InlineData(1.0f, 2.0f, 76f, 76f)]
    public void The_slider_ignores_moves_under_a_tenth_and_steps_once_with_the_bound_tested_before_the_step(float last, float value, float size, float? expected) =>
        Assert.Equal(expected, PhotoRules.SliderStep(last, value, size));

    /// <summary>
    /// The drag delta is added to the pointer before the distance is taken: 284 + 142 = 426, and
    /// 426 / 284 = 1.5. Beyond the limits, 568 / 284 = 2 is cut to 1.5 and 85.2 / 284 = 0.3 is
    /// raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(568f, 0f, 1.5f)]
    [InlineData(85.2f, 0f, 0.5f)]
    [InlineData(426f, 0f, 1.5f)]
    [InlineData(142f, 0f, 0.5f)]
    [InlineData(284f, 0f, 1f)]
    [InlineData(284f, 142f, 1.5f)]
    [InlineData(284f, -142f, 0.5f)]
    public void A_widgets_scale_is_the_handles_distance_over_284_clamped_to_half_and_one_and_a_half(float pointerX, float deltaX, float expected) =>
        Assert.Equal(expected, PhotoRules.WidgetScale(Vector2.Zero, new Vector2(pointerX, 0), new Vector2(deltaX, 0)), 4);

    /// <summary>
    /// The reference screen is 1920 by 1080 and its edges count as outside, so x = 0 and x = 1920
    /// fail while 1919.5 passes.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, true)]
    [InlineData(1920f, 540f, false)]
    [InlineData(0f, 540f, false)]
    [InlineData(960f, 1080f, false)]
    [InlineData(960f, 0f, false)]
    [InlineData(1919.5f, 0.5f, true)]
    public void Drags_follow_the_pointer_only_strictly_inside_the_reference_screen(float x, float y, bool inside) =>
        Assert.Equal(inside, PhotoRules.OnScreen(new Vector2(x, y)));

    [Fact]
    public void A_records_rotation_is_normalised_and_all_zero_or_broken_numbers_are_no_turn()
    {
        // Four zeros have no length to divide by, so normalising them would give NaN; they must
        // come back as no turn.
        Assert.Equal(Quaternion.Identity, PhotoRules.Rotation(0, 0, 0, 0));
        Assert.Equal(Quaternion.Identity, PhotoRules.Rotation(float.NaN, 0, 0, 1));
        // A length of 2 is divided out: (0, 0, 2, 0) becomes (0, 0, 1, 0).
        Assert.Equal(new Quaternion(0, 0, 1, 0), PhotoRules.Rotation(0, 0, 2, 0));
        var turned = PhotoRules.EulerOf(PhotoRules.QuaternionOf(new Vector3(0, 180, 0)));
        // 180 and -180 are the same turn, so the sign is dropped before comparing.
        Assert.Equal(180f, MathF.Abs(turned.Y), 2);
        Assert.True(PhotoRules.IsIdentity(PhotoRules.EulerOf(Quaternion.Identity)));
        Assert.False(PhotoRules.IsIdentity(turned));
        Assert.Equal(90f, PhotoRules.TurnDegrees(new Vector2(1, 0), new Vector2(0, 1)), 3);
    }

    /// <summary>
    /// The x angles stay within a quarter turn, because beyond it the same rotation can also be
    /// written with other angles and the comparison would fail. Y and z may go further, as 120 and
    /// -150 do. Rounding to two places absorbs the float error.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(10f, -20f, 30f)]
    [InlineData(-40f, 120f, -150f)]
    public void Angles_survive_the_trip_through_a_rotation(float x, float y, float z)
    {
        var back = PhotoRules.EulerOf(PhotoRules.QuaternionOf(new Vector3(x, y, z)));
        Assert.Equal((x, y, z), (MathF.Round(back.X, 2), MathF.Round(back.Y, 2), MathF.Round(back.Z, 2)));
    }

    [Fact]
    public void A_rotation_turns_about_the_engines_axes_and_a_pitch_a_little_past_the_pole_stays_a_quarter_turn()
    {
        // 90 about y carries x onto -z; 90 about x carries y onto z
        var yaw = Vector3.Transform(Vector3.UnitX, PhotoRules.QuaternionOf(new Vector3(0, 90, 0)));
        var pitch = Vector3.Transform(Vector3.UnitY, PhotoRules.QuaternionOf(new Vector3(90, 0, 0)));
        Assert.Equal((0f, 0f, -1f), (MathF.Round(yaw.X, 4), MathF.Round(yaw.Y, 4), MathF.Round(yaw.Z, 4)));
        Assert.Equal((0f, 0f, 1f), (MathF.Round(pitch.X, 4), MathF.Round(pitch.Y, 4), MathF.Round(pitch.Z, 4)));
        // Here 2 * 0.7072 * 0.7072 is about 1.0003, just above what an arcsine accepts, so an
        // unguarded one would give NaN. The result must hold at 90, and at -90 for the opposite
        // sign.
        Assert.Equal(90f, PhotoRules.EulerOf(new Quaternion(0.7072f, 0, 0, 0.7072f)).X, 3);
        Assert.Equal(-90f, PhotoRules.EulerOf(new Quaternion(-0.7072f, 0, 0, 0.7072f)).X, 3);
    }

    /// <summary>
    /// Whole turns are taken off first, so 360 and -720 count as zero. 359.995 is 0.005 short of a
    /// turn and passes, while 0.5 is already a turn.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(360f, -720f, 0f, true)]
    [InlineData(359.995f, 0f, 0f, true)]
    [InlineData(0f, -359.995f, 0f, true)]
    [InlineData(0f, 0f, 0.5f, false)]
    [InlineData(190f, 0f, 0f, false)]
    public void Angles_a_whole_turn_apart_are_no_turn(float x, float y, float z, bool none) =>
        Assert.Equal(none, PhotoRules.IsIdentity(new Vector3(x, y, z)));

    /// <summary>
    /// Going from x to y is positive and the way back negative. Length does not matter, as 2
    /// against -3 still gives 180, until a direction is as short as 0.0001; its angle would be
    /// noise, so the turn is 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 1f, 1f, 45f)]
    [InlineData(2f, 0f, -3f, 0f, 180f)]
    [InlineData(0.0001f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 0.0001f, 0f)]
    public void A_turn_is_signed_and_none_from_or_to_a_vanishing_direction(float fx, float fy, float tx, float ty, float degrees) =>
        Assert.Equal(degrees, PhotoRules.TurnDegrees(new Vector2(fx, fy), new Vector2(tx, ty)), 3);

    [Theory]
    [InlineData(2.5f, 2.5f)]
    [InlineData(float.NaN, 7f)]
    [InlineData(float.PositiveInfinity, 7f)]
    [InlineData(float.NegativeInfinity, 7f)]
    public void Another_players_broken_number_falls_back_to_its_default(float value, float shown) =>
        Assert.Equal(shown, PhotoRules.Finite(value, 7f));

    /// <summary>
    /// Infinity gives the default 60 and not the upper bound 76, so the test for a broken number
    /// must come before the clamp.
    /// </summary>
    [Theory]
    [InlineData(40f, 40f)]
    [InlineData(100f, 76f)]
    [InlineData(10f, 18f)]
    [InlineData(float.NaN, 60f)]
    [InlineData(float.PositiveInfinity, 60f)]
    public void Another_players_model_scale_is_clamped_to_18_76_and_a_broken_one_is_60(float value, float shown) =>
        Assert.Equal(shown, PhotoRules.Scale(value, 18f, 76f, 60f));

    /// <summary>
    /// The cut is at the first underscore, not the last: "sticker2_1_3" gives "sticker2". With no
    /// underscore the whole name is the sprite, and with one in front the sprite is empty.
    /// </summary>
    [Theory]
    [InlineData("_3", "")]
    [InlineData("bubble1_0", "bubble1")]
    [InlineData("sticker2_13", "sticker2")]
    [InlineData("sticker2_1_3", "sticker2")]
    [InlineData("bubble", "bubble")]
    [InlineData("", "")]
    public void A_widget_record_draws_the_sprite_named_before_its_first_underscore(string name, string sprite) =>
        Assert.Equal(sprite, PhotoRules.SpriteOf(name));

    /// <summary>
    /// 10004 is a resource name in the table, but of a background, so being listed is not enough:
    /// the row's kind must be frame.
    /// </summary>
    [Theory]
    [InlineData("frame_1", true)]
    [InlineData("frame_9", false)]
    [InlineData("10004", false)]
    [InlineData("", false)]
    public void Only_a_frame_rows_resource_name_is_drawn_as_a_frame(string frame, bool drawn) => Assert.Equal(drawn, PhotoRules.IsFrame(frame));

    [Fact]
    public void Waiting_tips_show_only_when_the_server_confirms_and_not_after_five_seconds()
    {
        long now = 0;
        var waiting = new PhotoConfirmations(() => now);
        var a = new DateTime(100);
        var b = new DateTime(200);
        var held = new Dictionary<DateTime, TakePhotoInfo> { [a] = new() };

        waiting.Expect(PhotoConfirmations.Kind.Take, a, "taken");
        waiting.Expect(PhotoConfirmations.Kind.Delete, a, "deleted");
        waiting.Expect(PhotoConfirmations.Kind.Like, a, "liked");
        // The list holds a, which confirms the take but speaks against the delete. A like is not
        // settled by a list, so it goes on waiting.
        Assert.Equal(["taken"], waiting.OnList(held));
        // The delete tip does not come back when a later list lacks the photo: the list that still
        // held it ended the wait.
        Assert.Empty(waiting.OnList(new Dictionary<DateTime, TakePhotoInfo>()));
        // A like for another photo returns nothing and leaves the wait for a in place, as the next
        // line shows.
        Assert.Null(waiting.OnLike(b));
        Assert.Equal("liked", waiting.OnLike(a));
        // A tip is given once; the first answer used it up.
        Assert.Null(waiting.OnLike(a));

        waiting.Expect(PhotoConfirmations.Kind.Delete, a, "deleted");
        Assert.Equal(["deleted"], waiting.OnList(new Dictionary<DateTime, TakePhotoInfo>()));

        waiting.Expect(PhotoConfirmations.Kind.Comment, a, "commented");
        now = 5000; // five seconds on: still within them
        Assert.Equal(["commented"], waiting.OnList(held));

        waiting.Expect(PhotoConfirmations.Kind.Comment, a, "commented");
        // This wait began at 5000, so 10001 is 5001 ms later, one past the limit. The wait before
        // it was answered at exactly 5000 ms and still counted.
        now = 10001;
        Assert.Empty(waiting.OnList(held));
    }

    /// <summary>
    /// Heads is the count after the change. The offset is -150 for each head after the first, so 3
    /// heads give -300. A null offset or visibility means leave it as it is. Adding the fifth head
    /// hides the button, and removing one shows it again.
    /// </summary>
    [Theory]
    [InlineData(1, true, null, null)]
    [InlineData(2, true, -150f, null)]
    [InlineData(3, true, -300f, null)]
    [InlineData(5, true, -600f, false)]
    [InlineData(4, false, -450f, true)]
    [InlineData(1, false, 0f, true)]
    [InlineData(0, false, null, true)]
    public void The_add_button_moves_a_row_per_head_and_hides_at_five(int heads, bool adding, float? dy, bool? shown)
    {
        var origin = new Vector2(10, 165);
        var (at, visible) = DialogPhotograph.AddButtonPlace(heads, adding, origin);
        // The offset is measured from the origin and not from the button's last place: with 3
        // heads, y is 165 - 300 = -135.
        Assert.Equal(dy is { } d ? new Vector2(10, 165 + d) : null, at);
        Assert.Equal(shown, visible);
    }

    [Fact]
    public void Entries_of_a_kind_are_padded_with_one_placeholder_to_fill_the_last_page()
    {
        // Makes n background rows with resource names counting up from 10004.
        static string Rows(int n) => "编号,名称,类型,排序,资源名称,图标,消耗银两,消耗元宝,需要凤权等级,对应特效编号\n"
            + string.Concat(Enumerable.Range(1, n).Select(i => $"{i},b{i},1,{i},{10003 + i},0,0,0,0,0\n"));
        // With pages of 3, a count that is no multiple of 3 gets exactly one placeholder, even
        // when two places are free: 4 rows give 5 entries, and 1 row gives 2. Three rows fill the
        // page and get none.
        foreach (var (rows, entries, placeholders) in new[] { (4, 5, 1), (3, 3, 0), (5, 6, 1), (1, 2, 1) })
        {
            // Removes the shipped rows loaded by the constructor, and then those of the previous
            // round, which would otherwise add to the count.
            PhotoDataTableManager.Instance.ClearTable();
            PhotoDataTableManager.Instance.Load("photo_data", Encoding.UTF8.GetBytes(Rows(rows)));
            var list = DialogPhotograph.EntriesOf(PhotoType.background, 3);
            Assert.Equal((entries, placeholders), (list.Count, list.Count(r => r.id == DialogPhotograph.PlaceholderId)));
        }
    }
}
