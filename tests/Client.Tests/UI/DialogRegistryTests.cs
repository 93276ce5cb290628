/*
 * Checks the dialog registry behind ZRUIHelper on a headless engine host: building a dialog by its
 * class, finding it again, dropping it and binding its controls. Before each test the host and
 * template root are set up and the static counters of the probe classes go back to zero. A test
 * asks the helper for a probe dialog, shows or destroys it, steps the host where destruction is
 * deferred, and then reads the registry and the counters again. The later tests turn to binding
 * failures, click handlers and the widget that each control class holds.
 */
using Client;
using Client.Tests.Dialogs;
using Engine;

namespace Client.Tests.UI;

public class DialogRegistryTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written and before the constructor body, so the host
    /// exists by the time TemplateRoot is made.
    /// </summary>
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly TemplateRoot _root = new();
    private static ZRUIHelper H => ZRUIHelper.Instance;

    /// <summary>
    /// xUnit makes a new object of this class for each test, but statics of the probe classes live
    /// on in the process. Exact counts such as an InitCount of 1 hold only because of this reset.
    /// </summary>
    public DialogRegistryTests()
    {
        RegistryProbeDialog.InitCount = 0;
        SpareProbeDialog.Made = SpareProbeDialog.Awakes = SpareProbeDialog.AwakesBeforeInit = 0;
    }

    public void Dispose() => _root.Dispose();

    [Fact]
    public void GetInstance_builds_once_registers_before_init_and_binds_controls()
    {
        Assert.False(H.DialogVisible<RegistryProbeDialog>());
        Assert.False(H.ContainInstance<RegistryProbeDialog>()); // asking built nothing

        var a = H.GetInstance<RegistryProbeDialog>();
        var b = H.GetInstance<RegistryProbeDialog>();
        Assert.Same(a, b);
        // The instance seen during init is this very dialog, so registration has to come before
        // init; the other way round, a lookup made from init would not find it.
        Assert.Same(a, a.SeenFromInit);
        Assert.Equal(1, RegistryProbeDialog.InitCount);
        Assert.Empty(a.BindProblems);

        Assert.Equal("RegistryProbeDialog(Clone)", a.GameObject.Name);
        Assert.Same(ZRUIRoot.Instance!.UIDialog, a.Transform.Parent);
        Assert.False(a.GameObject.ActiveSelf); // built hidden

        var cancel = a["CancelBtn"] as ZRUIButton;
        Assert.NotNull(cancel);
        Assert.Equal(ZRUICtrlType.BUTTON, cancel.ctrlType);
        // The same Button is reached in three ways: as a component of the control's object,
        // through the control's field and through the dialog's own Cancel member.
        Assert.Same(cancel.GameObject.GetComponent<Button>(), cancel.button);
        Assert.Same(a.Cancel, cancel.button);
        Assert.Equal("取消", a.CancelTxt.Content);
        Assert.Equal("first", a.Title.Content); // the inactive one comes first and wins

        // CancelTxt is denied here although a.CancelTxt gave its text above, so a text the dialog
        // can read is not necessarily a registered control. A null name answers false and does not
        // throw.
        foreach (var (name, held) in new (string?, bool)[] { ("CancelBtn", true), ("TitleTxt", true), ("CancelTxt", false), ("NoSuchBtn", false), (null, false) })
            Assert.True(a.HasCtrl(name!) == held, name ?? "null");
    }

    [Fact]
    public void Visibility_follows_ShowDlg_and_OnDestory_gives_a_fresh_instance()
    {
        var a = H.GetInstance<RegistryProbeDialog>();
        a.ShowDlg(true);
        Assert.True(H.DialogVisible<RegistryProbeDialog>());
        a.ShowDlg(false);
        Assert.False(H.DialogVisible<RegistryProbeDialog>());
        Assert.True(H.ContainInstance<RegistryProbeDialog>());
        Assert.True(H.IsContainsDialog(typeof(RegistryProbeDialog)));

        // The registry lets go of the dialog within this call, before any frame runs, while
        // IsDestroyed is read only after a step.
        a.OnDestory();
        Assert.False(H.ContainInstance<RegistryProbeDialog>());
        _host.Step();
        Assert.True(a.IsDestroyed);
        var fresh = H.GetInstance<RegistryProbeDialog>();
        Assert.NotSame(a, fresh);
        // One init per build: the constructor set the count to 0, the first build made it 1 and
        // the fresh instance makes it 2.
        Assert.Equal(2, RegistryProbeDialog.InitCount);
    }

    /// <summary>
    /// A copy made ahead sleeps through frames and a scene change; the build takes it instead of copying,
    /// under the dialog layer after the dialogs built meanwhile, and it wakes when shown, as a new copy would.
    /// </summary>
    [Fact]
    public void A_copy_made_ahead_sleeps_until_the_build_takes_it_in_place_of_a_new_copy()
    {
        DialogSpares.Make(typeof(SpareProbeDialog));
        // Read after the spare is made, so it already includes that copy. The same number after
        // the build shows that the build copied nothing.
        int made = SpareProbeDialog.Made;
        Assert.True(DialogSpares.Has(typeof(SpareProbeDialog)));
        var op = SceneManager.LoadSceneAsync("Elsewhere", 2);
        Assert.True(_host.StepUntil(() => op.IsDone));
        // Built while the spare sleeps, this dialog is the yardstick for the sibling order checked
        // below: the spare must land after it, although the spare was made earlier.
        var before = H.GetInstance<RegistryProbeDialog>();
        Assert.Equal(0, SpareProbeDialog.Awakes);
        Assert.False(H.ContainInstance<SpareProbeDialog>());

        var dialog = H.GetInstance<SpareProbeDialog>();
        Assert.Equal(made, SpareProbeDialog.Made);
        Assert.False(dialog.GameObject.ActiveSelf);
        dialog.ShowDlg(true);
        // The pair reads as one awake in all and none of them before init, so the build has to
        // initialise the sleeping copy before ShowDlg wakes it.
        Assert.Equal((1, 0), (SpareProbeDialog.Awakes, SpareProbeDialog.AwakesBeforeInit));
        Assert.Equal("SpareProbeDialog(Clone)", dialog.GameObject.Name);
        Assert.Same(ZRUIRoot.Instance!.UIDialog, dialog.Transform.Parent);
        Assert.True(dialog.Transform.GetSiblingIndex() > before.Transform.GetSiblingIndex());
        Assert.Equal("spare", ((ZRUIText)dialog["TitleTxt"]!).text.Content);
        // The spare was used up by the build, so the type no longer has one waiting.
        Assert.False(DialogSpares.Has(typeof(SpareProbeDialog)));

        // none is made while the dialog has an instance; once it is gone the build copies anew
        DialogSpares.Make(typeof(SpareProbeDialog));
        Assert.False(DialogSpares.Has(typeof(SpareProbeDialog)));
        dialog.OnDestory();
        _host.Step();
        Assert.NotSame(dialog, H.GetInstance<SpareProbeDialog>());
        Assert.Equal(made + 1, SpareProbeDialog.Made);
    }

    [Fact]
    public void Only_a_concrete_dialog_class_is_built_by_type_and_a_live_instance_is_kept()
    {
        // Assert.Throws accepts only the exact exception type, so null too must give a plain
        // ArgumentException; the derived ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => H.GetInstance(typeof(string)));
        Assert.Throws<ArgumentException>(() => H.GetInstance(null!));
        var live = H.GetInstance<RegistryProbeDialog>();
        // Adding the component directly goes round GetInstance, which gives a second object of a
        // class that already has a registered instance.
        var stranger = new GameObject("Stranger").AddComponent<RegistryProbeDialog>();
        H.AddInstance(stranger);
        Assert.Same(live, H.GetInstance(typeof(RegistryProbeDialog)));
        // AddInstance does not replace a live entry, so the first attempt left the registry as it
        // was. Only after this removal does the same call put the stranger in.
        H.RemoveInstance<RegistryProbeDialog>();
        H.AddInstance(stranger);
        Assert.Same(stranger, H.GetInstance<RegistryProbeDialog>());
    }

    [Fact]
    public void A_dialog_destroyed_without_unregistering_is_not_handed_out()
    {
        var a = H.GetInstance<RegistryProbeDialog>();
        // OnDestory is not called here, so the lookup itself has to notice that the registered
        // object is dead and build another.
        GameObject.DestroyImmediate(a.GameObject);
        Assert.False(H.ContainInstance<RegistryProbeDialog>());
        Assert.NotSame(a, H.GetInstance<RegistryProbeDialog>());
    }

    [Fact]
    public void Lookups_name_the_class_and_control_and_give_stand_ins()
    {
        using var log = new LogCapture();
        var d = H.GetInstance<BrokenProbeDialog>();
        // Members that cannot be bound still return an object, so code using them meets no null;
        // the failure shows in BindProblems and in the log instead.
        Assert.NotNull(d.Missing);
        Assert.NotNull(d.WrongKind);
        Assert.NotNull(d.NoChild);
        // Sequences are compared position by position, so the order of the problems counts as well
        // as their text.
        Assert.Equal(new[]
        {
            "BrokenProbeDialog: control 'Bare' (ZRUIImage) has no Image on its object",
            "BrokenProbeDialog: no control 'ConfirmBtn' (a ZRUIButton was expected)",
            "BrokenProbeDialog: control 'TitleTxt' is ZRUIText, not ZRUIButton",
            "BrokenProbeDialog: no child 'Panel/Nope' under 'BrokenProbeDialog(Clone)' (a Text was expected)",
        }, d.BindProblems);
        // One error line for each of the four problems, although the members were read before. The
        // count is taken before CheckDialog runs, so anything that check might log stays out of
        // it.
        Assert.Equal(4, log.Errors.Count());
        // The check gets only the type, yet it must report the same problems in the same order as
        // the live dialog.
        Assert.Equal(d.BindProblems.ToArray(), DialogTemplateCheck.CheckDialog(typeof(BrokenProbeDialog)).ToArray());
    }

    [Fact]
    public void A_missing_template_is_logged_and_still_gives_an_initialised_dialog()
    {
        using var log = new LogCapture();
        var d = H.GetInstance<NoTemplateProbeDialog>();
        Assert.Same(d, H.GetInstance<NoTemplateProbeDialog>());
        Assert.Equal("NoTemplateProbeDialog(Clone)", d.GameObject.Name);
        // The logged line has to name the resource path that was looked for, so that a missing
        // template can be traced from the log alone.
        Assert.Contains(log.Errors, e => e.Contains("ResourcesAB/Prefabs/UI/NoTemplateProbeDialog"));
        Assert.Single(DialogTemplateCheck.CheckDialog(typeof(NoTemplateProbeDialog)));
    }

    [Fact]
    public void Clicks_binds_the_button_to_its_handler_and_unbinds_it_when_the_dialog_goes()
    {
        var d = H.GetInstance<ClicksProbeDialog>();
        Assert.Same(((ZRUIButton)d["SureBtn"]!).button, d.Sure);
        d.ShowDlg(true);
        d.Sure.Press();
        d.Sure.Press();
        Assert.Equal(2, d.SureClicks);
        Assert.Equal(["ClicksProbeDialog: no control 'NoSuchBtn' (a ZRUIButton was expected)"], d.BindProblems);
        d.Missing.OnClick.Invoke(); // the inactive stand-in still carries its handler
        Assert.Equal(1, d.MissingClicks);

        // Keeps hold of the button so that its click event can still be raised once the dialog is
        // destroyed.
        var sure = d.Sure;
        d.OnDestory();
        _host.Step();
        Assert.True(d.IsDestroyed);
        Assert.Equal(0, sure.OnClick.ListenerCount);
        // With no listener left the call reaches nobody, and the count stays at the 2 from the
        // presses above.
        sure.OnClick.Invoke();
        Assert.Equal(2, d.SureClicks);
    }
    /// <summary>Every control answers its own kind and, once bound, holds the widget on its own object.</summary>
    [Theory]
    [InlineData(typeof(ZRUIImage), typeof(Image), "image", 2)]
    [InlineData(typeof(ZRUIRawImage), typeof(RawImage), "rawImage", 3)]
    [InlineData(typeof(ZRUIButton), typeof(Button), "button", 4)]
    [InlineData(typeof(ZRUIText), typeof(Text), "text", 6)]
    [InlineData(typeof(ZRUICheckBox), typeof(Toggle), "checkBox", 7)]
    [InlineData(typeof(ZRUISlider), typeof(Slider), "slider", 8)]
    [InlineData(typeof(ZRUIScrollbar), typeof(Scrollbar), "scrollbar", 9)]
    [InlineData(typeof(ZRUIDropdown), typeof(Dropdown), "dropdown", 10)]
    [InlineData(typeof(ZRUIInputField), typeof(InputField), "inputField", 11)]
    [InlineData(typeof(ZRUIHyperLinkText), typeof(ZRHyperLinkText), "hyperLinkText", 13)]
    [InlineData(typeof(ZRUIPolygonPast), typeof(ZRPolygonPast), "polygonPast", 14)]
    public void Each_control_answers_its_kind_and_binds_the_widget_on_its_object(Type ctrlClass, Type widgetClass, string field, int kind)
    {
        // The widget is added before the control, and BindWidget is then called by hand, so the
        // test does not depend on when the engine would bind it.
        var obj = new GameObject("Ctrl");
        var widget = obj.AddComponent(widgetClass);
        var ctrl = (ZRUICtrlBase)obj.AddComponent(ctrlClass);
        Assert.Equal(kind, (int)ctrl.ctrlType);
        Assert.True(ctrl.BindWidget(false));
        // GetField finds public fields only, so renaming the field or turning it into a property
        // breaks this lookup at run time and not at compile time.
        Assert.Same(widget, ctrlClass.GetField(field)!.GetValue(ctrl));

        var bare = (ZRUICtrlBase)new GameObject("Bare").AddComponent(ctrlClass);
        Assert.False(bare.BindWidget(false)); // no widget on its object
    }

    [Fact]
    public void A_panel_answers_its_kind_and_keeps_its_own_rect_transform()
    {
        var panel = new GameObject("Panel").AddComponent<ZRUIPanel>();
        Assert.Equal(5, (int)panel.ctrlType);
        // RectTrans and rectTrans are two separate members, and both have to give the panel's own
        // transform.
        Assert.Same(panel.Transform, panel.RectTrans);
        Assert.Same(panel.Transform, panel.rectTrans);
    }
}
