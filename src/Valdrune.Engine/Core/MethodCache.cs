using System.Collections.Concurrent;
using System.Reflection;

namespace Valdrune.Engine.Core;

/// <summary>Methods called by name (scheduled calls, animation events), resolved once per type and name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> parameterless = new();
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> withArgument = new();

    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A method with no parameters, searched up the type's bases.</summary>
    public static MethodInfo? Parameterless(Type type, string name) =>
        parameterless.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(key.Item2, Flags | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
                if (m is not null) return m;
            }
            return null;
        });

    /// <summary>A method taking the argument's type (or none when it takes no parameter).</summary>
    public static MethodInfo? Find(Type type, string name, object? argument) =>
        withArgument.GetOrAdd((type, name, argument?.GetType()), static key =>
        {
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != key.Item2) continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0) return m;
                    if (ps.Length == 1 && (key.Item3 is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsAssignableFrom(key.Item3))) return m;
                }
            }
            return null;
        });
}
