using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A scene's press binding: when the pointer presses this object's collider, sends <see cref="Message"/> to the object.</summary>
public sealed class PressMessage : Component, IPointerDownHandler
{
    public string Message;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!string.IsNullOrEmpty(Message)) GameObject.SendMessage(Message);
    }
}
