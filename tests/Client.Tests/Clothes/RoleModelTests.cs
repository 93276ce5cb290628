/*
 * Builds complete role models from the shipped tables and checks what they draw, wear and play.
 * Dressed() asks the change-skin system for a model and steps the host until its callback comes,
 * so tests begin with the parts in place. From there they compare three views of a model that must
 * agree: the parts hanging in its layers, the live parts recorded by slot and the list of worn
 * ids. Where a slot is changed or emptied, the records are expected to follow within the call,
 * while old objects are checked only after a further frame.
 */
using System.Numerics;

namespace Client.Tests.Clothes;

/// <summary>The layered role model built through the change-skin system from the shipped tables and placeholder parts.</summary>
public sealed class RoleModelTests : IDisposable
{
    private readonly ClothesFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static ChangeSkinSystem Skins => ChangeSkinSystem.Instance;

    private RoleSkin Dressed(uint[] skins)
    {
        RoleSkin? done = null;
        var model = Skins.Create(skins.ToList(), m => done = m)!;
        // Create returns the model before its parts need be there, so its return alone does not
        // mean it is dressed.
        Assert.True(_f.Host.StepUntil(() => done != null), "the model was never dressed");
        Assert.Same(model, done);
        return model;
    }

    /// <summary>
    /// Each entry holds a label, the dress ids in the order they are put on and the expected
    /// layer:part pairs from the lowest layer up. One id can fill several layers: 30001 gives 2001
    /// on layer 1 and 2006 on layer 15, so hair lies both behind and in front of the body on 5.
    /// </summary>
    public static TheoryData<string, uint[], string[]> Outfits => new()
    {
        { "female hanlin", [30001, 30007, 30002], ["1:2001", "5:2002", "10:2009", "12:2003", "15:2006"] },
        { "female yulin", [30001, 30007, 30005], ["1:2001", "5:2007", "10:2009", "15:2006"] },
        { "female xinlin", [30001, 30007, 30006], ["1:2001", "5:2008", "10:2009", "15:2006"] },
        { "female hanlin, second dress, pin and sachet", [30012, 30007, 30008, 30011, 30019], ["1:2014", "5:2010", "10:2009", "15:2015", "17:2022", "18:2013"] },
        { "female yulin, second dress", [30001, 30007, 30009], ["1:2001", "5:2011", "10:2009", "15:2006"] },
        { "female xinlin, second dress", [30001, 30007, 30010], ["1:2001", "5:2012", "10:2009", "15:2006"] },
        { "male hanlin", [30003, 30013, 30004], ["5:2005", "10:2016", "15:2004"] },
        { "male yulin", [30003, 30013, 30014], ["5:2017", "10:2016", "15:2004"] },
        { "male xinlin", [30003, 30013, 30015], ["5:2018", "10:2016", "15:2004"] },
        { "male hanlin, second dress", [30003, 30013, 30016], ["5:2019", "10:2016", "15:2004"] },
        { "male yulin, second dress", [30003, 30013, 30017], ["5:2020", "10:2016", "15:2004"] },
        { "male xinlin, second dress", [30003, 30013, 30018], ["5:2021", "10:2016", "15:2004"] },
        { "a later piece of a slot replaces the earlier", [30001, 30012, 30007], ["1:2014", "10:2009", "15:2015"] },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Each_outfit_draws_its_parts_layer_by_layer(string outfit, uint[] skins, string[] order)
    {
        var model = Dressed(skins);
        Assert.Equal(order, ClothesFixture.DrawOrder(model));
        var slots = skins.Select(id => ChangeSkinTableManager.Instance[id].Type).ToArray();
        // An id counts as worn only if no later id has the same slot. For 30001, 30012, 30007 the
        // first two share the hair slot, so 30012 and 30007 are left, in the order given.
        var worn = skins.Where((id, i) => !slots.Skip(i + 1).Contains(slots[i])).ToArray();
        Assert.True(worn.SequenceEqual(model.SkinList), outfit + ": wears " + string.Join(",", model.SkinList));
        Assert.Empty(_f.Log.Faults);
    }

    [Fact]
    public void A_model_has_twenty_one_named_layers_and_each_part_shows_a_labelled_placeholder_of_its_size()
    {
        var model = Dressed([30001, 30007, 30002]);
        Assert.Equal(ChangeSkinSystem.ModelObjectName, model.GameObject.Name);
        // The position among the children must match the number in the name, since parts are
        // placed by layer number.
        Assert.Equal(Enumerable.Range(0, 21).Select(n => "Layer " + n), Enumerable.Range(0, 21).Select(n => model.Transform.GetChild(n).Name));
        Assert.Equal(21, model.layerDict.Count);
        Assert.All(model.layerDict.Values, l => Assert.Equal(RoleSkin.UILayer, l.Layer));

        var body = model.skinDict[SkinType.CLOTHES][0];
        Assert.Equal(("2002", SkinType.CLOTHES, 5), (body.Object!.Name, body.Type, body.Layer));
        var image = body.Armature!.GetComponent<Image>()!;
        Assert.True(image.Sprite!.IsPlaceholder);
        // The label is made up of slot, part id and layer, so a missing picture can be traced to
        // its table row.
        Assert.Equal("衣服 2002 L5", image.Sprite.Name);
        Assert.Equal(new Vector2(140, 200), body.Armature.Transform.SizeDelta);
        // The part is raised by half its height of 200 after scaling: 100 × 0.00833 = 0.833.
        Assert.Equal(new Vector2(0, 100 * 0.00833f), body.Armature.Transform.AnchoredPosition);
        Assert.Equal(0.00833f, body.Armature.Transform.LocalScale.X);
    }

    /// <summary>The parts' pictures drawn as missing art (each a silhouette), by part.</summary>
    private static List<string> Silhouettes(RoleSkin model) =>
        model.GameObject.GetComponentsInChildren<Image>(false).Where(i => i.Enabled && MissingArtLook.IsMissing(i))
            .Select(i => model.skinDict.Values.SelectMany(p => p).First(p => p.IsLive && RoadIsWithin(i.GameObject, p.Object!)).Object!.Name).ToList();

    /// <summary>
    /// Climbs from the object itself through its parents, so the root counts as within itself; past
    /// the topmost parent the answer is false. Silhouettes uses it to find the part a picture
    /// belongs to.
    /// </summary>
    private static bool RoadIsWithin(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent) if (t.GameObject == root) return true;
        return false;
    }

