using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A sprite button: tints while the pointer is over it, swells while pressed, and on release plays its
/// sound and sends <see cref="targetMessage"/> to the components of <see cref="targetObject"/>.
/// </summary>
public sealed class UIButton : Component, IKeyboardPressable, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public GameObject targetObject;
    public string targetMessage = "";
    public AudioSource soundSource;
    public AudioClip startSound;
    public Color highlightColor = new(0, 1, 1, 1);

    // In Start, once every Awake has run: a sibling may name the target in its own Awake.
    protected override void Start()
    {
        if (targetObject != null && !string.IsNullOrEmpty(targetMessage)) targetObject.PrepareMessage(targetMessage);
    }

    public void OnPointerEnter(PointerEventData eventData) => Tint(highlightColor);

    public void OnPointerExit(PointerEventData eventData) => Tint(Color.White);

    private int _soundsAtPress;

    public void OnPointerDown(PointerEventData eventData)
    {
        Transform.LocalScale = new Vector3(1.1f);
        _soundsAtPress = PressSound.Mark(this);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Transform.LocalScale = Vector3.One;
        if (soundSource != null && startSound != null) soundSource.PlayOneShot(startSound);
        if (targetObject != null && !string.IsNullOrEmpty(targetMessage)) targetObject.SendMessage(targetMessage);
        PressSound.Answer(this, _soundsAtPress); // heard even when neither its sound nor its message made one
    }

    private void Tint(Color color)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
    }
}
