using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Follows the held pointer (pressed anywhere). It carries the tools' line fields, but its drawing area is never
/// read, so both corners stay at the origin, the inside test always fails and it never draws; it keeps "cream_s" quiet.
/// </summary>
public sealed class FollowMouse2 : LineBuilding
{
    public GameObject startingPoint;
    public GameObject lineDrawArea;
    public Vector3 mousePosition;
    public float moveSpeed = 0.5f;
    public Vector3 offset;
    public Vector3 BL, TR;
    public bool initLine;
    public bool create_line;

    protected override void Update()
    {
        if (!Input.GetButton("Fire1") && !Input.GetButtonUp("Fire1")) return;
        var camera = Scene.MainCamera;
        if (camera != null) Transform.Position = camera.ScreenToWorldPoint(new Vector3(Input.PointerPosition, LineTool.Depth)) + offset;
        if (LineTool.Inside(BL, TR, Transform.LocalPosition)) return;
        ResetLine();
        initLine = false;
        Scene.Find(LineTool.SoundName)?.GetComponent<AudioSource>()?.Stop();
    }
}
