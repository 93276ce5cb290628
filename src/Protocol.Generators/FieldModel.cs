using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;

namespace Protocol.Generators;

/// <summary>One positional field of a wire record and the attributes that shape its wire form.</summary>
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

    public bool Custom { get; private set; }

    /// <summary>The test over earlier fields that says whether the field is present.</summary>
    public string? When { get; private set; }

    /// <summary>What a field read as not present holds, where the type's default will not do.</summary>
    public string? Otherwise { get; private set; }

    /// <summary>The only values a read accepts, where the field names them.</summary>
    public long[]? OneOf { get; private set; }

    public static FieldModel From(IParameterSymbol symbol, Location? location)
    {
        var f = new FieldModel(symbol.Name, symbol.Type, location);
        foreach (var a in symbol.GetAttributes())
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
                    f.Trailing = true;
                    break;
                case "Protocol.Messages.CustomAttribute":
                    f.Custom = true;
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
