namespace Client;

public enum StringValueType
{
    None = 0,
    EffPro = 1,
}

/// <summary>A text attached to an enumeration member (method names, animation names, sound ids).</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class StringValueAttribute : Attribute
{
    public StringValueAttribute(string value, StringValueType type = StringValueType.None)
    {
        StringValue = value;
        this.type = type;
    }

    public string StringValue { get; }

#pragma warning disable IDE1006
    public StringValueType type { get; }
#pragma warning restore IDE1006
}
