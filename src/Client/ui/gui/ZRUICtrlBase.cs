namespace Client;

/// <summary>
/// Base of the controls a dialog finds by the name of their scene object. Each control wraps one
/// widget on its own object; <see cref="BindWidget"/> points the control's widget field at it.
/// </summary>
public abstract class ZRUICtrlBase : Component
{
    public abstract ZRUICtrlType ctrlType { get; }

    /// <summary>The widget class this control wraps (null: it wraps the object itself).</summary>
    public virtual Type? WidgetType => null;

    /// <summary>The control's own set-up; the dialog base runs it once for every control of its layout.</summary>
    public virtual void Init() { }

    /// <summary>
    /// Points the widget field at the widget on this object. With <paramref name="addMissing"/> a
    /// missing widget is added (stand-in controls); otherwise false is returned when there is none.
    /// </summary>
    public abstract bool BindWidget(bool addMissing);

    protected T? Bind<T>(bool addMissing) where T : Component, new()
    {
        var w = GameObject.GetComponent<T>();
        if (w == null && addMissing) w = GameObject.AddComponent<T>();
        return w;
    }
}
