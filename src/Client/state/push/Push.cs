using System.Text.RegularExpressions;

namespace Client;

/// <summary>
/// The top banner's parts (on the root of the "Push" template): its background, the moving link
/// text, the measuring text and the three trumpet effects.
/// </summary>
public sealed class Push : Component
{
    public Image? bgImg;
    public RectTransform? rectTrans;
    public ZRHyperLinkText? text;
    public Text? avatarText;
    public GameObject? effect1;
    public GameObject? effect2;
    public GameObject? effect3;

    /// <summary>An opening link tag, shortest match.</summary>
    public readonly Regex r = new("<a=.+?>", RegexOptions.Compiled);
    public readonly List<string> matchList = new();
    public int hyperCount;

    private bool _built;

    public override void Awake() => Build();

    /// <summary>Finds the parts once (the template's copy may still be inactive).</summary>
    public void Build()
    {
        if (_built) return;
        _built = true;
        bgImg = GetComponent<Image>();
        rectTrans = bgImg?.Transform;
        text = GameObject.GetComponentInChildren<ZRHyperLinkText>(true);
        avatarText = text?.Transform.Find("AvatarText")?.GameObject.GetComponent<Text>();
        effect1 = Transform.FindDeep("dalaba1")?.GameObject;
        effect2 = Transform.FindDeep("dalaba2")?.GameObject;
        effect3 = Transform.FindDeep("dalaba3")?.GameObject;
    }

    /// <summary>The width the link mark-up of the banner text takes (each opening tag and its "&lt;/a&gt;").</summary>
    public float GetAvatarTextLenght()
    {
        Build();
        matchList.Clear();
        if (avatarText == null) return 0f;
        avatarText.Content = string.Empty;
        string source = text?.text ?? string.Empty;
        var matches = r.Matches(source);
        hyperCount = matches.Count;
        var markup = new System.Text.StringBuilder();
        foreach (Match m in matches)
        {
            matchList.Add(m.Value);
            markup.Append(m.Value).Append("</a>");
        }
        avatarText.Content = markup.ToString();
        return avatarText.PreferredWidth;
    }
}
