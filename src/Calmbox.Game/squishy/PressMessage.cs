using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A scene's press binding: when the pointer presses this object's collider, sends <see cref="Message"/> to the object.</summary>
public sealed class PressMessage : Component, IPointerDownHandler
{
    public string Message;

    protected override void Awake()
    {
        if (!string.IsNullOrEmpty(Message)) GameObject.PrepareMessage(Message);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!string.IsNullOrEmpty(Message)) GameObject.SendMessage(Message);
    }
}
