namespace Client;

/// <summary>Root of the dialog hierarchy of the UI library.</summary>
public abstract class ZRUIComponent : Component
{
    public virtual void Init(GameObject obj) { }

    public void AddInstanceToHelper() => ZRUIHelper.Instance.AddInstance(this);
}
