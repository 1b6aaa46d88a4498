using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A carrot eaten in four bites: each bite shows the next shorter picture and crunches; after the fourth
/// the carrot vanishes and, two seconds later, is whole again.
/// </summary>
public sealed class Carrot : Component
{
    public const string EatSoundName = "Eat";
    public Sprite[] Sp = new Sprite[5];
    public int x;

    /// <summary>Takes one bite.</summary>
    public void Carr()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.Sprite = Sp[x];
        x++;
        Scene.Find(EatSoundName)?.GetComponent<AudioSource>()?.Play();
        if (x != 4) return;
        x = 0;
        picture?.TweenAlpha(0f, 0f).SetDelay(0.4f).OnComplete(Done);
    }

    public void Done()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture == null) return;
        picture.Sprite = Sp[4];
        picture.TweenAlpha(1f, 0f).SetDelay(2f);
    }
}
