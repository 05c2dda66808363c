using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Kitroom.Content;
using Kitroom.Engine;

namespace Kitroom.Game.Tests.State;

/// <summary>
/// State lives in the world, so a fresh world forgets everything and test classes can run side by side. A
/// static that can change is a fault unless it is listed here with the reason it may be shared.
/// </summary>
public class StaticStateTests
{
    private static readonly Dictionary<string, string> s_Allowed = new()
    {
        ["Kitroom.Engine.World.s_SlotTypes"] = "slot numbers handed out to part types, fixed for the process",
        ["Kitroom.Engine.Scene.UpdateList.s_Overrides"] = "which types override a hook: facts about types",
        ["Kitroom.Engine.Scene.ObjectCopier.s_Fields"] = "the fields of each copied type: facts about types",
        ["Kitroom.Engine.Rendering.Shader.s_ByName"] = "shaders are names, interned once",
        ["Kitroom.Engine.Text.FontAsset.s_ByPath"] = "font files loaded once, never changed",
        ["Kitroom.Engine.Text.FontLibrary.s_Default"] = "the font folder, found once",
        ["Kitroom.Engine.Painting.Paintable.s_Maps"] = "texel maps of meshes, rebuilt when a mesh changes, shared under a lock",
    };

    [Fact]
    public void No_static_of_the_engine_the_game_or_the_content_holds_state_outside_the_world()
    {
        var found = new SortedSet<string>();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(GameManager).Assembly, typeof(ContentRegistry).Assembly })
            foreach (var type in assembly.GetTypes())
                foreach (var field in MutableStatics(type))
                    found.Add((type.FullName + "." + field.Name).Replace('+', '.'));

        Assert.Equal([], found.Where(name => !s_Allowed.ContainsKey(name)).ToArray());
        // A listed static that is gone must leave the list too, so the list never excuses a newcomer.
        Assert.Equal([], s_Allowed.Keys.Where(name => !found.Contains(name)).ToArray());
    }

    /// <summary>Static fields that can be assigned (auto-properties and events included), and static collections that can be filled.</summary>
    private static IEnumerable<FieldInfo> MutableStatics(Type type)
    {
        // Lambda caches of the compiler's closure classes.
        if (type.IsDefined(typeof(CompilerGeneratedAttribute))) yield break;
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (field.IsLiteral) continue;
            if (!field.IsInitOnly || IsFillable(field.FieldType)) yield return field;
        }
    }

    private static bool IsFillable(Type type) =>
        !type.IsArray && type != typeof(string) && (typeof(IDictionary).IsAssignableFrom(type) || typeof(IList).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>))
            || type.Name.StartsWith("ConcurrentQueue", StringComparison.Ordinal)
            || type.Name.StartsWith("ConditionalWeakTable", StringComparison.Ordinal)
            || type.Name.StartsWith("ConcurrentDictionary", StringComparison.Ordinal));
}
