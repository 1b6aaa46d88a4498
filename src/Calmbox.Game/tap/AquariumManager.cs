using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The aquarium: wakes the fish, and its feed button lowers the net and sprinkles food.</summary>
public sealed class AquariumManager : Component
{
    public GameObject FishContainer;

    protected override void Awake() => FishContainer?.SetActive(true);

    public void FeedTheFish()
    {
        Scene.Find("Net")?.Transform.TweenPositionY(0f, 1f);
        FishContainer?.SetActive(true);
        Scene.Find("FeedPart")?.GetComponent<ParticleSystem>()?.Play();
    }
}
