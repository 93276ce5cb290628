/*
 * Builds the role-creation screen when loading completes, holds on to its root object and name
 * field, and destroys the screen when the stage is disposed. The enter button leads to
 * OnEnterClick, which turns the field's text into a role-creation request on NetworkEngine. No
 * stage change is started here after that request.
 */
using System.Numerics;

namespace Client;

/// <summary>
/// Stand-in of the create-or-select stage until the role-creation feature lands: a screen made in
/// code with a name field and an enter button that asks for a female Hanlin role of that name.
/// </summary>
public sealed class CreateOrSelectStage : BaseStage
{
    public const string ObjectName = "StandinCreateOrSelect(Clone)";
    public const string DefaultName = "宛如";

    private GameObject? _screen;
    private InputField? _name;

    public override EnumStageType SceneType => EnumStageType.CREATE_OR_SELECT_HERO;

    public override void OnInitialize() { }

    public override void OnPreLoadResourcesLoaded() { }

    public override void OnLoadingCompleted()
    {
        base.OnLoadingCompleted();
        var canvas = Canvas.CreateRoot(ObjectName, 10);
        _screen = canvas.GameObject;
        var root = canvas.Transform;
        StandinWidgets.FullScreen(root, "Bg", new Color(0.3f, 0.2f, 0.24f, 1f));
        var title = StandinWidgets.Label(root, "Title", new Vector2(960, 760), new Vector2(1200, 90), 56, "创建角色");
        title.Color = Color.White;
        var field = StandinWidgets.Panel(root, "NameInput", new Vector2(960, 560), new Vector2(600, 90), Color.White);
        var text = StandinWidgets.Label(field.Transform, "Text", Vector2.Zero, new Vector2(560, 80), 40, "");
        _name = field.AddComponent<InputField>();
        _name.TextComponent = text;
        _name.Text = DefaultName;
        StandinWidgets.Button(root, "EnterBtn", new Vector2(960, 380), new Vector2(320, 100), "进入游戏", OnEnterClick);
        // Sent last, so listeners find the screen and its name field already built.
        Messenger.Instance.BroadCastEventMsg(MessageEventType.ON_CHANGESTAGE_ALLREADY);
    }

    public override void OnDispose()
    {
        // The pattern skips both a screen that was never built, as when disposal comes before
        // loading completes, and one already destroyed.
        if (_screen is { IsDestroyed: false }) GameObject.Destroy(_screen);
        base.OnDispose();
    }

    public override void OnUpdate(float deltaTime) { }

    public void OnEnterClick()
    {
        // A missing field and a blank one end alike: null becomes "", "  " trims to "", and length
        // 0 selects DefaultName.
        string name = (_name?.Text ?? "").Trim();
        if (name.Length == 0) name = DefaultName;
        // With the default name the second argument is "2,2,宛如".
        NetworkEngine.Instance.RoleCreate(name, "2,2," + name);
    }
}