    [Fact]
    public void A_model_whose_parts_have_no_art_shows_one_silhouette_on_its_body_and_again_after_a_re_dress()
    {
        var model = Dressed([30001, 30007, 30002]);
        // All five parts lack art, yet only the body shows a silhouette; one for each part would
        // pile figures on top of each other.
        Assert.Equal(["2002"], Silhouettes(model));
        // the silhouette every figure without art shows, standing on the figure's origin
        Assert.True(model.skinDict[SkinType.CLOTHES][0].Armature!.Placeholder is { Enabled: true } p && p.GameObject.ActiveInHierarchy);
        model.SetSkin(ChangeSkinTableManager.Instance[30008]);
        _f.Host.Step();
        Assert.Equal(["2010"], Silhouettes(model));
    }

    [Fact]
    public void Re_dressing_a_slot_at_once_destroys_its_old_parts_and_keeps_the_worn_list_in_order()
    {
        var model = Dressed([30001, 30007, 30002]);
        // Copied before the re-dress, because the slot's entry holds the new parts afterwards.
        var oldBody = model.skinDict[SkinType.CLOTHES].Select(p => p.Object!).ToList();
        model.SetSkin(ChangeSkinTableManager.Instance[30008]);
        // Checked before any frame passes: the worn list changes within the call, while the old
        // objects are given a frame to go.
        Assert.Equal(new uint[] { 30001, 30007, 30008 }, model.SkinList);
        _f.Host.Step();
        Assert.All(oldBody, o => Assert.True(o.IsDestroyed));
        // Layer 12 is empty now: 2003 belonged to 30002 and went with it, and 30008 brings only
        // one part.
        Assert.Equal(["1:2001", "5:2010", "10:2009", "15:2006"], ClothesFixture.DrawOrder(model));

        model.DestroySkin(SkinType.HAIR);
        // Emptying a slot must clear all its records together: the worn id, the live parts and the
        // slot's row.
        Assert.Equal(new uint[] { 30007, 30008 }, model.SkinList);
        Assert.Empty(model.LiveParts(SkinType.HAIR));
        Assert.False(model.changeSkinDict.ContainsKey(SkinType.HAIR));
    }

    [Fact]
    public void Idle_plays_on_live_parts_only()
    {
        var model = Dressed([30001, 30007, 30002]);
        // Kept aside because the slot is emptied next; these removed parts must not be started by
        // the idle call.
        var hair = model.skinDict[SkinType.HAIR].ToList();
        model.DestroySkin(SkinType.HAIR);
        model.PlayerAnimatorState(AnimatorState.Idle);
        Assert.All(model.skinDict[SkinType.CLOTHES], p => Assert.Equal("idle", p.Armature!.CurrentAnimation));
        Assert.All(hair, p => Assert.Null(p.Armature!.CurrentAnimation));
    }
}
