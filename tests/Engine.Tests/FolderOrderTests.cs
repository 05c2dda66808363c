/*
 * Enforces the layering of the engine's folders by reflecting over its assembly. For each type the
 * main test takes the folder from the namespace, collects the types it names through References,
 * and reports a use of a folder that ranks later in s_Order. References covers signatures and
 * fields, and AddBody walks the raw instructions so that uses inside methods count too. A second
 * test runs the scan on Probe, to prove that uses inside a body are really found.
 */
using System.Reflection;
using System.Reflection.Emit;
using Kitroom.Engine.Timing;

namespace Kitroom.Engine.Tests;

/// <summary>
/// The engine's folders depend one way: each may use the folders before it in <see cref="s_Order"/> and none
/// after it. A folder new to the engine must be given its place here.
/// </summary>
public class FolderOrderTests
{
    private const string Root = "Kitroom.Engine";

    // The world itself (the root namespace) first; the folders built on all the others last.
    private static readonly string[] s_Order =
    [
        Root, "Mathematics", "Diagnostics", "Randomness", "Input", "Timing", "Storage", "Scene", "Rendering",
        "Text", "Physics", "Particles", "Animation", "Tweening", "UI", "Painting", "Web",
    ];

    /// <summary>
    /// Opcodes by their numeric value, read from the framework's own static fields, so AddBody can
    /// learn the operand kind of each instruction.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_OpCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    [Fact]
    public void Every_engine_folder_uses_only_the_folders_before_it()
    {
        var engine = typeof(World).Assembly;
        // A set, since one pair of types can be met many times; sorted, so a failure reads the
        // same on each run.
        var faults = new SortedSet<string>();
        foreach (var type in engine.GetTypes())
        {
            if (Folder(type) is not { } from) continue;
            int rank = Array.IndexOf(s_Order, from);
            if (rank < 0)
            {
                faults.Add($"folder {from} has no place in the order");
                continue;
            }
            // Uses within the same folder pass, as the rank must be greater. A used folder missing
            // from the order gives −1 here and is reported when its own types are scanned.
            foreach (var used in References(type))
                if (used.Assembly == engine && Folder(used) is { } to && Array.IndexOf(s_Order, to) > rank)
                    faults.Add($"{from} uses {to}: {type.FullName} names {used.FullName}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void A_use_inside_a_method_body_is_seen()
    {
        var used = References(typeof(Probe));
        Assert.Contains(typeof(GameLoop), used);
        Assert.Contains(typeof(FramePhase), used);
    }

    private sealed class Probe
    {
        /// <summary>
        /// The signature names only int. An enum constant is a bare number in the instructions, so
        /// FramePhase can be found only through the types involved in using Phases.
        /// </summary>
        public static int Peek() => GameLoop.Phases.Count + (int)FramePhase.Flush;
    }

    private static string? Folder(Type type)
    {
        string? ns = type.Namespace;
        if (ns == Root) return Root;
        // The dot keeps out a namespace that merely starts with the same letters.
        // "Kitroom.Engine.UI.Controls" would give "UI".
        if (ns == null || !ns.StartsWith(Root + ".", StringComparison.Ordinal)) return null;
        return ns[(Root.Length + 1)..].Split('.')[0];
    }

    /// <summary>The types a type names: in its signatures, its fields and the instructions of its methods.</summary>
    private static HashSet<Type> References(Type type)
    {
        var found = new HashSet<Type>();
        Add(found, type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(found, i);
        // Declared members only: inherited ones belong to the base type.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var field in type.GetFields(all)) Add(found, field.FieldType);
        foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (method is MethodInfo m) Add(found, m.ReturnType);
            foreach (var p in method.GetParameters()) Add(found, p.ParameterType);
            AddBody(found, method);
        }
        return found;
    }

    private static void AddBody(HashSet<Type> found, MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract methods, for instance, have no body.
        if (il == null) return;
        // Tokens inside generic code may refer to its type parameters, and resolving them needs
        // these arguments.
        var typeArgs = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // Opcodes starting with 0xFE take two bytes, so FE 01 is looked up as 0xFE01.
            short code = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = s_OpCodes[code];
            // The operand of these kinds is a four-byte metadata token naming a type or member.
            if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                switch (member)
                {
                    case Type t: Add(found, t); break;
                    case FieldInfo f: Add(found, f.DeclaringType); Add(found, f.FieldType); break;
                    case MethodBase m:
                        Add(found, m.DeclaringType);
                        if (m is MethodInfo mi) Add(found, mi.ReturnType);
                        if (m.IsGenericMethod) foreach (var a in m.GetGenericArguments()) Add(found, a);
                        break;
                }
            }
            // The step must match the operand exactly, or the next byte read as an opcode would be
            // the middle of an operand.
            at += OperandSize(op.OperandType, il, at);
        }
    }

    /// <summary>
    /// A switch stores a four-byte count and then four bytes per target, so three targets take 16.
    /// The default covers tokens, long branches and 32-bit numbers.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    /// <summary>A type and what it is made of: element types and generic arguments.</summary>
    private static void Add(HashSet<Type> found, Type? type)
    {
        if (type == null) return;
        // Arrays, references and pointers count as the type they are made of.
        if (type.HasElementType)
        {
            Add(found, type.GetElementType());
            return;
        }
        // Stopping at a type already found also ends the recursion for types that name themselves,
        // such as a class implementing IComparable of itself.
        if (type.IsGenericParameter || !found.Add(type) || !type.IsGenericType) return;
        foreach (var argument in type.GetGenericArguments()) Add(found, argument);
        if (!type.IsGenericTypeDefinition) Add(found, type.GetGenericTypeDefinition());
    }
}
