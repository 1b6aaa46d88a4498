using System.Collections.Concurrent;
using System.Reflection;

namespace Calmbox.Engine;

/// <summary>Calls a component's method by name, with the method looked up once per type.</summary>
internal static class MessageInvoker
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Invoke(Component target, string name, object argument)
    {
        var method = Cache.GetOrAdd((target.GetType(), name), key => Find(key.Item1, key.Item2));
        if (method == null) return false;
        var parameters = method.GetParameters();
        // Unwrapped, so the error log names the toy's own exception rather than TargetInvocationException.
        object result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null,
            parameters.Length == 0 ? null : new[] { argument }, null);
        if (result is IEnumerator<Wait> routine) target.StartSequence(routine);
        return true;
    }

    private static MethodInfo Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        return null;
    }
}
