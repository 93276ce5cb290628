namespace Client;

/// <summary>Words the servant screens share.</summary>
public static class ServantWords
{
    /// <summary>The six base attributes' words: hit points, attack, magic attack, defence, magic defence, speed.</summary>
    public static (string Hp, string Attack, string MagicAttack, string Defense, string MagicDefense, string Speed) AttributeWords()
    {
        var t = LanguageTableManager.Instance;
        string W(uint id) => t.TryGetContent(id, out var s) ? s : string.Empty;
        return (W(10095), W(10096), W(10097), W(10098), W(10099), W(10100));
    }
}
