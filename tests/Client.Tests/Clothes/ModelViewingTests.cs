/*
 * Pins down what puts a dressed model on show: the models table, the caches of scene copies and
 * character templates, the camera driven by touches and the seat holding a player's model. Tables,
 * caches and the skin system are shared across tests, so the fixture is built first, the template
 * cache is emptied before and after each test, and the scene copy test clears its own entry. The
 * camera tests call Move, LateUpdate and the static helpers directly, so no frames need to pass.
 * The seat tests start from Seat(), which builds the object tree by hand.
 */
using System.Numerics;

namespace Client.Tests.Clothes;

/// <summary>The models table, the template caches, the orbit camera and the chat-room seat.</summary>
public sealed class ModelViewingTests : IDisposable
{
    private readonly ClothesFixture _f = new();

    public ModelViewingTests()
    {
        // The field initialiser above has already run, so the fixture stands before the cache is
        // touched; a template left by another test would otherwise win over the one set here.
        ModelsExtend.CharacterModelsClear();
    }

    public void Dispose()
    {
        ModelsExtend.CharacterModelsClear();
        _f.Dispose();
    }

    private static ChangeSkinSystem Skins => ChangeSkinSystem.Instance;

    [Fact]
    public void A_destroyed_scene_copy_is_loaded_again_while_its_entry_stays()
    {
        var dead = new GameObject("dead");
        // The key is present but its object is dead: a look at the key alone would hand a
        // destroyed object to the caller.
        ModelsExtend.SceneDic["MainCityScene"] = dead;
        GameObject.DestroyImmediate(dead);
        GameObject? handed = null;
        ModelsExtend.OnPreLoadSceneObj("MainCityScene", o => handed = o);
        // The copy may arrive in a later frame, so the host is stepped until the callback has run.
        Assert.True(_f.Host.StepUntil(() => handed != null));
        Assert.False(handed!.IsDestroyed);
        Assert.Same(dead, ModelsExtend.SceneDic["MainCityScene"]); // an existing key is never replaced
        ModelsExtend.SceneObjClear();
    }

    [Fact]
    public void The_models_table_keys_by_id_a_later_row_wins_and_a_second_file_adds_to_the_first()
    {
        ModelsTableManager.Instance.ClearTable();
        // Both rows have id 1 and differ in every other column, so a row pieced together from the
        // two would fail the check on B's values.
        ClothesFixture.Load(ModelsTableManager.Instance, "编号,模型名,附加模型,裸模,是否显示,骨骼名,动画名\n1,A,30001,30002,1,b1,a1\n1,B,0,0,0,b2,a2\n");
        // No clearing in between, so row 1 has to survive this load. This file also lacks most
        // columns and spells the flag as "true" where the first used 1 and 0; both spellings must
        // be read.
        ClothesFixture.Load(ModelsTableManager.Instance, "编号,模型名,是否显示\n2,C,true\n");
        var one = ModelsTableManager.Instance[1];
        Assert.Equal(("B", 0u, false, "b2", "a2"), (one.ModelName, one.AffiliateSkinId, one.Show, one.AvatarName, one.AnimatorName));
        Assert.True(ModelsTableManager.Instance[2].Show);
    }

    [Fact]
    public void A_cached_template_is_never_replaced_and_a_cached_name_answers_at_once_without_its_callback()
    {
        var first = new GameObject("first");
        ModelsExtend.SetCharacterTemplate(ModelsExtend.CharacterModelsEnum.MODELS, "m", first);
        ModelsExtend.SetCharacterTemplate(ModelsExtend.CharacterModelsEnum.MODELS, "m", new GameObject("second"));
        ModelsExtend.SetCharacterTemplate(ModelsExtend.CharacterModelsEnum.SKINS, "s", first);
        Assert.Same(first, ModelsExtend.GetCharacterModels(ModelsExtend.CharacterModelsEnum.MODELS, "m"));
        // The order of the arguments picks the overload: name first gives the mesh record, whose
        // Template is the object that was set, while kind first gives the object itself.
        Assert.Same(first, ModelsExtend.GetCharacterModels("s", ModelsExtend.CharacterModelsEnum.SKINS)!.Template);
        Assert.Null(ModelsExtend.GetCharacterModels(ModelsExtend.CharacterModelsEnum.SKINS, "s")); // a skin is a mesh record, not an object
        int called = 0;
        Assert.True(ModelsExtend.ContainsKey(ModelsExtend.CharacterModelsEnum.MODELS, "m", _ => called++));
        // A kind with no cache of its own, here 7, is answered with false, and further down with
        // an empty path, instead of an exception.
        Assert.False(ModelsExtend.ContainsKey((ModelsExtend.CharacterModelsEnum)7, "m", _ => called++));
        Assert.Equal(0, called);
        Assert.Equal(("ResourcesAB/Prefabs/Bone/b", ""), (ModelsExtend.GetPath(ModelsExtend.CharacterModelsEnum.BONES, "b"), ModelsExtend.GetPath((ModelsExtend.CharacterModelsEnum)7, "b")));
    }

