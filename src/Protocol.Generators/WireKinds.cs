using Microsoft.CodeAnalysis;

namespace Protocol.Generators;

/// <summary>The wire types, numbered as <c>Protocol.Messages.WireType</c> numbers them.</summary>
internal static class WireKinds
{
    public const int U8 = 0;
    public const int I16 = 1;
    public const int U16 = 2;
    public const int I32 = 3;
    public const int U32 = 4;
    public const int I64 = 5;
    public const int U64 = 6;
    public const int Single = 7;
    public const int Double = 8;
    public const int String = 9;
    public const int Bool = 10;
    public const int BoolOne = 11;

    /// <summary>The wire type a C# type has when no attribute says otherwise.</summary>
    public static int? Natural(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Byte => U8,
        SpecialType.System_Int16 => I16,
        SpecialType.System_UInt16 => U16,
        SpecialType.System_Int32 => I32,
        SpecialType.System_UInt32 => U32,
        SpecialType.System_Int64 => I64,
        SpecialType.System_UInt64 => U64,
        SpecialType.System_Single => Single,
        SpecialType.System_Double => Double,
        SpecialType.System_String => String,
        SpecialType.System_Boolean => Bool,
        _ => null,
    };

    public static string ReadMethod(int wire) => "Read" + Method(wire);

    public static string WriteMethod(int wire) => "Write" + Method(wire);

    private static string Method(int wire) => wire switch
    {
        U8 or Bool or BoolOne => "Uint8",
        I16 => "Int16",
        U16 => "Uint16",
        I32 => "Int32",
        U32 => "Uint32",
        I64 => "Int64",
        U64 => "Uint64",
        Single => "Single",
        Double => "Double",
        _ => "String",
    };

    public static string CsType(int wire) => wire switch
    {
        U8 or Bool or BoolOne => "byte",
        I16 => "short",
        U16 => "ushort",
        I32 => "int",
        U32 => "uint",
        I64 => "long",
        U64 => "ulong",
        Single => "float",
        Double => "double",
        _ => "string",
    };

    /// <summary>The most items a count of the wire type holds, where an int count can exceed it.</summary>
    public static int? MaxCount(int wire) => wire switch
    {
        U8 or Bool or BoolOne => byte.MaxValue,
        I16 => short.MaxValue,
        U16 => ushort.MaxValue,
        _ => null,
    };

    /// <summary>The short name of a wire type, as the docs write it.</summary>
    public static string Name(int wire) => wire switch
    {
        U8 or Bool or BoolOne => "u8",
        I16 => "i16",
        U16 => "u16",
        I32 => "i32",
        U32 => "u32",
        I64 => "i64",
        U64 => "u64",
        Single => "f32",
        Double => "f64",
        _ => "string",
    };

    /// <summary>An integer wire type (a bool's byte is not one).</summary>
    public static bool IsInteger(int wire) => wire is U8 or I16 or U16 or I32 or U32 or I64 or U64;

    public static int Size(int wire) => wire switch
    {
        U8 or Bool or BoolOne => 1,
        I16 or U16 => 2,
        I64 or U64 or Double => 8,
        _ => 4,
    };
}
