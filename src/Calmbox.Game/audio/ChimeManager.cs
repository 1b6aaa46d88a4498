using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>
/// The wind-chime chooser: a choice hangs up that chime (earlier choices stay), hides the panel and shows the
/// hint "mobile", which plays its tween and vanishes 4 s later.
/// </summary>
public sealed class ChimeManager : Component
{
    public const string HintName = "mobile";
    public const float HintSeconds = 4f;

    public GameObject[] chimes = [];
    public GameObject pane;

    public void SelectWindChime(int chime)
    {
        if ((uint)chime < (uint)chimes.Length) chimes[chime]?.SetActive(true);
        if (pane != null) pane.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var hint = Scene.Find(HintName);
        var picture = hint?.GetComponent<SpriteRenderer>();
        if (hint == null) return;
        if (picture != null) picture.Color = Color.White;
        PresetTween.Play(hint);
        if (picture != null)
            Tween.To(hint, () => picture.Alpha, a => picture.Alpha = a, 0f, 0f).SetDelay(HintSeconds);
    }
}
