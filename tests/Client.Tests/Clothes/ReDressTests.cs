/*
 * Covers re-dresses whose parts load in the background while further requests come in. A RoleSkin
 * marks a running request and can hold one more in a waiting callback, with separate marks for
 * single rows and for lists; the waiting one is replayed when the running one completes. Tests
 * start from a model in hair and face or from a fresh one, make requests in a chosen order, check
 * the marks before a frame passes, then step the host until the callbacks have come. The final
 * drawing order, written as layer:part, shows which request each slot ended up with.
 */
namespace Client.Tests.Clothes;

/// <summary>Re-dresses that wait for their parts: which request a slot ends up showing, completion, and parts that arrive late.</summary>
public sealed class ReDressTests : IDisposable
{
    private readonly ClothesFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static ChangeSkinSystem Skins => ChangeSkinSystem.Instance;

    private static ChangeSkinTableData Row(uint id) => ChangeSkinTableManager.Instance[id];

    /// <summary>A model wearing hair and face at once (their data cached), no dress yet.</summary>
    private static RoleSkin Model()
    {
        // Created with no rows, so no request is running when the tests make theirs.
        var model = Skins.Create(new List<uint>(), null)!;
        model.SetSkin(ClothesFixture.Rows(30001, 30007));
        return model;
    }

    [Fact]
    public void The_request_made_last_for_a_slot_wins_and_the_superseded_parts_are_never_drawn()
    {
        var model = Model();
        var done = new List<string>();
        model.SetSkin(Row(30002), () => done.Add("A")); // runs; its parts load in the background
        model.SetSkin(Row(30008), () => done.Add("B")); // waits behind A
        model.SetSkin(Row(30009), () => done.Add("C")); // runs at once
        // State before any frame: A is marked as running and B fills the one waiting place, which
        // is why C was not held back.
        Assert.True(model.startChangeSkin);
        Assert.NotNull(model.SetSkinCallBack);
        Assert.Empty(done);

        // Superseded requests must still report completion, so three callbacks are awaited
        // although only C is shown; a caller waiting on A or B would otherwise never go on.
        Assert.True(_f.Host.StepUntil(() => done.Count == 3));
        // One further frame lets replaced parts disappear before the drawing order is read.
        _f.Host.Step();
        Assert.Equal(["1:2001", "5:2011", "10:2009", "15:2006"], ClothesFixture.DrawOrder(model));
        Assert.Equal(new uint[] { 30001, 30007, 30009 }, model.SkinList);
        Assert.Null(GameObject.Find("2002")); // A's late parts were destroyed
        Assert.Null(GameObject.Find("2010")); // B was passed over: nothing of it was built
        Assert.False(model.startChangeSkin || model.startChangeSkinCallBack);
        Assert.Null(model.SetSkinCallBack);
    }

    [Fact]
    public void A_waiting_re_dress_of_another_slot_still_runs_after_the_running_one()
    {
        var model = Model();
        var done = new List<string>();
        model.SetSkin(Row(30002), () => done.Add("dress"));
        model.SetSkin(Row(30012), () => done.Add("hair")); // waits
        Assert.True(_f.Host.StepUntil(() => done.Count == 2));
        Assert.Equal(["dress", "hair"], done);
        // The dress brought 5:2002 and 12:2003. The hair then replaced both of its own parts,
        // 1:2001 by 1:2014 and 15:2006 by 15:2015, and the face at 10 was left alone.
        Assert.Equal(["1:2014", "5:2002", "10:2009", "12:2003", "15:2015"], ClothesFixture.DrawOrder(model));
    }

    [Fact]
    public void Cached_parts_rows_without_parts_empty_lists_and_unknown_parts_complete_within_the_call()
    {
        var model = Model();
        Model(); // keeps the hair's data loaded while the first model's hair is re-dressed
        int done = 0;
        model.SetSkin(Row(30001), () => done++); // cached data
        // The row names no part at all, so there is nothing whose arrival could trigger
        // completion; the call itself has to report it.
        model.SetSkin(new ChangeSkinTableData { Id = 1, Type = SkinType.WEAPON }, () => done++);
        model.SetSkin(new List<ChangeSkinTableData>(), () => done++);
        // The part id is not in the table. The slot still gets an entry, and the callback still
        // comes.
        model.SetSkin(new ChangeSkinTableData { Id = 2, Type = SkinType.ORNAMENT, SkeletonAnimIdList = [424242] }, () => done++);
        // No frame has been stepped, so the four callbacks can only have run inside their own
        // calls.
        Assert.Equal(4, done);
        Assert.False(model.startChangeSkin || model.startListChangeSkin);
        var bare = Assert.Single(model.skinDict[SkinType.ORNAMENT]);
        Assert.Null(bare.Armature); // arrived without an armature
        Assert.Contains(_f.Log.Errors, e => e.Contains("SkeletonAnimId == 0", StringComparison.Ordinal));
    }

