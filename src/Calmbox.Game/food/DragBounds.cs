/*
 * Turns touches on two hand objects into bounded hand movement and a stretch step supplied by
 * subclasses. Update passes each touch to HandleTouch, which raycasts for a hand: a press records
 * a starting distance in dist, and a move goes through Move, which places the hand and then calls
 * inDrag by way of Stretch. BoundOn and its two flags choose the track and must be set before a
 * hand will move.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The stretch toys' hands: every frame with touches, each finger whose ray hits "HandL1" or "HandR2"
/// moves that hand along its bounded track, and the stretch step (<see cref="inDrag"/>) follows the hand.
/// The members differ only in that step. Works from the touch list, so two fingers move both hands.
/// </summary>
public abstract class DragBounds : PointerDragEvents
{
    public const string LeftHand = "HandL1", RightHand = "HandR2";
    public const string LeftLayer = "MBMix3", RightLayer = "MBMix1";
    /// <summary>Depth in front of the camera at which a touch becomes a world point.</summary>
    public const float TouchDepth = 11f;

    public bool BoundonX;
    public bool BoundonY;
    public Vector3 BoundOn;
    public bool isOnDownSoundPlay;
    public AudioClip mouseDownItemSound;
    public List<GameObject> touchList = new();
    public GameObject[] touchesOld = Array.Empty<GameObject>();
    public Transform p1, p2, p3;
    public float dist;
    /// <summary>How far out a hand may go; the scenes keep it inside the picture.</summary>
    public float Reach = 5f;

    /// <summary>
    /// Stays null unless a clip was assigned before Awake ran, hence the null checks where it is
    /// used.
    /// </summary>
    private AudioSource _audio;

    protected override void Awake()
    {
        if (mouseDownItemSound != null) _audio = GameObject.AddComponent<AudioSource>();
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        touchesOld = touchList.Count == 0 ? Array.Empty<GameObject>() : touchList.ToArray();
        touchList.Clear();
        var camera = Scene.MainCamera;
        if (camera == null) return;
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++) HandleTouch(camera, touches[i]);
        foreach (var old in touchesOld)
            if (!touchList.Contains(old)) Log.Write("touch exit");
    }

    private void HandleTouch(Camera camera, Touch touch)
    {
        // The ray is cast again in every phase, so a finger that slides off its hand stops moving
        // it until it is over a hand again.
        if (!Scene.Physics3D().Raycast(camera.ScreenPointToRay(touch.Position), out var hit, 100f)) return;
        var hand = hit.GameObject;
        if (hand == null || (hand.Name != LeftHand && hand.Name != RightHand)) return;
        Log.Write(" ");
        bool left = hand.Name == LeftHand;
        switch (touch.Phase)
        {
            case TouchPhase.Ended:
                if (isOnDownSoundPlay) _audio?.Stop();
                break;
            case TouchPhase.Began:
                offset = Transform.Position - camera.ScreenToWorldPoint(new Vector3(touch.Position, TouchDepth));
                // Measured at the press, before any move, so dist holds the unstretched length.
                if (left) PellorCodeblock();
                else PellorCodeblock2();
                if (isOnDownSoundPlay && _audio != null) _audio.PlayOneShot(mouseDownItemSound);
                break;
            case TouchPhase.Moved:
                Move(hand.Transform, left, camera.ScreenToWorldPoint(new Vector3(touch.Position, TouchDepth)));
                break;
        }
    }

    private void Move(Transform hand, bool left, Vector3 w)
    {
        // A zero BoundOn counts as no track set, so the hand stays put.
        if (BoundOn == Vector3.Zero) return;
        float x = w.X;
        if (BoundonX)
        {
            // With both flags set, the horizontal track below gets this fixed x instead of the
            // finger's.
            x = BoundOn.X;
            if (hand.Position.Y < 0f) hand.Position = new Vector3(BoundOn.X, w.Y, w.Z);
            Log.Write("move");
            Stretch(hand, left);
        }
        if (!BoundonY) return;
        if (left)
        {
            if (hand.Position.X < -0.4f)
            {
                // Math.Clamp throws if its limits cross, so Reach must be at least 0.4. With Reach
                // 5, a finger at x = -7 leaves the hand at -5.
                hand.Position = new Vector3(Math.Clamp(x, -Reach, -0.4f), BoundOn.Y, 0f);
                Stretch(hand, true);
            }
            else
            {
                Log.Write("I dont move");
                // A hand clamped to exactly -0.4 fails the test above, so its next move lands
                // here: it is set to -0.45 without a stretch, and the move after that can follow
                // the finger again.
                hand.Position = new Vector3(-0.45f, BoundOn.Y, 0f);
            }
            return;
        }
        var right = Scene.Find(RightHand)?.Transform ?? hand;
        if (right.Position.X > 0.4f)
        {
            hand.Position = new Vector3(Math.Clamp(x, 0.4f, Reach), BoundOn.Y, 0f);
            Stretch(hand, false);
        }
        else
        {
            Log.Write("i dont move in right");
            right.Position = new Vector3(0.45f, BoundOn.Y, 0f);
        }
    }

    private void Stretch(Transform hand, bool left)
    {
        // Runs after the hand is placed, so inDrag sees its new position; a missing layer skips
        // the step.
        var layer = Scene.Find(left ? LeftLayer : RightLayer);
        if (layer != null) inDrag(layer, hand.GameObject);
    }

    public void PellorCodeblock()
    {
        if (p1 != null && p2 != null) dist = Vector3.Distance(p1.Position, p2.Position);
    }

    public void PellorCodeblock2()
    {
        // Shares dist with the left hand, so the latest press decides its value.
        if (p1 != null && p3 != null) dist = Vector3.Distance(p1.Position, p3.Position);
    }

    /// <summary>Stretches <paramref name="LayerForStretch"/> for the hand <paramref name="hitpos"/>.</summary>
    public abstract void inDrag(GameObject LayerForStretch, GameObject hitpos);

    public void VisibleLayer() => ShowLayers(true);

    public void NotVisibleLayer() => ShowLayers(false);

    private void ShowLayers(bool shown)
    {
        foreach (var name in new[] { RightLayer, LeftLayer })
            if (Scene.Find(name)?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = shown;
    }
}