    /// <summary>
    /// One turn is added or taken off at most, and only then is the range applied: −365 + 360 = −5
    /// and 370 − 360 = 10 lie inside it, while −400 + 360 = −40 stops at −20. The comparison with a
    /// turn is strict; bringing 360 down as well would give 0 where 80 is expected.
    /// </summary>
    [Theory]
    [InlineData(-400f, -20f, 80f, -20f)] // below −360: 360 added once, then clamped
    [InlineData(-365f, -20f, 80f, -5f)]
    [InlineData(370f, -20f, 80f, 10f)]
    [InlineData(90f, -20f, 80f, 80f)]
    [InlineData(-360f, -20f, 80f, -20f)] // exactly a turn is left as it is
    [InlineData(360f, -20f, 80f, 80f)]
    public void Angles_are_brought_once_into_a_turn_and_clamped(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, ChangeSkinCamera.ClampAngle(angle, min, max));

    [Fact]
    public void One_finger_turns_the_camera_and_a_pinch_moves_it_in_half_steps_within_its_bounds()
    {
        var camera = new GameObject("Camera").AddComponent<ChangeSkinCamera>();
        // Yaw follows the drag and pitch goes against it, which is why a positive vertical delta
        // ends in a negative y.
        camera.Move([new ChangeSkinCamera.Finger(Vector2.Zero, true)], new Vector2(2, 1));
        Assert.Equal(10f, camera.x, 3); // 2 × 250 × 0.02
        Assert.Equal(-2.4f, camera.y, 3); // −1 × 120 × 0.02
        camera.Move([new ChangeSkinCamera.Finger(Vector2.Zero, false)], new Vector2(2, 1)); // not moving: nothing
        Assert.Equal(10f, camera.x);

        // the first pinch is measured against (0, 0) and (0, 0): it spreads
        camera.Move([new(new Vector2(10, 0), true), new(new Vector2(20, 0), true)], Vector2.Zero);
        // Spreading brings the camera nearer by a fixed half unit from its starting distance of
        // 10, however far the fingers moved.
        Assert.Equal(9.5f, camera.distance);
        // The gap drops from 10 to 0 and then stays 0, and an unchanged gap still counts as
        // closing: 18 steps of 0.5 lead from 9.5 to the far bound of 18.5, and the remaining 12
        // calls change nothing.
        for (int i = 0; i < 30; i++) camera.Move([new(new Vector2(15, 0), true), new(new Vector2(15, 0), true)], Vector2.Zero); // closing, then equal
        Assert.Equal(18.5f, camera.distance);
        // The gap grows by 1 with each call, so each one counts as spreading: 31 steps lead from
        // 18.5 down to 3, and the rest are held at that near bound.
        for (int i = 0; i < 60; i++) camera.Move([new(new Vector2(0, 0), true), new(new Vector2(i + 1, 0), true)], Vector2.Zero);
        Assert.Equal(3f, camera.distance);
    }

