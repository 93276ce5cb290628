using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Protocol.Generators;

/// <summary>One field of a wire record (a positional parameter or an init property) and the attributes that shape its wire form.</summary>
internal sealed class FieldModel
{
    private FieldModel(string name, ITypeSymbol type, Location? location)
    {
        Name = name;
        Type = type;
        Location = location;
    }

    public Location? Location { get; }

    public string Name { get; }

    public ITypeSymbol Type { get; }

    /// <summary>The same field with another wire type (one of its cases).</summary>
    public FieldModel WithWire(int wire)
    {
        var copy = (FieldModel)MemberwiseClone();
        copy.Wire = wire;
        return copy;
    }

    /// <summary>A value with no attributes of its own (a tuple's element).</summary>
    public static FieldModel ForType(string name, ITypeSymbol type, Location? location) => new(name, type, location);

    /// <summary>The wire type of the field (of a list's items), when an attribute gives it.</summary>
    public int? Wire { get; private set; }

    /// <summary>The value's other wire types, each with the test under which it applies.</summary>
    public List<(int Wire, string When)> WireCases { get; } = new();

    public int? Count { get; private set; }

    /// <summary>The count's other widths, each with the test under which it applies.</summary>
    public List<(int Wire, bool NegativeIsEmpty, string When)> CountCases { get; } = new();

    /// <summary>The arguments a nested record's Read and Write take after the reader or writer.</summary>
    public string? With { get; private set; }

    /// <summary>The one value a nested record's Read alone is given (from the container's read context).</summary>
    public string? ReadWith { get; private set; }

    public bool NegativeIsEmpty { get; private set; }

    public bool InnerNegativeIsEmpty { get; private set; }

    public bool ToEnd { get; private set; }

    /// <summary>The value that holds a list's count, where the list has none of its own.</summary>
    public string? CountIn { get; private set; }

    public bool Trailing { get; private set; }

    /// <summary>A u8 presence flag goes ahead of the value (a nullable one): 1 and the value, or 0 for null.</summary>
    public bool Present { get; private set; }

    /// <summary>A counted list of two-field items sent as two runs: every first field, then every second.</summary>
    public bool Columns { get; private set; }


    /// <summary>The test over earlier fields that says whether the field is present.</summary>
    public string? When { get; private set; }

    /// <summary>What a field read as not present holds, where the type's default will not do.</summary>
    public string? Otherwise { get; private set; }

    /// <summary>The test under which a body may end before the field (it then reads as its default).</summary>
    public string? TrailingWhen { get; private set; }

    /// <summary>The test under which a write leaves the field out.</summary>
    public string? Omit { get; private set; }

    /// <summary>The field right after which the list's count travels, where it is not just ahead of the items.</summary>
    public string? CountAfter { get; private set; }

    /// <summary>The bounds a value keeps to, both included.</summary>
    public (long Min, long Max)? Range { get; private set; }

    /// <summary>The text a string is read against (C#), so that a text read again makes nothing.</summary>
    public string? Known { get; private set; }

    /// <summary>An init property rather than a positional parameter: set by the read's initializer.</summary>
    public bool IsProperty { get; private set; }

    /// <summary>A field's value of the record, from its parameter or its property.</summary>
    public static FieldModel From(ISymbol symbol, Location? location)
    {
        var type = symbol switch { IParameterSymbol p => p.Type, IPropertySymbol p => p.Type, _ => throw new System.ArgumentException(symbol.Name) };
        var f = From(symbol.Name, type, symbol.GetAttributes(), location);
        f.IsProperty = symbol is IPropertySymbol;
        return f;
    }

    /// <summary>The only values a read accepts, where the field names them.</summary>
    public long[]? OneOf { get; private set; }

    private static FieldModel From(string name0, ITypeSymbol type, System.Collections.Immutable.ImmutableArray<AttributeData> attributes, Location? location)
    {
        var f = new FieldModel(name0, type, location);
        foreach (var a in attributes)
        {
            string? name = a.AttributeClass?.ToDisplayString();
            switch (name)
            {
                case "Protocol.Messages.WireAttribute":
                {
                    int? wire = a.ConstructorArguments[0].Value as int?;
                    string? when = a.NamedArguments.Where(n => n.Key == "When").Select(n => n.Value.Value as string).FirstOrDefault();
                    if (when != null && wire != null) f.WireCases.Add((wire.Value, when));
                    else f.Wire = wire;
                    break;
                }
                case "Protocol.Messages.CountAttribute":
                {
                    int? wire = a.ConstructorArguments[0].Value as int?;
                    bool negative = a.NamedArguments.Any(n => n.Key == "NegativeIsEmpty" && n.Value.Value is true);
                    string? when = a.NamedArguments.Where(n => n.Key == "When").Select(n => n.Value.Value as string).FirstOrDefault();
                    if (a.NamedArguments.Any(n => n.Key == "InnerNegativeIsEmpty" && n.Value.Value is true)) f.InnerNegativeIsEmpty = true;
                    if (a.NamedArguments.Where(n => n.Key == "After").Select(n => n.Value.Value as string).FirstOrDefault() is { } after) f.CountAfter = after;
                    if (when != null && wire != null)
                    {
                        f.CountCases.Add((wire.Value, negative, when));
                    }
                    else
                    {
                        f.Count = wire;
                        f.NegativeIsEmpty = negative;
                    }
                    break;
                }
                case "Protocol.Messages.WithAttribute":
                    f.With = a.ConstructorArguments[0].Value as string;
                    break;
                case "Protocol.Messages.ReadWithAttribute":
                    f.ReadWith = a.ConstructorArguments[0].Value as string;
                    break;
                case "Protocol.Messages.CountInAttribute":
                    f.CountIn = a.ConstructorArguments[0].Value as string;
                    break;
                case "Protocol.Messages.ToEndAttribute":
                    f.ToEnd = true;
                    break;
                case "Protocol.Messages.ColumnsAttribute":
                    f.Columns = true;
                    break;
                case "Protocol.Messages.PresentAttribute":
                    f.Present = true;
                    break;
                case "Protocol.Messages.TrailingAttribute":
                    f.TrailingWhen = a.NamedArguments.Where(n => n.Key == "When").Select(n => n.Value.Value as string).FirstOrDefault();
                    f.Trailing = f.TrailingWhen == null;
                    break;
                case "Protocol.Messages.OmitAttribute":
                    f.Omit = a.ConstructorArguments[0].Value as string;
                    break;
                case "Protocol.Messages.RangeAttribute":
                    f.Range = (System.Convert.ToInt64(a.ConstructorArguments[0].Value), System.Convert.ToInt64(a.ConstructorArguments[1].Value));
                    break;
                case "Protocol.Messages.KnownAttribute":
                    f.Known = a.ConstructorArguments[0].Value as string;
                    break;
                case "Protocol.Messages.OneOfAttribute":
                    f.OneOf = a.ConstructorArguments[0].Values.Select(v => System.Convert.ToInt64(v.Value)).ToArray();
                    break;
                case "Protocol.Messages.WhenAttribute":
                    f.When = a.ConstructorArguments[0].Value as string;
                    f.Otherwise = a.NamedArguments.Where(n => n.Key == "Otherwise").Select(n => n.Value.Value as string).FirstOrDefault();
                    break;
            }
        }
        return f;
    }
}
