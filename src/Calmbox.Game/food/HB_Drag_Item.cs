using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// An entry of a scrolling list from which an object (<see cref="templateInst"/>, named with its two-digit
/// number) is pulled out with a swipe and carried under the finger. Dropped in its zone, by its tag, the
/// number is recorded and the object goes in, and the entry, used up, leaves the list; dropped elsewhere
/// the object tumbles away. Scrolling is off while something is carried.
/// </summary>
public sealed class HB_Drag_Item : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string BowlTag = "Items", CupTag = "Items2", FallSoundName = "Falling_S";
    /// <summary>Optional sounds of the scene: an object pulled out of the list, and one dropped in its zone.</summary>
    public const string PullSoundName = "Pull_S", InSoundName = "In_S";

    public Vector2 firstPressPos, secondPressPos, currentSwip;
    public ScrollRect srct;
    public GameObject templateInst;
    public GameObject move;
    public bool objDrag;
    public bool inst = true;
    public bool up, down, left, right;
    public bool objGen;

    public void OnPointerDown(PointerEventData e)
    {
        firstPressPos = Input.PointerPosition;
        objGen = true;
        objDrag = false;
        inst = false;
    }

    public void OnPointerUp(PointerEventData e) => SetScrolling(true);

    protected override void Update()
    {
        if (Input.GetButton("Fire1"))
        {
            if (objGen && !objDrag) SwipeTest();
            Carry();
        }
        else if (Input.GetButtonUp("Fire1"))
        {
            Drop();
            SetScrolling(true);
            objGen = false;
            move = null;
        }
    }

    private void SwipeTest()
    {
        secondPressPos = Input.PointerPosition;
        currentSwip = secondPressPos - firstPressPos;
        if (inst) return;
        int h = Game.Screen.Height / 4, w = Game.Screen.Width / 4;
        // The rows read the vector as the earlier rows left it: normalising happens in place.
        if (down && currentSwip.Y < -h * 0.5f && Normalised() is var d && d.Y < 0f && d.X > -0.5f && d.X < 0.5f) Swiped("down swipe", false);
        if (up && currentSwip.Y < h && Normalised() is var u && u.Y > 0f && u.X > -0.5f && u.X < 0.5f) Swiped("up swipe", false);
        if (left && currentSwip.Y < w && Normalised() is var l && l.X < 0f && l.Y > -0.5f && l.Y < 0.5f) Swiped("left swipe", true);
        if (right && currentSwip.Y < -w && Normalised() is var r && r.X > 0f && r.Y > -1f && r.Y < 1f) Swiped("right swipe", false);
    }

    private Vector2 Normalised()
    {
        float length = currentSwip.Length();
        if (length > 0f) currentSwip /= length;
        return currentSwip;
    }

    private void Swiped(string line, bool holdsDrag)
    {
        Log.Write(line);
        if (inst || templateInst == null) return;
        objGen = false;
        inst = true;
        if (holdsDrag) objDrag = true;
        var pointer = Input.PointerPosition;
        move = Instantiate(templateInst, new Vector3(pointer.X, pointer.Y, 0f), Quaternion.Identity);
        move.SetActive(true);
        move.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        PlaySound(PullSoundName);
    }

    private void Carry()
    {
        if (move == null || move.IsDestroyed) return;
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var at = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, 0f));
        move.Transform.Position = new Vector3(at.X, at.Y, 0f);
        SetScrolling(false);
    }

    private void Drop()
    {
        if (!inst || move == null || move.IsDestroyed) return;
        var p = move.Transform.Position;
        bool inBowl = move.Tag == BowlTag && p.X > -2.62f && p.X < 2.51f && p.Y > -2.66f && p.Y < -0.09f;
        bool inCup = move.Tag == CupTag && p.X > -2.62f && p.X < 2.51f && p.Y > -0.59f && p.Y < 1.09f;
        if (move.Tag != BowlTag && move.Tag != CupTag) return;
        if (inBowl || inCup)
        {
            inst = false;
            int number = int.Parse(move.Name.AsSpan(0, 2));
            if (inBowl) GameManager.Instance.Part_Val = number;
            else GameManager.Instance.Bunty_Val = number;
            Destroy(move);
            PlaySound(InSoundName);
            Scene.Find(inBowl ? MixingBowl.BowlName : MixingBowl.CupName)?.GetComponent<MixingBowl>()?.Take(number, p);
            ToyHint.Done(Scene);
            Destroy(GameObject); // the ingredient is used: its entry leaves the shelf and the rest close up
            return;
        }
        Fall(move);
    }

    private void Fall(GameObject thing)
    {
        var body = thing.GetComponent<Rigidbody>() ?? thing.AddComponent<Rigidbody>();
        body.UseGravity = true;
        body.AddForce(-Transform.Forward * 10f);
        thing.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // A turn and a half: whole turns at this speed would show the same angle every frame and look still.
        thing.Transform.TweenRotation(new Vector3(0f, 0f, 540f), 0.5f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        PlaySound(FallSoundName);
        Destroy(thing, 1.5f);
    }

    private void PlaySound(string name) => Scene.Find(name)?.GetComponent<AudioSource>()?.Play();

    private void SetScrolling(bool on)
    {
        if (srct != null) srct.Enabled = on;
    }
}
