namespace Client;

/// <summary>
/// Success tips that wait for the server: a take or a comment is confirmed by the next photo list,
/// a delete by its photo's absence from a list, a like by its like push. A tip not confirmed
/// within 5 s is dropped unseen.
/// </summary>
public sealed class PhotoConfirmations
{
    public const long WaitMilliseconds = 5000;

    public enum Kind { Take, Comment, Delete, Like }

    private sealed record Pending(Kind Kind, DateTime Photo, string Tip, long At);

    private readonly List<Pending> _pending = new();
    private readonly Func<long> _now;

    public PhotoConfirmations(Func<long> nowMilliseconds) => _now = nowMilliseconds;

    /// <summary>Waits for the answer to a request about <paramref name="photo"/>.</summary>
    public void Expect(Kind kind, DateTime photo, string tip) => _pending.Add(new Pending(kind, photo, tip, _now()));

    /// <summary>The tips a photo list confirms (each pending take, comment and delete is settled by it).</summary>
    public List<string> OnList(IReadOnlyDictionary<DateTime, TakePhotoInfo> photos)
    {
        var tips = new List<string>();
        Drop();
        foreach (var p in _pending.Where(p => p.Kind != Kind.Like).ToList())
        {
            bool held = photos.ContainsKey(p.Photo);
            if (p.Kind == Kind.Delete ? !held : held) tips.Add(p.Tip);
            _pending.Remove(p);
        }
        return tips;
    }

    /// <summary>The tip a like push for <paramref name="photo"/> confirms, or null.</summary>
    public string? OnLike(DateTime photo)
    {
        Drop();
        var p = _pending.FirstOrDefault(p => p.Kind == Kind.Like && p.Photo == photo);
        if (p == null) return null;
        _pending.Remove(p);
        return p.Tip;
    }

    public void Clear() => _pending.Clear();

    private void Drop()
    {
        long now = _now();
        _pending.RemoveAll(p => now - p.At > WaitMilliseconds);
    }
}
