/*
 * Collects the types a type depends on by combining reflection over its declarations with a small
 * IL reader for its method bodies. Of walks the declared members and passes methods and
 * constructors to AddMethod, which reads signature, locals and catch clauses and then lets
 * ReadTokens step through the body. Each token found there is resolved in the method's module and
 * handed to AddMember. Everything ends in Unwrap, which reduces a type to plain definitions before
 * it enters the shared result set.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Farshot.Desktop.Tests.Layers;

/// <summary>
/// Every type a type refers to: its base type and interfaces, the types of its fields, properties, events and
/// method signatures, its attributes and generic constraints, and — read from the IL — the types, methods and
/// fields its method bodies use, with their locals and caught exceptions. Nested and compiler-made types count
/// as their own types, so a lambda's or an iterator's body is read too.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the reading of the base type that declares them, so
    /// a use is reported for the type that contains it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, the same form ReadTokens builds, so a lookup
    /// needs no conversion.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types <paramref name="type"/> refers to, generic arguments and element types unwrapped.</summary>
    public static HashSet<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t) => Unwrap(t, found);

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        // For a generic type definition these arguments are its own type parameters, and their
        // constraints are references that appear in no member.
        foreach (var p in type.GetGenericArguments()) AddConstraints(p, found);
        foreach (var a in type.GetCustomAttributesData()) Add(a.AttributeType);
        foreach (var f in type.GetFields(Declared)) { Add(f.FieldType); AddAttributes(f, found); }
        foreach (var p in type.GetProperties(Declared)) { Add(p.PropertyType); AddAttributes(p, found); }
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        // Property and event accessors are among these methods, so their bodies are read here
        // although the loops above look only at the declared types.
        foreach (var m in type.GetMethods(Declared)) AddMethod(type, m, found);
        // The Static flag brings in the type initializer too, which is where the initial values of
        // static fields are computed.
        foreach (var c in type.GetConstructors(Declared)) AddMethod(type, c, found);
        // Unwrap stores generic types as definitions, so this also removes a generic type's
        // references to itself when the definition is being read.
        found.Remove(type);
        return found;
    }

    private static void AddMethod(Type owner, MethodBase method, HashSet<Type> found)
    {
        if (method is MethodInfo info)
        {
            Unwrap(info.ReturnType, found);
            if (method.IsGenericMethodDefinition)
                foreach (var p in method.GetGenericArguments()) AddConstraints(p, found);
        }
        foreach (var p in method.GetParameters()) { Unwrap(p.ParameterType, found); AddAttributes(p, found); }
        AddAttributes(method, found);
        var body = method.GetMethodBody();
        // Abstract, interface and extern methods have no IL body; their signature and attributes
        // have been recorded by now.
        if (body is null) return;
        foreach (var local in body.LocalVariables) Unwrap(local.LocalType, found);
        // CatchType throws for finally, fault and filter clauses, so the kind has to be tested
        // first.
        foreach (var clause in body.ExceptionHandlingClauses)
            if (clause.Flags == ExceptionHandlingClauseOptions.Clause) Unwrap(clause.CatchType, found);
        var il = body.GetILAsByteArray();
        if (il is null) return;
        // Tokens inside generic code can refer to the type parameters of the owner or the method,
        // and ResolveMember needs both lists to resolve them; null stands for no parameters.
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        ReadTokens(il, token => AddMember(method.Module.ResolveMember(token, typeArgs, methodArgs), found));
    }

    /// <summary>
    /// Records the types in a used member's signature as well as the one declaring it, so calling a
    /// method that returns a higher layer's type counts as using that type, even when the result is
    /// ignored.
    /// </summary>
    private static void AddMember(MemberInfo? member, HashSet<Type> found)
    {
        switch (member)
        {
            case Type t: Unwrap(t, found); break;
            case FieldInfo f: Unwrap(f.DeclaringType, found); Unwrap(f.FieldType, found); break;
            case MethodInfo m:
                Unwrap(m.DeclaringType, found);
                Unwrap(m.ReturnType, found);
                if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Unwrap(a, found);
                foreach (var p in m.GetParameters()) Unwrap(p.ParameterType, found);
                break;
            case ConstructorInfo c:
                Unwrap(c.DeclaringType, found);
                foreach (var p in c.GetParameters()) Unwrap(p.ParameterType, found);
                break;
        }
    }

    /// <summary>Calls <paramref name="onToken"/> for every metadata token a method body names (types, fields, methods).</summary>
    private static void ReadTokens(byte[] il, Action<int> onToken)
    {
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE announces a two-byte opcode. The bytes FE 01 become 0xFE01, which as a short is
            // -511, the value reflection gives for ceq.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            // Each operand must be skipped by its exact width; one wrong step would make the loop
            // read operand bytes as opcodes from there on.
            switch (code.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: at += 1; break;
                case OperandType.InlineVar: at += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: at += 8; break;
                // A switch holds a 4-byte count followed by that many 4-byte targets, so three
                // targets take 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch: at += 4 + 4 * BitConverter.ToInt32(il, at); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    onToken(BitConverter.ToInt32(il, at));
                    at += 4;
                    break;
                // Long branches, 32-bit integers, 4-byte floats, strings and call-site signatures
                // all take 4 bytes. String and signature tokens name no member and are not passed
                // on.
                default: at += 4; break;
            }
        }
    }

    private static void AddConstraints(Type parameter, HashSet<Type> found)
    {
        foreach (var c in parameter.GetGenericParameterConstraints()) Unwrap(c, found);
    }

    private static void AddAttributes(MemberInfo member, HashSet<Type> found)
    {
        foreach (var a in member.GetCustomAttributesData()) Unwrap(a.AttributeType, found);
    }

    private static void AddAttributes(ParameterInfo parameter, HashSet<Type> found)
    {
        foreach (var a in parameter.GetCustomAttributesData()) Unwrap(a.AttributeType, found);
    }

    /// <summary>
    /// Arrays, pointers and by-reference types give way to their element type, and a constructed
    /// generic is split into its arguments and its definition: Dictionary&lt;string, Leaf[]&gt;
    /// adds String, Leaf and Dictionary&lt;,&gt;. Type parameters are dropped, since AddConstraints
    /// records what they require.
    /// </summary>
    private static void Unwrap(Type? type, HashSet<Type> found)
    {
        if (type is null || type.IsGenericParameter) return;
        if (type.HasElementType) { Unwrap(type.GetElementType(), found); return; }
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
        {
            foreach (var a in type.GetGenericArguments()) Unwrap(a, found);
            type = type.GetGenericTypeDefinition();
        }
        found.Add(type);
    }
}
