using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A button helper that opens or closes a panel by scale, or sends it a message.</summary>
public sealed class ObjectCall : Component
{
    public const float Seconds = 0.2f;

    public GameObject target;
    public string message = "";

    public void Open() => target?.Transform.TweenScale(Vector3.One, Seconds);
    public void Close() => target?.Transform.TweenScale(Vector3.Zero, Seconds);
    public void Call() => target?.SendMessage(message);
}
