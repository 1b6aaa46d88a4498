using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The topping toy: every touch that begins on the background "BG" (anywhere, when this object is named
/// "Right") drops one topping there, a clone of <see cref="PokingObject"/> under "ToppingParent";
/// several fingers drop several at once.
/// </summary>
public sealed class EatScript3 : PointerDragEvents
{
    public const string BackgroundName = "BG", AnywhereName = "Right", ParentName = "ToppingParent", SoundName = "pok1";
    public const string StartedLine = "Started Eating", EndedLine = "Ended";
    public GameObject PokingObject;

    protected override void Update()
    {
        var touches = Input.Touches;
        if (touches.Count == 0) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(touch.Position), out var hit, 100f)) continue;
            if (hit.GameObject.Name != BackgroundName && GameObject.Name != AnywhereName) continue;
            if (touch.Phase == TouchPhase.Ended) Log.Write(EndedLine);
            if (touch.Phase == TouchPhase.Began) Drop(camera.ScreenToWorldPoint(new Vector3(touch.Position, 0f)));
        }
    }

    private void Drop(Vector3 at)
    {
        Log.Write(StartedLine);
        if (PokingObject == null) return;
        var topping = Instantiate(PokingObject, new Vector3(at.X, at.Y, 0f), Quaternion.Identity);
        topping.SetActive(true);
        var parent = Scene.Find(ParentName);
        if (parent != null) topping.Transform.SetParent(parent.Transform);
        Scene.Find(SoundName)?.GetComponent<AudioSource>()?.Play();
    }
}
