using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The eater of the feeding toy: its face pictures (<see cref="New"/>: 0 while food is in the mouth,
/// 1 once it is eaten), and a hop, with the preset motions of the objects under "Car", when tapped.
/// </summary>
public sealed class Eating : Component, IPointerDownHandler
{
    public const string EaterName = "Char", CheerName = "Car";
    public Sprite[] New = new Sprite[2];

    public void OnPointerDown(PointerEventData e) => Rab();

    /// <summary>The eater hops and the objects under "Car" play their motions.</summary>
    public void Rab()
    {
        var eater = Scene.Find(EaterName)?.Transform;
        if (eater != null)
        {
            eater.Rotation = Quaternion.Identity;
            eater.Jump(Vector3.Zero, 1.5f, 1, 1f);
        }
        var cheer = Scene.Find(CheerName)?.Transform;
        if (cheer == null) return;
        for (int i = 0; i < cheer.ChildCount; i++) PresetTween.Play(cheer.GetChild(i).GameObject);
    }

    /// <summary>Shows face picture 0 (chewing) or 1 (eaten) on the eater's first child.</summary>
    public static void ShowFace(Scene scene, int index)
    {
        var eating = scene.FindObjectOfType<Eating>();
        var eater = scene.Find(EaterName)?.Transform;
        if (eating == null || eater == null || eater.ChildCount == 0) return;
        var face = eater.GetChild(0).GameObject.GetComponent<SpriteRenderer>();
        if (face != null && index < eating.New.Length) face.Sprite = eating.New[index];
    }
}
