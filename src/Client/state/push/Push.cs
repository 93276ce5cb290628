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

    /// <summary>The opening link tags of the banner text, as last measured.</summary>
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

    private char[] _markup = new char[64];

    /// <summary>
    /// The width the link mark-up of the banner text takes (each opening tag and its "&lt;/a&gt;"). The same
    /// text measured again makes nothing: its tags are kept, and the mark-up is written from characters.
    /// </summary>
    public float GetAvatarTextLenght()
    {
        Build();
        if (avatarText == null)
        {
            matchList.Clear();
            return 0f;
        }
        var source = (text?.text ?? string.Empty).AsSpan();
        int count = 0, length = 0;
        for (int at = 0; NextOpeningTag(source, at, out int index, out int tagLength); at = index + tagLength)
        {
            var tag = source.Slice(index, tagLength);
            if (count == matchList.Count) matchList.Add(tag.ToString());
            else if (!tag.SequenceEqual(matchList[count])) matchList[count] = tag.ToString();
            count++;
            if (_markup.Length < length + tagLength + 4) Array.Resize(ref _markup, Math.Max(_markup.Length * 2, length + tagLength + 4));
            tag.CopyTo(_markup.AsSpan(length));
            "</a>".AsSpan().CopyTo(_markup.AsSpan(length + tagLength));
            length += tagLength + 4;
        }
        if (matchList.Count > count) matchList.RemoveRange(count, matchList.Count - count);
        hyperCount = count;
        avatarText.SetContent(_markup.AsSpan(0, length));
        return avatarText.PreferredWidth;
    }

    /// <summary>The next "&lt;a=" with at least one character and then the first "&gt;" on its line (a link's opening tag).</summary>
    private static bool NextOpeningTag(ReadOnlySpan<char> s, int from, out int index, out int length)
    {
        while (from < s.Length)
        {
            int a = s[from..].IndexOf("<a=", StringComparison.Ordinal);
            if (a < 0) break;
            a += from;
            // one character or more (not a line break), then the nearest '>' before the line ends
            int first = a + 3;
            if (first < s.Length && s[first] != '\n')
            {
                int close = s[(first + 1)..].IndexOfAny('>', '\n');
                if (close >= 0 && s[first + 1 + close] == '>')
                {
                    (index, length) = (a, first + 1 + close + 1 - a);
                    return true;
                }
            }
            from = a + 1;
        }
        (index, length) = (0, 0);
        return false;
    }
}
