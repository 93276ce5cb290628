/*
 * Wires five optional buttons to handlers when the component starts. Init, login, logout and test
 * go to whichever bridge PlatformSDKManager currently holds, so the outcome depends on the
 * platform, while the next button loads the GameMain scene. The handlers of init, login and test
 * note their own name on screen before they call the bridge.
 */
namespace Client;

/// <summary>The bridge test screen: its buttons drive the current bridge and the messages collect in one text.</summary>
public sealed class PlatformTest : Component
{
    [Authored] public Text? ShowText;
    [Authored] public Button? InitButton;
    [Authored] public Button? LoginButton;
    [Authored] public Button? LogoutButton;
    [Authored] public Button? TestButton;
    [Authored] public Button? NextButton;

    public override void Start() => InitUI();

    public void InitUI()
    {
        MessageShow("InitUI");
        TestButton?.OnClick.AddListener(OnTestButtonClick);
        InitButton?.OnClick.AddListener(OnInitButtonClick);
        LoginButton?.OnClick.AddListener(OnLoginButtonClick);
        LogoutButton?.OnClick.AddListener(OnLogOutButtonClick);
        NextButton?.OnClick.AddListener(OnNextButtonClick);
    }

    public void MessageShow(string str)
    {
        // Text is appended without a separator, so starting and then pressing init reads
        // "InitUIOnInitButtonClick".
        if (ShowText != null) ShowText.Content += str;
    }

    public void OnInitButtonClick()
    {
        MessageShow("OnInitButtonClick");
        // With the iOS bridge this call is empty, so only the text on screen changes.
        PlatformSDKManager.Instance.CurrentPlatformProp.SDKInit();
    }

    public void OnLoginButtonClick()
    {
        MessageShow("OnLoginButtonClick");
        PlatformSDKManager.Instance.CurrentPlatformProp.SDKLogin();
    }

    public void OnLogOutButtonClick() => PlatformSDKManager.Instance.CurrentPlatformProp.SDKLogout();

    public void OnTestButtonClick()
    {
        MessageShow("OnTestButtonClick");
        PlatformSDKManager.Instance.CurrentPlatformProp.MessageSend();
    }

    public void OnNextButtonClick() => SceneManager.LoadScene("GameMain");
}
