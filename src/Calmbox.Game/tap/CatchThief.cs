/*
 * Runs the police object's tweens in bursts of 0.1 seconds, one per CatchHim call, until
 * ThiefEscaped kills them and swaps the canvas for the losing panel.
 */
using System.Numerics;
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>The thief chase: each tap of the Chase button nudges the police car a little further along its road.</summary>
public sealed class CatchThief : Component
{
    public const string HintName = "HintText";
    private Sequence _nudge;

    public void CatchHim()
    {
        var police = Scene.Find("Police");
        if (police != null)
        {
            police.PlayTweens();
            // Drops the pause still pending from an earlier call, which would cut this burst
            // short: calls at 0 and 0.06 s run on to about 0.16 s.
            _nudge?.Stop();
            _nudge = StartSequence(PauseSoon(police));
        }
        ToyHint.Done(Scene);
        if (Scene.Find(HintName) is { } hint) Destroy(hint, 3f);
    }

    private static IEnumerator<Wait> PauseSoon(GameObject police)
    {
        yield return Wait.Seconds(0.1f);
        police.PauseTweens();
    }

    public void ThiefEscaped()
    {
        Log.Write("Escaped");
        var police = Scene.Find("Police");
        police?.KillTweens();
        police?.PauseTweens();
        Scene.Find("police-siren")?.GetComponent<AudioSource>()?.Stop();
        // Scale alone shows the panel and hides the canvas; neither object is deactivated here.
        if (Scene.Find("PanelLOST") is { } lost) lost.Transform.LocalScale = Vector3.One;
        if (Scene.Find("Canvas") is { } canvas) canvas.Transform.LocalScale = Vector3.Zero;
    }
}
