namespace Calmbox.Engine;

/// <summary>
/// Sends a contact or trigger call to every enabled component implementing the handler on the
/// collider's object and, when the collider belongs to a body on another object, on that object too.
/// </summary>
internal static class PhysicsEvents
{
    [ThreadStatic] private static List<Component> _scratch;

    public static void Send<TArg, THandler>(IContactParty receiver, Func<TArg> arg, Action<THandler, TArg> call)
        where THandler : class
    {
        var own = receiver.GameObject;
        if (own == null) return; // destroyed by an earlier handler
        var body = receiver.BodyObject;
        TArg value = default;
        bool made = false;
        SendTo(own, ref value, ref made, arg, call);
        if (body != null && body != own) SendTo(body, ref value, ref made, arg, call);
    }

    private static void SendTo<TArg, THandler>(GameObject target, ref TArg value, ref bool made, Func<TArg> arg,
        Action<THandler, TArg> call) where THandler : class
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var list = _scratch ??= new List<Component>();
        int start = list.Count;
        list.AddRange(target.Components);
        try
        {
            for (int i = start; i < list.Count; i++)
            {
                var c = list[i];
                if (c is not THandler handler || !c.IsActiveAndEnabled) continue;
                if (!made) { value = arg(); made = true; }
                var v = value;
                target.Scene.Safe(c, _ => call(handler, v));
            }
        }
        finally
        {
            list.RemoveRange(start, list.Count - start);
        }
    }
}
