/*
 * Builds a managed assembly in memory and saves it as a profile. Add encodes one method's
 * signature and its closed owner and arguments as metadata, then appends its token to the
 * instruction stream of its group. Write turns each stream into a global method, adds the config
 * and dictionary methods and the type that holds them, and serializes the lot. Both work on the
 * same metadata builder and streams, and Write adds the assembly row and the closing returns to
 * them, so it is to be called once, after the last Add.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Bench.Startup;

/// <summary>
/// A profile file of the ahead-of-time compiler (.mibc): an assembly whose global methods list the profiled methods. Each
/// method is a token loaded and dropped (<c>ldtoken</c>, <c>pop</c>) in a method of its group, the group named by the
/// assemblies its types come from; <c>AssemblyDictionary</c> lists the groups and <c>MibcConfig</c> the format.
/// </summary>
public sealed class MibcWriter
{
    private readonly MetadataBuilder _metadata = new();
    private readonly BlobBuilder _bodies = new();
    private readonly Dictionary<string, AssemblyReferenceHandle> _assemblies = new(StringComparer.Ordinal);
    /// <summary>
    /// The metadata builder adds a row at each call, so references already made are kept here and
    /// reused.
    /// </summary>
    private readonly Dictionary<Type, EntityHandle> _types = new();
    private readonly Dictionary<string, InstructionEncoder> _groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Arrays compare by reference, so the generic arguments are spelled out as text in the key.
    /// </summary>
    private readonly HashSet<(MethodBase, string)> _added = new();

    /// <summary>Lists a method (of a closed type, with its own generic arguments where it has them); false where its signature cannot be written.</summary>
    public bool Add(MethodBase method, Type[]? arguments)
    {
        if (!_added.Add((method, arguments == null ? "" : string.Join(",", arguments.Select(static a => a.AssemblyQualifiedName))))) return true;
        // the signature is the declaration's, over the type's and the method's own parameters
        var declared = method.Module.ResolveMethod(method.MetadataToken)!;
        // The owner keeps its closed arguments while the signature comes from the open
        // declaration. For List<int>.Add the parent is List<int>, but the parameter is written as
        // type parameter 0.
        var owner = method.DeclaringType!;
        var signature = new BlobBuilder();
        int ownParameters = declared.IsGenericMethodDefinition ? declared.GetGenericArguments().Length : 0;
        var encoder = new BlobEncoder(signature).MethodSignature(SignatureCallingConvention.Default, ownParameters, !declared.IsStatic);
        var parameters = declared.GetParameters();
        // The callbacks below cannot return from Add, so they gather failure here. The &= still
        // runs the call on its right after a failure.
        bool written = true;
        encoder.Parameters(parameters.Length, returns =>
        {
            // A constructor is not a MethodInfo and is written as returning void.
            var type = declared is MethodInfo info ? info.ReturnType : typeof(void);
            // Encode refuses by-ref types, so the by-ref mark is set on the encoder here and only
            // the element type is passed on, as for the parameters below.
            if (type == typeof(void)) returns.Void();
            else if (type.IsByRef) written &= Encode(returns.Type(isByRef: true), type.GetElementType()!);
            else written &= Encode(returns.Type(), type);
        }, list =>
        {
            foreach (var p in parameters)
            {
                var type = p.ParameterType;
                written &= type.IsByRef ? Encode(list.AddParameter().Type(isByRef: true), type.GetElementType()!) : Encode(list.AddParameter().Type(), type);
            }
        });
        // No token has joined a group yet, so a refused method is not listed; type references made
        // on the way stay in the builder.
        if (!written) return false;
        EntityHandle parent;
        // A closed generic owner has to be spelled out as a type specification; a plain type
        // reference can only name the definition.
        if (owner.IsConstructedGenericType)
        {
            var ownerType = new BlobBuilder();
            if (!Encode(new BlobEncoder(ownerType).TypeSpecificationSignature(), owner)) return false;
            parent = _metadata.AddTypeSpecification(_metadata.GetOrAddBlob(ownerType));
        }
        else parent = TypeReference(owner);
        EntityHandle token = _metadata.AddMemberReference(parent, _metadata.GetOrAddString(declared.Name), _metadata.GetOrAddBlob(signature));
        // Sorted and free of duplicates, so the same assemblies give the same group whatever order
        // they are met in.
        var from = new SortedSet<string>(StringComparer.Ordinal);
        AssembliesOf(owner, from);
        if (arguments != null)
        {
            var instantiation = new BlobBuilder();
            var list = new BlobEncoder(instantiation).MethodSpecificationSignature(arguments.Length);
            foreach (var a in arguments)
            {
                if (!Encode(list.AddArgument(), a)) return false;
                AssembliesOf(a, from);
            }
            // The specification wraps the member reference and takes its place as the token to
            // list.
            token = _metadata.AddMethodSpecification(token, _metadata.GetOrAddBlob(instantiation));
        }
        // Assemblies A and B give "A;B;", with a separator after the last name too.
        string group = string.Join(";", from) + ";";
        // The encoder is a struct around a BlobBuilder, so this copy and the one in the dictionary
        // append to the same code.
        if (!_groups.TryGetValue(group, out var il)) _groups[group] = il = new InstructionEncoder(new BlobBuilder());
        il.OpCode(ILOpCode.Ldtoken);
        il.Token(token);
        il.OpCode(ILOpCode.Pop);
        return true;
    }

    /// <summary>Writes the file.</summary>
    public void Write(string path)
    {
        var name = _metadata.GetOrAddString(Path.GetFileName(path));
        _metadata.AddAssembly(name, new Version(0, 0, 0, 0), default, default, default, AssemblyHashAlgorithm.None);
        // The module id is new at each call, so two files with the same methods still differ in
        // bytes.
        _metadata.AddModule(0, name, _metadata.GetOrAddGuid(Guid.NewGuid()), default, default);
        // One signature, static with no parameters and no result, serves all the global methods.
        var noArguments = new BlobBuilder();
        new BlobEncoder(noArguments).MethodSignature().Parameters(0, static r => r.Void(), static _ => { });
        var signature = _metadata.GetOrAddBlob(noArguments);
        var bodies = new MethodBodyStreamEncoder(_bodies);
        // Nil until the first global method is added; the type definition at the end needs it as
        // the start of its method list.
        MethodDefinitionHandle first = default;
        // Closes a body with a return, stores it and adds its method row. The return goes into the
        // encoder itself, so each stream may pass through here once.
        MethodDefinitionHandle Global(string methodName, InstructionEncoder il)
        {
            il.OpCode(ILOpCode.Ret);
            int offset = bodies.AddMethodBody(il, maxStack: 8);
            var handle = _metadata.AddMethodDefinition(MethodAttributes.Public | MethodAttributes.Static, MethodImplAttributes.IL,
                _metadata.GetOrAddString(methodName), signature, offset, default);
            if (first.IsNil) first = handle;
            return handle;
        }
        var config = new InstructionEncoder(new BlobBuilder());
        foreach (var (key, value) in new[] { ("FormatVersion", "1.0"), ("Os", "Linux"), ("Arch", "x64"), ("Runtime", "CoreClr") })
        {
            // The pair is carried by the two string loads; the pops only clear the stack.
            config.LoadString(_metadata.GetOrAddUserString(key));
            config.LoadString(_metadata.GetOrAddUserString(value));
            config.OpCode(ILOpCode.Pop);
            config.OpCode(ILOpCode.Pop);
        }
        Global("MibcConfig", config);
        var dictionary = new InstructionEncoder(new BlobBuilder());
        int n = 0;
        // Ordered by name so that the methods do not follow the dictionary's own order.
        foreach (var (group, il) in _groups.OrderBy(static g => g.Key, StringComparer.Ordinal))
        {
            // The number is raised before use and keeps names distinct: the first group may be
            // "Assemblies_A;B;_1".
            var method = Global("Assemblies_" + group + "_" + (++n).ToString(System.Globalization.CultureInfo.InvariantCulture), il);
            // An entry is the group's name followed by the token of the method that lists it.
            dictionary.LoadString(_metadata.GetOrAddUserString(group));
            dictionary.OpCode(ILOpCode.Ldtoken);
            dictionary.Token(method);
            dictionary.OpCode(ILOpCode.Pop);
        }
        Global("AssemblyDictionary", dictionary);
        // Added after the global methods because its list starts at the first of them; as the
        // single type definition it owns all the rows from there on. No fields are defined, so its
        // field list is empty.
        _metadata.AddTypeDefinition(default, default, _metadata.GetOrAddString("<Module>"), default, MetadataTokens.FieldDefinitionHandle(1), first);
        var image = new BlobBuilder();
        // The image is complete in memory before the file is created, so a failure here leaves an
        // existing file untouched.
        new ManagedPEBuilder(new PEHeaderBuilder(imageCharacteristics: Characteristics.Dll | Characteristics.ExecutableImage),
            new MetadataRootBuilder(_metadata), _bodies).Serialize(image);
        using var file = File.Create(path);
        image.WriteContentTo(file);
    }

    /// <summary>
    /// Assemblies are told apart by simple name alone; the reference carries no culture, key or
    /// hash.
    /// </summary>
    private AssemblyReferenceHandle AssemblyReference(Assembly assembly)
    {
        string name = assembly.GetName().Name!;
        if (!_assemblies.TryGetValue(name, out var handle))
            _assemblies[name] = handle = _metadata.AddAssemblyReference(_metadata.GetOrAddString(name), new Version(0, 0, 65535, 65535), default, default, default, default);
        return handle;
    }

    private EntityHandle TypeReference(Type type)
    {
        if (_types.TryGetValue(type, out var handle)) return handle;
        // A nested type is scoped by its declaring type and has no namespace of its own, so the
        // recursion climbs outward until a top-level type is scoped by its assembly.
        EntityHandle scope = type.IsNested ? TypeReference(type.DeclaringType!) : AssemblyReference(type.Assembly);
        handle = _metadata.AddTypeReference(scope, type.IsNested ? default : _metadata.GetOrAddString(type.Namespace ?? ""), _metadata.GetOrAddString(type.Name));
        return _types[type] = handle;
    }

    /// <summary>
    /// Writes a type into a signature, recursing through elements and arguments. On false the blob
    /// may be half written, so the caller must drop it.
    /// </summary>
    private bool Encode(SignatureTypeEncoder encoder, Type type)
    {
        if (type.IsGenericParameter)
        {
            if (type.DeclaringMethod != null) encoder.GenericMethodTypeParameter(type.GenericParameterPosition);
            else encoder.GenericTypeParameter(type.GenericParameterPosition);
            return true;
        }
        if (type.IsFunctionPointer || type.IsByRef) return false;
        if (type.IsPointer) return Encode(encoder.Pointer(), type.GetElementType()!);
        if (type.IsSZArray) return Encode(encoder.SZArray(), type.GetElementType()!);
        if (type.IsArray)
        {
            // The element has to be encoded before the shape, as the signature stores them in that
            // order. Only the rank is given, without sizes or lower bounds.
            encoder.Array(out var element, out var shape);
            if (!Encode(element, type.GetElementType()!)) return false;
            shape.Shape(type.GetArrayRank(), ImmutableArray<int>.Empty, ImmutableArray<int>.Empty);
            return true;
        }
        // Comes before the by-name encoding, since signatures have short codes for these types. An
        // enum matches none of them and is written by name as a value type.
        if (PrimitiveCode(type) is { } code)
        {
            encoder.PrimitiveType(code);
            return true;
        }
        if (type.IsGenericType)
        {
            // a generic type named inside its own declaration stands over its own parameters
            var definition = type.IsGenericTypeDefinition ? type : type.GetGenericTypeDefinition();
            // For a definition these are its own type parameters, which the recursion writes by
            // position.
            var arguments = type.GetGenericArguments();
            var instance = encoder.GenericInstantiation(TypeReference(definition), arguments.Length, type.IsValueType);
            foreach (var a in arguments)
                if (!Encode(instance.AddArgument(), a)) return false;
            return true;
        }
        encoder.Type(TypeReference(type), type.IsValueType);
        return true;
    }

    private static PrimitiveTypeCode? PrimitiveCode(Type type) =>
        type == typeof(bool) ? PrimitiveTypeCode.Boolean : type == typeof(char) ? PrimitiveTypeCode.Char : type == typeof(sbyte) ? PrimitiveTypeCode.SByte
        : type == typeof(byte) ? PrimitiveTypeCode.Byte : type == typeof(short) ? PrimitiveTypeCode.Int16 : type == typeof(ushort) ? PrimitiveTypeCode.UInt16
        : type == typeof(int) ? PrimitiveTypeCode.Int32 : type == typeof(uint) ? PrimitiveTypeCode.UInt32 : type == typeof(long) ? PrimitiveTypeCode.Int64
        : type == typeof(ulong) ? PrimitiveTypeCode.UInt64 : type == typeof(float) ? PrimitiveTypeCode.Single : type == typeof(double) ? PrimitiveTypeCode.Double
        : type == typeof(string) ? PrimitiveTypeCode.String : type == typeof(object) ? PrimitiveTypeCode.Object : type == typeof(nint) ? PrimitiveTypeCode.IntPtr
        : type == typeof(nuint) ? PrimitiveTypeCode.UIntPtr : type == typeof(TypedReference) ? PrimitiveTypeCode.TypedReference : null;

    /// <summary>
    /// Collects the assemblies of a type and, recursively, of its arguments. Arrays, pointers and
    /// by-refs count as their element type, and open parameters add nothing.
    /// </summary>
    private static void AssembliesOf(Type type, SortedSet<string> into)
    {
        if (type.HasElementType)
        {
            AssembliesOf(type.GetElementType()!, into);
            return;
        }
        if (type.IsGenericParameter) return;
        into.Add(type.Assembly.GetName().Name!);
        if (type.IsConstructedGenericType)
            foreach (var a in type.GetGenericArguments()) AssembliesOf(a, into);
    }
}
