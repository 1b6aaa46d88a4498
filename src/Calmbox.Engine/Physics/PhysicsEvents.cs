namespace Calmbox.Engine;

/// <summary>
/// Sends a contact or trigger call to every enabled component implementing the handler on the
/// collider's object and, when the collider belongs to a body on another object, on that object too.
/// Nothing here allocates: contacts are delivered every physics step.
/// </summary>
internal static class PhysicsEvents
{
    [ThreadStatic] private static List<Component> _scratch;

    /// <summary>Whether a <see cref="Send"/> would reach anyone, so the caller can skip making the argument.</summary>
    public static bool Listens<THandler>(IContactParty receiver) where THandler : class
    {
        var own = receiver.GameObject;
        if (own == null) return false; // destroyed by an earlier handler
        var body = receiver.BodyObject;
        return HasHandler<THandler>(own) || (body != null && body != own && HasHandler<THandler>(body));
    }

    public static void Send<TArg, THandler>(IContactParty receiver, TArg arg, Action<THandler, TArg> call)
        where THandler : class
    {
        var own = receiver.GameObject;
        if (own == null) return;
        var body = receiver.BodyObject;
        SendTo(own, arg, call);
        if (body != null && body != own) SendTo(body, arg, call);
    }

    private static bool HasHandler<THandler>(GameObject target) where THandler : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is THandler && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static void SendTo<TArg, THandler>(GameObject target, TArg arg, Action<THandler, TArg> call) where THandler : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        // A snapshot: handlers may add or remove components while the call goes round.
        var list = _scratch ??= new List<Component>();
        int start = list.Count;
        list.AddRange(target.Components);
        try
        {
            for (int i = start; i < list.Count; i++)
            {
                var c = list[i];
                if (c is not THandler handler || !c.IsActiveAndEnabled) continue;
                target.Scene.Safe(c, (call, handler, arg), static (_, s) => s.call(s.handler, s.arg));
            }
        }
        finally
        {
            list.RemoveRange(start, list.Count - start);
        }
    }
}
