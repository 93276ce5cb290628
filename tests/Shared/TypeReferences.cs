/*
 * Walks an assembly's types by reflection and builds, for each outermost type, the set of other
 * outermost types of that assembly it refers to. Of feeds declarations and method bodies to a
 * Scan, whose methods all hand what they find to Type, the one place that filters and records.
 * Body steps through the raw IL to find metadata tokens, and Member resolves them.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tests.Shared;

/// <summary>
/// The types of one assembly that each of its top-level types names: its bases and interfaces, the
/// types of its fields, properties, events, signatures and locals, its attributes, and every type,
/// field and method its code uses. Nested and compiler-made types count for the type they sit in.
/// </summary>
public static class TypeReferences
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keys are signed 16-bit, so two-byte opcodes have negative ones; Body has to form its key the
    /// same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static Dictionary<Type, HashSet<Type>> Of(Assembly assembly)
    {
        var result = new Dictionary<Type, HashSet<Type>>();
        foreach (var type in assembly.GetTypes())
        {
            var top = Outermost(type);
            // A nested type adds to the set its outermost type already has; a type that names
            // nothing still gets an empty set.
            if (!result.TryGetValue(top, out var named)) result[top] = named = [];
            var scan = new Scan(assembly, named);
            scan.Type(type.BaseType);
            foreach (var i in type.GetInterfaces()) scan.Type(i);
            scan.Attributes(type.CustomAttributes);
            foreach (var f in type.GetFields(Declared)) { scan.Type(f.FieldType); scan.Attributes(f.CustomAttributes); }
            foreach (var p in type.GetProperties(Declared)) { scan.Type(p.PropertyType); scan.Attributes(p.CustomAttributes); }
            foreach (var e in type.GetEvents(Declared)) scan.Type(e.EventHandlerType);
            foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (m is MethodInfo mi) scan.Type(mi.ReturnType);
                foreach (var p in m.GetParameters()) scan.Type(p.ParameterType);
                scan.Attributes(m.CustomAttributes);
                scan.Body(m);
            }
            // Done after each scanned type, since a nested type met later can add its container
            // again.
            named.Remove(top);
        }
        return result;
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    private sealed class Scan(Assembly assembly, HashSet<Type> named)
    {
        public void Type(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Type(t.GetElementType()); return; }
            // A type parameter reports the assembly and type that declare it, so without this exit
            // it would be recorded as a reference to that type.
            if (t.IsGenericParameter) return;
            // Arguments are followed before the assembly test, so List<Foo[]> records Foo although
            // List lies outside. The definition then replaces the constructed type, to match the
            // keys made from GetTypes.
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                foreach (var a in t.GetGenericArguments()) Type(a);
                t = t.GetGenericTypeDefinition();
            }
            if (t.Assembly == assembly) named.Add(Outermost(t));
        }

        public void Attributes(IEnumerable<CustomAttributeData> attributes)
        {
            foreach (var a in attributes)
            {
                Type(a.AttributeType);
                // The attribute is read as data and not constructed; only an argument that is
                // itself a type adds anything here.
                foreach (var arg in a.ConstructorArguments.Concat(a.NamedArguments.Select(n => n.TypedValue)))
                    if (arg.Value is Type typeArg) Type(typeArg);
            }
        }

        public void Body(MethodBase method)
        {
            var body = method.GetMethodBody();
            // Abstract and extern methods have no body to read.
            if (body == null) return;
            foreach (var local in body.LocalVariables) Type(local.LocalType);
            byte[] il = body.GetILAsByteArray() ?? [];
            // Tokens in generic code can refer to type parameters, which the module resolves only
            // when given the arguments of the declaring type and the method.
            var typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
            var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
            for (int i = 0; i < il.Length;)
            {
                // The prefix 0xFE marks a two-byte opcode: the bytes FE 01 give the key 0xFE01,
                // while 2A alone gives 0x2A.
                short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
                i += il[i] == 0xFE ? 2 : 1;
                // Without the opcode its operand's length is unknown and later bytes could be
                // misread as instructions, so the scan stops and keeps what it has found.
                if (!OpCodesByValue.TryGetValue(value, out var op)) return;
                switch (op.OperandType)
                {
                    case OperandType.InlineType or OperandType.InlineTok or OperandType.InlineMethod or OperandType.InlineField:
                        Member(method.Module, BitConverter.ToInt32(il, i), typeArgs, methodArgs);
                        i += 4;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a four-byte count and then that many four-byte targets:
                        // three targets take 4 + 4 * 3 = 16 bytes.
                        i += 4 + 4 * BitConverter.ToInt32(il, i);
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        i += 8;
                        break;
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        i += 1;
                        break;
                    case OperandType.InlineVar:
                        i += 2;
                        break;
                    default:
                        // The remaining operand kinds, such as long branches, strings and 32-bit
                        // numbers, take four bytes and name no type to record.
                        i += 4;
                        break;
                }
            }
        }

        private void Member(Module module, int token, Type[]? typeArgs, Type[]? methodArgs)
        {
            MemberInfo? member;
            // A token the module rejects as an argument is passed over and the scan goes on; other
            // exceptions reach the caller.
            try { member = module.ResolveMember(token, typeArgs, methodArgs); }
            catch (ArgumentException) { return; }
            switch (member)
            {
                case Type t: Type(t); break;
                case FieldInfo f: Type(f.DeclaringType); break;
                case MethodBase m:
                    // Only the declaring type and the method's own type arguments count here; the
                    // types in the called method's signature are not followed.
                    Type(m.DeclaringType);
                    if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Type(a);
                    break;
            }
        }
    }
}
