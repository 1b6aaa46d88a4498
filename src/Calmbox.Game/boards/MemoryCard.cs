using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>One card of the pairs game: its face is its own sprite, <see cref="cardBack"/> covers it while face down.</summary>
public sealed class MemoryCard : Component, IPointerDownHandler
{
    public GameObject cardBack;
    public SceneController controller;
    public AudioSource soundSource;
    public AudioClip cardFlipSound;

    private int _id;

    public int id => _id;

    public bool IsFaceDown => cardBack != null && cardBack.ActiveSelf;

    public void SetCard(int id, Sprite image)
    {
        _id = id;
        var face = GetComponent<SpriteRenderer>();
        if (face != null) face.Sprite = image;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsFaceDown || controller == null || !controller.canReveal) return;
        if (soundSource != null && cardFlipSound != null) soundSource.PlayOneShot(cardFlipSound);
        cardBack.SetActive(false);
        Flip();
        controller.CardRevealed(this);
    }

    public void Unreveal()
    {
        if (cardBack == null) return;
        cardBack.SetActive(true);
        Flip();
    }

    // A quick squash across the card's width reads as the card turning over.
    private void Flip()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.15f, 1f, 1f);
        Transform.TweenScale(Vector3.One, 0.16f).SetEase(Ease.OutBack);
    }
}
