using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// A food button: a press brings its food. The food hops to the middle, takes the button's picture,
/// loses every bite taken so far and gets the button's eating sound.
/// </summary>
public sealed class ChangeEat : Component, IPointerDownHandler
{
    public const string SelectSoundName = "Sel";
    public static readonly Vector3 Rest = new(0f, 0.07f, 0f);

    public Sprite[] Change = Array.Empty<Sprite>();
    public GameObject Parent;
    public GameObject Audio;
    public AudioClip New;

    public void OnPointerDown(PointerEventData e)
    {
        var select = Scene.Find(SelectSoundName)?.GetComponent<AudioSource>();
        if (select != null && !select.IsPlaying) select.Play();
        Transform.PunchScale(new Vector3(0.15f, 0.15f, 0f), 0.25f, 6, 0.8f); // the button answers the press
        if (Parent == null) return;
        Parent.Transform.Jump(Vector3.Zero, 1f, 1, 0.3f).OnComplete(Done);
        var picture = Parent.GetComponent<SpriteRenderer>();
        if (picture != null && Change.Length > 0) picture.Sprite = Change[0];
        var bites = Scene.Find(EatScriptE.FoodName)?.Transform;
        if (bites != null)
            for (int i = bites.ChildCount - 1; i >= 0; i--) Destroy(bites.GetChild(i).GameObject);
        var source = Audio?.GetComponent<AudioSource>();
        if (source != null) source.Clip = New;
    }

    public void Done()
    {
        if (Parent != null) Parent.Transform.LocalPosition = Rest;
    }
}
