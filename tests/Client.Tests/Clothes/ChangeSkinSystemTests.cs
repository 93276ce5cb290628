/*
 * Checks how character models are created, dressed, found again and removed. Create registers a
 * model by number, and by only-id where it has one; the own model is dressed from the owned list,
 * a robot from its suit table and another player from a later answer through UpdateTargetSkins.
 * Parts load over several frames, so tests step the host until a callback or a skin list shows the
 * result. The constructor sets the user's only-id and owned skins first, since the own model is
 * built from them.
 */
using Protocol.Messages;

namespace Client.Tests.Clothes;

/// <summary>The change-skin system: who wears what, registration by number and only-id, clearing, removing and the target-skins road.</summary>
public sealed class ChangeSkinSystemTests : IDisposable
{
    private readonly ClothesFixture _f = new();
    private readonly RecordingSender _sent = RecordingSender.Install();

    public ChangeSkinSystemTests()
    {
        UserInfo.Instance.dwUserOnlyId = "me";
        // Three of the four are equipped; m4 is owned but not worn, so 30008 must be missing from
        // the own model.
        Own(("m1", 30001u, true), ("m2", 30007u, true), ("m3", 30002u, true), ("m4", 30008u, false));
    }

    public void Dispose() => _f.Dispose();

    private static ChangeSkinSystem Skins => ChangeSkinSystem.Instance;
    private static DialogChangeSkinsData Data => ZRDataSubjectManager.Instance.GetData<DialogChangeSkinsData>();

    /// <summary>
    /// Replaces the whole owned list through the data model, as an update for the player's own
    /// skins.
    /// </summary>
    private static void Own(params (string OnlyId, uint Id, bool Equip)[] skins)
    {
        var list = new UpdateSkinsMessageData { CheckingChangeSkinType = ClothStoreType.MySkin };
        foreach (var (onlyId, id, equip) in skins) list.SkinList.Add(new SkinData { OnlyId = onlyId, Id = id, Equip = equip, TimeType = SkinTimeType.FOREVER });
        Data.UpdateSkins(list);
    }

    [Fact]
    public void The_own_model_wears_the_equipped_skins_at_once_and_is_handed_out_again_by_only_id()
    {
        var own = Skins.Create()!;
        Assert.Equal(new uint[] { 30001, 30007, 30002 }, own.SkinList);
        Assert.Equal(["1:2001", "5:2002", "10:2009", "12:2003", "15:2006"], ClothesFixture.DrawOrder(own));
        Assert.Equal("me", own.OnlyId);
        int called = 0;
        // The second Create finds the registered model, so it must return the same object and drop
        // the callback.
        Assert.Same(own, Skins.Create("me", _ => called++));
        _f.Host.StepFrames(3);
        Assert.Equal(0, called); // a registered only-id never calls back
    }

    [Fact]
    public void A_robot_wears_its_suit_and_a_numeric_id_that_is_no_robot_is_asked_for()
    {
        RoleSkin? robot = null;
        Skins.Create("90001", m => robot = m);
        Assert.True(_f.Host.StepUntil(() => robot != null));
        Assert.Equal(new uint[] { 30012, 30007, 30008, 30011 }, robot!.SkinList);

        // 90002 has no robot row, so it is treated as a player: the model starts bare and a
        // request goes out.
        var other = Skins.Create("90002", null)!;
        Assert.Empty(other.SkinList);
        // Single also shows that the robot before it sent no request.
        var ask = SkinMessages.TargetRequest.Read(Assert.Single(_sent.Readers));
        Assert.Equal(new SkinMessages.TargetRequest(true, "90002"), ask);
    }

    [Fact]
    public void Another_players_model_is_dressed_by_the_answer_and_its_callback_runs_once()
    {
        int called = 0;
        var other = Skins.Create("p7", _ => called++)!;
        Data.UpdateTargetSkins("p7", [30001, 30007, 30009]);
        Assert.True(_f.Host.StepUntil(() => called == 1));
        Assert.Equal(["1:2001", "5:2011", "10:2009", "15:2006"], ClothesFixture.DrawOrder(other));
        Assert.All(other.skinDict.Values.SelectMany(l => l), p => Assert.Equal("idle", p.Armature!.CurrentAnimation));
        // The second answer re-dresses the model, but the callback was used up by the first.
        Data.UpdateTargetSkins("p7", [30001]);
        _f.Host.StepFrames(3);
        Assert.Equal(1, called);
        Data.UpdateTargetSkins("nobody", [30001]); // no model: nothing happens
    }

