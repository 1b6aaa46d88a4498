using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The knife over the soap: dragging slides it across the bar (down the screen pulls it toward you and cuts,
/// up the screen lifts it off); every cell its blade touches pops up and falls away with a crunch.
/// </summary>
public sealed class KnifeControl : Component
{
    public SoundsManager soundsManager;
    public Vector3 knifeCorrection;
    public float forceMultiplier = 1f;
    public float maxX = 1.8f, maxZ = 2.4f;
    public float moveSpeedCoef = 14f, moveSpeedCoefZ = 14f;
    public Vector2 slidePressedPos, slideReleasedPos;
    public bool goingUp;
    public float switchTimer;
    public float switchThreshold = 0.1f;
    public GameObject additionnalCollider;
    public GameObject[] knifeRenderers = Array.Empty<GameObject>();
    public BoxCollider box;
    public bool canCut;
    public Vector3 initialPosition;
    public float targetY;
    public Vector3 initialAngles, goingUpAngles;
    /// <summary>Sideways speed a knocked cell gets, away from the bar's middle, so it falls clear of what is left.</summary>
    public float sideKick = 2.5f;
    /// <summary>Degrees a second a knocked slice turns over towards the knife's pull, so it curls off the bar; 0 for none.</summary>
    public float curl;
    /// <summary>Flakes of soap thrown up where a cell breaks off.</summary>
    public ParticleSystem shavings;
    /// <summary>The scrape and the curl of the blade's pass through the soap.</summary>
    public SoapShaving shaving;

    private readonly List<Collider> _hits = new();

    protected override void Start()
    {
        box = GetComponent<BoxCollider>();
        additionnalCollider?.SetActive(false);
        initialPosition = Transform.Position;
        initialAngles = Transform.LocalEulerAngles;
        goingUpAngles = initialAngles + new Vector3(90f, 0f, 0f);
    }

    public void CanCut(float y)
    {
        targetY = y;
        Transform.Position = Transform.Position with { Y = y };
        canCut = true;
    }

    public void CantCut()
    {
        canCut = false;
        Transform.Position = initialPosition;
    }

    /// <summary>
    /// Takes effect at the next release, since a drag keeps the knife's current height.
    /// </summary>
    public void SetTargetElevation(float y) => targetY = y;

    public void Place(Vector3 p) => Transform.Position = p;

    public void SetKnife(int i)
    {
        // An index outside the array, such as -1, hides all the knives.
        for (int k = 0; k < knifeRenderers.Length; k++) knifeRenderers[k]?.SetActive(k == i);
    }

    /// <summary>The pointer measured from the middle of the screen, in pixels.</summary>
    private Vector2 Pointer(out float w, out float h)
    {
        w = (int)(Game.Screen.Width / 2f);
        h = (int)(Game.Screen.Height / 2f);
        var p = Input.PointerPosition;
        return new Vector2(p.X - w, p.Y - h);
    }

    protected override void Update()
    {
        if (!canCut || GameControllerSoap.gameState != GameControllerSoap.GameState.GAME) return;
        if (!goingUp) Cut();
        var pointer = Pointer(out float w, out float h);
        // Both points start at the pointer, so the first frame measures no movement and the knife
        // does not jump from where the last drag ended.
        if (Input.GetButtonDown("Fire1")) slidePressedPos = slideReleasedPos = pointer;
        if (Input.GetButton("Fire1"))
        {
            slideReleasedPos = pointer;
            float dx = (slideReleasedPos.X - slidePressedPos.X) * moveSpeedCoef / w;
            float dz = (slideReleasedPos.Y - slidePressedPos.Y) * moveSpeedCoefZ / h;
            var p = Transform.Position;
            float x = Math.Clamp(MathUtil.Lerp(p.X, p.X + dx, 0.3f), -maxX, maxX);
            float z = Math.Clamp(MathUtil.Lerp(p.Z, p.Z + dz, 0.3f), -maxZ, maxZ);
            Transform.Position = new Vector3(x, p.Y, z);
            // A still or purely sideways drag has dz = 0, so it counts as cutting.
            goingUp = dz > 0f;
            Transform.LocalEulerAngles = goingUp ? goingUpAngles : initialAngles;
            additionnalCollider?.SetActive(goingUp);
            // Moving the start point along makes the next frame measure just its own movement.
            slidePressedPos = pointer;
        }
        if (Input.GetButtonUp("Fire1")) Transform.Position = new Vector3(initialPosition.X, targetY, initialPosition.Z);
    }

    private void Cut()
    {
        if (box == null) return;
        Scene.Physics3D().OverlapBox(Transform.Position + knifeCorrection, box.Size / 2f, Transform.LocalRotation, _hits);
        foreach (var hit in _hits)
        {
            var body = hit.AttachedRigidbody;
            if (body == null || !body.IsKinematic) continue;
            soundsManager?.PlaySoapSound();
            body.IsKinematic = false;
            body.CollisionDetection = CollisionDetectionMode.Continuous;
            var (min, max) = hit.Bounds;
            var away = new Vector3((min.X + max.X) / 2f, 0f, (min.Z + max.Z) / 2f);
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : new Vector3(GameRandom.Range(-1f, 1f), 0, -1f);
            body.Velocity = Vector3.UnitY * 10f + away * sideKick;
            if (curl != 0f) body.AngularVelocity = new Vector3(-curl, 0f, 0f);
            ToyHint.Done(Scene); // the first cube off is the toy's first success
            var look = hit.GameObject.GetComponent<MeshRenderer>();
            if (look != null) shaving?.Touched(look.ColorOf(0), look.ColorOf(look.SubmeshColors.Length - 1));
            if (shavings == null) continue;
            shavings.Transform.Position = (min + max) / 2f;
            if (look != null) shavings.StartColor = look.ColorOf(0);
            shavings.Emit(14);
        }
    }
}
