namespace Sandbox;

/// <summary>What the sandbox's web services answer.</summary>
public sealed class SandboxWebOptions
{
    /// <summary>The server districts; a district without a port gets the sandbox's account port.</summary>
    public IReadOnlyList<SandboxDistrict> Districts { get; set; } = SandboxDistrict.Defaults;

    /// <summary>Whether the login screen opens the notice by itself.</summary>
    public bool AutoOpenNotice { get; set; } = true;

    public string NoticeText { get; set; } =
        "欢迎来到本地沙盒服务器！\n本服务器运行在本机，仅供开发与试玩。\n1. 注册一个账号并登录。\n2. 选择一个区服进入游戏。";

    public string UserAgreementText { get; set; } =
        "用户协议\n本地沙盒服务器只保存账号名与密码的加盐散列，不保存密码本身。";

    /// <summary>Reservation answers by district index; other indexes answer with an empty text.</summary>
    public IReadOnlyDictionary<int, string> Reservations { get; set; } = new Dictionary<int, string>
    {
        [3] = "\uFEFF本区将于下周开放，当前预约人数：128。",
    };

    /// <summary>The customer-service switches of the options screen.</summary>
    public bool ServiceEffect { get; set; } = true;

    public bool ProblemConnection { get; set; } = true;

    /// <summary>The first hold-back of a sign-in after repeated failures at an account or from an address past its budget; it doubles with each further failure.</summary>
    public TimeSpan SignInBaseDelay { get; set; } = TimeSpan.FromSeconds(0.5);

    /// <summary>The longest hold-back of a sign-in: under the client's 10 s wait; an attempt queued at a failing account whose turn would come later is refused at once.</summary>
    public TimeSpan SignInMaxDelay { get; set; } = TimeSpan.FromSeconds(8);

    /// <summary>PBKDF2 rounds per password hash.</summary>
    public int PasswordHashIterations { get; set; } = 100_000;
}
