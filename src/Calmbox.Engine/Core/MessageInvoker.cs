using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Calmbox.Engine;

/// <summary>
/// Calls a component's method by name. The method is looked up and bound to a compiled call once per type and
/// name, so a message sent on every press allocates nothing once warm (reflection's own invoke allocates per call).
/// </summary>
internal static class MessageInvoker
{
    private static readonly ConcurrentDictionary<(Type, string), Func<Component, object, object>> Cache = new();
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static bool Invoke(Component target, string name, object argument)
    {
        var call = Prepare(target.GetType(), name);
        if (call == null) return false;
        // The compiled call throws the toy's own exception, so the error log names it.
        if (call(target, argument) is IEnumerator<Wait> routine) target.StartSequence(routine);
        return true;
    }

    /// <summary>Looks the method up and binds it ahead of its first message (null when the type has none of that name).</summary>
    public static Func<Component, object, object> Prepare(Type type, string name) =>
        Cache.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    private static Func<Component, object, object> Bind(Type type, string name)
    {
        var method = Find(type, name);
        if (method == null) return null;
        var target = Expression.Parameter(typeof(Component), "target");
        var argument = Expression.Parameter(typeof(object), "argument");
        var parameters = method.GetParameters();
        var arguments = parameters.Length == 0 ? [] : new[] { Unboxed(argument, parameters[0].ParameterType) };
        Expression call = Expression.Call(Expression.Convert(target, type), method, arguments);
        Expression body = method.ReturnType == typeof(void)
            ? Expression.Block(call, Expression.Constant(null))
            : Expression.Convert(call, typeof(object));
        return Expression.Lambda<Func<Component, object, object>>(body, target, argument).Compile();
    }

    // As reflection passes an argument: a missing one is the parameter type's default.
    private static Expression Unboxed(ParameterExpression argument, Type type) =>
        Expression.Condition(Expression.Equal(argument, Expression.Constant(null)), Expression.Default(type), Expression.Convert(argument, type));

    private static MethodInfo Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        return null;
    }
}
