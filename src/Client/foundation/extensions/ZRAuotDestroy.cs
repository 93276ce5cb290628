namespace Client;

/// <summary>Destroys its object <see cref="destoryTime"/> seconds after it starts (0 or less: never).</summary>
public sealed class ZRAuotDestroy : Component
{
    [Authored] public float destoryTime;
    private float _left;
    private bool _armed;

    public override void Start()
    {
        _armed = destoryTime > 0;
        _left = destoryTime;
    }

    public override void Update()
    {
        if (!_armed) return;
        _left -= Time.DeltaTime;
        if (_left > 0) return;
        _armed = false;
        GameObject.Destroy(GameObject);
    }
}