    [Fact]
    public void A_re_dress_without_a_callback_still_frees_the_next_one()
    {
        var model = Model();
        bool second = false;
        // Completion has to clear the running mark even with nobody to tell; otherwise the hair
        // would wait for good and the step below would time out.
        model.SetSkin(Row(30002), null);
        model.SetSkin(Row(30012), () => second = true);
        Assert.True(_f.Host.StepUntil(() => second));
    }

    [Fact]
    public void A_re_dress_asked_for_while_the_waiting_one_is_replayed_runs_at_once()
    {
        var model = Model();
        var done = new List<string>();
        model.SetSkin(Row(30002), () => done.Add("dress"));
        model.SetSkin(Row(30012), () => done.Add("hair")); // waits, then is replayed unmarked
        Assert.True(_f.Host.StepUntil(() => done.Count == 1));
        // The dress is done and the hair is being replayed, but a replay does not set the running
        // mark, so this request finds nothing to wait behind.
        model.SetSkin(Row(30009), () => done.Add("third"));
        Assert.Null(model.SetSkinCallBack);
        Assert.True(_f.Host.StepUntil(() => done.Count == 3));

        // The same sequence for lists, which keep their own mark and waiting callback.
        model.SetSkin(ClothesFixture.Rows(30002, 30011), () => done.Add("list one"));
        model.SetSkin(ClothesFixture.Rows(30008), () => done.Add("list two")); // waits, then is replayed unmarked
        Assert.True(_f.Host.StepUntil(() => done.Count == 4));
        model.SetSkin(ClothesFixture.Rows(30019), () => done.Add("list three"));
        Assert.Null(model.SetSkinListCallBack);
        Assert.True(_f.Host.StepUntil(() => done.Count == 6));
    }

    [Fact]
    public void A_list_re_dress_beside_a_running_single_one_marks_no_list_as_running()
    {
        var model = Model();
        var done = new List<string>();
        model.SetSkin(Row(30002), () => done.Add("single"));
        // Started beside a running single request, this list leaves the list mark unset, so the
        // next list is not held back either.
        model.SetSkin(ClothesFixture.Rows(30011), () => done.Add("list one"));
        model.SetSkin(ClothesFixture.Rows(30019), () => done.Add("list two"));
        Assert.False(model.startListChangeSkin);
        Assert.Null(model.SetSkinListCallBack);
        Assert.True(_f.Host.StepUntil(() => done.Count == 3));
    }

    [Fact]
    public void A_list_re_dress_waits_behind_a_running_one_and_its_rows_take_the_newest_for_a_slot()
    {
        var model = Model();
        var done = new List<string>();
        model.SetSkin(ClothesFixture.Rows(30002, 30011), () => done.Add("first"));
        model.SetSkin(ClothesFixture.Rows(30008, 30009, 30019), () => done.Add("second")); // waits; 30009 supersedes 30008
        Assert.NotNull(model.SetSkinListCallBack);
        Assert.True(_f.Host.StepUntil(() => done.Count == 2));
        _f.Host.Step();
        Assert.Equal(["first", "second"], done);
        // Slots that the second list does not name keep what the first one gave them, so layers 17
        // and 18 are both filled; the dress is 2011 from 30009, and nothing of 30002 or 30008
        // remains.
        Assert.Equal(["1:2001", "5:2011", "10:2009", "15:2006", "17:2022", "18:2013"], ClothesFixture.DrawOrder(model));
        Assert.False(model.startListChangeSkin || model.startListChangeSkinCallBack);
    }

    [Fact]
    public void Parts_that_arrive_for_a_destroyed_model_are_destroyed_and_it_is_unregistered()
    {
        bool called = false;
        var model = Skins.Create([30002], _ => called = true)!;
        // The parts of 30002 are still loading here. When they arrive there is no model to hang
        // them on, and keeping them would leave loose objects in the scene.
        GameObject.DestroyImmediate(model.GameObject); // behind the system's back
        _f.Host.StepFrames(5);
        Assert.False(called);
        Assert.Null(GameObject.Find("2002"));
        Assert.Null(GameObject.Find("2003"));
        Assert.False(Skins.GetRoleSkin(model.Id, out _));
    }

    [Fact]
    public void Shared_part_data_stays_loaded_until_no_live_part_uses_it()
    {
        var a = Model();
        var b = Model();
        // Part 2001 belongs to the hair both models wear; its armature name is the key under which
        // the shared data is held.
        string data = SkeletonAnimTableManager.Instance[2001].ArmatureName;
        a.DestroySkin(SkinType.HAIR);
        Assert.True(SkeletonFactory.HasData(data)); // b still wears it
        // The first model's release must not dispose data that the second is still drawing from.
        Assert.False(b.skinDict[SkinType.HAIR][0].Armature!.Data!.IsDisposed);
        b.DestroySkin(SkinType.HAIR);
        // With the last wearer gone the data is dropped within the call, without waiting for a
        // frame.
        Assert.False(SkeletonFactory.HasData(data));
    }
}
