using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Passes an animation's end on: <see cref="Complete"/> calls <see cref="MethodName"/> on <see cref="Receiver"/>.</summary>
public sealed class AnimationComplete : Component
{
    public GameObject Receiver;
    public string MethodName;

    public void Complete()
    {
        if (Receiver != null && !string.IsNullOrEmpty(MethodName)) Receiver.SendMessage(MethodName);
    }
}
