using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>Follows the held pointer and hides the hint "hand" for good; on release it steps aside.</summary>
public sealed class FollowMouse1 : Component
{
    public const string HintName = "hand";
    public Vector3 mousePosition;
    public float moveSpeed = 0.5f;
    private SpriteRenderer _hint;

    protected override void Start() => _hint = Scene.Find(HintName)?.GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (Input.GetButton("Fire1"))
        {
            mousePosition = PointerWorld.Of(this);
            PointerWorld.StepToward(Transform, mousePosition, moveSpeed);
            if (_hint != null) _hint.Color = new Color(0f, 0f, 0f, 0f);
        }
        if (Input.GetButtonUp("Fire1")) Transform.Position += new Vector3(10f, 0f, 0f);
    }
}
