using System.Diagnostics;
using System.Security.Cryptography;

namespace Client;

/// <summary>What the smoke run does and where it reports.</summary>
public sealed record SmokeOptions
{
    /// <summary>The account to register; a fresh one when null.</summary>
    public string? Account { get; init; }

    public string? Password { get; init; }

    /// <summary>Longest wait for any one step.</summary>
    public TimeSpan StepTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>Where each reached step is written.</summary>
    public Action<string> Print { get; init; } = Console.WriteLine;
}

/// <summary>
/// The login road driven headless through the login screen's own controls: register a fresh
/// account, sign in, pick another district, enter, create a role (or take the first), reach the
/// main-scene stage, open the options dialog from its settings button and close it again. Each step
/// reached is printed; the answer is 0 back in the main city, or the number of the step that failed
/// (its name and the reason are printed). A text id that the language table lacks, or a table that
/// failed to load, fails the step during which it happened.
/// </summary>
public static class SmokeRun
{
    public static readonly string[] Steps = ["start", "register", "sign in", "pick a district", "enter", "create or take a role", "main-scene stage", "options dialog", "back in the main city"];

    private const string NameCharacters = "宛如婉清淑怡静雅慧兰若芷柔嘉";

    /// <summary>Boots the client on <paramref name="host"/> and walks the road; the client's settings must name the servers.</summary>
    public static int Run(EngineHost host, SmokeOptions options)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(options);
        var run = new Runner(host, options);
        return run.Walk();
    }

    /// <summary>A role name the servers accept: two to four of a fixed set of ideographs, drawn at random.</summary>
    public static string RandomRoleName()
    {
        int length = RandomNumberGenerator.GetInt32(2, 5);
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = NameCharacters[RandomNumberGenerator.GetInt32(NameCharacters.Length)];
        return new string(chars);
    }

    private sealed class Runner(EngineHost host, SmokeOptions options)
    {
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private int _step;
        private string? _failure;

        public int Walk()
        {
            string account = options.Account ?? "smoke" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            string password = options.Password ?? "pw" + Convert.ToHexString(RandomNumberGenerator.GetBytes(6)).ToLowerInvariant();
            LoginNotices.Clear();
            ClientStartup.Boot(host);

            if (!Reach(0, () => Login is { IsVisible: true } && Data.Prop_CurLoginServerSetting != null && !StageManager.Instance.IsChanging,
                    "the login screen with a chosen district")) return Fail();
            CloseNotice();

            if (!Reach(1, () => Register(account, password), () => PlayerPreference.Instance.IsRegister, "a registered account")) return Fail();
            if (!Reach(2, () => PlayerPreference.Instance.IsLogin, "a verified sign-in")) return Fail();
            if (!PickOtherDistrict()) return Fail();
            if (!Reach(3, () => PlayerPreference.Instance.IsLogin, "a sign-in at the new district")) return Fail();

            Press(Login!, "EnterGameBtn");
            if (!Reach(4, () => StageManager.Instance.CurStage is CreateOrSelectStage or MainSceneStage && !StageManager.Instance.IsChanging,
                    "the role creation or the main city")) return Fail();

            if (StageManager.Instance.CurStage is CreateOrSelectStage)
            {
                var create = ZRUIHelper.Instance.GetInstance<DialogCreateOrSelect>();
                Field(create, "NameInputField").Text = RandomRoleName();
                Press(create, "EnterBtn");
            }
            if (!Reach(5, () => UserInfo.Instance.IsRoleInSuccess, "a role in the game")) return Fail();
            if (!Reach(6, () => StageManager.Instance.CurStage is MainSceneStage && !StageManager.Instance.IsChanging, "the main-scene stage")) return Fail();
            if (!Reach(7, OpenOptions, () => ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog")) return Fail();
            if (!Reach(8, () => { Press(ZRUIHelper.Instance.GetInstance<DialogGameOptions>(), "ReturnBtn"); return true; },
                    () => !ZRUIHelper.Instance.DialogVisible<DialogGameOptions>(), "the options dialog to close")) return Fail();
            options.Print($"smoke: done in {_clock.Elapsed.TotalSeconds:0.0} s");
            return 0;
        }

        private static DialogLoginData Data => ZRDataSubjectManager.Instance.GetData<DialogLoginData>();

        private static DialogLogin? Login =>
            ZRUIHelper.Instance.ContainInstance<DialogLogin>() ? ZRUIHelper.Instance.GetInstance<DialogLogin>() : null;

        private bool Register(string account, string password)
        {
            var login = Login;
            if (login == null) return false;
            Press(login, "NormalRegisterBtn");
            Field(login, "RegisterAccountInputField").Text = account;
            Field(login, "RegisterPasswordInputField").Text = password;
            Press(login, "RegisterBtn");
            return true;
        }

        /// <summary>Opens the server panel and takes the first open district of the first page that is not the chosen one.</summary>
        private bool PickOtherDistrict()
        {
            var login = Login;
            var current = Data.Prop_CurLoginServerSetting;
            if (login == null || current == null) return Failed(3, "no login screen or no chosen district");
            Press(login, "ChooseServerBtn");
            var page = login.RegionItems.LastOrDefault(r => r.Prop_RegionSetting?.PostIndex >= 10);
            if (page == null) return Failed(3, "the server panel lists no page of districts");
            page.OnRegionClick();
            var row = login.ServerItems.FirstOrDefault(r => r.Prop_LoginServerSetting is { State: ServerState.Flow, Port: > 0 } s && s.Index != current.Index);
            if (row == null) return Failed(3, "no other open district on the first page");
            row.OnServerClick();
            options.Print("smoke: picked " + row.Prop_LoginServerSetting!.Name);
            return true;
        }

        private static bool OpenOptions()
        {
            if (!ZRUIHelper.Instance.ContainInstance<DialogMain>()) return false;
            Press(ZRUIHelper.Instance.GetInstance<DialogMain>(), "SettingBtn");
            return true;
        }

        private void CloseNotice()
        {
            if (ZRUIHelper.Instance.DialogVisible<DialogPublicNotice>()) ZRUIHelper.Instance.GetInstance<DialogPublicNotice>().OnClicReturnBtn();
        }

        private static void Press(ZRUIDialogBase dialog, string control)
        {
            if (dialog[control] is ZRUIButton b) b.button.Press();
        }

        private static InputField Field(ZRUIDialogBase dialog, string control) =>
            (dialog[control] as ZRUIInputField)?.inputField ?? throw new InvalidOperationException("no input field " + control);

        private bool Reach(int step, Func<bool> condition, string what) => Reach(step, null, condition, what);

        private bool Reach(int step, Func<bool>? action, Func<bool> condition, string what)
        {
            _step = step;
            string? notice = null;
            void OnTip(string tip) { if (IsFailureTip(tip)) notice ??= "tip: " + tip; }
            void OnBox(LoginNotices.Box box) => notice ??= "box: " + box.Text;
            LoginNotices.TipShown += OnTip;
            LoginNotices.BoxShown += OnBox;
            try
            {
                if (action != null && !action()) return Failed(step, "could not act on the login screen");
                var deadline = _clock.Elapsed + options.StepTimeout;
                while (!condition())
                {
                    if (host.QuitRequested) return Failed(step, "the client quit");
                    if (MissingTexts() is { } missing) return Failed(step, missing);
                    if (FailedTables() is { } tables) return Failed(step, tables);
                    if (notice != null) return Failed(step, notice);
                    if (_clock.Elapsed > deadline) return Failed(step, "timed out waiting for " + what);
                    host.Step();
                    Thread.Sleep(1);
                }
            }
            finally
            {
                LoginNotices.TipShown -= OnTip;
                LoginNotices.BoxShown -= OnBox;
            }
            if (MissingTexts() is { } shown) return Failed(step, shown);
            if (FailedTables() is { } failed) return Failed(step, failed);
            options.Print($"smoke: {Steps[step]} ok ({_clock.Elapsed.TotalSeconds:0.0} s)");
            return true;
        }

        private static string? MissingTexts()
        {
            var missing = LanguageTableManager.Instance.MissingIds;
            return missing.Count == 0 ? null : "text ids missing from the language table: " + string.Join(", ", missing.Order());
        }

        /// <summary>The tables that failed to load so far (the player is shown that they failed).</summary>
        private static string? FailedTables()
        {
            var errors = GameDBConfig.Instance.ErrorsThisRun;
            return errors.Count == 0 ? null : "tables failed to load: " + string.Join("; ", errors.Take(5)) + (errors.Count > 5 ? $" and {errors.Count - 5} more" : "");
        }

        private static bool IsFailureTip(string tip) => tip != LanguageTableManager.Instance.GetContent(80007);

        private bool Failed(int step, string reason)
        {
            _step = step;
            _failure = reason;
            return false;
        }

        private int Fail()
        {
            options.Print($"smoke: FAILED at step {_step + 1} ({Steps[_step]}): {_failure}");
            return _step + 1;
        }
    }
}
