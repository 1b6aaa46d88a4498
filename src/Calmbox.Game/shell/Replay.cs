/*
 * Reloads the current scene on replay, and separately slides the "Callout" object aside with its
 * sound.
 */
using Calmbox.Engine;

namespace Calmbox.Toys;

/// <summary>A toy's replay button, and the hint callout that slides away.</summary>
public sealed class Replay : Component
{
    public void Click()
    {
        GetComponent<AudioSource>()?.Play();
        Game.Scenes.Reload();
    }

    public void Click1()
    {
        var callout = Scene.Find("Callout");
        if (callout == null) return;
        // The sound sits on the second child, so a callout with fewer children slides silently.
        if (callout.Transform.ChildCount > 1) callout.Transform.GetChild(1).GameObject.GetComponent<AudioSource>()?.Play();
        callout.Transform.TweenPositionX(8f, 0.2f);
    }

    public void ErrorMethod() => Log.Write("CalloutMissing");
}