    [Fact]
    public void A_hidden_screen_drops_only_the_answer_for_its_own_player()
    {
        // A registered screen that is inactive when the answer for its own only-id arrives counts
        // as closed.
        var screen = new GameObject("RankScreen");
        screen.SetActive(false);
        int ranked = 0, arena = 0;
        Data.BaseDialog = screen;
        Data.BaseDialogOnlyId = "top1";
        var top = Skins.Create("top1", _ => ranked++)!;
        var rival = Skins.Create("rival", _ => arena++)!;
        Data.UpdateTargetSkins("rival", [30001]); // another screen's answer goes on
        Data.UpdateTargetSkins("top1", [30001]); // dropped with its callback
        Assert.True(_f.Host.StepUntil(() => arena == 1));
        Assert.Equal(0, ranked);
        Assert.Empty(top.SkinList);
        // Dropping the answer also clears the screen and the waiting callback, so the next answer
        // for top1 is no longer held back.
        Assert.Null(Data.BaseDialog);
        Assert.False(Data.callBackDict.ContainsKey("top1"));
        Data.UpdateTargetSkins("top1", [30001]); // the next answer dresses it
        Assert.Equal(new uint[] { 30001 }, top.SkinList);
        Assert.Equal(new uint[] { 30001 }, rival.SkinList);
    }

    [Fact]
    public void Numbers_are_never_reused_and_a_creation_inside_a_creation_callback_gets_its_own()
    {
        var first = Skins.Create()!;
        RoleSkin? inner = null;
        // An empty list needs no loading, so the callback runs inside Create. The outer model must
        // already hold number 1 by then, so that the inner one gets 2.
        var outer = Skins.Create(new List<uint>(), _ => inner = Skins.Create(new List<uint>(), null))!;
        Assert.NotNull(inner);
        Assert.Equal(new uint[] { 0, 1, 2 }, new[] { first.Id, outer.Id, inner!.Id });
        Skins.Clear(true);
        Assert.Empty(Skins.Models);
        var again = Skins.Create("me", null)!;
        // Clear empties the registry but does not set the counter back, so the number after 0, 1
        // and 2 is 3.
        Assert.Equal(3u, again.Id);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void Clearing_without_the_protagonist_keeps_the_own_model_and_removing_needs_the_right_key()
    {
        var own = Skins.Create()!;
        var other = Skins.Create("p7", null)!;
        var outfit = Skins.Create([30001], null)!;
        Assert.False(Skins.Remove("nobody"));
        Skins.Clear(false);
        // Destroying takes effect with the next step, so the flags are read after it.
        _f.Host.Step();
        Assert.False(own.IsDestroyed);
        Assert.True(other.IsDestroyed && outfit.IsDestroyed);
        Assert.True(Skins.GetRoleSkin("me", out var kept) && kept == own);
        Assert.False(Skins.GetRoleSkin("p7", out _));

        var byNumber = Skins.Create([30001], null)!;
        Assert.Null(byNumber.OnlyId); // registered by number only
        // A model without an only-id cannot be removed by an empty one; its number is the key.
        Assert.False(Skins.Remove(byNumber.OnlyId ?? ""));
        Assert.True(Skins.Remove(byNumber.Id));
        // A second removal finds nothing and reports false.
        Assert.False(Skins.Remove(byNumber.Id));
        Assert.True(Skins.Remove("me"));
        Assert.Empty(Skins.Models);
        _f.Host.Step();
        Assert.True(byNumber.IsDestroyed && own.IsDestroyed); // a removed model leaves the screen
    }

    [Fact]
    public void An_empty_robot_suit_gives_a_model_without_parts_that_still_calls_back()
    {
        // Suit 49999 yields no skins, so there is nothing to load and the callback has run by the
        // time Create returns, without a frame step.
        ClothesFixture.Load(RobotTableManager.Instance, "机器人编号,套装编号\n90009,49999\n");
        bool called = false;
        var robot = Skins.Create("90009", _ => called = true)!;
        Assert.True(called);
        Assert.Empty(robot.SkinList);
    }

    [Fact]
    public void A_new_owned_list_re_dresses_only_the_own_models_changed_slots()
    {
        var own = Skins.Create()!;
        var face = own.skinDict[SkinType.FACE][0].Object!;
        // m1 changes to 30012, 30002 drops out, 30008 is put on, and 30019 is owned but not worn.
        // 30007 stays.
        Own(("m1", 30012u, true), ("m2", 30007u, true), ("m4", 30008u, true), ("m5", 30019u, false));
        Assert.True(_f.Host.StepUntil(() => own.SkinList.Count == 3 && own.SkinList.Contains(30008u)));
        _f.Host.Step();
        Assert.Equal(["1:2014", "5:2010", "10:2009", "15:2015"], ClothesFixture.DrawOrder(own));
        // The face object must survive, which shows that an unchanged slot is not torn down and
        // rebuilt.
        Assert.False(face.IsDestroyed); // the face stayed as it was
        Own(("m2", 30007u, true));
        Assert.Equal(new uint[] { 30007 }, own.SkinList);
    }
}
