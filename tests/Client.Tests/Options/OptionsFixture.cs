/*
 * Replaces the global services that the options dialog uses, and must be constructed before a test
 * touches that dialog, which is fetched through Dialog on use. Tests set the flag and status
 * fields and then call Show; the fake handler reads those fields at each request, so a change
 * counts from the next request on. Dispose puts the client settings back and takes away the HTTP
 * handler and the server choice, so that these do not reach the next test.
 */
using System.Net;
using System.Text;

namespace Client.Tests.Options;

/// <summary>
/// A headless engine with in-memory preferences, the shipped language table, the options dialog's web
/// pages answered by a fake (flags and the feedback post) and the dialog itself.
/// </summary>
internal sealed class OptionsFixture : IDisposable
{
    public readonly EngineHost Host = EngineHost.CreateHeadless();
    public readonly MemoryPreferenceStore Store = new();
    public string ServiceFlag = "true";
    public string ProblemFlag = "true";
    public HttpStatusCode FlagStatus = HttpStatusCode.OK;
    public HttpStatusCode PostStatus = HttpStatusCode.OK;
    public readonly FakeHttpHandler Http;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the settings from before
    /// they are replaced there.
    /// </summary>
    private readonly ClientSettings _saved = ClientSettings.Current;
    private int _tipsSeen;

    public OptionsFixture()
    {
        ClientSettings.Current = new ClientSettings();
        PlatformSDKManager.ResetInstance();
        Platform.Preferences = Store;
        Platform.ProtectedStore = new MemoryProtectedStore();
        LanguageTableManager.Instance.Load("client_tishi_data", File.ReadAllBytes(Path.Combine(ShippedAssets.CsvData, "client_tishi_data.csv")));
        Http = new FakeHttpHandler(r =>
        {
            // Only the path's ending is compared, so the host and the leading folders do not
            // matter. Neither flag page's name is an ending of the other, which leaves the order
            // of the checks free.
            string path = r.Url.AbsolutePath;
            if (path.EndsWith("/game_control.html", StringComparison.Ordinal)) return Answer(FlagStatus, ServiceFlag);
            if (path.EndsWith("/game_control1.html", StringComparison.Ordinal)) return Answer(FlagStatus, ProblemFlag);
            if (path.EndsWith("/online_order.php", StringComparison.Ordinal)) return Answer(PostStatus, "ok");
            return Answer(HttpStatusCode.NotFound, "");
        });
        Engine.Http.Handler = Http;
        LoginServerChoice.Provider = () => new LoginServerSetting { Id = 3, Index = 12, Name = "栖霞3区" };
        // Tips returns only what was shown after this point: with 3 tips already in the list, it
        // starts at the fourth.
        _tipsSeen = TipManager.Instance.Shown.Count;
    }

    private static HttpResponseMessage Answer(HttpStatusCode code, string body) => new(code) { Content = new StringContent(body) };

    public DialogGameOptions Dialog => ZRUIHelper.Instance.GetInstance<DialogGameOptions>();

    public static string Text(uint id) => LanguageTableManager.Instance.GetContent(id);

    public List<string> Tips => TipManager.Instance.Shown.Skip(_tipsSeen).ToList();

    /// <summary>
    /// A missing object and a missing component both throw here with the name, so a wrong name does
    /// not surface later as a null.
    /// </summary>
    public T Find<T>(string name) where T : Component =>
        Dialog.Transform.FindDeep(name)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " on " + name);

    public GameObject Object(string name) => Dialog.Transform.FindDeep(name)?.GameObject ?? throw new InvalidOperationException("no " + name);

    /// <summary>Shows the dialog and lets the two flag checks answer.</summary>
    public void Show()
    {
        int before = Http.Requests.Count;
        Dialog.ShowDlg(true);
        // The count is relative because the dialog may be shown more than once. Two new requests
        // alone would not do, since their answers may still be on the way; the routines must have
        // ended too.
        StepUntil(() => Http.Requests.Count >= before + 2 && Routines.RunningCount == 0);
    }

    /// <summary>Steps frames until the condition holds, giving HTTP threads real time.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 60)
        => Host.StepUntilDeadline(condition, seconds, "gave up waiting");

    public void Dispose()
    {
        ClientSettings.Current = _saved;
        Engine.Http.Handler = null;
        LoginServerChoice.Provider = null;
    }
}
