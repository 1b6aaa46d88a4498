using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Wearing down on a rail (the grater): the longer the object is rubbed, the more worn its picture and the
/// bigger the pile "{name}2" beside it, while "{name}11" sheds; used up, it vanishes and the next items
/// (the colliders under "bucket") open. "Cr" sounds while rubbing and "Cl" at the end.
/// </summary>
public sealed class Drag2 : RailDrag
{
    public const string RubSoundName = "Cr", DoneSoundName = "Cl", NextName = "bucket";
    public float x;

    private protected override float MinX => -0.6f;
    private protected override float MaxX => 1.4f;
    private protected override float RailY => -1.76f;

    private protected override void Pressed()
    {
        var rub = Sound(RubSoundName);
        if (rub != null && !rub.IsPlaying) rub.Play();
    }

    // Wear is counted per drag frame, so a finger held still on the grater still wears it down.
    private protected override void Dragged()
    {
        x += 0.01f;
        Scene.Find(Name + "11")?.GetComponent<ParticleSystem>()?.Play();
        var stages = GetComponent<Sprites>();
        var picture = GetComponent<SpriteRenderer>();
        if (x > 1f) Stage(stages, picture, 0, 0.3f);
        if (x > 2f) Stage(stages, picture, 1, 0.6f);
        if (x > 3f) Stage(stages, picture, 2, 1f);
        if (x > 3.4f) UsedUp(stages, picture);
    }

    private protected override void Released() => Sound(RubSoundName)?.Stop();

    private void Stage(Sprites stages, SpriteRenderer picture, int index, float pile)
    {
        if (picture != null && stages != null) picture.Sprite = stages.Changes[index];
        var heap = Scene.Find(Name + "2");
        if (heap != null) heap.Transform.LocalScale = new Vector3(pile, pile, 1f);
    }

    private void UsedUp(Sprites stages, SpriteRenderer picture)
    {
        Destroy(this);
        var box = GetComponent<BoxCollider2D>();
        if (box != null) Destroy(box);
        if (picture != null)
        {
            picture.Color = new Color(0f, 0f, 0f, 0f);
            if (stages != null) picture.Sprite = stages.Changes[3];
        }
        x = 0f;
        var next = Scene.Find(NextName)?.Transform;
        if (next != null)
            for (int i = 0; i < next.ChildCount; i++)
            {
                var collider = next.GetChild(i).GameObject.GetComponent<Collider2D>();
                if (collider != null) collider.Enabled = true;
            }
        Scene.Find(Name + "11")?.GetComponent<ParticleSystem>()?.Stop();
        var rub = Sound(RubSoundName);
        if (rub != null && rub.IsPlaying) rub.Stop();
        Sound(DoneSoundName)?.Play();
    }

    private AudioSource Sound(string name) => Scene.Find(name)?.GetComponent<AudioSource>();
}
