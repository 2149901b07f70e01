/*
 * Walks the IL bytes of compiled methods to learn what they refer to, without running them. Tokens
 * steps from instruction to instruction with the opcode tables that the static constructor fills,
 * and collects the metadata tokens of one operand kind. Of and StringsOf resolve those tokens in
 * the method's own module, and ComponentsAddedBy filters what Of finds. CodeIn gives the methods
 * to start from.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Vantrel.Platform;

/// <summary>Reads which methods a method's code calls, creates or takes the address of, and which strings it names.</summary>
internal static class CallSites
{
    /// <summary>
    /// The first byte of a two-byte opcode; the byte after it is the index into TwoByte.
    /// </summary>
    private const byte TwoByteCode = 0xFE;

    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Both are indexed by the low byte of the opcode's value, so ceq, which is 0xFE01, stands at
    /// TwoByte[1].
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static CallSites()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            if (code.Size == 1)
                OneByte[(byte)code.Value] = code;
            else
                TwoByte[(byte)code.Value] = code;
        }
    }

    /// <summary>The methods and constructors of an assembly's types, generic ones apart, that have code of their own.</summary>
    public static MethodBase[] CodeIn(Assembly assembly) => [.. assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
        .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        .Where(method => !method.ContainsGenericParameters && method.GetMethodBody() is not null)];

    /// <summary>The kinds of component that the code adds to objects with <see cref="SceneObject.Add{T}"/>.</summary>
    public static IEnumerable<Type> ComponentsAddedBy(IEnumerable<MethodBase> methods) => methods.SelectMany(Of).OfType<MethodInfo>()
        .Where(called => called is { Name: nameof(SceneObject.Add), IsGenericMethod: true } && called.DeclaringType == typeof(SceneObject))
        .Select(called => called.GetGenericArguments()[0]);

    /// <summary>The methods named in the code, resolved for the instantiation that the method belongs to; none where that fails.</summary>
    public static IEnumerable<MethodBase> Of(MethodBase method)
    {
        // A token in generic code may refer to the type parameters of the method or its type, so
        // it resolves to a concrete method only with their arguments.
        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in Tokens(method, OperandType.InlineMethod))
        {
            if (Resolve(method.Module, token, typeArguments, methodArguments) is { } called)
                yield return called;
        }
    }

    /// <summary>The string constants in the code.</summary>
    public static IEnumerable<string> StringsOf(MethodBase method) =>
        Tokens(method, OperandType.InlineString).Select(token => method.Module.ResolveString(token));

    /// <summary>
    /// Each operand must be skipped by its exact size, or its bytes would be read as opcodes. A
    /// call is one opcode byte and a four-byte token, so the next instruction starts five bytes on.
    /// </summary>
    private static List<int> Tokens(MethodBase method, OperandType kind)
    {
        var tokens = new List<int>();
        var code = CodeOf(method);
        for (var at = 0; at < code.Length;)
        {
            // For a two-byte code this moves on to the second byte, so that the step below ends
            // just past the opcode either way.
            var op = code[at] == TwoByteCode && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (op.OperandType == kind && at + 4 <= code.Length)
                tokens.Add(BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)));
            at += OperandSize(op, code, at);
        }
        return tokens;
    }

    /// <summary>
    /// A method without a body, or whose body cannot be read, gives no bytes and so no tokens.
    /// </summary>
    private static byte[] CodeOf(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray() ?? [];
        }
        catch (Exception exception) when (exception is InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return [];
        }
    }

    /// <summary>
    /// A switch holds a count and then four bytes for each target: with 3 targets it takes 4 + 12 =
    /// 16 bytes. Tokens, long branches and 32-bit constants fall to the last case.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= code.Length => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)),
        _ => 4,
    };

    /// <summary>
    /// A null makes Of pass over this one token and go on with the rest.
    /// </summary>
    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or MissingMethodException
            or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }
}
