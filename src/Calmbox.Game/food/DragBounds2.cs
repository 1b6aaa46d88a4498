using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// Moves the hands and stretches the slime layer after them; the gauge needle follows the stretch, and
/// pulling to full length after passing the warning zone counts one full-power stretch. The fourth breaks the slime.
/// </summary>
public class DragBounds2 : DragBounds
{
    public const int BreakingStretches = 4;
    public const string NeedleName = "Needle", BarName = "InnerBar", StarName = "StarParticle", PathName = "ParticlePath", BrokenName = "MBMix5";

    public bool fullPower;

    private float _needleTarget = float.NaN;

    public override void inDrag(GameObject LayerForStretch, GameObject hitpos)
    {
        if (p1 == null) return;
        // A touch that began off the hand never measured the reference length: take the hand's own.
        if (dist <= 0f)
        {
            if (hitpos.Name == LeftHand) PellorCodeblock();
            else PellorCodeblock2();
            if (dist <= 0f) return;
        }
        float dx = hitpos.Transform.Position.X - p1.Position.X;
        float sx = hitpos.Name == LeftHand ? dx / dist - 0.01f : -0.01f - dx / dist;
        LayerForStretch.Transform.LocalScale = new Vector3(sx, 1f, 0f);

        float? angle = NeedleAngle(sx);
        if (sx >= -0.8f && sx < -0.6f) fullPower = true;
        if (angle is { } a) TurnNeedle(a);
        if (sx < -1.1f) FullPowerCheck();
    }

    /// <summary>The gauge's angle for a layer's x scale; none in the narrow band where the needle is left alone.</summary>
    public static float? NeedleAngle(float sx) => sx switch
    {
        >= -0.2f => 90f,
        > -0.3f => null,
        >= -0.4f => 65f,
        >= -0.6f => 35f,
        >= -0.8f => -15f,
        >= -1.1f => -50f,
        _ => -90f,
    };

    // Started only when the angle changes: restarting the same 1 s turn every frame would only creep.
    private void TurnNeedle(float angle)
    {
        if (angle == _needleTarget) return;
        _needleTarget = angle;
        var needle = Scene.Find(NeedleName);
        needle?.Transform.TweenLocalRotation(new Vector3(0, 0, angle), 1f).SetEase(Ease.Linear);
    }

    private void FullPowerCheck()
    {
        if (!fullPower) return;
        fullPower = false;
        int count = ++GameManager1.Instance.countMaxPower;
        ToyHint.Done(Scene);
        Scene.Find(BarName)?.GetComponent<Image>()?.TweenFill(count * 0.25f, 0.5f);
        FlyStar();
        if (count >= BreakingStretches) Break();
    }

    private void FlyStar()
    {
        var star = Scene.Find(StarName);
        var path = Scene.Find(PathName)?.Transform;
        if (star == null) return;
        star.GetComponent<ParticleSystem>()?.Play();
        star.GetComponent<AudioSource>()?.Play();
        if (path == null || path.ChildCount == 0) return;
        var points = new Vector3[path.ChildCount];
        for (int i = 0; i < points.Length; i++) points[i] = path.GetChild(i).Position;
        star.KillTweens();
        star.Transform.Position = points[0];
        star.Transform.TweenPath(points, 2f, PathType.CatmullRom);
    }

    private void Break()
    {
        Log.Write("Slime break");
        var broken = Scene.Find(BrokenName)?.Transform;
        broken?.GameObject.GetComponent<AudioSource>()?.Play();
        if (broken != null)
            for (int i = 0; i < broken.ChildCount; i++)
                if (broken.GetChild(i).GameObject.GetComponent<SpriteRenderer>() is { } piece) piece.Enabled = true;
        Scene.FindObjectOfType<SMScene10Stretch>()?.BtnCall();
        var left = Scene.Find(LeftHand);
        var right = Scene.Find(RightHand);
        if (left?.GetComponent<DragBounds1>() is { } leftDrag) leftDrag.Enabled = false;
        if (left?.GetComponent<BoxCollider>() is { } leftBox) leftBox.Enabled = false;
        if (right?.GetComponent<BoxCollider>() is { } rightBox) rightBox.Enabled = false;
        if (left != null) left.Transform.LocalPosition = new Vector3(-2.15f, -1f, 0f);
        if (right != null) right.Transform.LocalPosition = new Vector3(2.15f, -1f, 0f);
        Scene.FindObjectOfType<SMScene10Stretch>()?.Snap();
    }
}
