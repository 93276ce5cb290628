/*
 * Supplies small dialogs that record how they are created, woken, set up and clicked, along with
 * XML templates for them. TemplateRoot must be constructed before such a dialog is loaded, because
 * it writes the templates and then points Resources.Root at them; disposing it restores the
 * shipped assets. The counters are partly static and nothing here resets them, so they carry over
 * from one test to the next.
 */
using Client;
using Engine;

namespace Client.Tests.UI;

/// <summary>Dialog classes of the registry tests, with their templates written to a temporary asset root.</summary>
public sealed class RegistryProbeDialog : ZRUIDialogBase
{
    public static int InitCount;
    public Button Cancel = null!;
    public Text CancelTxt = null!;
    public Text Title = null!;
    public ZRUIDialogBase? SeenFromInit;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        InitCount++;
        var cancel = Ctrl<ZRUIButton>("CancelBtn");
        Cancel = cancel.button;
        CancelTxt = Child<Text>(cancel, "CancelTxt");
        Title = Ctrl<ZRUIText>("TitleTxt").text;
        // Asks the registry for this dialog while its Init is still running, so a test can see
        // what a lookup returns at that moment.
        SeenFromInit = ZRUIHelper.Instance.GetInstance<RegistryProbeDialog>();
    }

    public override void OnDestory()
    {
        // The registry entry goes first, so the registry no longer lists this dialog when its
        // object is destroyed.
        ZRUIHelper.Instance.RemoveInstance<RegistryProbeDialog>();
        GameObject.Destroy(GameObject);
    }
}

/// <summary>Counts its copies and its wake-ups, and whether each woke before its set-up.</summary>
public sealed class SpareProbeDialog : ZRUIDialogBase
{
    public static int Made, Awakes, AwakesBeforeInit;
    private bool _initDone;

    public SpareProbeDialog() => Made++;

    public override void Awake()
    {
        Awakes++;
        // The flag is set only after base.Init returns, so a wake-up during base.Init also counts
        // as too early.
        if (!_initDone) AwakesBeforeInit++;
    }

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        _initDone = true;
    }

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<SpareProbeDialog>();
        GameObject.Destroy(GameObject);
    }
}

/// <summary>
/// Makes three lookups that its template cannot satisfy: ConfirmBtn does not exist, TitleTxt
/// carries a ZRUIText instead of a ZRUIButton, and Panel has no child Nope. Since .button is read
/// straight off the result, the later lookups run only if Ctrl returns an object even on failure.
/// </summary>
public sealed class BrokenProbeDialog : ZRUIDialogBase
{
    public Button Missing = null!;
    public Button WrongKind = null!;
    public Text NoChild = null!;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Missing = Ctrl<ZRUIButton>("ConfirmBtn").button;
        WrongKind = Ctrl<ZRUIButton>("TitleTxt").button;
        NoChild = Child<Text>("Panel/Nope");
    }
}

/// <summary>
/// TemplateRoot writes no XML for this class, which makes it the case of a dialog without a
/// template.
/// </summary>
public sealed class NoTemplateProbeDialog : ZRUIDialogBase
{
}

public sealed class ClicksProbeDialog : ZRUIDialogBase
{
    public Button Sure = null!;
    public Button Missing = null!;
    public int SureClicks, MissingClicks;

    public override void Init(GameObject obj)
    {
        base.Init(obj);
        Sure = Clicks("SureBtn", OnSureBtnClick);
        // The template has no NoSuchBtn, so this handler is registered for a button that does not
        // exist.
        Missing = Clicks("NoSuchBtn", () => MissingClicks++);
    }

    private void OnSureBtnClick() => SureClicks++;

    public override void OnDestory()
    {
        ZRUIHelper.Instance.RemoveInstance<ClicksProbeDialog>();
        GameObject.Destroy(GameObject);
    }
}

public sealed class TemplateRoot : IDisposable
{
    /// <summary>
    /// The GUID gives each instance its own folder, so test runs do not overwrite each other's
    /// templates.
    /// </summary>
    public readonly string Root = Path.Combine(Path.GetTempPath(), "dlgtpl-" + Guid.NewGuid().ToString("N"));

    public TemplateRoot()
    {
        var ui = Path.Combine(Root, "ResourcesAB", "Prefabs", "UI");
        Directory.CreateDirectory(ui);
        // Two objects are named TitleTxt, the first inside an inactive parent, and their texts
        // "first" and "second" reveal which one a lookup by name picked.
        File.WriteAllText(Path.Combine(ui, "RegistryProbeDialog.xml"), """
            <Object name="RegistryProbeDialog">
              <RegistryProbeDialog />
              <Object name="Hidden" active="false">
                <Object name="TitleTxt"><Text text="first" /><ZRUIText /></Object>
              </Object>
              <Object name="CancelBtn"><Image /><Button /><ZRUIButton />
                <Object name="CancelTxt"><Text text="取消" /></Object>
              </Object>
              <Object name="TitleTxt"><Text text="second" /><ZRUIText /></Object>
            </Object>
            """);
        File.WriteAllText(Path.Combine(ui, "BrokenProbeDialog.xml"), """
            <Object name="BrokenProbeDialog">
              <BrokenProbeDialog />
              <Object name="Panel"><ZRUIPanel /></Object>
              <Object name="TitleTxt"><Text /><ZRUIText /></Object>
              <Object name="Bare"><ZRUIImage /></Object>
            </Object>
            """);
        File.WriteAllText(Path.Combine(ui, "SpareProbeDialog.xml"), """
            <Object name="SpareProbeDialog">
              <SpareProbeDialog />
              <Object name="TitleTxt"><Text text="spare" /><ZRUIText /></Object>
            </Object>
            """);
        File.WriteAllText(Path.Combine(ui, "ClicksProbeDialog.xml"), """
            <Object name="ClicksProbeDialog">
              <ClicksProbeDialog />
              <Object name="SureBtn"><Image /><Button /><ZRUIButton /></Object>
            </Object>
            """);
        Resources.Root = Root;
    }

    public void Dispose()
    {
        // The root is switched back before the folder is deleted, so later loads do not point into
        // a removed directory. An IOException while deleting is ignored, leaving the folder behind
        // without failing the test.
        Resources.Root = ShippedAssets.Root;
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
