using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A vegetable in the bucket: pressed, it clicks and leaves the bucket, the others wait (their colliders off),
/// and its grater twin ("Red" for tag "1", "Red1" for tag "2") shows and can be rubbed on the rail.
/// </summary>
public sealed class GraterCut : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData e)
    {
        ToyHint.Done(Scene);
        Scene.Find("Cl")?.GetComponent<AudioSource>()?.Play();
        Destroy(GameObject);
        var bucket = Scene.Find("bucket")?.Transform;
        if (bucket != null)
            for (int i = 0; i < bucket.ChildCount; i++)
            {
                // The grater's rubbing (Drag2) is 2D, so the bucket's vegetables are picked by 2D colliders too.
                var collider = bucket.GetChild(i).GameObject.GetComponent<Collider2D>();
                if (collider != null) collider.Enabled = false;
            }
        var twin = Tag switch { "1" => Scene.Find("Red"), "2" => Scene.Find("Red1"), _ => null };
        if (twin == null) return;
        var picture = twin.GetComponent<SpriteRenderer>();
        if (picture != null) picture.Color = Color.White;
        if (twin.GetComponent<BoxCollider2D>() == null)
        {
            var box = twin.AddComponent<BoxCollider2D>();
            if (picture?.Sprite != null) box.Size = picture.Sprite.WorldSize;
        }
        if (twin.GetComponent<Drag2>() == null) twin.AddComponent<Drag2>();
    }
}
