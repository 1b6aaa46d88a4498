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
    /// <summary>Shown behind a card once its pair is found.</summary>
    public GameObject matchGlow;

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

    /// <summary>Its pair is found: the card hops and keeps a gold halo.</summary>
    public void Celebrate()
    {
        matchGlow?.SetActive(true);
        Transform.KillTweens(complete: true);
        Transform.PunchScale(new Vector3(0.18f, 0.18f, 0f), 0.45f, 5);
    }

    /// <summary>Not a pair: a small shake of the head before it turns back.</summary>
    public void Shake()
    {
        Transform.KillTweens(complete: true);
        Transform.PunchRotation(new Vector3(0f, 0f, 7f), 0.4f, 7);
    }

    // A squash across the card's width reads as the card turning over, and it rises a little as it turns.
    private void Flip()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.1f, 1.08f, 1f);
        Transform.TweenScale(Vector3.One, 0.22f).SetEase(Ease.OutBack);
    }
}
