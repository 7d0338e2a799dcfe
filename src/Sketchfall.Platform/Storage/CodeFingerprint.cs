using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;

namespace Sketchfall.Platform.Storage;

/// <summary>
/// A hash of the code that makes something the game keeps on disk (a rendered sound, a painted sprite): the IL of
/// every method of every type reached from the starting points within the given namespaces, with metadata tokens
/// replaced by the names they stand for, so the hash follows an edit of that code and nothing else (adding code
/// elsewhere renumbers tokens, not names).
/// </summary>
public static class CodeFingerprint
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>Hex SHA-256 over the code reachable from <paramref name="entries"/> inside <paramref name="namespaces"/>.</summary>
    public static string Of(IReadOnlyList<string> namespaces, params MethodBase[] entries) => Hash(Describe(namespaces, [], entries));

    /// <summary>
    /// Hex SHA-256 over all of <paramref name="type"/> and the code it reaches inside <paramref name="namespaces"/>:
    /// for a class whose behaviour is spread over overrides and a base class.
    /// </summary>
    public static string Of(IReadOnlyList<string> namespaces, Type type) => Hash(Describe(namespaces, [type], []));

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The text the hash is taken over: every type reached, its fields and its methods' IL with names for tokens.</summary>
    internal static string Describe(IReadOnlyList<string> namespaces, IReadOnlyList<Type> types, IReadOnlyList<MethodBase> entries)
    {
        var text = new StringBuilder();
        var seen = new HashSet<Type>();
        var queue = new Queue<Type>();
        void Reach(Type? type)
        {
            if (type == null) return;
            if (type.IsGenericType && !type.IsGenericTypeDefinition) type = type.GetGenericTypeDefinition();
            if (InScope(type, namespaces) && seen.Add(type)) queue.Enqueue(type);
        }

        foreach (var type in types)
        {
            text.Append("start ").Append(type.FullName).Append('\n');
            Reach(type);
        }
        foreach (var entry in entries)
        {
            text.Append("entry ").Append(Describe(entry)).Append('\n');
            Reach(entry.DeclaringType);
        }
        while (queue.Count > 0)
        {
            var type = queue.Dequeue();
            text.Append("type ").Append(type.FullName).Append(' ').Append(type.BaseType?.FullName).Append('\n');
            Reach(type.BaseType);
            foreach (var field in type.GetFields(Declared).OrderBy(f => f.Name, StringComparer.Ordinal))
            {
                text.Append("field ").Append(field.FieldType.FullName).Append(' ').Append(field.Name);
                if (field.IsLiteral) text.Append(" = ").Append(field.GetRawConstantValue());
                text.Append('\n');
            }
            var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
            foreach (var method in methods.OrderBy(Describe, StringComparer.Ordinal))
            {
                text.Append("method ").Append(Describe(method)).Append('\n');
                AppendBody(text, method, Reach);
            }
        }
        return text.ToString();
    }

    private static bool InScope(Type type, IReadOnlyList<string> namespaces)
    {
        var ns = type.Namespace ?? "";
        return namespaces.Any(n => ns == n || ns.StartsWith(n + ".", StringComparison.Ordinal));
    }

    private static void AppendBody(StringBuilder text, MethodBase method, Action<Type?> reach)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null) return;
        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            var value = (short)il[at++];
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            if (!OpCodesByValue.TryGetValue(value, out var code))
            {
                // Unknown IL: hash the rest raw rather than guess at operand sizes.
                text.Append(Convert.ToHexString(il, at, il.Length - at));
                return;
            }
            text.Append(code.Name);
            var operandBytes = OperandBytes(code.OperandType, il, at);
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                text.Append(' ').Append(Resolve(module, BitConverter.ToInt32(il, at), typeArguments, methodArguments, reach));
            }
            else if (code.OperandType == OperandType.InlineString)
            {
                text.Append(" \"").Append(module.ResolveString(BitConverter.ToInt32(il, at))).Append('"');
            }
            else if (operandBytes > 0)
            {
                text.Append(' ').Append(Convert.ToHexString(il, at, operandBytes));
            }
            text.Append(';');
            at += operandBytes;
        }
        text.Append('\n');
    }

    private static int OperandBytes(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static string Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments, Action<Type?> reach)
    {
        try
        {
            var member = module.ResolveMember(token, typeArguments, methodArguments);
            switch (member)
            {
                case Type type:
                    reach(type);
                    return type.FullName ?? type.Name;
                case MethodBase method:
                    reach(method.DeclaringType);
                    return Describe(method);
                case FieldInfo field:
                    reach(field.DeclaringType);
                    // Array initialisers live in fields named after a hash of their bytes, so the name covers the data.
                    return $"{field.DeclaringType?.FullName}::{field.Name}";
                default:
                    return member?.ToString() ?? "?";
            }
        }
        catch (ArgumentException)
        {
            return "?" + token.ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private static string Describe(MethodBase method) => $"{method.DeclaringType?.FullName}::{method}";
}
