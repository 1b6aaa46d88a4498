/*
 * Casts a ray from the pointer or from the touches and hands the hit point to the Jellyfier it
 * meets, whose vertices do the moving. Update first handles carrying, which works in any game
 * state, then presses and sound, which need GAME. playingSound links the two halves: a press that
 * lands starts the loop and sets it, and lifting the fingers ends the loop and clears it.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Turns fingers into presses on the slime: each finger's ray that meets a jelly presses it there with the
/// chosen slime's settings, a squelching loop plays while anything presses and a release sound follows.
/// A controllable jelly can also be carried by the pointer.
/// </summary>
public sealed class Raycaster : Component
{
    public float pressure = 8f;
    public float targetElevation = 0.05f;
    public float followFactor;
    /// <summary>
    /// At 0 no pull is short enough to pass the vertex's limit, so following is off by default.
    /// </summary>
    public float maxFollow;
    public float aoe = 2f;
    /// <summary>
    /// Keeps the divisor above zero at the press point: with these defaults the force factor is 8 /
    /// 0.5 = 16 there and 8 / 1.5, about 5.3, one unit away.
    /// </summary>
    public float sum = 0.5f;
    public Camera mainCamera;
    /// <summary>
    /// Index 0 is the pressing loop, index 1 the release sound.
    /// </summary>
    public AudioSource[] loopReleaseSounds = Array.Empty<AudioSource>();
    public Slider slimeSoundSlider;
    public AudioClip soundToPlay;
    public bool playingSound;
    public GameObject target;
    public Vector3 screenPosition;
    public bool isMouseDrag;
    public Vector3 offset;

    protected override void Start()
    {
        mainCamera = Scene.MainCamera;
        slimeSoundSlider?.OnValueChanged.AddListener(_ => ChangeSlimeVolume());
    }

    /// <summary>Both slime sounds take the slider's value as their volume.</summary>
    public void ChangeSlimeVolume()
    {
        if (slimeSoundSlider == null) return;
        foreach (var source in loopReleaseSounds) source.Volume = slimeSoundSlider.Value;
    }

    protected override void Update()
    {
        if (mainCamera == null) return;
        DragControllable();
        if (GameController1.gameState != GameController1.GameState.GAME)
        {
            if (loopReleaseSounds.Length > 0) loopReleaseSounds[0].Stop();
            // Cleared so that the first press back in the game starts the loop again.
            playingSound = false;
            return;
        }

        if (Input.TouchCount >= 2)
        {
            for (int i = 0; i < Input.TouchCount; i++) PressAt(Input.GetTouch(i).Position);
        }
        else if (Input.TouchCount == 1 || Input.GetButton("Fire1"))
        {
            PressAt(Input.PointerPosition);
        }
        else
        {
            // Reached with no finger down, so the loop plays on when a finger slides off the
            // jelly.
            if (playingSound && loopReleaseSounds.Length > 1)
            {
                loopReleaseSounds[0].Stop();
                if (loopReleaseSounds[1].Clip != null) loopReleaseSounds[1].Play();
            }
            playingSound = false;
        }
    }

    private void PressAt(Vector2 screen)
    {
        if (!Scene.Physics3D().Raycast(mainCamera.ScreenPointToRay(screen), out var hit)) return;
        var jelly = hit.GameObject.GetComponent<Jellyfier>();
        if (jelly == null) return;
        jelly.ApplyPressureToPoint(hit.Point, pressure, targetElevation, followFactor, maxFollow, aoe, sum);
        // Without this check the loop would restart on every frame of a press.
        if (!playingSound && loopReleaseSounds.Length > 0)
        {
            loopReleaseSounds[0].Loop = true;
            loopReleaseSounds[0].Play();
            playingSound = true;
        }
    }

    private void DragControllable()
    {
        if (Input.GetButtonDown("Fire1")
            && Scene.Physics3D().Raycast(mainCamera.ScreenPointToRay(Input.PointerPosition), out var hit)
            && hit.GameObject.GetComponent<Jellyfier>() is { controllable: true })
        {
            target = hit.GameObject;
            isMouseDrag = true;
            // Must come before the offset, because PointerAtDepth reads the depth stored here.
            screenPosition = mainCamera.WorldToScreenPoint(target.Transform.Position);
            // Keeps the grabbed spot under the pointer instead of snapping the jelly's centre to
            // it.
            offset = target.Transform.Position - PointerAtDepth();
        }
        if (Input.GetButtonUp("Fire1")) isMouseDrag = false;
        if (isMouseDrag && target != null) target.Transform.Position = PointerAtDepth() + offset;
    }

    private Vector3 PointerAtDepth() => mainCamera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, screenPosition.Z));
}