    [Fact]
    public void The_camera_keeps_its_pitch_within_its_limits_and_orbits_its_target_at_its_distance()
    {
        var target = new GameObject("Target").Transform;
        var camera = new GameObject("Camera").AddComponent<ChangeSkinCamera>();
        camera.target = target;
        // 200 lies within one turn, so it is only clamped. The result is written back to y, and a
        // later drag starts from 80, not from 200.
        camera.y = 200f;
        camera.LateUpdate();
        Assert.Equal(80f, camera.y);
        camera.y = 0f;
        camera.x = 90f;
        camera.LateUpdate();
        // Nothing has pinched the camera, so it still stands at its starting distance of 10.
        Assert.Equal(10f, Vector3.Distance(camera.Transform.Position, target.Position), 3);
        Assert.Equal(new Vector3(0f, 90f, 0f), camera.Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_camera_follows_a_target_off_the_origin_at_its_offset()
    {
        var target = new GameObject("Target").Transform;
        var camera = new GameObject("Camera").AddComponent<ChangeSkinCamera>();
        camera.target = target;
        // (yaw, pitch, target) → where the camera stands, 10 away
        foreach (var (yaw, pitch, at, expected) in new (float, float, Vector3, Vector3)[]
        {
            (90f, 0f, new(3f, 1f, -2f), new(-7f, 1f, -2f)),
            (0f, 30f, new(-4f, 2f, 6f), new(-4f, 7f, -2.660f)),
            (0f, 0f, new(5f, 5f, 5f), new(5f, 5f, -5f)),
        })
        {
            (camera.x, camera.y) = (yaw, pitch);
            // Both angles and target change before each update, and the expected place is target
            // plus offset. For pitch 30 the offset is (0, 10 × sin 30°, −10 × cos 30°) = (0, 5,
            // −8.660), which added to (−4, 2, 6) gives (−4, 7, −2.660).
            target.Position = at;
            camera.LateUpdate();
            Assert.Equal(expected.X, camera.Transform.Position.X, 3);
            Assert.Equal(expected.Y, camera.Transform.Position.Y, 3);
            Assert.Equal(expected.Z, camera.Transform.Position.Z, 3);
        }

        // a destroyed target leaves the camera where it stands
        GameObject.DestroyImmediate(target.GameObject);
        // Half a turn of yaw would carry the camera to z = 15 if it still followed the target; z
        // staying at −5 shows that the update did nothing.
        camera.x = 180f;
        camera.LateUpdate();
        Assert.Equal(5f, camera.Transform.Position.Y, 3);
        Assert.Equal(-5f, camera.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(90f, 0f, 10f, -10f, 0f, 0f)] // a quarter turn of yaw, in degrees
    [InlineData(0f, 30f, 10f, 0f, 5f, -8.660f)] // pitch raises the camera above the target
    [InlineData(0f, 0f, 4f, 0f, 0f, -4f)] // no turn: straight behind the target
    public void The_camera_stands_at_its_distance_behind_the_target_turned_by_yaw_and_pitch(float yaw, float pitch, float distance, float ox, float oy, float oz)
    {
        // Place needs no camera object: it returns the angles with pitch on x and yaw on y, and an
        // offset still to be added to the target's position.
        var (euler, offset) = ChangeSkinCamera.Place(yaw, pitch, distance);
        Assert.Equal(new Vector3(pitch, yaw, 0f), euler);
        Assert.Equal(ox, offset.X, 3);
        Assert.Equal(oy, offset.Y, 3);
        Assert.Equal(oz, offset.Z, 3);
    }

    /// <summary>
    /// Builds a seat with the child names the item works with; the name text sits one level deeper,
    /// under its plate. Init comes last, once the children are in place, because the tests then
    /// read the fields that refer to them.
    /// </summary>
    private static PlayerShowItem Seat()
    {
        var seat = new GameObject("Seat");
        var black = new GameObject("Black");
        black.AddComponent<Image>();
        black.Transform.SetParent(seat.Transform, false);
        var button = new GameObject("ModelBtn");
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        button.Transform.SetParent(seat.Transform, false);
        var plate = new GameObject("NameBG");
        plate.Transform.SetParent(seat.Transform, false);
        var name = new GameObject("Text_Name");
        name.AddComponent<Text>();
        name.Transform.SetParent(plate.Transform, false);
        new GameObject("ModelParent").Transform.SetParent(seat.Transform, false);
        new GameObject("Position").Transform.SetParent(seat.Transform, false);
        var item = seat.AddComponent<PlayerShowItem>();
        item.Init(3, true);
        return item;
    }

    [Fact]
    public void A_seat_asks_once_per_player_drops_the_old_model_for_another_player_and_reports_its_tap()
    {
        var seat = Seat();
        seat.UpdateShow(true, false, "p7", "柳如烟", false);
        var model = seat.roleSkin;
        Assert.NotNull(model);
        // The same player id again must keep the model: building a new one on each refresh would
        // throw away a dressed figure.
        seat.UpdateShow(true, false, "p7", "柳如烟", false);
        Assert.Same(model, seat.roleSkin);
        Assert.Equal(("柳如烟", true), (seat.nameText!.Content, seat.thisBtn!.Interactable));

        seat.UpdateShow(true, false, "p8", "苏婉儿", false);
        // The old model has to leave the skin system's register too, not just the seat.
        Assert.False(Skins.GetRoleSkin("p7", out _));
        Assert.NotSame(model, seat.roleSkin);
        Assert.Equal("苏婉儿", seat.nameText.Content);

        seat.OnItemClick();
        var room = ZRUIHelper.Instance.GetInstance<DialogChatRoom>();
        Assert.True(room.InteractionShown);
        Assert.Same(seat, room.selectedPlayerItem);

        seat.Clear();
        Assert.Null(seat.roleSkin);
        Assert.False(Skins.GetRoleSkin("p8", out _));
        seat.Clear(); // nothing held: only emptied
        Assert.Equal(("", true, false), (seat.playerId, seat.isEmpty, seat.isShow));

        // The seat is filled again first, so that the next call is tried on an occupied seat and
        // has something to empty.
        seat.UpdateShow(true, false, "p9", "林婉儿", false);
        seat.SetDisvisible(); // the seat no longer takes taps and hides its name plate
        Assert.Equal((true, false, false), (seat.isEmpty, seat.thisBtn.Interactable, seat.nameGo!.ActiveSelf));
    }

    [Fact]
    public void A_seat_places_a_model_the_skin_system_already_had_at_once()
    {
        // Registered under the player's id before the seat asks, so the seat must adopt this
        // instance. No frame is stepped below: parent, scale and position are all set within
        // UpdateShow.
        var existing = Skins.Create("p9", null)!;
        var seat = Seat();
        seat.UpdateShow(true, false, "p9", "林语嫣", false);
        Assert.Same(existing, seat.roleSkin);
        Assert.Same(seat.modelParent!.Transform, existing.Transform.Parent);
        Assert.Equal(new Vector3(50f, 50f, 50f), existing.Transform.LocalScale);
        Assert.Equal(new Vector3(-12.2f, -204.14f, 0f), existing.Transform.LocalPosition);
    }
}
